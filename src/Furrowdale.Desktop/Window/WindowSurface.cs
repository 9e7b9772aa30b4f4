namespace Furrowdale.Desktop;

/// <summary>A native window with a canvas on it.</summary>
abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    const int PreferredWidth = 1600;
    const int PreferredHeight = 900;

    public SDL_Window* Window { get; } = window;

    /// <summary>Opens a window that draws with OpenGL, or on the CPU where that is not to be had.</summary>
    public static WindowSurface Open(string title) => GlSurface.TryOpen(title) ?? CpuSurface.OpenPlain(title);

    /// <summary>The canvas for one frame of a size in pixels; null while there is nothing to draw on.</summary>
    public abstract SKCanvas? BeginFrame(int width, int height);

    public abstract void Present();

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, 0.9f * Math.Min((float)room.w / PreferredWidth, (float)room.h / PreferredHeight));
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)(PreferredWidth * scale), (int)(PreferredHeight * scale), flags);
    }
}
