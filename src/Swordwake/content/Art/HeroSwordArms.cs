namespace Content.Art;

/// <summary>
/// The hero's arm in each pose, facing right, with the sword in a gloved fist: each is drawn by
/// <see cref="WeaponGrip"/> from the shoulder plate, so the pauldron finds the shoulder in every pose.
/// </summary>
public static class HeroSwordArms
{
    // The storm's light glinting up and down the raised blade.
    private static readonly string[] Glints = PixelPicture.Rows("""
        ..Y...z...Y.
        ...Y..z..Y..
        ......Y.....
        Y..........Y
        ............
        ..Y......Y..
        ............
        ............
        Y..........Y
        ............
        ..Y......Y..
        ............
        ............
        .Y........Y.
        """);

    /// <summary>The empty hand hanging at the side.</summary>
    public static readonly HeroArm Down = new WeaponGrip().NearArm((1, 6), (2, 10)).Build();

    /// <summary>Sword held high before the face, point up and forward: on guard, the blade over the head of an enemy come close.</summary>
    public static readonly HeroArm Ready = new WeaponGrip().NearArm((3, 0), (3, -8)).Sword(3, -8, 1, -1, 18).Build();

    /// <summary>Sword raised back over the shoulder for the blow.</summary>
    public static readonly HeroArm WindUp = new WeaponGrip().Sword(1, -10, -1, -1).NearArm((3, -4), (1, -10)).Build();

    /// <summary>Sword thrust straight out at chest height.</summary>
    public static readonly HeroArm Strike = new WeaponGrip().NearArm((6, 2), (11, 1)).Sword(11, 1, 1, 0).Build();

    /// <summary>Sword carried through and down after the blow.</summary>
    public static readonly HeroArm FollowThrough = new WeaponGrip().NearArm((4, 4), (8, 4)).Sword(8, 4, 1, 1).Build();

    /// <summary>Sword swung through empty air into the ground, body dragged after it.</summary>
    public static readonly HeroArm Overshoot = new WeaponGrip().NearArm((4, 5), (7, 7)).Sword(7, 7, 1, 1, 16).Build();

    /// <summary>Sword held straight up to the sky.</summary>
    public static readonly HeroArm Raised = new WeaponGrip().Sword(2, -12, 0, -1).NearArm((2, -4), (2, -12)).Build();

    /// <summary>The raised sword flaring with the storm's light.</summary>
    public static readonly HeroArm RaisedCharged = new WeaponGrip()
        .Sword(2, -12, 0, -1).Charged().With(Glints, -3, -36)
        .NearArm((2, -4), (2, -12)).Build();

    /// <summary>Sword driven point first into the ground.</summary>
    public static readonly HeroArm Planted = new WeaponGrip().NearArm((4, 3), (7, 3)).Sword(7, 3, 0, 1, 13).Build();

    /// <summary>Sword drawn halfway from the sheath at the hip.</summary>
    public static readonly HeroArm Drawing = new WeaponGrip().Sword(4, 10, 1, 1, 7).NearArm((2, 6), (4, 10)).Build();

    /// <summary>An open hand thrown up as the hero is struck.</summary>
    public static readonly HeroArm Flung = new WeaponGrip().NearArm((4, -3), (6, -7)).Build();

    /// <summary>Sword knocked loose, flying up and back.</summary>
    public static readonly string[] Dropped = new WeaponGrip().Sword(0, 0, 1, -1, 14).Build().Rows;

    /// <summary>The sword lying flat on the ground, hilt to the right.</summary>
    public static readonly string[] Fallen = new WeaponGrip().Sword(0, 0, -1, 0).Build().Rows;
}
