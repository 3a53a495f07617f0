using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>The hero's animator: its states, clips and the frames at which they call the hero.</summary>
public static class HeroAnimations
{
    public static AnimatorController Create(GameArt art, string bodyPath) => new("Hero");
}
