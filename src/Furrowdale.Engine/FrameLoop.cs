using SkiaSharp;

namespace Furrowdale.Engine;

/// <summary>The points of a frame at which a system can run, in their order.</summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Update,
    Tweens,
    LateUpdate,
    Layout,
    EndOfFrame,
}

/// <summary>Runs a frame. Systems plug in once, from their static constructors, and stay through resets.</summary>
public static class FrameLoop
{
    const int DefaultFrameRate = 60;

    static readonly List<Action>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    // The world first, under all else.
    static readonly List<Action<SKCanvas>> passes = [WorldDrawing.Draw];

    // The first frame is always drawn.
    static int framesSkipped = int.MaxValue;

    static FrameLoop() =>
        Statics.OnReset(() =>
        {
            TargetFrameRate = DefaultFrameRate;
            DrawEvery = 1;
            IsWorldHidden = false;
            framesSkipped = int.MaxValue;
        });

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>
    /// Draws only every this many frames, for a screen that changes a few times a second and covers everything else,
    /// such as the loading screen: the frames between still run, but leave the cores to the work that is waited for.
    /// </summary>
    public static int DrawEvery { get; set; } = 1;

    /// <summary>
    /// Leaves the world out of the frames, for a screen that covers it all, such as the loading screen: what it would
    /// draw is not looked at, and its pictures stay off the graphics card until it is drawn again.
    /// </summary>
    public static bool IsWorldHidden { get; set; }

    /// <summary>
    /// Whether a frame is being drawn, as the window shows it, rather than a still of the scene as it stands, such as a
    /// screenshot: a frame does not wait for a picture to be decoded, where a still shows everything whole.
    /// </summary>
    internal static bool IsDrawingFrame { get; private set; }

    public static void Add(FramePhase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Adds drawing above the world. The canvas is in screen pixels, with y down from the top left.</summary>
    public static void AddOverlay(Action<SKCanvas> draw) => passes.Add(draw);

    /// <summary>Runs one frame, and draws it if there is a canvas and <see cref="DrawEvery"/> allows.</summary>
    /// <returns>Whether the frame was drawn, and so is to be shown.</returns>
    public static bool Step(SKCanvas? canvas = null)
    {
        using var scope = MainThread.EnterFrame();
        Rendering.AfterDrawing.Hold();
        try
        {
            return StepHeld(canvas);
        }
        finally
        {
            Rendering.AfterDrawing.Release();
        }
    }

    static bool StepHeld(SKCanvas? canvas)
    {
        Clock.BeginFrame();
        InputQueue.BeginFrame();
        Run(FramePhase.Input);
        ComponentHooks.RunFirstFrames();
        while (Clock.TakeFixedStep())
        {
            ComponentHooks.FixedUpdates.Run();
            Run(FramePhase.FixedStep);
            Routine.Resume(FramePhase.FixedStep);
        }
        ComponentHooks.RunFirstFrames();
        ComponentHooks.Updates.Run();
        Run(FramePhase.Update);
        MainThread.RunQueued();
        Run(FramePhase.Tweens);
        Routine.Resume(FramePhase.Tweens);
        ComponentHooks.RunFirstFrames();
        ComponentHooks.LateUpdates.Run();
        Run(FramePhase.LateUpdate);
        Run(FramePhase.Layout);
        var drawn = canvas != null && framesSkipped >= DrawEvery - 1;
        // The pictures that a window's growth draws from, painted on several threads at once.
        UI.PaintedAhead.BeforeDrawing(drawn);
        if (drawn)
        {
            framesSkipped = 0;
            IsDrawingFrame = true;
            try
            {
                Draw(canvas!);
            }
            finally
            {
                IsDrawingFrame = false;
            }
        }
        else if (canvas != null && framesSkipped < int.MaxValue)
            framesSkipped++;
        // What the frame asked of the other threads begins now that the drawing threads are done with it.
        Rendering.AfterDrawing.Release();
        Run(FramePhase.EndOfFrame);
        Routine.Resume(FramePhase.EndOfFrame);
        return drawn;
    }

    /// <summary>Lets go of every picture kept from frame to frame; call it before the graphics card context goes.</summary>
    public static void ReleaseKeptPictures()
    {
        WorldPicture.Release();
        UI.InterfacePicture.Release();
    }

    /// <summary>Draws the scene as it stands, without advancing it: a still, in which every picture is drawn whole.</summary>
    public static void Draw(SKCanvas canvas)
    {
        if (!RasterBands.TryDraw(canvas, DrawPasses))
            DrawPasses(canvas);
        Texture.FrameDrawn();
    }

    static void DrawPasses(SKCanvas canvas)
    {
        foreach (var pass in passes)
        {
            var saved = canvas.Save();
            EngineLog.Guard(canvas, pass);
            canvas.RestoreToCount(saved);
        }
    }

    static void Run(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
            EngineLog.Guard(list[i]);
    }
}
