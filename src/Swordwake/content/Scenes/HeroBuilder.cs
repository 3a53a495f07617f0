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
/// </summary>
public static class HeroBuilder
{
    public const string KnightSkin = "Knight";
    public const string HammerKnightSkin = "Hammer Knight";
    public const string ItemsContainer = "Items";
    public static readonly IReadOnlyList<string> EquipmentPieces = ["Helmet", "Armour", "Shield", "Boots"];

    public sealed record Built(Hero Hero, GameObject DefaultSkin, GameObject HammerSkin);

    public static Built Build(Engine engine, GameArt art, Vector3 position)
    {
        var heroObject = new GameObject(engine, "Hero");
        heroObject.transform.position = position;
        var knight = Skin(engine, art, heroObject, KnightSkin, "hero", "Sword");
        var hammerKnight = Skin(engine, art, heroObject, HammerKnightSkin, "hero", "Hammer");
        var animator = heroObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = HeroAnimations.Create(art, KnightSkin);
        var hero = heroObject.AddComponent<Hero>();
        var hammer = hammerKnight.transform.GetChild(0).GetChild(EquipmentPieces.Count).gameObject.AddComponent<Hammer>();
        hammer.hero = hero;
        hammerKnight.SetActive(false);
        return new Built(hero, knight, hammerKnight);
    }

    private static GameObject Skin(Engine engine, GameArt art, GameObject hero, string name, string bodySprite, string weapon)
    {
        var skin = new GameObject(engine, name, hero.transform);
        var body = skin.AddComponent<SpriteRenderer>();
        body.sprite = art.Sprite(bodySprite);
        body.sortingOrder = 20;
        var items = new GameObject(engine, ItemsContainer, skin.transform);
        var order = 21;
        foreach (var piece in EquipmentPieces.Append(weapon))
        {
            var item = new GameObject(engine, piece, items.transform);
            item.AddComponent<SpriteRenderer>().sortingOrder = order++;
            item.SetActive(false);
        }
        return skin;
    }
}
