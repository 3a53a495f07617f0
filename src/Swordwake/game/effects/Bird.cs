using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Game.Background;

/// <summary>A bird crossing the sky behind the fight.</summary>
public sealed class Bird : Behaviour
{
    public Color Color { get; set; }
    public Vector3 InitialPos { get; set; }

    public void CreateGlide(Vector3 targetPos, float animationDuration, float delay) { }
    public void SpeedUp() { }
}
