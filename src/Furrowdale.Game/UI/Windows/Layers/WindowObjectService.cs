namespace Furrowdale.UI;

/// <summary>The two queues, of windows and of story dialogs, and what they tell the rest of the game together.</summary>
public class WindowObjectService
{
    public readonly WindowService windowService = new();
    public readonly DialogService dialogService = new();

    /// <summary>Switches the map's input off while either queue is busy.</summary>
    public readonly Signal<bool> enableTouchSignal = new();

    /// <summary>Raised for a request that finds both queues idle.</summary>
    public readonly Signal onOpenWindowSignal = new();

    /// <summary>Raised for every request, with whether it is modal.</summary>
    public readonly Signal<bool> onOpenModalWindowSignal = new();

    public readonly Signal onCloseWindowSignal = new();
    public readonly Signal setMainCursorModeSignal = new();

    public WindowObjectService()
    {
        foreach (var queue in (DialogService[])[windowService, dialogService])
        {
            queue.setMainCursorModeSignal.Add(setMainCursorModeSignal.Invoke);
            queue.enableTouchSignal.Add(DispatchEanbleTouchSignal);
        }
        // A story dialog waits for the answer to a reward or a question, rather than covering it: the reward of a
        // quest just claimed comes before the words that begin the next one.
        dialogService.holdWhile = () => windowService.isShowingModal;
        windowService.modalsClosedSignal.Add(dialogService.Resume);
    }

    public bool touchEnabled { get; private set; } = true;

    public bool disabled
    {
        set => windowService.disabled = dialogService.disabled = value;
    }

    /// <summary>Unlike <see cref="HasAnyWindow"/>, this counts modal windows.</summary>
    public bool isAnythingOnScreen => windowService.openModels.Count + dialogService.openModels.Count > 0;

    public bool HasAnyWindow() => windowService.anyWindowOpen || dialogService.anyWindowOpen;

    public void ShowWindow(WindowBaseModel? baseModel, bool isModal, bool ignoreIfQueued)
    {
        DispatchOpenWindowSignal();
        onOpenModalWindowSignal.Invoke(isModal);
        baseModel?.closeSignal.Add(onCloseWindowSignal.Invoke);
        windowService.ShowWindow(baseModel, isModal, ignoreIfQueued);
    }

    public void ShowDialog(WindowBaseModel? baseModel)
    {
        DispatchOpenWindowSignal();
        dialogService.ShowWindow(baseModel, isModal: false);
    }

    /// <summary>
    /// Empties the queue of ordinary windows and shows the disconnect window, even when disabled. The talks go, with
    /// those waiting: they stand above the windows, and one told as the link went hid the window to its end.
    /// </summary>
    public void ShowDisconnectWindow()
    {
        dialogService.CloseAll();
        windowService.ShowDisconnectWindow();
    }

    public bool IsCurrentWindow(WindowBaseModel? windowBaseModel) => windowService.IsCurrentWindow(windowBaseModel);

    public void CloseAnyWindowOnTop(WindowBaseModel windowModel) => windowService.CloseAnyWindowOnTop(windowModel);

    /// <exception cref="InvalidOperationException">No such window is open.</exception>
    public void UpdateCurrentWindow(WindowBaseModel? baseModel) => windowService.UpdateCurrentWindow(baseModel);

    public void HandleMouseWheel(int delta) => windowService.mouseWheelSignal.Invoke(delta);

    public void HideActiveWindow() => (dialogService.anyWindowOpen ? dialogService : windowService).HideActiveWindow();

    /// <summary>The callback waits for the window layer alone. Waiting windows still open afterwards.</summary>
    public void CloseAllWindow(Action? callback)
    {
        windowService.closeAllWindowSignal.Invoke(callback);
        dialogService.closeAllWindowSignal.Invoke(null);
    }

    private void DispatchOpenWindowSignal()
    {
        if (!HasAnyWindow())
            onOpenWindowSignal.Invoke();
    }

    private void DispatchEanbleTouchSignal(bool value)
    {
        if (value != touchEnabled && value != HasAnyWindow())
            enableTouchSignal.Invoke(touchEnabled = value);
    }
}
