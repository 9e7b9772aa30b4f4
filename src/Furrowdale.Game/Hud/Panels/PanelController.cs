namespace Furrowdale.Hud;

/// <summary>The HUD's views. This part decides which are on screen: the default ones, or one transient panel.</summary>
public partial class PanelController : UIComponent
{
    private static readonly string[] DEFAULT_PANELS = ["top", "settings", "right", "left", "quest"];

    private UIContainer? activePanel;

    // The default panels that the panel in front puts away; the others stand beside it.
    private string[] activePanelReplaces = [];
    private ModeView? modeView;
    private ChatView? chatView;
    private NotificationController notifications = null!;
    private bool ignoreCloseAllActivePanelSignal;

    // The window layers whose overlays are up: the HUD comes back when the last of them goes.
    private readonly HashSet<object> coveringLayers = [];

    public void ShowDefaultPanel()
    {
        if (activePanel != null || ignoreCloseAllActivePanelSignal)
            return;
        foreach (var type in DEFAULT_PANELS)
            OpenPanel(type);
    }

    /// <summary>Mind the names: "right" is the bottom-right panel, and "settings" the two above it.</summary>
    public void ClosePanel(string? type)
    {
        switch (type)
        {
            case "quest":
                questPanel.Hide();
                break;
            case "edit_mode":
                ChangeVisibleEditingPanel(false);
                break;
            case "left":
                leftPanelView.Hide();
                break;
            case "neighbours":
                ChangeVisibleNeighbourPanel(false);
                break;
            case "move":
                ChangeModeViewVisible(false);
                break;
            case "settings":
                rightTopPanel.Hide();
                rightPanelView.Hide();
                break;
            case "generator":
                radialMenuPanelView.Hide();
                break;
            case "right":
                rightBottomPanel.Hide();
                break;
            case "ware":
                OnOpenWarePanel(false);
                break;
            case "crop":
                ChangeVisibleCropWarePanel(false);
                break;
            case "top":
                topPanel.Hide();
                break;
        }
    }

    public void CloseAllActivePanel()
    {
        if (ignoreCloseAllActivePanelSignal)
            return;
        SoundManager.PlayActionDataSound(WindowConfigData.GetDefaultSound("close"));
        // They come back with the default panels, unless a mode's caption still stands in front.
        questPanel.Hide();
        rightPanelView.Hide();
        OnOpenMovePanel(false);
        ChangeVisibleEditingPanel(false);
        OnOpenExtractPanel(false);
        ChangeVisibleCropWarePanel(false);
        radialMenuPanelView.Hide();
        OnOpenWarePanel(false);
        OnOpenWareSocialPanel(false);
        ChangeVisibleNeighbourPanel(false);
        ChangeVisibleChatPanel(null, false);
    }

    /// <summary>A window's overlay has come up, in the given layer.</summary>
    public void CloseAndDisablePanels(object layer)
    {
        coveringLayers.Add(layer);
        if (ignoreCloseAllActivePanelSignal)
            return;
        ignoreCloseAllActivePanelSignal = true;
        ClosePanels([.. DEFAULT_PANELS, "ware"]);
    }

    /// <summary>The layer's overlay has gone. A window of another layer may still stand over the HUD.</summary>
    public void ShowAndEnablePanels(object layer)
    {
        coveringLayers.Remove(layer);
        if (!ignoreCloseAllActivePanelSignal || coveringLayers.Count > 0)
            return;
        ignoreCloseAllActivePanelSignal = false;
        // The edit may have ended under the overlay, as when a sale is confirmed, and so may the placing, as when a
        // window came up by itself while the storage still went behind a stored object's Place: the closing of panels
        // that the overlay held back leaves neither one standing over nothing, with the HUD put away.
        if (activePanel == editPanelView && panelModel.editPanelModel.target == null)
            ChangeVisibleEditingPanel(false);
        else if (activePanel == movePanelView && LocationViewController.worldView?.movableEntity == null)
            OnOpenMovePanel(false);
        ShowDefaultPanel();
        ShowPanelsBesideTheActiveOne();
    }

    /// <summary>What a window put away beside a panel that stays in front, such as the chat, comes back with it.</summary>
    private void ShowPanelsBesideTheActiveOne()
    {
        if (activePanel == null)
            return;
        foreach (var type in DEFAULT_PANELS)
            if (!activePanelReplaces.Contains(type))
                OpenPanel(type);
    }

    /// <summary>Shows one of the default panels, by the names of <see cref="ClosePanel"/>.</summary>
    private void OpenPanel(string type)
    {
        switch (type)
        {
            case "top":
                topPanel.Show();
                break;
            case "settings":
                rightTopPanel.Show();
                rightPanelView.Show();
                break;
            case "right":
                rightBottomPanel.Show();
                break;
            case "left":
                leftPanelView.Show();
                break;
            case "quest":
                questPanel.Show();
                break;
        }
    }

