namespace Furrowdale.Desktop;

/// <summary>
/// Draws into memory and shows that in the window: straight into the window's own pixels where they are laid out as
/// the drawing's, else into pixels of its own that are copied there in whatever pixel format the window has.
/// </summary>
sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    SDL_Surface* pixels;
    SKSurface? surface;

    // The window's pixels that the surface draws into, while it draws into them; null while it draws into its own.
    SDL_Surface* shownOn;
    nint shownPixels;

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
        // Drawn straight into the window's pixels, a frame spares the copy of the whole screen that showing it took
        // (some 0.5 ms of the frame's own thread at 1440x810). They change when the window is resized.
        var shown = SDL_GetWindowSurface(Window);
        if (shown != null && shown->w == width && shown->h == height && shown->format == DrawnFormat)
        {
            if (shown != shownOn || shown->pixels != shownPixels || surface == null)
            {
                Release();
                surface = SKSurface.Create(new(width, height, SKColorType.Bgra8888), shown->pixels, shown->pitch);
                if (surface != null)
                {
                    shownOn = shown;
                    shownPixels = shown->pixels;
                }
            }
            if (surface != null)
                return surface.Canvas;
        }
        if (shownOn != null || pixels == null || pixels->w != width || pixels->h != height)
        {
            Release();
            pixels = SDL_CreateSurface(width, height, DrawnFormat);
            if (pixels != null)
                surface = SKSurface.Create(new(width, height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }
        return surface?.Canvas;
    }

    public override void Present()
    {
        if (shownOn != null)
        {
            SDL_UpdateWindowSurface(Window);
            return;
        }
        var shown = SDL_GetWindowSurface(Window);
        if (shown != null && SDL_BlitSurface(pixels, null, shown, null))
            SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    // Skia's blue, green, red and alpha bytes, in that order, as the window takes them.
    static SDL_PixelFormat DrawnFormat => SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    void Release()
    {
        surface?.Dispose();
        surface = null;
        shownOn = null;
        shownPixels = 0;
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
