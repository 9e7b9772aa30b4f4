namespace Furrowdale.UI;

/// <summary>The queue of ordinary windows.</summary>
public class WindowService : DialogService
{
    public readonly Signal<int> mouseWheelSignal = new();

    /// <summary>
    /// Once: the socket tells of one lost link more than once, and a second window would grow open over the first,
    /// its Refresh out of the place where the player saw it.
    /// </summary>
    public void ShowDisconnectWindow()
    {
        windowParamsQueue.Clear();
        if (topOpenedWindowModels.Exists(model => model is DisconnectWindowModel))
            return;
        ShowWindow(new DisconnectWindowModel(), isModal: true, force: true);
    }

    public bool IsCurrentWindow(WindowBaseModel? model) =>
        model != null && topOpenedWindowModels.Exists(model.IsSameWindow);

    public void CloseAnyWindowOnTop(WindowBaseModel target)
    {
        foreach (var above in topOpenedWindowModels.SkipWhile(model => model != target).Skip(1).ToArray())
            above.CloseWindow();
    }

    /// <exception cref="InvalidOperationException">No such window is open.</exception>
    public void UpdateCurrentWindow(WindowBaseModel? baseModel)
    {
        if (baseModel == null || topOpenedWindowModels.FindLast(baseModel.IsSameWindow) is not { } open)
            throw new InvalidOperationException($"Window {baseModel} is not current for update.");
        open.UpdateBy(baseModel);
    }
}
