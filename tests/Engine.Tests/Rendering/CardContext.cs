using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.Rendering;

/// <summary>
/// An OpenGL context with no window, from the system's software renderer, current on the thread that made it, and a
/// drawing context on it: what the game's window draws on, for tests of pictures kept on the graphics card.
/// </summary>
sealed partial class CardContext : IDisposable
{
    const int PlatformSurfaceless = 0x31DD;
    const int None = 0x3038;
    const int OpenGlApi = 0x30A2;
    const int SurfaceType = 0x3033;
    const int RenderableType = 0x3040;
    const int PbufferBit = 0x0001;
    const int OpenGlBit = 0x0008;
    const string Egl = "libEGL.so.1";

    readonly nint display;
    readonly nint gl;

    public GRContext Context { get; }

    CardContext(nint display, nint gl, GRContext context) => (this.display, this.gl, Context) = (display, gl, context);

    /// <summary>The context, or null with the reason where the machine has no OpenGL to be had without a display.</summary>
    public static CardContext? TryOpen(out string? reason)
    {
        reason = null;
        try
        {
            var display = eglGetPlatformDisplay(PlatformSurfaceless, 0, [None]);
            if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGlApi))
                return Failed(out reason, "no surfaceless EGL display");
            var config = new nint[1];
            if (
                !eglChooseConfig(
                    display,
                    [SurfaceType, PbufferBit, RenderableType, OpenGlBit, None],
                    config,
                    1,
                    out var n
                )
                || n == 0
            )
                return Failed(out reason, "no OpenGL configuration");
            var gl = eglCreateContext(display, config[0], 0, [None]);
            if (gl == 0 || !eglMakeCurrent(display, 0, 0, gl))
                return Failed(out reason, "no OpenGL context");
            var api = GRGlInterface.Create(name =>
                name == "glLinkProgram" ? CountLinks(eglGetProcAddress(name)) : eglGetProcAddress(name)
            );
            if (api == null || GRContext.CreateGl(api) is not { } context)
                return Failed(out reason, "no drawing context on OpenGL");
            return new CardContext(display, gl, context);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return Failed(out reason, exception.Message);
        }
    }

    /// <summary>How many shader programs the drawing library has linked on any context: a software driver keeps a
    /// megabyte or more for each for as long as its context lives.</summary>
    public static int ProgramsLinked { get; private set; }

    static LinkProgram? link;
    static LinkProgram? counted;

    // Kept in static fields, so that the driver's function and the one handed out in its place outlive every context.
    static nint CountLinks(nint real)
    {
        if (real == 0)
            return 0;
        link = Marshal.GetDelegateForFunctionPointer<LinkProgram>(real);
        counted ??= program =>
        {
            ProgramsLinked++;
            link(program);
        };
        return Marshal.GetFunctionPointerForDelegate(counted);
    }

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    delegate void LinkProgram(uint program);

    static CardContext? Failed(out string reason, string why)
    {
        reason = why;
        return null;
    }

    /// <summary>A surface on the card of the screen's size, in the order the window's frame buffer has.</summary>
    public SKSurface Surface() =>
        SKSurface.Create(
            Context,
            budgeted: false,
            new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );

    public void Dispose()
    {
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        eglMakeCurrent(display, 0, 0, 0);
        eglDestroyContext(display, gl);
    }

    [LibraryImport(Egl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);

    [LibraryImport(Egl)]
    private static partial nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint[] attributes);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglInitialize(nint display, out int major, out int minor);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglBindAPI(int api);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglChooseConfig(
        nint display,
        int[] attributes,
        [Out] nint[] configs,
        int size,
        out int count
    );

    [LibraryImport(Egl)]
    private static partial nint eglCreateContext(nint display, nint config, nint share, int[] attributes);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglDestroyContext(nint display, nint context);
}
