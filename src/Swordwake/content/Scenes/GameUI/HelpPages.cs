/*
 * Holds the help's text and pictures as data: a fixed list of pages, each with a heading, a body
 * and a delegate that draws its picture. The main menu's builder walks the list in order and calls
 * each delegate with the UI factory and an empty picture box. The list is made once, before any
 * factory is at hand, so sprites are looked up only when a delegate runs. The delegates place
 * their pictures through one shared helper, which measures sideways from the middle of the box.
 */
using System.Numerics;
using Platform.UI;

namespace Content.Scenes;

/// <summary>What the help tells a new player, page by page, with the game's own sprites as pictures.</summary>
internal static class HelpPages
{
    /// <summary>
    /// The order here is the reading order. The menu takes page numbers and the choice of previous,
    /// next and closing buttons from a page's index and the list's count, so a page can be added or
    /// moved here alone.
    /// </summary>
    public static IReadOnlyList<HelpPage> All { get; } =
    [
        new("STRIKE",
            "Click anywhere below the top band, or press Space or Enter, to strike.\n\n" +
            "At every strike the hero turns about and strikes the side he turns to: right, left, right, left...",
            (ui, box) =>
            {
                Sprite(ui, box, "menu-turn-left", -44f, 2);
                Sprite(ui, box, "hero", 0f, 1);
                Sprite(ui, box, "menu-turn-right", 44f, 2);
            }),
        new("TIMING",
            "Enemies run in from both sides. The next strike goes behind the hero's back: strike when the first " +
            "enemy there comes close. Too soon and the blow misses.\n\nIf an enemy reaches you and strikes, the run is over.",
            (ui, box) =>
            {
                Sprite(ui, box, "knight", -24f, 1);
                Sprite(ui, box, "hero", 16f, 1);
            }),
        new("SPECIAL ATTACK",
            "Every kill fills the bar at the top of the screen, and the bar slowly drains.\n\n" +
            "When it is full, a special attack sweeps the field: one point for every enemy on it.",
            (ui, box) =>
            {
                var frame = Sprite(ui, box, "bar-frame", 0f, 1);
                // The fill is made a child of the frame and stretched over it; the negative size
                // delta then takes four pixels off each dimension, leaving a rim of two on each
                // side. This repeats the rim of the real bar in the HUD, but with a plain picture
                // that is always full.
                var fill = ui.FullScreen(frame, "Fill");
                fill.sizeDelta = new Vector2(-4f, -4f);
                ui.Picture(fill.gameObject, ui.Sprite("bar-fill-alt"));
            }),
        new("COINS",
            "Fallen enemies sometimes drop a coin.\n\n" +
            "Spend your coins in the shop, or pay 100 to carry on a run that ended above half of your best score.",
            (ui, box) =>
            {
                Sprite(ui, box, "coin-icon", -40f, 2);
                Sprite(ui, box, "coin-icon", -12f, 2);
                Sprite(ui, box, "menu-pouch", 28f, 3);
            }),
        new("THE SHOP",
            "Each weapon gives the hero a look of its own.\n\n" +
            "Wear every piece of the equipment set and earn an extra life: struck down, the hero gets up once more.",
            (ui, box) =>
            {
                Sprite(ui, box, "hero", -16f, 1);
                Sprite(ui, box, "life-icon", 24f, 2);
            }),
    ];

    /// <summary>A sprite at a whole-number scale, centred in the picture box and moved <paramref name="x"/> pixels sideways.</summary>
    private static RectTransform Sprite(UIFactory ui, RectTransform box, string name, float x, int scale)
    {
        var sprite = ui.Sprite(name);
        // The scale applies only to a sprite that was found: one of 12 by 12 at scale 2 gets a box
        // of 24 by 24. With no sprite the box is 16 by 16 whatever the scale, so the page still
        // gets a box to lay out.
        var size = sprite is null ? new Vector2(16f, 16f) : new Vector2(sprite.rect.width, sprite.rect.height) * scale;
        var rect = ui.Box(box, name, UIFactory.Centre, new Vector2(x, 0f), size);
        ui.Picture(rect.gameObject, sprite);
        // Returned for callers that nest something in the picture, as the special-attack page does
        // with its fill; the others ignore it.
        return rect;
    }
}
