namespace Furrowdale.UI;

/// <summary>Shows, stacks and closes the windows of one layer, and keeps their views for reuse.</summary>
public class WindowLayerHandler
{
    private const float OPEN_TIME = 0.3f;
    private const float CLOSE_TIME = 0.2f;

    /// <summary>How long a window stands on screen before a press beside it is taken as meant for it.</summary>
    private const float SEEN_TIME = 0.6f;

    /// <summary>Raised after every completed close.</summary>
    public readonly Signal onCloseWindowHandler = new();

    public readonly Signal overlayClickSignal = new();

    private readonly Node windowContainer;
    private readonly WindowOverlay overlay;
    private readonly DialogService windowService;
    private readonly PanelController panelController;
    private readonly Dictionary<string, List<BaseWindow>> windowInstances = [];
    private readonly List<BaseWindow> shown = [];
    private readonly HashSet<BaseWindow> closing = [];

    /// <summary>When each window on screen finished growing open.</summary>
    private readonly Dictionary<BaseWindow, float> stoodSince = [];

    /// <summary>The top window when the overlay was last pressed, if it then stood fully on screen.</summary>
    private BaseWindow? pressedBeside;

    public WindowLayerHandler(
        Node windowContainer,
        WindowOverlay overlay,
        DialogService windowService,
        PanelController panelController
    )
    {
        (this.windowContainer, this.overlay) = (windowContainer, overlay);
        (this.windowService, this.panelController) = (windowService, panelController);
        overlay.visible = false;
        overlay.onDown.Add(OverlayPressHandler);
        overlay.onClick.Add(OverlayClickHandler);
    }

    /// <summary>From the bottom up.</summary>
    public IReadOnlyList<BaseWindow> windows => shown;

    public BaseWindow? activeWindow => shown.LastOrDefault();

    /// <summary>A window that cannot be built or drawn counts as closed, so that the queue goes on.</summary>
    public void OnOpenWindow(WindowBaseModel model)
    {
        HintController.Instance.RemoveHint(false);
        if (windowContainer.IsDestroyed)
        {
            // The scene that held this layer was torn down by a reload; the new one shows its own windows.
            Logger.LogError($"[window layer] `{model.type}` not shown: its layer was destroyed");
            model.closeSignal.Invoke();
            return;
        }
        BaseWindow? window;
        try
        {
            window = GetWindowInstance(model.type);
        }
        catch (Exception e)
        {
            Logger.LogError($"[window layer] unable to create `{model.type}` instance. Error: {e.Message}");
            GiveUp(model);
            return;
        }

        try
        {
            if (window == null)
                window = Adopt(ComingSoonWindow.StandInFor(model));
            else
                window.SetModel(model);
            window.DrawWindow();
            if (!HasFrame(window))
            {
                Logger.LogError($"[window layer] `{model.type}` not shown: its view has no frame");
                window.visible = false;
                GiveUp(model);
                return;
            }
        }
        catch
        {
            window?.visible = false;
            GiveUp(model);
            throw;
        }
        ShowWindow(window);
    }

    /// <summary>Closes a window if its model allows, and those above it that close with their parent.</summary>
    public void HideWindow(BaseWindow? window)
    {
        if (window == null || closing.Contains(window))
            return;
        var chain = shown.SkipWhile(below => below != window);
        HideWindows(chain.Where(each => each == window ? each.canClose : each.canCloseByParent), null);
    }

    /// <summary>
    /// Closes every window, whatever its model allows, but the one that tells of a lost link: that stays until the
    /// restart, though an answer that was on its way when the link went closes all windows as it comes.
    /// </summary>
    public void HideAllWindows(Action? callback)
    {
        if (shown.Count == 0)
            callback?.Invoke();
        else
            HideWindows(shown.Where(window => window.model is not DisconnectWindowModel), callback);
    }

    public bool OnMouseWheel(int delta)
    {
        activeWindow?.OnMouseWheel(delta);
        return activeWindow != null;
    }

    private BaseWindow? GetWindowInstance(string type)
    {
        if (!windowInstances.TryGetValue(type, out var instances))
            windowInstances[type] = instances = [];
        // A view that went down with its parent can only be replaced.
        instances.RemoveAll(window => window.Node.IsDestroyed);
        if (instances.Find(window => !window.visible && !shown.Contains(window)) is { } idle)
            return idle;
        var made = WindowFactory.CreateWindow(type);
        if (made != null)
            instances.Add(Adopt(made));
        return made;
    }

    private static bool HasFrame(BaseWindow window) =>
        !window.Node.IsDestroyed && window.Node.Children.Count > 0 && window.Node.Children[0] is UiNode;

