namespace Furrowdale.UI;

/// <summary>
/// A queue of windows. A modal request shows at once; the others show one after another, each when the layer has
/// closed its last window.
/// </summary>
public class DialogService
{
    public readonly Signal<WindowBaseModel> openWindowSignal = new();
    public readonly Signal closeWindowSignal = new();
    public readonly Signal<Action?> closeAllWindowSignal = new();
    public readonly Signal<bool> enableTouchSignal = new();
    public readonly Signal setMainCursorModeSignal = new();

    protected readonly Queue<WindowBaseModel> windowParamsQueue = [];
    protected readonly List<WindowBaseModel> topOpenedWindowModels = [];
    protected WindowBaseModel? currentWindowBaseModel;

    /// <summary>Drops all requests that are not forced.</summary>
    public bool disabled { get; set; }

    /// <summary>Whether the queue is busy. Modal windows don't count.</summary>
    public bool anyWindowOpen { get; private set; }

    /// <summary>Raised when the last modal window of this queue has closed.</summary>
    public readonly Signal modalsClosedSignal = new();

    /// <summary>While this holds, queued windows wait and the queue stays idle.</summary>
    public Func<bool>? holdWhile { get; set; }

    private int openModals;

    public bool isShowingModal => openModals > 0;

    /// <summary>The models on screen, modal or not, from the bottom up.</summary>
    public IReadOnlyList<WindowBaseModel> openModels => topOpenedWindowModels;

    /// <summary>The models waiting their turn, the next first.</summary>
    public IReadOnlyCollection<WindowBaseModel> queuedModels => windowParamsQueue;

    public void ShowWindow(WindowBaseModel? model, bool isModal, bool ignoreIfQueued = false, bool force = false)
    {
        if (disabled && !force)
            return;
        if (model == null)
        {
            Logger.LogWarn("[ui] Window model must be not null");
            return;
        }

        setMainCursorModeSignal.Invoke();
        if (isModal)
            ShowModal(model);
        else if (ignoreIfQueued && (model == currentWindowBaseModel || windowParamsQueue.Contains(model)))
            Logger.LogWarn($"[ui] ignored window model {model.type}. Model already in queue");
        else
            Enqueue(model);
    }

    /// <summary>Shows the next queued window, unless the queue is held: then it goes idle until <see cref="Resume"/>.</summary>
    public void ShowNextWindow()
    {
        if (holdWhile?.Invoke() == true)
        {
            currentWindowBaseModel = null;
            SetBusy(false);
        }
        else if (windowParamsQueue.TryDequeue(out currentWindowBaseModel))
            DispatchShowWindowSignal(currentWindowBaseModel);
        else
            SetBusy(false);
    }

    public void HideActiveWindow() => closeWindowSignal.Invoke();

    /// <summary>Forgets the windows that wait and closes those on screen.</summary>
    public void CloseAll()
    {
        windowParamsQueue.Clear();
        closeAllWindowSignal.Invoke(null);
    }

    /// <summary>Shows what waited while the queue was held, if it is no longer held.</summary>
    public void Resume()
    {
        if (!anyWindowOpen && windowParamsQueue.Count > 0 && holdWhile?.Invoke() != true)
        {
            SetBusy(true);
            ShowNextWindow();
        }
    }

    private void ShowModal(WindowBaseModel model)
    {
        openModals++;
        model.closeSignal.AddOnce(() =>
        {
            if (--openModals == 0)
                modalsClosedSignal.Invoke();
        });
        DispatchShowWindowSignal(model);
    }

    private void Enqueue(WindowBaseModel model)
    {
        windowParamsQueue.Enqueue(model);
        Resume();
    }

    private void SetBusy(bool busy)
    {
        anyWindowOpen = busy;
        enableTouchSignal.Invoke(!busy);
    }

    private void DispatchShowWindowSignal(WindowBaseModel model)
    {
        topOpenedWindowModels.Add(model);
        // Before the layer hears of it: a window that cannot be opened is closed on the spot.
        model.closeSignal.AddOnce(() =>
        {
            topOpenedWindowModels.Remove(model);
            if (currentWindowBaseModel == model)
                currentWindowBaseModel = null;
        });
        openWindowSignal.Invoke(model);
    }
}
