using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>One-shot effect animators: a single "Fx Animation" state.</summary>
public static class FxAnimations
{
    public static AnimatorController Create(GameArt art, string effect, string bodyPath) => new(effect);
}
