/*
 * Sets up a small engine for the animation tests, with a logger that captures its lines and a
 * single object whose animator plays the given controller. Time moves only when a test calls Tick
 * or TickUntil, so frame counts are exact and repeatable. Sprites makes numbered test frames, and
 * IndexOfShownFrame tells which of them the renderer shows.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>An engine with one animated object ("Hero": sprite renderer, animator, event recorder).</summary>
internal sealed class AnimationRig
{
    public const double Step = 1 / 60.0;

    public AnimationRig(AnimatorController controller)
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
        Hero = new GameObject(Engine, "Hero");
        Renderer = Hero.AddComponent<SpriteRenderer>();
        Recorder = Hero.AddComponent<EventRecorder>();
        Animator = Hero.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
    }

    public Logger Logger { get; }
    public Engine Engine { get; }
    public GameObject Hero { get; }
    public SpriteRenderer Renderer { get; }
    public EventRecorder Recorder { get; }
    public Animator Animator { get; }

    public void Tick(int frames = 1, double dt = Step)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(dt);
    }

    /// <summary>Ticks until <paramref name="done"/> holds; returns the frames it took, or -1 past the budget.</summary>
    public int TickUntil(Func<bool> done, int budget)
    {
        for (var frame = 1; frame <= budget; frame++)
        {
            Engine.Tick(Step);
            // The condition is looked at only after a tick, so the result is at least 1 even if it
            // held before the call.
            if (done()) return frame;
        }
        return -1;
    }

    /// <summary>
    /// Compares by reference, so pass the very sprites the clip was built from; a second Sprites
    /// call makes new ones that do not match. Returns -1 when none is shown.
    /// </summary>
    public int IndexOfShownFrame(IReadOnlyList<Sprite> frames)
    {
        for (var i = 0; i < frames.Count; i++)
            if (ReferenceEquals(frames[i], Renderer.sprite)) return i;
        return -1;
    }

    public static Sprite[] Sprites(int count, string prefix = "f")
    {
        var texture = new Texture2D(count, 1, prefix);
        var sprites = new Sprite[count];
        for (var i = 0; i < count; i++) sprites[i] = new Sprite(texture, new RectInt(i, 0, 1, 1), new Vector2(0.5f, 0f), 100f, $"{prefix}{i}");
        return sprites;
    }
}
