namespace Furrowdale.UI;

/// <summary>Defers work until its view has been visible, and so laid out, for one frame.</summary>
public class RenderReady : Component
{
    private readonly List<Action> callOnNextFrame = [];
    private Routine? nextFrameCoroutine;
    private TaskCompletionSource? asyncTask;

    public bool isVisible { get; private set; }

    /// <summary>Whether <see cref="ThenAsync"/> waits at all.</summary>
    public bool async
    {
        get;
        set
        {
            field = value;
            if (value)
                asyncTask ??= new();
            else
                CancelTask();
        }
    }

    public void Then(Action action)
    {
        if (isVisible)
            action();
        else
            callOnNextFrame.Add(action);
    }

    /// <summary>Cancelled when the view is deactivated first.</summary>
    public Task ThenAsync() => async && !isVisible ? (asyncTask ??= new()).Task : Task.CompletedTask;

    public void Clear() => callOnNextFrame.Clear();

    public void CancelTask()
    {
        var cancelled = asyncTask;
        asyncTask = null;
        cancelled?.TrySetCanceled();
    }

    protected override void OnActivated() => nextFrameCoroutine = Ticker.CallOnNextFrame(BecomeVisible);

    protected override void OnDeactivated()
    {
        isVisible = false;
        nextFrameCoroutine?.Stop();
        CancelTask();
    }

    // An action that throws leaves the list as it is, to run again when the view is next shown.
    private void BecomeVisible()
    {
        isVisible = true;
        for (int i = 0; i < callOnNextFrame.Count; i++)
            callOnNextFrame[i]();
        Clear();
        asyncTask?.TrySetResult();
    }
}
