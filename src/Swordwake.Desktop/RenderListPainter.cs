using System.Numerics;
using Platform.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swordwake.Desktop;

/// <summary>
/// Draws a frame's render list into the 270 x 480 virtual screen, a render texture (colour only). Every command is a
/// quad with its own axes (mirrors and turns included), fed to the batch as it comes; the batch is only
/// flushed where the shader, the blending or the clip changes, and texture changes just open a new draw
/// call. Clips that can be cut into the quad itself are (see <see cref="ClipFolding"/>); opaque pictures
/// go down with blending off (see <see cref="OpaqueRegions"/>), and quads whose texel or tint is plain white
/// with a shader that leaves the white out (see <see cref="FragmentShader"/>), large quads in their fastest
/// state and small ones in the state they find (see <see cref="PaintState"/>); quads that paint alike are
/// put together first (see <see cref="BatchOrder"/>).
/// </summary>
internal sealed unsafe class RenderListPainter : IDisposable
{
    private readonly TextureCache textures;
    private readonly FragmentShader flashShader;
    private readonly FragmentShader texelCopyShader;
    private readonly FragmentShader tintOnlyShader;
    private readonly OpaqueRegions opaqueRegions = new();
    private RenderTexture2D target;
    private QuadShader shaderOn;
    /// <summary>Set while painting with raylib's own shader alone: the picture the others are checked against.</summary>
    private bool plainShaders;
    private bool blendOff;
    private bool clipOn;
    private RectInt clip;
    private readonly RenderList prepared = new();
    /// <summary>The prepared quads with what later opaque quads paint over cut away: what is drawn.</summary>
    private readonly RenderList shown = new();
    private readonly OverdrawCutter overdrawCutter = new();
    /// <summary>The shown quads with those that paint alike put together: what is drawn but for the plain reference.</summary>
    private readonly RenderList batched = new();
    private readonly BatchOrder batchOrder = new();
    private readonly StillLayer stillLayer = new();
    private readonly RenderList stillQuads = new();
    private readonly RenderList movingQuads = new();
    /// <summary>The still quads painted at the window's size, copied into the window (see <see cref="StillLayer"/>); made when first needed.</summary>
    private RenderTexture2D stillBuffer;

    /// <summary>The last frame painted into the window copied its still quads from the still layer.</summary>
    public bool StillLayerShown { get; private set; }
    private readonly OpaqueBandSplitter bandSplitter = new();
    private readonly GridResampler resampler;
    private Color32 clearColor;
    /// <summary>Rows (top, bottom) of the picture that quads drawn with blending off cover from edge to edge.</summary>
    private readonly List<(float top, float bottom)> opaqueBands = new();
    /// <summary>Every pixel of the prepared frame is overwritten by an opaque quad: clearing first would be wasted.</summary>
    private bool coveredByOpaque;
    private bool targetPainted;
    /// <summary>Set while painting straight into the window: where the picture sits there.</summary>
    private Letterbox? window;

    public RenderListPainter(TextureCache textures)
    {
        this.textures = textures;
        resampler = new GridResampler(textures);
        flashShader = new FragmentShader(FragmentShader.Flash);
        texelCopyShader = new FragmentShader(FragmentShader.TexelCopy);
        tintOnlyShader = new FragmentShader(FragmentShader.TintOnly);
        target = LoadColourOnlyTarget();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// The virtual screen without the depth buffer raylib's render textures carry: 2D drawing never tests
    /// depth, and a software renderer would still clear it every frame. Falls back to raylib's own kind.
    /// </summary>
    private static RenderTexture2D LoadColourOnlyTarget(int width = ScreenInfo.VirtualWidth, int height = ScreenInfo.VirtualHeight)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = colour != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            if (colour != 0) Rlgl.UnloadTexture(colour);
            return Raylib.LoadRenderTexture(width, height);
        }
        var texture = new Raylib_cs.Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    /// <summary>The virtual screen as last painted (stored upside down, as GL keeps render textures).</summary>
    public RenderTexture2D Target => target;

    public bool HasFlatShader => flashShader.IsValid;

