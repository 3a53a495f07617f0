using System.Numerics;
using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Turns a clipped quad into the unclipped quad of just its visible part where that shows the very same
/// pixels, so the painter need not change the scissor (each change flushes the batch). That holds for
/// unturned quads on whole pixels whose source, along each axis, is either drawn one texel to one pixel
/// (cropping whole pixels crops whole texels) or is a single texel (every pixel shows it anyway).
/// </summary>
internal static class ClipFolding
{
    public enum Outcome
    {
        /// <summary>The quad must still be drawn under its clip.</summary>
        Kept,
        /// <summary>The quad now carries its visible part and no clip.</summary>
        Folded,
        /// <summary>Nothing of the quad lies inside its clip.</summary>
        Hidden,
    }

    public static Outcome Fold(ref DrawCommand command)
    {
        if (!command.hasClip) return Outcome.Kept;
        // Exactly unturned, and already on whole pixels, so the painter's snapping leaves the corners alone.
        if (command.axisX.Y != 0f || command.axisY.X != 0f) return Outcome.Kept;
        if (!IsWhole(command.origin.X) || !IsWhole(command.origin.Y) || !IsWhole(command.axisX.X) || !IsWhole(command.axisY.Y))
            return Outcome.Kept;
        var clip = command.clip;
        var width = Math.Max(0, clip.width);
        var height = Math.Max(0, clip.height);
        if (!TryAxis(command.origin.X, command.axisX.X, command.source.x, command.source.width, clip.x, clip.x + width,
                out var x, out var axisX, out var sourceX, out var sourceWidth, out var hiddenX))
            return hiddenX ? Outcome.Hidden : Outcome.Kept;
        if (!TryAxis(command.origin.Y, command.axisY.Y, command.source.y, command.source.height, clip.y, clip.y + height,
                out var y, out var axisY, out var sourceY, out var sourceHeight, out var hiddenY))
            return hiddenY ? Outcome.Hidden : Outcome.Kept;
        command.origin = new Vector2(x, y);
        command.axisX = new Vector2(axisX, 0f);
        command.axisY = new Vector2(0f, axisY);
        command.source = new RectInt(sourceX, sourceY, sourceWidth, sourceHeight);
        command.hasClip = false;
        command.clip = default;
        return Outcome.Folded;
    }

    /// <summary>One axis: the quad from <paramref name="start"/> along <paramref name="length"/> cut to [low, high).</summary>
    private static bool TryAxis(float start, float length, int sourceStart, int sourceLength, int low, int high,
        out float newStart, out float newLength, out int newSourceStart, out int newSourceLength, out bool hidden)
    {
        newStart = start;
        newLength = length;
        newSourceStart = sourceStart;
        newSourceLength = sourceLength;
        var a = (int)start;
        var b = (int)(start + length);
        var from = Math.Max(Math.Min(a, b), low);
        var to = Math.Min(Math.Max(a, b), high);
        hidden = to <= from;
        if (hidden) return false;
        var single = sourceLength == 1;
        var oneToOne = Math.Abs(b - a) == sourceLength;
        if (!single && !oneToOne) return false;
        // A mirrored axis runs from high to low: its source starts at the far end.
        var mirrored = b < a;
        newStart = mirrored ? to : from;
        newLength = mirrored ? from - to : to - from;
        if (oneToOne && !single)
        {
            newSourceStart = sourceStart + (mirrored ? a - to : from - a);
            newSourceLength = to - from;
        }
        return true;
    }

    private static bool IsWhole(float v) => MathF.Abs(v) < 1 << 22 && v == MathF.Floor(v);
}
