/*
 * Pins the order of the phases inside one engine frame. A single actor carries a recorder, an
 * animator, a routine and a tween, all set to fire in the same frame and to write to one journal,
 * while a second object is destroyed during that frame. A warm-up frame runs first, so the journal
 * compared holds just the measured frame.
 */
using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;

namespace Swordwake.Tests.Platform.Core;

public class FrameOrderTests
{
    /// <summary>Takes the animation's event and writes it down.</summary>
    private sealed class EventSink : Behaviour
    {
        /// <summary>
        /// Registers the handler under the name "Mark", which must match the name given to AddEvent
        /// for the clip to reach this method.
        /// </summary>
        static EventSink() => AnimationEventHandlers.Add<EventSink>(nameof(Mark), static sink => sink.Mark());

        public List<string> Journal = new();
        private void Mark() => Journal.Add("animation event");
    }

    [Fact]
    public void One_frame_runs_updates_then_routines_then_animation_events_then_tweens_then_destructions()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var texture = new Texture2D(2, 2);
        var sprite = new Sprite(texture, new RectInt(0, 0, 1, 1), Vector2.Zero, 100, "dot");
        var clip = AnimationClip.FromFrames("blink", new[] { sprite, sprite }, 60f, loop: false);
        // Lies between one and two steps of 1/60 s, so the warm-up frame does not reach it and the
        // measured frame passes it.
        clip.AddEvent(1.5f / 60f, "Mark");
        var controller = new AnimatorController();
        controller.defaultState = controller.AddState("Blink", clip);

        var (recorder, doomed) = engine.Build(() =>
        {
            var go = new GameObject(engine, "actor");
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<EventSink>().Journal = journal;
            var r = go.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "actor";
            go.AddComponent<Animator>().runtimeAnimatorController = controller;
            var d = new GameObject(engine, "doomed").AddComponent<Recorder>();
            d.Journal = journal;
            d.Label = "doomed";
            return (r, d);
        });
        engine.Run(1);

        IEnumerator Routine()
        {
            yield return null;
            journal.Add("routine");
        }
        // Runs up to its yield at once, which leaves the journal line for the measured frame.
        recorder.StartRoutine(Routine());
        recorder.transform.TweenMoveX(1f, 1f / 60f).OnComplete(() => journal.Add("tween complete"));
        recorder.OnUpdate = r =>
        {
            // The warm-up was frame 1. Destruction is requested before doomed updates, yet
            // doomed.Update still comes and its teardown is last.
            if (r.Time.frameCount == 2) Component.Destroy(doomed.gameObject);
        };
        journal.Clear();
        engine.Run(1);

        Assert.Equal(new[]
        {
            "actor.Update", "doomed.Update", "routine", "animation event", "tween complete", "doomed.OnDisable", "doomed.OnDestroy",
        }, journal);
    }
}
