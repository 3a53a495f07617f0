using global::Platform.Engine;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.Game;

/// <summary>
/// The screens' pictures keep their pixels square and whole: a picture stretched by a fraction draws some
/// of its pixels a screen pixel wider than others, and its outlines go ragged.
/// </summary>
public sealed class InterfacePixelScaleTests
{
    [Fact]
    public void Every_plain_picture_of_every_screen_is_drawn_at_a_whole_scale_of_its_own_pixels()
    {
        using var world = new GameSceneWorld();
        world.Step(30);
        // The carousel sizes its wares between 0.8 and 1 as they come and go: that scale is its own.
        var carousel = world.Game.uiManager.shopUIManger.swipeMenu.transform;

        var ragged = new List<string>();
        foreach (var image in world.Engine.Roots.SelectMany(root => root.GetComponentsInChildren<Image>(includeInactive: true)))
        {
            // Flat fills (the backdrops, the bar's fill) and nine-slices stretch by design.
            if (image.sprite is not { } sprite || image.type != ImageType.Simple || sprite.rect.width <= 4) continue;
            if (Under(image.transform, carousel)) continue;
            var box = image.GetComponent<RectTransform>()!.GetScreenRect();
            float kx = box.width / sprite.rect.width, ky = box.height / sprite.rect.height;
            var scale = image.preserveAspect ? MathF.Min(kx, ky) : kx;
            var whole = scale >= 1f && MathF.Abs(scale - MathF.Round(scale)) < 0.01f && (image.preserveAspect || MathF.Abs(kx - ky) < 0.01f);
            if (!whole) ragged.Add($"{image.gameObject.name} ('{sprite.name}', {sprite.rect.width} x {sprite.rect.height}) in a {box.width} x {box.height} box");
        }
        Assert.True(ragged.Count == 0, "stretched by a fraction:\n" + string.Join("\n", ragged));
    }

    private static bool Under(Transform t, Transform ancestor)
    {
        for (var p = t.parent; p is not null; p = p.parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }
}
