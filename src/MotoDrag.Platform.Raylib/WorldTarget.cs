using System.Numerics;
using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// The texture the world is drawn into below full resolution, then stretched over the window under the interface.
/// Made again only when the size it must have changes, so a frame allocates nothing.
/// </summary>
internal sealed class WorldTarget(EngineLog log) : IDisposable
{
    private RenderTexture2D target;
    private bool unavailable;

    /// <summary>Whether the world can be drawn into a texture of that size: false when render textures are missing.</summary>
    public bool Ready(int width, int height)
    {
        if (unavailable) return false;
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        Release();
        target = LoadRenderTexture(width, height);
        if (target.Id == 0 || target.Texture.Id == 0 || !Rlgl.FramebufferComplete(target.Id))
        {
            Release();
            unavailable = true;
            log.Write("Render textures are not available: the 3D world is drawn at 100 %");
            return false;
        }
        // Stretched over more window pixels than it has: filtered, not blocky.
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Begin() => BeginTextureMode(target);

    public void End() => EndTextureMode();

    /// <summary>Covers the whole window with the world: without blending, as the world is opaque (its texture's alpha need not be).</summary>
    public void Show(int windowWidth, int windowHeight)
    {
        var t = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture is stored bottom row first.
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Lets the texture go while the world is drawn at full resolution.</summary>
    public void Release()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
