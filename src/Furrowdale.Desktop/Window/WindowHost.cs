using System.Runtime.InteropServices;
using Furrowdale.Engine.Device;

namespace Furrowdale.Desktop;

/// <summary>Runs the engine in a native window, on the system's clock.</summary>
sealed unsafe class WindowHost : IHost, IDisposable
{
    const ulong NanosecondsPerSecond = 1_000_000_000;
    const float BaseDpi = 96;
    const ulong GiveBackEvery = 5 * NanosecondsPerSecond;
    const long GrowthWorthCollecting = 24 << 20;

    readonly WindowSurface surface;
    readonly WindowInput input;
    volatile bool quitRequested;

    /// <param name="icon">The window's icon, which may still be being painted as the video starts.</param>
    public WindowHost(string title, Task<Texture> icon)
    {
        StartVideo(title);
        surface = WindowSurface.Open(title);
        input = new(surface.Window);
        SetIcon(icon.GetAwaiter().GetResult());
        KeepToTheLeastSize();
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(string url) => SDL_OpenURL(url);

    public void Quit() => quitRequested = true;

    // Without it the runtime keeps what loading freed for allocations that never come: a village that is drawn
    // allocates next to nothing, so no later collection would give that back.
    public void ReturnMemory() => ManagedHeap.GiveBack();

    /// <summary>Shows the window, calls <paramref name="start"/> as the main thread, and runs frames until asked to quit.</summary>
    public void Run(Action start)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        Host.Start(this, TimeProvider.System);
        SDL_ShowWindow(surface.Window);
        MeasureScreen();
        using (MainThread.Enter())
            start();

        var due = SDL_GetTicksNS();
        var giveBack = due + GiveBackEvery;
        while (!quitRequested)
        {
            RunFrame();
            if (SDL_GetTicksNS() >= giveBack)
            {
                giveBack = SDL_GetTicksNS() + GiveBackEvery;
                Task.Run(NativeHeap.GiveBackFreePages);
                CollectWhatWindowsLeft();
            }
            due = SleepUntil(due + NanosecondsPerSecond / (ulong)Math.Max(1, FrameLoop.TargetFrameRate));
        }
        Host.Stop();
    }

    /// <summary>
    /// Starts a background collection of the whole heap once it holds much more than the last one left. What a window
    /// builds lives until the window is gone and so outlives the young collections; left to the runtime, three rounds
    /// of the heavy windows in the large village grew the heap by some 40 MB of dead windows before a full collection
    /// came, and a collection gives little of that back to the system once the heap has taken it. A background
    /// collection runs beside the frames, on another core.
    /// </summary>
    static void CollectWhatWindowsLeft()
    {
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var background = GC.GetGCMemoryInfo(GCKind.Background);
        var last = blocking.Index > background.Index ? blocking : background;
        if (GC.GetTotalMemory(forceFullCollection: false) - last.HeapSizeBytes > GrowthWorthCollecting)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"no display to open a window on: {SDL_GetError()}");

        // Without a display SDL falls back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("no display to open a window on");
    }

    /// <summary>
    /// Returns when the next frame begins. A late frame is not made up for. While the loading screen stands, the next
    /// frame begins as soon as work comes for the main thread rather than at the next tick: each step of the loading
    /// waits for something done on another thread, and then for the tick too.
    /// </summary>
    static ulong SleepUntil(ulong due)
    {
        var now = SDL_GetTicksNS();
        if (now >= due)
            return now;
        if (FrameLoop.DrawEvery == 1)
        {
            SDL_DelayNS(due - now);
            return due;
        }
        for (; now < due; now = SDL_GetTicksNS())
        {
            if (MainThread.HasWork)
                return now;
            SDL_DelayNS(Math.Min(due - now, WorkLooksEvery));
        }
        return due;
    }

    const ulong WorkLooksEvery = NanosecondsPerSecond / 1000;

    void RunFrame()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                Quit();
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
                KeepToTheLeastSize();
            else
                input.Handle(e);
        }

        MeasureScreen();
        var canvas = Focus.IsPaused ? null : surface.BeginFrame(Screen.Width, Screen.Height);
        if (FrameLoop.Step(canvas))
            surface.Present();
        input.FollowTextEntry();
    }

    void MeasureScreen()
    {
        var (width, height) = (0, 0);
        if (SDL_GetWindowSizeInPixels(surface.Window, &width, &height))
            Screen.Resize(width, height, BaseDpi * Math.Max(1, SDL_GetWindowDisplayScale(surface.Window)));
    }

    // At the scale of the desktop the window is on, which may change as it is moved to another.
    void KeepToTheLeastSize()
    {
        var display = SDL_GetDisplayForWindow(surface.Window);
        var (width, height) = WindowSizes.Least(SDL_GetDisplayContentScale(display), WindowSurface.RoomOn(display));
        SDL_SetWindowMinimumSize(surface.Window, width, height);
    }

    void SetIcon(Texture icon)
    {
        var image = icon.Image;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var pixels = SDL_CreateSurface(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (pixels != null && image.ReadPixels(info, pixels->pixels, pixels->pitch, 0, 0))
            SDL_SetWindowIcon(surface.Window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>The first signal closes the game in order; a second one ends it however stuck it is.</summary>
    void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !quitRequested;
        Quit();
    }
}
