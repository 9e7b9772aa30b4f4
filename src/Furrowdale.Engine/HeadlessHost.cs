using System.Collections.Concurrent;
using Furrowdale.Engine.Device;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Furrowdale.Engine;

/// <summary>
/// Runs the engine without a window, on a manual clock, and draws only when asked. Making one resets all statics,
/// so there is one at a time. Every input method steps the frames that the input needs.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<string> openedUrls = [];
    readonly List<string> errors = [];
    readonly ConcurrentQueue<LogEntry> log = [];

    public HeadlessHost(int width = 1920, int height = 1080, FakeTimeProvider? time = null)
    {
        Statics.Reset();
        Time = time ?? new(new DateTimeOffset(2025, 6, 2, 9, 0, 0, TimeSpan.Zero));
        Host.Start(this, Time);
        Screen.Resize(width, height);
        EngineLog.ErrorReported += (message, exception) => errors.Add(exception?.ToString() ?? message);
        ConsoleLog.Output = TextWriter.Null;
        ConsoleLog.Written += log.Enqueue;
    }

    public FakeTimeProvider Time { get; }
    public string Clipboard { get; set; } = "";
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Whether a link finds a program that takes it, as it does on a desktop with a browser.</summary>
    public bool OpensUrls { get; set; } = true;

    /// <summary>All that reached <see cref="EngineLog"/>.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>All that the game wrote to its log.</summary>
    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>Forgets what the game has logged so far. A window writes its log out and keeps none of it.</summary>
    public void ClearLog() => log.Clear();

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Called with a frame's time before the clock moves by it: where the server and other clients keep a clock of their
    /// own, in another process, they are brought along first, so that no frame runs ahead of them.
    /// </summary>
    public Action<TimeSpan>? ClockMoving { get; set; }

    static double FrameSeconds => 1.0 / FrameLoop.TargetFrameRate;

    public bool OpenUrl(string url)
    {
        if (OpensUrls)
            openedUrls.Add(url);
        return OpensUrls;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Called where a window gives the memory that a load let go of back to the system, which this host leaves to the runtime.</summary>
    public Action? MemoryReturned { get; set; }

    void IHost.ReturnMemory() => MemoryReturned?.Invoke();

    /// <summary>Runs code as the main thread, so that its awaits resume in later frames.</summary>
    public void Run(Action action)
    {
        using var scope = MainThread.Enter();
        action();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> function)
    {
        using var scope = MainThread.Enter();
        return function();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Skip(TimeSpan.FromSeconds(FrameSeconds));
    }

    /// <summary>
    /// Steps frames drawn as a window draws them, into pixels that nobody looks at: unlike a still, such as
    /// <see cref="Capture"/>, a frame waits for no picture that is still being decoded.
    /// </summary>
    public void StepDrawn(int frames = 1)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        StepDrawn(surface, frames);
    }

    /// <summary>The same, into a surface of the screen's size that then holds the last frame drawn.</summary>
    public void StepDrawn(SKSurface surface, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            MoveClock(TimeSpan.FromSeconds(FrameSeconds));
            FrameLoop.Step(surface.Canvas);
        }
    }

    /// <summary>Steps ordinary frames until the time has passed.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Lets the time pass in one long frame.</summary>
    public void Skip(TimeSpan time)
    {
        MoveClock(time);
        FrameLoop.Step();
    }

    void MoveClock(TimeSpan time)
    {
        ClockMoving?.Invoke(time);
        Time.Advance(time);
    }

    /// <summary>Waits, with the clock standing still, until no work is in flight and none is queued.</summary>
    public void Settle()
    {
        while (!PendingWork.IsIdle || MainThread.HasWork)
        {
            if (!SpinWait.SpinUntil(() => MainThread.HasWork || PendingWork.IsIdle, Patience))
                throw new TimeoutException($"Still waiting for: {string.Join(", ", PendingWork.Names)}");
            MainThread.RunQueued();
        }
    }

    /// <summary>Starts an operation as the main thread, and runs frames until it has ended.</summary>
    public T Await<T>(Func<Task<T>> start)
    {
        var task = Run(start);
        var deadline = Time.GetUtcNow() + Patience;
        for (Settle(); !task.IsCompleted; Settle())
        {
            if (Time.GetUtcNow() > deadline)
                throw new TimeoutException("The operation never ended.");
            Step();
        }
        return task.GetAwaiter().GetResult();
    }

    public void MoveTo(Vector2 position)
    {
        InputQueue.Move(position);
        Step();
    }

    /// <summary>The pointer leaves the window where it is, as a mouse without a held button does.</summary>
    public void Leave()
    {
        InputQueue.Leave();
        Step();
    }

    public void Press(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        InputQueue.Move(position);
        InputQueue.Button(button, down: true);
        Step();
    }

    public void Release(PointerButton button = PointerButton.Primary)
    {
        InputQueue.Button(button, down: false);
        Step();
    }

    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void Scroll(Vector2 position, float notches)
    {
        InputQueue.Wheel(new(0, notches));
        MoveTo(position);
    }

    /// <summary>Presses the keys in order, and lets them go a frame later.</summary>
    public void PressKey(params ReadOnlySpan<Key> keys)
    {
        foreach (var down in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var key in keys)
                InputQueue.Key(key, down);
            Step();
        }
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        Step();
    }

    public void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Step();
    }

    /// <summary>Draws the scene as it stands.</summary>
    public Texture Capture() => Run(() => Texture.Paint(Screen.Width, Screen.Height, FrameLoop.Draw));

    /// <summary>
    /// Draws the scene as it stands with the whole world drawn afresh, as if no picture of it were kept from frame
    /// to frame, and leaves the kept picture as it was: what <see cref="Capture"/> shows must match it.
    /// </summary>
    public Texture CaptureAfresh() =>
        Run(() => WorldPicture.Bypassed(() => Texture.Paint(Screen.Width, Screen.Height, FrameLoop.Draw)));

    /// <summary>
    /// Writes the scene as it stands to a PNG file, making its folder if need be: whole, or at half its width and
    /// height. The scene is drawn at once; the file is written while the game plays on (see <see cref="ScreenshotFiles"/>).
    /// </summary>
    public void Screenshot(string path, bool half = false)
    {
        using var picture = Capture();
        using var pixels = picture.Image.PeekPixels();
        // The folder at once, for what the caller writes beside the picture.
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenshotFiles.Write(path, SKImage.FromPixelCopy(pixels), half);
    }

    public void Dispose() => Host.Stop();
}

