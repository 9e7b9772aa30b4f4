using System.Runtime.InteropServices;
using Furrowdale.Core;
using Furrowdale.Engine.Device;

namespace Furrowdale.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : WindowSurface(window)
{
    const uint Rgba8 = 0x8058;
    const uint Renderer = 0x1F01;
    const long TextureBudget = 768L << 20;

    const int CleanupFrames = 30;
    const long UnusedMilliseconds = 1000;

    GRBackendRenderTarget? target;
    int frames;
    SKSurface? surface;

    /// <summary>A window on OpenGL, or null where there is none or where <see cref="DrawingPath"/> says not to use it.</summary>
    /// <param name="asked">The path that the environment asks for, if any.</param>
    public static WindowSurface? TryOpen(string title, string? asked)
    {
        if (DrawingPath.Choose(renderer: null, asked, DrawingPath.MayHaveGraphicsDevice()) is (false, var refused))
        {
            Logger.LogInfo($"[window] drawing on the processor: {refused}");
            return null;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
        {
            Logger.LogInfo("[window] drawing on the processor: there is no OpenGL here");
            return null;
        }

        var gl = SDL_GL_CreateContext(window);
        var (useGl, why) = DrawingPath.Choose(gl != null ? RendererOf() : null, asked);
        if (gl != null && !useGl)
            Logger.LogInfo($"[window] drawing on the processor: {why}");
        else if (gl != null && GRGlInterface.Create(FindFunction) is { } api && GRContext.CreateGl(api) is { } context)
        {
            Logger.LogInfo($"[window] drawing with OpenGL: {why}");
            context.SetResourceCacheLimit(TextureBudget);
            SDL_GL_SetSwapInterval(1);
            Texture.KeepOnCard(context);
            return new GlSurface(window, gl, context);
        }

        if (useGl)
            Logger.LogInfo("[window] drawing on the processor: the OpenGL here would not make a drawing context");
        if (gl != null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        return null;
    }

    public override SKCanvas? BeginFrame(int width, int height)
    {
        if (target?.Size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            target = new(width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public override void Present()
    {
        context.Flush();
        // What the card keeps for reuse once nothing holds it is freed when unused a while, and pictures let go at once.
        if (Texture.TakeCardLetGo())
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
        if (++frames % CleanupFrames == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        FrameLoop.ReleaseKeptPictures();
        Texture.KeepOnCard(null);
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
        base.Dispose();
    }

    /// <summary>The current context's renderer string, which names the rasterizer or the card that draws.</summary>
    static string? RendererOf()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones and crash.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
