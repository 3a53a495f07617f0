using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Heroes;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>
/// The hero's object tree. The skins are the hero's direct children, the default "Knight" first; a skin
/// object carries the body's sprite renderer, and its first child "Items" holds the worn pieces, the same
/// pieces in the same order on every skin, with the skin's weapon last (the last place is never moved
/// from one skin to another):
/// <code>
/// Hero (Animator, Hero)
///   Knight (SpriteRenderer)          Items: Helmet, Armour, Shield, Boots, Sword
///   Hammer Knight (SpriteRenderer)   Items: Helmet, Armour, Shield, Boots, Hammer (Hammer marker)
/// </code>
/// Only the default skin is active at first, with nothing worn: the shop dresses the hero when it wakes,
/// and at the first start puts the sword, owned from then on, in the hero's hand.
/// The hero's animator moves every body and every piece of both skins with the same clips, so a piece worn
/// on either skin follows its body frame by frame; the tracks of inactive objects change nothing on screen.
/// The weapon objects draw nothing: they mark the weapon worn, and the body's pictures already hold it.
/// </summary>
public static class HeroBuilder
{
    public const string KnightSkin = "Knight";
    public const string HammerKnightSkin = "Hammer Knight";
    public const string ItemsContainer = "Items";
    public static readonly IReadOnlyList<string> EquipmentPieces = ["Helmet", "Armour", "Shield", "Boots"];

    /// <summary>The body's place in the drawing order; the pieces are drawn over it, the shield in front of them all.</summary>
    public const int BodyOrder = 20;

    private static readonly Dictionary<string, int> PieceOrders = new(StringComparer.Ordinal)
    {
        ["Boots"] = BodyOrder + 1,
        ["Armour"] = BodyOrder + 2,
        ["Helmet"] = BodyOrder + 3,
        ["Shield"] = BodyOrder + 4,
    };

    /// <summary>A piece's place in the drawing order, for pictures that stack the pieces as the hero does.</summary>
    public static int DrawOrderOf(string piece) => PieceOrders[piece];

    private const int WeaponOrder = BodyOrder + 5;

    public sealed record Built(Hero Hero, GameObject DefaultSkin, GameObject HammerSkin);

    public static Built Build(Engine engine, GameArt art, Vector3 position)
    {
        var heroObject = new GameObject(engine, "Hero");
        heroObject.transform.position = position;
        var knight = Skin(engine, heroObject, KnightSkin, HeroSkin.Knight(art), "Sword");
        var hammerKnight = Skin(engine, heroObject, HammerKnightSkin, HeroSkin.Hammer(art), "Hammer");
        var animator = heroObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CreateAnimations(art);
        var hero = heroObject.AddComponent<Hero>();
        var hammer = hammerKnight.transform.GetChild(0).GetChild(EquipmentPieces.Count).gameObject.AddComponent<Hammer>();
        hammer.hero = hero;
        hammerKnight.SetActive(false);
        return new Built(hero, knight, hammerKnight);
    }

    /// <summary>The hero's controller: the clips of <see cref="HeroAnimations"/> with a track for every body and every piece of both skins.</summary>
    public static AnimatorController CreateAnimations(GameArt art)
    {
        var controller = HeroAnimations.Create(art, KnightSkin);
        HeroAnimations.AddSkin(controller, HeroSkin.Hammer(art), HammerKnightSkin);
        foreach (var (skinName, skin) in Skins(art))
        foreach (var piece in EquipmentPieces)
            HeroAnimations.AddSkin(controller, skin.Piece(piece), PiecePath(skinName, piece));
        return controller;
    }

    /// <summary>Where a piece's renderer sits under the hero: "Knight/Items/Helmet".</summary>
    public static string PiecePath(string skin, string piece) => $"{skin}/{ItemsContainer}/{piece}";

    private static IEnumerable<(string name, HeroSkin skin)> Skins(GameArt art) =>
        [(KnightSkin, HeroSkin.Knight(art)), (HammerKnightSkin, HeroSkin.Hammer(art))];

    private static GameObject Skin(Engine engine, GameObject hero, string name, HeroSkin pictures, string weapon)
    {
        // Before the animator's first frame every part shows the start pose.
        var start = HeroSkin.Poses[0];
        var skin = new GameObject(engine, name, hero.transform);
        var body = skin.AddComponent<SpriteRenderer>();
        body.sprite = pictures.Picture(start);
        body.sortingOrder = BodyOrder;
        var items = new GameObject(engine, ItemsContainer, skin.transform);
        foreach (var piece in EquipmentPieces)
        {
            var item = new GameObject(engine, piece, items.transform);
            var renderer = item.AddComponent<SpriteRenderer>();
            renderer.sprite = pictures.Piece(piece).Picture(start);
            renderer.sortingOrder = PieceOrders[piece];
            item.SetActive(false);
        }
        var weaponObject = new GameObject(engine, weapon, items.transform);
        weaponObject.AddComponent<SpriteRenderer>().sortingOrder = WeaponOrder;
        weaponObject.SetActive(false);
        return skin;
    }
}
