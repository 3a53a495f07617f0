namespace Sounds;

/// <summary>
/// Where the fight's sounds stand between the speakers: what happens on the left of the hero is heard
/// on the left. Menu sounds, music and whatever belongs to the whole field stay centred.
/// </summary>
public static class StereoField
{
    /// <summary>The furthest an effect is panned: far enough to tell the sides, never a sound in one ear.</summary>
    public const float MAX_PAN = 0.6f;

    /// <summary>From this far out (world units, the hero's reach) an enemy's sounds are panned all the way.</summary>
    public const float FULL_PAN_DISTANCE = 0.35f;

    /// <summary>The hero's swing, which starts at the centre, leans toward the side it goes to.</summary>
    public const float STRIKE_PAN = 0.35f;

    /// <summary>The pan of a sound made at world x: 0 at the hero, growing with the distance, signed by the side.</summary>
    public static float PanAt(float worldX) =>
        float.IsNaN(worldX) ? 0f : Math.Clamp(worldX / FULL_PAN_DISTANCE, -1f, 1f) * MAX_PAN;

    /// <summary>The pan of a strike to the right (true) or to the left.</summary>
    public static float StrikePan(bool right) => right ? STRIKE_PAN : -STRIKE_PAN;
}
