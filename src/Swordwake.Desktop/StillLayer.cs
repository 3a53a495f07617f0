using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Sorts a frame's quads into those that stay as they were in the frame before (the sky, the ground, the
/// shade under the top bar) and those that move, and decides when the still ones are painted into a
/// framebuffer of the window's size and copied from there one to one: a copy costs a software renderer
/// about what a clear does, far less than filling the window with pictures and blending shades again.
/// A quad only counts as still when no moving quad before it touches its pixels, so painting the still ones
/// first shows every pixel as before. Quads with a clip of their own always count as moving, and so does a
/// quad until it has stayed as it is for <see cref="StillFrames"/> frames: a sprite that changes every few
/// frames (a walk, a count) would have the layer painted again and again.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>What the kept framebuffer holds: the still quads' keys, and the window and clear they were painted with.</summary>
    private readonly List<QuadKey> kept = new();
    private (Letterbox box, Color32 clear, bool covered)? keptWith;
    private readonly List<QuadKey> still = new();
    private readonly List<QuadKey> stillBefore = new();
    /// <summary>Frames a quad stays as it is before it counts as still.</summary>
    public const int StillFrames = 240;

    /// <summary>For how many frames before this one each quad of the last frame had stayed as it is.</summary>
    private Dictionary<QuadKey, int> before = new();
    private Dictionary<QuadKey, int> now = new();
    private readonly List<RectInt> moving = new();

    /// <summary>What a frame does with the layer.</summary>
    public enum Use
    {
        /// <summary>Everything is painted straight into the window.</summary>
        None,
        /// <summary>The still quads, still two frames running, are painted into the framebuffer, then copied.</summary>
        Repaint,
        /// <summary>The framebuffer holds them already: copied.</summary>
        Copy,
    }

    /// <summary>
    /// Splits <paramref name="frame"/>'s quads into <paramref name="stillOnes"/> and <paramref name="movingOnes"/>
    /// (each in the frame's order) and says how the still ones are to be shown in a window letterboxed by
    /// <paramref name="box"/>, cleared to <paramref name="clear"/> unless <paramref name="covered"/>.
    /// </summary>
    public Use Split(ReadOnlySpan<DrawCommand> frame, Letterbox box, Color32 clear, bool covered, RenderList stillOnes, RenderList movingOnes)
    {
        stillOnes.Clear();
        movingOnes.Clear();
        still.Clear();
        moving.Clear();
        now.Clear();
        foreach (ref readonly var command in frame)
        {
            var key = QuadKey.Of(command);
            var age = before.TryGetValue(key, out var last) ? Math.Min(last + 1, StillFrames) : 0;
            now[key] = age;
            var bounds = BatchOrder.Bounds(command);
            if (!command.hasClip && age >= StillFrames && !TouchesMoving(bounds))
            {
                stillOnes.Add(command);
                still.Add(key);
            }
            else
            {
                movingOnes.Add(command);
                moving.Add(bounds);
            }
        }
        (before, now) = (now, before);

        var use = Use.None;
        var with = (box, clear, covered);
        if (still.Count > 0 && keptWith == with && Same(kept, still)) use = Use.Copy;
        else if (still.Count > 0 && Same(stillBefore, still))
        {
            use = Use.Repaint;
            kept.Clear();
            kept.AddRange(still);
            keptWith = with;
        }
        stillBefore.Clear();
        stillBefore.AddRange(still);
        return use;
    }

    /// <summary>The framebuffer was made anew or painted over: it holds nothing of the layer.</summary>
    public void Forget()
    {
        kept.Clear();
        keptWith = null;
    }

    private bool TouchesMoving(RectInt bounds)
    {
        foreach (var m in moving)
            if (BatchOrder.Overlap(m, bounds)) return true;
        return false;
    }

    private static bool Same(List<QuadKey> a, List<QuadKey> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