/// <summary>
/// Encodes and writes screenshots one after another on a thread of their own, so that a file written twice ends as
/// the later picture; the process waits for those still due before it ends. A failed write fails the next
/// screenshot, or the wait.
/// </summary>
public static class ScreenshotFiles
{
    // Pictures of the whole screen that wait for their turn; more would hold the game until one is written.
    static readonly SemaphoreSlim room = new(4);
    static readonly Lock gate = new();
    static Task last = Task.CompletedTask;
    static Exception? failure;

    static ScreenshotFiles() =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                WaitForAll();
            }
            catch (IOException error)
            {
                Console.Error.WriteLine(error);
                Environment.ExitCode = 1;
            }
        };

    /// <summary>
    /// Takes the picture over, and writes it to the path once those before it are written; at half its width and
    /// height if asked, which a quarter of the pixels encode in about a fifth of the time, every text still legible.
    /// </summary>
    public static void Write(string path, SKImage picture, bool half = false)
    {
        ThrowIfFailed();
        room.Wait();
        lock (gate)
            last = last.ContinueWith(
                _ =>
                {
                    try
                    {
                        using var whole = picture.PeekPixels();
                        using var halved = half ? Halved(whole) : null;
                        using var halvedPixels = halved?.PeekPixels();
                        using var png = (halvedPixels ?? whole).Encode(
                            new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1)
                        )!;
                        File.WriteAllBytes(path, png.ToArray());
                    }
                    catch (Exception error)
                    {
                        failure ??= new IOException($"The screenshot {path} could not be written.", error);
                    }
                    finally
                    {
                        picture.Dispose();
                        room.Release();
                    }
                },
                TaskScheduler.Default
            );
    }

    // Each pixel the mean of the four that it stands for: a linear sample from the corner between them, which at
    // exactly half the size is that mean, and at a tenth of the cost of a filter over more.
    static SKBitmap Halved(SKPixmap whole)
    {
        var halved = new SKBitmap(Math.Max(1, whole.Width / 2), Math.Max(1, whole.Height / 2));
        whole.ScalePixels(halved.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return halved;
    }

    /// <summary>Returns once every screenshot taken so far is written.</summary>
    public static void WaitForAll()
    {
        Task due;
        lock (gate)
            due = last;
        due.Wait();
        ThrowIfFailed();
    }

    static void ThrowIfFailed()
    {
        if (Interlocked.Exchange(ref failure, null) is { } error)
            throw error;
    }
}
