namespace Furrowdale.Engine.Rendering;

/// <summary>
/// Runs work on the thread pool that a frame asks for before it is drawn, such as the texels of a window's pictures
/// coming back as it opens again, once the frame has been drawn: begun at once, it took the cores from the drawing threads' bands of the
/// very frame that first shows the window, which then waited for them (a season pass opened again had its 17 small
/// pictures decoded meanwhile, 6-8 ms of the other threads). A picture that is not in by then fades in as it comes,
/// as one that took longer did. Work asked for elsewhere, on another thread or between frames, begins at once, and so
/// does all of it while the loading screen shows, when the frames wait for nothing but the loading. A thread that
/// waits for work not yet begun runs it itself.
/// </summary>
sealed class AfterDrawing : TaskScheduler
{
    public static readonly AfterDrawing Scheduler = new();

    static readonly TaskFactory factory = new(
        CancellationToken.None,
        TaskCreationOptions.DenyChildAttach,
        TaskContinuationOptions.None,
        Scheduler
    );

    // Touched by the main thread alone.
    static readonly List<Task> waiting = [];
    static bool holding;

    AfterDrawing() { }

    /// <summary>Begins the work on the pool, or once the frame under way has been drawn.</summary>
    public static Task<T> Run<T>(Func<T> work) => factory.StartNew(work);

    /// <summary>Holds the work that the frame asks for from now until <see cref="Release"/>.</summary>
    internal static void Hold() => holding = !FrameLoop.IsWorldHidden;

    /// <summary>Begins what the frame asked for: it has been drawn, or will not be.</summary>
    internal static void Release()
    {
        holding = false;
        foreach (var task in waiting)
            Begin(task);
        waiting.Clear();
    }

    protected override void QueueTask(Task task)
    {
        if (holding && MainThread.IsCurrent)
            waiting.Add(task);
        else
            Begin(task);
    }

    static void Begin(Task task) =>
        ThreadPool.UnsafeQueueUserWorkItem(
            static task => Scheduler.TryExecuteTask((Task)task!),
            task,
            preferLocal: false
        );

    // A wait on the work runs it here if nobody has begun it: waited for in a frame that holds it, it would never end.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => [.. waiting];
}