    /// <summary>
    /// Takes a frame's list: what can show, clips folded where they can be. True when every quad of it
    /// lies on the texel grid (see <see cref="TexelGrid"/>), so that drawn straight into the window at a
    /// whole scale it shows the very pixels the virtual screen would, each as a block.
    /// </summary>
    public bool Prepare(RenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        StillLayerShown = false;
        clearColor = list.clearColor;
        prepared.Clear();
        opaqueBands.Clear();
        targetPainted = false;
        var onGrid = true;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            // Screens slid away and boards parked off the edge still come in the list: skip what cannot show.
            if (!IsVisible(items[i])) continue;
            var command = items[i];
            // A clip the quad itself can carry spares a scissor change (and the flush it costs).
            if (ClipFolding.Fold(ref command) == ClipFolding.Outcome.Hidden) continue;
            // An unturned quad off the grid is sampled once into a piece of its own that shows the same pixels from it.
            var first = prepared.Count;
            if (TexelGrid.OnWholePixels(command, singleTexelStretches: true) || resampler.TryPutOnGrid(ref command))
            {
                if (!TrimToVisibleTexels(ref command, opaqueRegions)) continue;
                // A picture opaque but for its edge goes down in pieces, its opaque rows with blending off.
                bandSplitter.AddSplit(command, prepared, opaqueRegions);
            }
            else
            {
                onGrid = false;
                prepared.Add(command);
            }
            if (onGrid) for (var k = first; k < prepared.Count; k++) NoteOpaqueBand(prepared[k]);
        }
        coveredByOpaque = onGrid && CoversAllRows(opaqueBands);
        shown.Clear();
        overdrawCutter.Cut(prepared, shown, opaqueRegions);
        batched.Clear();
        batchOrder.Arrange(shown, batched, opaqueRegions);
        return onGrid;
    }

    /// <summary>
    /// Cuts a quad on the texel grid down to its texels that are not wholly transparent (those leave the
    /// pixels as they were), on whole pixels; false when none is left. Margins of clear texels, and shades
    /// with a large clear hole, then cost no drawing.
    /// </summary>
    internal static bool TrimToVisibleTexels(ref DrawCommand command, OpaqueRegions opaqueRegions)
    {
        var source = command.source;
        var visible = opaqueRegions.VisibleTexels(command.texture, source);
        if (visible.width <= 0 || visible.height <= 0) return false;
        var origin = Snap(command.origin);
        var axisX = Snap(command.origin + command.axisX) - origin;
        var axisY = Snap(command.origin + command.axisY) - origin;
        // Whole pixels per texel along each axis (a single texel keeps its length and is never cut).
        var perTexelX = axisX / source.width;
        var perTexelY = axisY / source.height;
        command.origin = origin + perTexelX * (visible.x - source.x) + perTexelY * (visible.y - source.y);
        command.axisX = visible.width == source.width ? axisX : perTexelX * visible.width;
        command.axisY = visible.height == source.height ? axisY : perTexelY * visible.height;
        command.source = visible;
        return true;
    }

    /// <summary>The blending the painter gives a quad: off for an opaque picture drawn untinted.</summary>
    private bool DrawnOpaque(in DrawCommand command) => DrawnOpaque(command, opaqueRegions);

    internal static bool DrawnOpaque(in DrawCommand command, OpaqueRegions opaqueRegions) =>
        !command.flat && command.tint.a == 255 && opaqueRegions.IsOpaque(command.texture, OpaqueRegions.SampledRegion(command));

    private void NoteOpaqueBand(in DrawCommand command)
    {
        if (command.hasClip || !DrawnOpaque(command)) return;
        var a = command.origin;
        var b = a + command.axisX + command.axisY;
        if (MathF.Min(a.X, b.X) > 0f || MathF.Max(a.X, b.X) < ScreenInfo.VirtualWidth) return;
        opaqueBands.Add((MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)));
    }

    internal static bool CoversAllRows(List<(float top, float bottom)> bands)
    {
        bands.Sort();
        var covered = 0f;
        foreach (var (top, bottom) in bands)
        {
            if (top > covered) return false;
            covered = MathF.Max(covered, bottom);
            if (covered >= ScreenInfo.VirtualHeight) return true;
        }
        return false;
    }

    /// <summary>Paints the prepared frame into the virtual screen (for fractional scales and pictures).</summary>
    /// <param name="plain">In the order the game gave, blended, every quad but the flash with raylib's own shader: the reference the window is checked against.</param>
    public void PaintTarget(bool plain = false)
    {
        Raylib.BeginTextureMode(target);
        if (!coveredByOpaque) Raylib.ClearBackground(ToRaylib(clearColor));
        window = null;
        plainShaders = plain;
        PaintPrepared(plain ? shown.Items : batched.Items);
        plainShaders = false;
        Raylib.EndTextureMode();
        targetPainted = true;
    }

    /// <summary>The virtual screen holding the last prepared frame, painted now if that frame went straight to the window.</summary>
    public RenderTexture2D PaintedTarget()
    {
        if (!targetPainted) PaintTarget();
        return target;
    }

    /// <summary>
    /// Paints the prepared frame straight into the window (inside its drawing) at the letterbox's whole
    /// scale: the bars black, nothing drawn outside the picture.
    /// </summary>
    public void PaintWindow(Letterbox box)
    {
        if (!box.IsWhole) throw new ArgumentException($"the window is painted at whole scales only, not {box.scale}", nameof(box));
        // Only a picture that fills the window keeps a still layer: nothing then needs the picture's edge clipped.
        var use = FramePresenter.FillsWindow(box)
            ? stillLayer.Split(batched.Items, box, clearColor, coveredByOpaque, stillQuads, movingQuads)
            : StillLayer.Use.None;
        StillLayerShown = use != StillLayer.Use.None && StillBufferFor(box);
        if (StillLayerShown)
        {
            if (use == StillLayer.Use.Repaint)
            {
                Raylib.BeginTextureMode(stillBuffer);
                PaintInto(box, stillQuads.Items);
                Raylib.EndTextureMode();
            }
            else
            {
                // Not drawn this frame, but shown: the cache keeps their textures as in use.
                foreach (ref readonly var command in stillQuads.Items) textures.Get(command.texture);
            }
            Rlgl.DrawRenderBatchActive();
            FramePresenter.CopyWhole(stillBuffer.Id, box.windowWidth, box.windowHeight);
            window = box;
            PaintPrepared(movingQuads.Items);
            window = null;
            return;
        }
        PaintInto(box, batched.Items);
    }

    /// <summary>The bars (when there are any), the clear (unless opaque quads cover it) and the quads, at the letterbox's scale.</summary>
    private void PaintInto(Letterbox box, ReadOnlySpan<DrawCommand> commands)
    {
        if (!FramePresenter.FillsWindow(box)) Raylib.ClearBackground(RlColor.Black);
        window = box;
        SetClip(false, default);
        if (!coveredByOpaque) Raylib.ClearBackground(ToRaylib(clearColor));
        PaintPrepared(commands);
        window = null;
    }

    /// <summary>The still layer's framebuffer at the window's size; false when none could be made.</summary>
    private bool StillBufferFor(Letterbox box)
    {
        if (stillBuffer.Id != 0 && stillBuffer.Texture.Width == box.windowWidth && stillBuffer.Texture.Height == box.windowHeight) return true;
        if (stillBuffer.Id != 0) Raylib.UnloadRenderTexture(stillBuffer);
        stillLayer.Forget();
        stillBuffer = box.windowWidth > 0 && box.windowHeight > 0 ? LoadColourOnlyTarget(box.windowWidth, box.windowHeight) : default;
        // A buffer made now holds nothing yet: the frame paints everything, and the next one repaints the layer.
        return false;
    }

    /// <summary>Once a frame, after it is shown: pieces of the resampler not used for a while are let go.</summary>
    public void EndFrame() => resampler.EndFrame();

    private void PaintPrepared(ReadOnlySpan<DrawCommand> commands)
    {
        // Mirrored quads wind the other way round; they must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Colour blends as usual, but alpha accumulates (src + dst * (1 - src)) so the virtual screen stays
        // opaque where it was cleared opaque; the screenshot reads these pixels as they are.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var scale = window?.scale ?? 1f;
        var offset = window is { } box ? new Vector2(box.offsetX, box.offsetY) : Vector2.Zero;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            var state = PaintState.Next(command, new PaintState(shaderOn, blendOff), opaqueRegions, fast: !plainShaders);
            SetShader(Built(state.Shader));
            SetBlendOff(state.BlendOff);
            SetClip(command.hasClip, command.clip);
            var texture = command.flat && !flashShader.IsValid ? textures.GetSilhouette(command.texture) : textures.Get(command.texture);
            Emit(command, texture, scale, offset);
        }

        SetShader(QuadShader.Default);
        SetBlendOff(false);
        if (clipOn) Raylib.EndScissorMode();
        clipOn = false;
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static RlColor ToRaylib(Color32 c) => new(c.r, c.g, c.b, c.a);

    /// <summary>The shader as far as the driver built it: raylib's own in place of one it refused.</summary>
    private QuadShader Built(QuadShader kind) => ShaderOf(kind)?.IsValid == false ? QuadShader.Default : kind;

    private FragmentShader? ShaderOf(QuadShader kind) => kind switch
    {
        QuadShader.Flash => flashShader,
        QuadShader.TexelCopy => texelCopyShader,
        QuadShader.TintOnly => tintOnlyShader,
        _ => null,
    };

    private void SetShader(QuadShader kind)
    {
        if (kind == shaderOn) return;
        shaderOn = kind;
        // Shader changes draw what is batched so far (raylib would too; this makes it plain).
        Rlgl.DrawRenderBatchActive();
        if (ShaderOf(kind) is { } shader) Raylib.BeginShaderMode(shader.Shader);
        else Raylib.EndShaderMode();
    }

    private void SetBlendOff(bool off)
    {
        if (off == blendOff) return;
        blendOff = off;
        Rlgl.DrawRenderBatchActive();
        if (off) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
    }

    private void SetClip(bool on, RectInt rect)
    {
        // In the window the picture's own edges clip too, so quads hanging over them stay out of the bars.
        var wanted = on || (window is { } shownIn && !FramePresenter.FillsWindow(shownIn));
        if (window is { } box) rect = InWindow(on ? rect : FullScreen, box);
        if (wanted == clipOn && (!wanted || rect == clip)) return;
        // Both calls flush the batch. Inside a render texture raylib turns the y-down rectangle into GL's
        // bottom-up scissor itself, so the clip goes in as the game gives it.
        if (clipOn) Raylib.EndScissorMode();
        clipOn = wanted;
        clip = rect;
        if (wanted) Raylib.BeginScissorMode(rect.x, rect.y, Math.Max(0, rect.width), Math.Max(0, rect.height));
    }

    private static readonly RectInt FullScreen = new(0, 0, ScreenInfo.VirtualWidth, ScreenInfo.VirtualHeight);

    /// <summary>A clip of the virtual screen, cut to the screen, in window pixels.</summary>
    internal static RectInt InWindow(RectInt rect, Letterbox box)
    {
        var x0 = Math.Clamp(rect.x, 0, ScreenInfo.VirtualWidth);
        var y0 = Math.Clamp(rect.y, 0, ScreenInfo.VirtualHeight);
        var x1 = Math.Clamp(rect.x + Math.Max(0, rect.width), x0, ScreenInfo.VirtualWidth);
        var y1 = Math.Clamp(rect.y + Math.Max(0, rect.height), y0, ScreenInfo.VirtualHeight);
        var s = (int)box.scale;
        return new RectInt((int)box.offsetX + x0 * s, (int)box.offsetY + y0 * s, (x1 - x0) * s, (y1 - y0) * s);
    }

    private static void Emit(in DrawCommand command, uint textureId, float scale, Vector2 offset)
    {
        var source = command.source;
        var texture = command.texture;
        float u0 = (float)source.x / texture.width, u1 = (float)source.xMax / texture.width;
        float v0 = (float)source.y / texture.height, v1 = (float)source.yMax / texture.height;

        // Corners in the source's order: top-left, bottom-left, bottom-right, top-right.
        var topLeft = command.origin;
        var bottomLeft = topLeft + command.axisY;
        var bottomRight = bottomLeft + command.axisX;
        var topRight = topLeft + command.axisX;
        if (IsAxisAligned(command.axisX, command.axisY))
        {
            // Unturned (or quarter-turned) pixel art lands on whole pixels, so it stays crisp.
            topLeft = Snap(topLeft);
            bottomLeft = Snap(bottomLeft);
            bottomRight = Snap(bottomRight);
            topRight = Snap(topRight);
        }
        topLeft = offset + topLeft * scale;
        bottomLeft = offset + bottomLeft * scale;
        bottomRight = offset + bottomRight * scale;
        topRight = offset + topRight * scale;

        var tint = command.tint;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
    }

    /// <summary>False when the quad lies wholly outside the virtual screen (or its clip), or is fully transparent.</summary>
    internal static bool IsVisible(in DrawCommand command)
    {
        if (command.tint.a == 0) return false;
        var a = command.origin;
        var b = a + command.axisX;
        var c = a + command.axisY;
        var d = b + command.axisY;
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        float minX = 0, minY = 0, maxX = ScreenInfo.VirtualWidth, maxY = ScreenInfo.VirtualHeight;
        if (command.hasClip)
        {
            minX = MathF.Max(minX, command.clip.x);
            minY = MathF.Max(minY, command.clip.y);
            maxX = MathF.Min(maxX, command.clip.x + command.clip.width);
            maxY = MathF.Min(maxY, command.clip.y + command.clip.height);
        }
        // Snapping may move an edge by half a pixel; keep anything that touches within one.
        return right > minX - 1 && left < maxX + 1 && bottom > minY - 1 && top < maxY + 1;
    }

    internal static bool IsAxisAligned(Vector2 axisX, Vector2 axisY)
    {
        const float epsilon = 1e-4f;
        var straight = MathF.Abs(axisX.Y) < epsilon && MathF.Abs(axisY.X) < epsilon;
        var quarterTurn = MathF.Abs(axisX.X) < epsilon && MathF.Abs(axisY.Y) < epsilon;
        return straight || quarterTurn;
    }

    internal static Vector2 Snap(Vector2 p) => new(MathF.Floor(p.X + 0.5f), MathF.Floor(p.Y + 0.5f));

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        target = default;
        if (stillBuffer.Id != 0) Raylib.UnloadRenderTexture(stillBuffer);
        stillBuffer = default;
        flashShader.Dispose();
        texelCopyShader.Dispose();
        tintOnlyShader.Dispose();
    }
}
