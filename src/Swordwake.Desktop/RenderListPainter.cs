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
/// go down with blending off (see <see cref="OpaqueRegions"/>).
/// </summary>
internal sealed unsafe class RenderListPainter : IDisposable
{
    private readonly TextureCache textures;
    private readonly FlatColorShader flatShader;
    private readonly OpaqueRegions opaqueRegions = new();
    private RenderTexture2D target;
    private bool flatOn;
    private bool blendOff;
    private bool clipOn;
    private RectInt clip;

    public RenderListPainter(TextureCache textures)
    {
        this.textures = textures;
        flatShader = new FlatColorShader();
        target = LoadColourOnlyTarget();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// The virtual screen without the depth buffer raylib's render textures carry: 2D drawing never tests
    /// depth, and a software renderer would still clear it every frame. Falls back to raylib's own kind.
    /// </summary>
    private static RenderTexture2D LoadColourOnlyTarget()
    {
        const int width = ScreenInfo.VirtualWidth, height = ScreenInfo.VirtualHeight;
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

    public bool HasFlatShader => flatShader.IsValid;

    public void Paint(RenderList list)
    {
        Raylib.BeginTextureMode(target);
        var c = list.clearColor;
        Raylib.ClearBackground(new RlColor(c.r, c.g, c.b, c.a));
        // Mirrored quads wind the other way round; they must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Colour blends as usual, but alpha accumulates (src + dst * (1 - src)) so the virtual screen stays
        // opaque where it was cleared opaque; the screenshot reads these pixels as they are.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);

        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            // Screens slid away and boards parked off the edge still come in the list: skip what cannot show.
            if (!IsVisible(items[i])) continue;
            var command = items[i];
            // A clip the quad itself can carry spares a scissor change (and the flush it costs).
            if (ClipFolding.Fold(ref command) == ClipFolding.Outcome.Hidden) continue;
            SetFlat(command.flat && flatShader.IsValid);
            SetBlendOff(!command.flat && command.tint.a == 255 && opaqueRegions.IsOpaque(command.texture, OpaqueRegions.SampledRegion(command)));
            SetClip(command.hasClip, command.clip);
            var texture = command.flat && !flatShader.IsValid ? textures.GetSilhouette(command.texture) : textures.Get(command.texture);
            Emit(command, texture);
        }

        SetFlat(false);
        SetBlendOff(false);
        SetClip(false, default);
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void SetFlat(bool on)
    {
        if (on == flatOn) return;
        flatOn = on;
        // Shader changes draw what is batched so far (raylib would too; this makes it plain).
        Rlgl.DrawRenderBatchActive();
        if (on) Raylib.BeginShaderMode(flatShader.Shader);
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
        if (on == clipOn && (!on || rect == clip)) return;
        // Both calls flush the batch. Inside a render texture raylib turns the y-down rectangle into GL's
        // bottom-up scissor itself, so the clip goes in as the game gives it.
        if (clipOn) Raylib.EndScissorMode();
        clipOn = on;
        clip = rect;
        if (on) Raylib.BeginScissorMode(rect.x, rect.y, Math.Max(0, rect.width), Math.Max(0, rect.height));
    }

    private static void Emit(in DrawCommand command, uint textureId)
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
        flatShader.Dispose();
    }
}
