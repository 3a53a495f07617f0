using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>
/// The extra life's animators: "Extra life" (the big heart bursts in and beats, then calls <c>OnAnimationEnd</c>)
/// and "Revive" (the winged heart's wings beat for as long as the revive lasts).
/// </summary>
public static class LifeAnimations
{
    public const string ExtraLife = Game.Extra_life.ExtraLife.EXTRA_LIFE_STATE;
    public const string Revive = Game.Extra_life.Revive.REVIVE_STATE;

    /// <summary>How long the big heart waits as a twinkle: the screen is only half dark before that.</summary>
    public const float TwinkleSeconds = 0.3f;

    public static ClipPlan ExtraLifePlan()
    {
        float[] seconds = [TwinkleSeconds, 0.05f, 0.05f, 0.06f, 0.12f, 0.36f, 0.12f, 0.36f, 0.12f, 0.5f];
        return new ClipPlan(ExtraLife, loop: false, seconds.Select((s, i) => ($"life-big{i + 1}", s)).ToArray())
            .CallAtEnd<Game.Extra_life.ExtraLife>(nameof(Game.Extra_life.ExtraLife.OnAnimationEnd), static life => life.OnAnimationEnd());
    }

    public static ClipPlan RevivePlan() =>
        new(Revive, loop: true, ("revive1", 0.08f), ("revive2", 0.06f), ("revive3", 0.08f), ("revive2", 0.06f));

    public static AnimatorController CreateExtraLife(GameArt art, string bodyPath) => Single(ExtraLifePlan(), art, bodyPath);

    public static AnimatorController CreateRevive(GameArt art, string bodyPath) => Single(RevivePlan(), art, bodyPath);

    private static AnimatorController Single(ClipPlan plan, GameArt art, string bodyPath)
    {
        var controller = new AnimatorController(plan.Name);
        // Nothing plays until the game asks: the first state is an empty one.
        controller.defaultState = controller.AddState("Idle");
        controller.AddState(plan.Name, plan.Build(bodyPath, art.Sprite));
        return controller;
    }
}
