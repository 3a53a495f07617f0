using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>Everything that decides what an unclipped quad paints: equal keys, equal pixels.</summary>
internal readonly record struct QuadKey(int Texture, int Version, RectInt Source, Vector2 Origin, Vector2 AxisX, Vector2 AxisY, Color32 Tint, bool Flat)
{
    public static QuadKey Of(in DrawCommand command) => new(command.texture.Id, command.texture.Version, command.source,
        command.origin, command.axisX, command.axisY, command.tint, command.flat);
}
