namespace Furrowdale.Desktop;

/// <summary>Draws into memory and copies that to the window, in whatever pixel format it has.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public static WindowSurface OpenPlain(string title)
    {
        // Left to itself, SDL would try the missing OpenGL again just to show our pixels.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(title, 0);
        return window != null
            ? new CpuSurface(window)
            : throw new LaunchException($"cannot open a window: {SDL_GetError()}");
    }

    public override SKCanvas? BeginFrame(int width, int height)
    {
        if (pixels == null || pixels->w != width || pixels->h != height)
        {
            Release();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels != null)
                surface = SKSurface.Create(new(width, height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }
        return surface?.Canvas;
    }

    public override void Present()
    {
        var shown = SDL_GetWindowSurface(Window);
        if (shown != null && SDL_BlitSurface(pixels, null, shown, null))
            SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    void Release()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
    }
}
