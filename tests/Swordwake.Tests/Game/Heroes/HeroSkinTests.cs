/*
 * Checks how worn pieces follow the hero between the default skin and the hammer skin, using only
 * a GameManager and the built hero, without the rest of the game scene. The constructor builds
 * both in one engine and links them, and each test then equips pieces or changes skin through the
 * manager. A piece counts as worn when its object is active and its sprite is in the hero's
 * EquippedItems, so the helpers set and check both. Dispose tears the tree down and then checks
 * the log for errors.
 */
using System.Numerics;
using Content.Art;
using Content.Scenes;
using Game.Heroes;
using Game.Managers;
using global::Platform.Drawing;
using global::Platform.Engine;
using Swordwake.Tests.Platform.Core;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.Game.Heroes;

/// <summary>The hero's list of turning sprites and the moves between its skins, on the hero's real object tree.</summary>
public sealed class HeroSkinTests : IDisposable
{
    /// <summary>
    /// Built on first use and shared, because xUnit creates a new instance of the class for every
    /// test case.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);
    /// <summary>
    /// Child index of the place that a skin change leaves alone; places 0 to 3 below it are the
    /// ones that move.
    /// </summary>
    private const int WeaponPlace = 4;

    private readonly Engine engine = TestWorld.New();
    private readonly GameManager game;
    private readonly HeroBuilder.Built parts;

    public HeroSkinTests()
    {
        (game, parts) = engine.Build(() =>
        {
            // The manager needs both the hero and the default skin assigned: the first owns the
            // list it edits, the second is where ChangeHeroSkin goes when called without an
            // argument.
            var manager = new GameObject(engine, "Game Manager").AddComponent<GameManager>();
            var built = HeroBuilder.Build(engine, Art.Value, Vector3.Zero);
            manager.hero = built.Hero;
            manager.defaultHeroSkin = built.DefaultSkin;
            return (manager, built);
        });
    }

    public void Dispose()
    {
        // Iterates over a copy, so that destroying roots cannot disturb the loop; the flush then
        // carries out the destruction before the log is checked.
        foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
        engine.FlushDestroyed();
        new ErrorWatch(engine.Logger).Check();
    }

    private Hero Hero => parts.Hero;
    private GameObject Knight => parts.DefaultSkin;
    private GameObject HammerKnight => parts.HammerSkin;

    /// <summary>
    /// The pieces hang under the skin's first child, and their order there is the place number, so
    /// reordering them in the builder would change what these tests touch.
    /// </summary>
    private static GameObject Piece(GameObject skin, int place) => skin.transform.GetChild(0).GetChild(place).gameObject;

    private static SpriteRenderer Sprite(GameObject skin, int place) => Piece(skin, place).GetComponent<SpriteRenderer>()!;

    private static SpriteRenderer Body(GameObject skin) => skin.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Showing the object and listing the sprite are separate steps; without the first, a piece
    /// would be listed but hidden, which AssertWorn rejects.
    /// </summary>
    private void Wear(GameObject skin, int place)
    {
        Piece(skin, place).SetActive(true);
        game.EquipItem(Sprite(skin, place));
    }

    [Fact]
    public void A_sprite_is_listed_once_however_often_it_is_equipped_and_unequipping_an_unlisted_one_changes_nothing()
    {
        var helmet = Sprite(Knight, 0);

        game.EquipItem(helmet);
        game.EquipItem(helmet);
        game.UnequipItem(Sprite(Knight, 1));

        // The body is in the list from the start, so it comes first. Two equips leave one helmet
        // entry, which is why the single unequip below removes it completely.
        Assert.Equal(new[] { Body(Knight), helmet }, Hero.EquippedItems);

        game.UnequipItem(helmet);

        Assert.Equal(new[] { Body(Knight) }, Hero.EquippedItems);
    }

    [Theory]
    [InlineData(new[] { 0, 2 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3 })]
    [InlineData(new int[0])]
    public void The_worn_pieces_move_to_the_weapon_s_skin_and_back_to_the_default_one(int[] worn)
    {
        foreach (var place in worn) Wear(Knight, place);
        // A moved piece shows with the facing it had: nothing turns it.
        Sprite(HammerKnight, 0).flipX = true;

        game.ChangeHeroSkin(HammerKnight);

        AssertWorn(HammerKnight, Knight, worn);
        Assert.True(HammerKnight.activeSelf && !Knight.activeSelf);
        Assert.Same(Body(HammerKnight), Hero.HeroSprite);
        Assert.True(Sprite(HammerKnight, 0).flipX);

        game.ChangeHeroSkin();

        AssertWorn(Knight, HammerKnight, worn);
        Assert.True(Knight.activeSelf && !HammerKnight.activeSelf);
        Assert.Same(Body(Knight), Hero.HeroSprite);
    }

    /// <summary>
    /// With worn as { 0, 2 }, places 0 and 2 must be shown and listed on the first skin and 1 and 3
    /// neither, while all four on the other skin are hidden and unlisted. The weapon place is left
    /// out because it follows its own rule.
    /// </summary>
    private void AssertWorn(GameObject on, GameObject off, int[] worn)
    {
        for (var place = 0; place < WeaponPlace; place++)
        {
            var expected = worn.Contains(place);
            Assert.True(expected == Piece(on, place).activeSelf, $"{on.name} place {place} shown");
            Assert.True(expected == Hero.EquippedItems.Contains(Sprite(on, place)), $"{on.name} place {place} listed");
            Assert.False(Piece(off, place).activeSelf, $"{off.name} place {place} shown");
            Assert.DoesNotContain(Sprite(off, place), Hero.EquippedItems);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_last_place_of_a_skin_stays_as_it_was_on_every_skin_change(bool swordShown, bool hammerShown)
    {
        Piece(Knight, WeaponPlace).SetActive(swordShown);
        Piece(HammerKnight, WeaponPlace).SetActive(hammerShown);
        // A snapshot, so the comparison at the end is not made against the same list the changes
        // work on.
        var listed = Hero.EquippedItems.ToList();

        game.ChangeHeroSkin(HammerKnight);
        // Read while the hammer skin is worn; activeSelf is the piece's own flag, so it can be
        // true even though the skin above it is inactive.
        var afterWayOut = (Piece(Knight, WeaponPlace).activeSelf, Piece(HammerKnight, WeaponPlace).activeSelf);
        game.ChangeHeroSkin();

        Assert.Equal((swordShown, hammerShown), afterWayOut);
        Assert.Equal((swordShown, hammerShown), (Piece(Knight, WeaponPlace).activeSelf, Piece(HammerKnight, WeaponPlace).activeSelf));
        Assert.Equal(listed, Hero.EquippedItems);
    }

    [Fact]
    public void The_skin_s_name_follows_the_skin_worn_and_no_body_is_listed_or_unlisted_by_a_change()
    {
        Assert.Equal("Knight", game.GetHeroSkin());

        game.ChangeHeroSkin(HammerKnight);
        var worn = game.GetHeroSkin();
        game.ChangeHeroSkin();

        Assert.Equal("Hammer Knight", worn);
        Assert.Equal("Knight", game.GetHeroSkin());
        Assert.Equal(new[] { Body(Knight) }, Hero.EquippedItems);
    }
}
