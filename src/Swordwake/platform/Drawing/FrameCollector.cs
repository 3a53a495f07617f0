/*
 * Rebuilds a frame's draw list from the live scene. Collect empties the list, sets the clear
 * colour, walks the object tree with Gather, sorts what it found, and turns each sprite into a
 * quad with AddSprite, which maps world space to pixels through a CameraView taken once for the
 * frame. The UI appends its own commands last, so it lands on top. The sprite buffer is shared
 * between calls, so one collector must not run two collections at once.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Drawing;

/// <summary>
/// Reads the scene into a <see cref="RenderList"/>: world sprites through the main camera, sorted by
/// sorting order and then scene order, then the UI on top. Hosts draw the list; nothing here draws.
/// </summary>
public sealed class FrameCollector
{
    private readonly List<(SpriteRenderer renderer, int order)> sprites = new(256);
    /// <summary>
    /// List.Sort is not stable, so equal sorting orders need the scene index as a tie-break;
    /// otherwise overlapping sprites could swap places between frames. World z plays no part in the
    /// order.
    /// </summary>
    private static readonly Comparison<(SpriteRenderer renderer, int order)> BySortingThenScene = static (a, b) =>
    {
        var c = a.renderer.sortingOrder.CompareTo(b.renderer.sortingOrder);
        return c != 0 ? c : a.order.CompareTo(b.order);
    };

    public void Collect(Engine.Engine engine, RenderList list)
    {
        list.Clear();
        var camera = engine.MainCamera;
        list.clearColor = (camera?.backgroundColor ?? Color.black).ToColor32();
        // Without an active camera the sprites are left out, but the clear colour and the UI still
        // go into the list.
        if (camera is not null && camera.isActiveAndEnabled)
        {
            sprites.Clear();
            var roots = engine.Roots;
            for (var i = 0; i < roots.Count; i++) Gather(roots[i]);
            sprites.Sort(BySortingThenScene);
            var view = CameraView.Of(camera);
            foreach (var (renderer, _) in sprites) AddSprite(list, renderer, view);
            // Drops the references so destroyed renderers are not kept alive until the next frame;
            // the capacity stays.
            sprites.Clear();
        }
        engine.UI.Collect(list);
    }

    private void Gather(GameObject go)
    {
        // Returning here prunes the whole subtree, which is why checking the object's own flag is
        // enough: children of an inactive parent are never reached.
        if (!go.ActiveSelfRaw || go.IsDestroyed) return;
        var components = go.ComponentList;
        // The count before adding serves as the scene index (0, 1, 2...), so a parent's sprites
        // come before its children's.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { enabled: true, sprite: not null } r) sprites.Add((r, sprites.Count));
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Gather(children[i].gameObject);
    }

    private static void AddSprite(RenderList list, SpriteRenderer r, in CameraView view)
    {
        var sprite = r.sprite!;
        var size = sprite.size;
        // Local offsets from the pivot to the picture's top-left corner, y up. A 2 x 4 sprite with
        // pivot (0.5, 0) gives left = -1 and top = 4.
        var left = -sprite.pivot.X * size.X;
        var top = (1f - sprite.pivot.Y) * size.Y;
        // A flip negates the corner and its axis together, mirroring about the pivot: with left =
        // -1 and width 2, flipX starts at 1 and runs by -2 back to -1.
        var corner = new Vector3(r.flipX ? -left : left, r.flipY ? -top : top, 0);
        var axisX = new Vector3(r.flipX ? -size.X : size.X, 0, 0);
        var axisY = new Vector3(0, r.flipY ? size.Y : -size.Y, 0);
        var m = r.transform.localToWorldMatrix;
        var worldCorner = Vector3.Transform(corner, m);
        // Axes are directions, so they take the matrix's rotation and scale but not its
        // translation.
        var worldAxisX = Vector3.TransformNormal(axisX, m);
        var worldAxisY = Vector3.TransformNormal(axisY, m);
        list.Add(new DrawCommand
        {
            texture = sprite.texture,
            source = sprite.rect,
            origin = view.Point(worldCorner),
            axisX = view.Direction(worldAxisX),
            axisY = view.Direction(worldAxisY),
            tint = r.color.ToColor32(),
            flat = r.EffectiveMaterial.shader == Shader.FlatColor,
        });
    }

    /// <summary>World to virtual-screen pixels (y down), with the frame's shake applied.</summary>
    private readonly struct CameraView
    {
        private readonly Vector2 centre;
        private readonly float k, cos, sin, halfW, halfH;

        private CameraView(Vector2 centre, float k, float angleDeg, float halfW, float halfH)
        {
            this.centre = centre;
            this.k = k;
            // The angle is negated because the picture turns opposite to the camera.
            cos = MathF.Cos(-angleDeg * Mathf.Deg2Rad);
            sin = MathF.Sin(-angleDeg * Mathf.Deg2Rad);
            this.halfW = halfW;
            this.halfH = halfH;
        }

        public static CameraView Of(Camera camera)
        {
            // The shake is added only to this copy, so the camera's own position stays as it was.
            var p = camera.transform.position + camera.shakeOffset;
            return new CameraView(new Vector2(p.X, p.Y), camera.PixelsPerUnit, camera.shakeRotation,
                camera.Screen.width / 2f, camera.Screen.height / 2f);
        }

        public Vector2 Point(Vector3 world)
        {
            // The camera's centre lands mid-screen. On a 270 x 480 screen at 48 pixels per unit
            // without rotation, a point one unit above it goes to (135, 192).
            var d = Direction(new Vector3(world.X - centre.X, world.Y - centre.Y, 0));
            return new Vector2(halfW + d.X, halfH + d.Y);
        }

        public Vector2 Direction(Vector3 world)
        {
            // Turn by the camera's shake angle, scale to pixels, flip y to point down.
            var x = world.X * cos - world.Y * sin;
            var y = world.X * sin + world.Y * cos;
            return new Vector2(x * k, -y * k);
        }
    }
}
