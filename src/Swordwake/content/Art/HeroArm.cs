namespace Content.Art;

/// <summary>
/// An arm of the hero with what it holds, drawn facing right, and the top-left cell of its shoulder plate
/// within the part: a worn pauldron is laid over that spot in every pose.
/// </summary>
public sealed record HeroArm(string[] Rows, int ShoulderX, int ShoulderY);