    public void RenderModeView(AbstractCursorMode mode)
    {
        ChangeModeViewVisible(false);
        if ((modeView = mode.RenderModeView()) == null)
            return;
        modeView.Node.SetParent(safeAreaTransform);
        // It stands where the counters stood, and what they still tell, such as the energy a pick costs, goes by it.
        notifications.KeepTextsClearOf(modeView.board);
        ChangeModeViewVisible(true);
        modeView.UpdateUI();
    }

    private void ChangeVisibleEditingPanel(bool show) => Toggle(editPanelView, show, DEFAULT_PANELS);

    private void OnOpenMovePanel(bool show)
    {
        if (show)
            warePanelView.Hide();
        Toggle(movePanelView, show, DEFAULT_PANELS);
    }

    private void OnOpenExtractPanel(bool show) => Toggle(extractPanelView, show, "settings", "right", "left", "quest");

    private void OnOpenWarePanel(bool show)
    {
        if (show && panelModel.warePanelModel is { } model)
            warePanelView.SetModel(model);
        Toggle(warePanelView, show, DEFAULT_PANELS);
    }

    private void OnOpenWareSocialPanel(bool show)
    {
        if (show && panelModel.wareSocialPanelModel is { } model)
            wareSocialPanelView.SetModel(model);
        Toggle(wareSocialPanelView, show, "top", "right", "left", "quest");
    }

    private void ChangeVisibleCropWarePanel(bool show)
    {
        if (show && panelModel.cropWarePanelModel is { } model)
            cropWarePanelView.SetModel(model);
        Toggle(cropWarePanelView, show, "right", "left");
    }

    private void ChangeVisibleNeighbourPanel(bool show) => Toggle(neighbourPanelView, show, "right", "left");

    private void ChangeVisibleChatPanel(ChatPanelModel? model, bool show)
    {
        if (show && model != null)
            (chatView ??= CreateChatView(model)).DrawChat();
        if (chatView != null)
            Toggle(chatView, show, "right", "left");
    }

    private void ChangeModeViewVisible(bool show)
    {
        if (modeView == null)
            return;
        // A mode's caption stands beside the mode's own panel, which stays the one in front.
        if (show)
            Claim(activePanel ?? modeView, "top");
        else
            Release(modeView);
        modeView.Show(show, instant: false);
    }

    private void ChangeVisibleRadialPanel(bool show)
    {
        if (show && panelModel.radialPanelModel is { } model)
        {
            radialMenuPanelView.SetModel(model);
            radialMenuPanelView.Show();
        }
        else
            radialMenuPanelView.Hide();
    }

    private void Toggle(BasePanel panel, bool show, params ReadOnlySpan<string> replaced)
    {
        if (show)
        {
            Claim(panel, replaced);
            panel.Show();
            UiImage.PrepareUnder(panel.Node);
        }
        else
        {
            Release(panel);
            panel.Hide();
        }
    }

    private void Claim(UIContainer panel, params ReadOnlySpan<string> replaced)
    {
        activePanelReplaces = activePanel == panel ? [.. activePanelReplaces.Union(replaced.ToArray())] : [.. replaced];
        activePanel = panel;
        ClosePanels(replaced);
        // The amounts' counters stand at the top, the storage button at the bottom.
        var (top, bottom) = (replaced.Contains("top"), replaced.Contains("right"));
        if (top || bottom)
            notifications.OnCountersPutAway(place => place.Center.Y > Screen.Size.Y / 2 ? top : bottom);
    }

    private void Release(UIContainer panel)
    {
        if (activePanel == panel)
            (activePanel, activePanelReplaces) = (null, []);
        ShowDefaultPanel();
    }

    private void ClosePanels(ReadOnlySpan<string> types)
    {
        foreach (var type in types)
            ClosePanel(type);
    }

    private void DropInputStateHandler()
    {
        inputHandler?.Cancel();
        inputHandler?.SetDefaultState();
    }

    /// <summary>The chat fills the left edge down to the screen's bottom, whatever the safe area leaves out there.</summary>
    private ChatView CreateChatView(ChatPanelModel model)
    {
        var view = Templates.Create<ChatView>(safeAreaTransform);
        view.SetModel(model);
        notifications.KeepTextsWithin(view.frame, () => view.header);
        view.UiNode.SetAnchors(new(0, -safeAreaTransform.AnchorMin.Y), new(0, 1));
        view.UiNode.OffsetMin = view.UiNode.OffsetMin with { Y = 0 };
        return view;
    }
}