    private BaseWindow Adopt(BaseWindow window)
    {
        window.closeSignal.Add(() => HideWindow(window));
        return window;
    }

    private void GiveUp(WindowBaseModel model)
    {
        model.closeSignal.Invoke();
        if (shown.Count == 0)
            windowService.ShowNextWindow();
    }

    private void ShowWindow(BaseWindow window)
    {
        SoundManager.PlayActionDataSound(window.GetSoundActionData("open"));
        SoundManager.WindowSoundVolumeChange(true);
        overlay.visible = true;
        panelController.CloseAndDisablePanels(this);

        shown.Add(window);
        window.Node.SetParent(windowContainer);
        (window.canvasGroup.Opacity, window.canvasGroup.Interactable, window.visible) = (1, true, true);
        // Pictures that went while it was closed are decoded on other threads and fade in as they come: the window
        // grows from its first frame, where holding it for them kept the player waiting for a frame or more.
        UiImage.PrepareUnder(window.Node);
        stoodSince.Remove(window);
        ScaleFrame(window, 0, 1, OPEN_TIME, Ease.OutBack)
            .OnComplete(() =>
            {
                stoodSince[window] = Clock.Time;
                window.OnAnimationEnd();
            })
            .PlayThisFrame();
    }

    // A click beside a window counts only when its press began once the window had stood fully on screen for a
    // moment. A press made while it was still growing open, or while the dialog that stood over it was fading away,
    // was meant for what the player saw before: the next slide of the talk, or the second half of a double click;
    // and so was one that came as it had just come up unasked, over the window that the player was about to use: a
    // pet's new level, the instant the player went to take the pet along, had closed at that press unread, and the
    // button under it had seemed to take no press.
    private void OverlayPressHandler() => pressedBeside = activeWindow is { } top && StandsShown(top) ? top : null;

    private void OverlayClickHandler()
    {
        var pressed = pressedBeside;
        pressedBeside = null;
        if (activeWindow is { canClose: true } top && top == pressed && StandsShown(top))
            overlayClickSignal.Invoke();
    }

    private bool StandsShown(BaseWindow window) =>
        !closing.Contains(window)
        && !Tween.IsTweening(window.GetChild())
        && stoodSince.TryGetValue(window, out var since)
        && Clock.Time - since >= SEEN_TIME
        && !LayerIsFading();

    // The dialog layer fades this one out under a talk, and back in when the talk is over; it holds it as fading for
    // a moment after, while the player's clicks may still be those of the talk.
    private bool LayerIsFading() =>
        windowContainer.Get<UiGroup>() is { } layer && (layer.Opacity < 1 || Tween.IsTweening(layer));

    private void HideWindows(IEnumerable<BaseWindow> chosen, Action? callback)
    {
        HintController.Instance.RemoveHint(false);
        var leaving = chosen.Where(window => !closing.Contains(window)).ToArray();
        if (leaving.Length == 0 && callback == null)
            return;

        closing.UnionWith(leaving);
        foreach (var window in leaving)
        {
            SoundManager.PlayActionDataSound(window.GetSoundActionData("close"));
            window.canvasGroup.Interactable = false;
            EngineLog.Guard(window.BeforeClose);
            ScaleFrame(window, 1, 0, CLOSE_TIME, Ease.InBack);
        }
        Tween.After(CLOSE_TIME, () =>
        {
            if (leaving.Length > 0)
                EngineLog.Guard(() => OnHideWindowComplete(leaving));
            callback?.Invoke();
        });
    }

    private static Tween ScaleFrame(BaseWindow window, float from, float to, float time, Ease ease)
    {
        var frame = window.GetChild();
        frame.KillTweens();
        frame.Scale = new(from);
        return frame.TweenScale(to, time).WithEase(ease);
    }

    private void OnHideWindowComplete(BaseWindow[] leaving)
    {
        foreach (var window in leaving)
            RemoveFromContainer(window);
        if (shown.Count == 0)
        {
            overlay.visible = false;
            panelController.ShowAndEnablePanels(this);
            SoundManager.WindowSoundVolumeChange(false);
            windowService.ShowNextWindow();
        }
        onCloseWindowHandler.Invoke();
    }

    private void RemoveFromContainer(BaseWindow window)
    {
        window.closeButton?.onClick.RemoveAll();
        // The model's listeners run here, and may open other windows.
        window.visible = false;
        shown.Remove(window);
        closing.Remove(window);
        stoodSince.Remove(window);
        if (windowInstances.Values.Any(instances => instances.Contains(window)))
            window.Node.SetParent(null);
        else
            window.Node.Destroy();
    }
}
