using Furrowdale.Engine.Device;

namespace Furrowdale.Desktop;

/// <summary>A native window with a canvas on it.</summary>
abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    /// <summary>
    /// Opens a window that draws with OpenGL, or on the CPU where that is not to be had, where it is a software
    /// rasterizer or where the environment asks for it (<see cref="DrawingPath"/>).
    /// </summary>
    public static WindowSurface Open(string title) =>
        GlSurface.TryOpen(title, Environment.GetEnvironmentVariable(DrawingPath.Variable))
        ?? CpuSurface.OpenPlain(title);

    /// <summary>The canvas for one frame of a size in pixels; null while there is nothing to draw on.</summary>
    public abstract SKCanvas? BeginFrame(int width, int height);

    public abstract void Present();

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var (width, height) = WindowSizes.Opening(SDL_GetDisplayContentScale(display), RoomOn(display));
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, width, height, flags);
    }

    /// <summary>The part of the display that windows may take, in window units.</summary>
    public static (int Width, int Height)? RoomOn(SDL_DisplayID display)
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? (room.w, room.h) : null;
    }
}
