namespace Furrowdale.UI;

/// <summary>
/// The view of a window. It is initialised once and then reused: each showing runs <see cref="AfterModelSet"/>,
/// <see cref="DrawContent"/> and the two stage hooks.
/// </summary>
public class BaseWindow : UIComponent
{
    /// <summary>The least room between a window, its ribbon and close button included, and the screen's edges.</summary>
    private static readonly Vector2 SCREEN_MARGIN = new(32, 64);

    /// <summary>The least room between all else that a window draws, such as a picture over its ribbon, and the screen's edges.</summary>
    private const float EDGE_ROOM = 16;

    /// <summary>What a commentator under a window takes: its figure and the bubble over it.</summary>
    private const float ROOM_UNDER = WindowCommentator.HEIGHT + WindowCommentator.SPEECH_ROOM;

    /// <summary>Asks the layer to close the window.</summary>
    public readonly Signal closeSignal = new();

    protected WindowConfigData config = null!;
    private Vector2? framePlace;
    private (UiNode box, Vector2 place)? commentators;
    private (float shift, float reach) roomOnTheLeft;

    public WindowBaseModel model { get; private set; } = null!;
    public bool canClose => model.canClose;
    public bool canCloseByParent => model.canCloseByParent;
    public virtual BaseButton? closeButton => layoutComponents?.closeButton;

    public int sortingOrder
    {
        get => Node.Get<UiCanvas>()!.SortingOrder;
        set => Node.Get<UiCanvas>()!.SortingOrder = value;
    }

    public WindowHeaderBase? header
    {
        get => layoutComponents?.header;
        set => layoutComponents?.header = value;
    }

    protected LayoutComponentsWindow? layoutComponents => field ??= Node.GetInChildren<LayoutComponentsWindow>(true);
    protected UiNode windowFrame => GetChild();
    protected UpgradeButton? upgradeButton => layoutComponents?.upgradeButton;
    private TutorialButton? tutorialButton => layoutComponents?.tutorialButton;

    public virtual void Init(WindowConfigData config)
    {
        this.config = config;
        Init();
        tutorialButton?.visible = config.HasTutorial();
    }

    public override void Init()
    {
        InitHeader();
        ListenForLife(layoutComponents?.resizeSignal, FitToScreen);
        FitToScreen();
        base.Init();
    }

    public void SetModel(WindowBaseModel windowModel)
    {
        ReleaseListeners();
        model = windowModel;
        Listen(model.needCloseSignal, CloseButtonClickHandler);
        Listen(model.updateViewSignal, UpdateUI);
        // A window that takes another model while it shows, as one turned to the next house does, keeps its buttons.
        if (isAddedToStage)
        {
            ListenToScreen();
            ListenToButtons();
        }
        AfterModelSet();
    }

    public virtual void DrawWindow()
    {
        DrawContent();
        DrawHeader();
        DrawCloseButton();
    }

    public void Close() => closeSignal.Invoke();

    /// <summary>The frame, which the layer scales in and out.</summary>
    public UiNode GetChild() => (UiNode)Node.Children[0];

    public virtual ISoundActionData? GetSoundActionData(string alias) => config?.GetSoundActionData(alias);

    /// <summary>The opening animation has ended.</summary>
    public virtual void OnAnimationEnd() { }

    /// <summary>The closing animation is about to start.</summary>
    public virtual void BeforeClose() { }

    public virtual void OnMouseWheel(int delta)
    {
        if (!SupportMouseWheel(delta))
            MainMouseWheel(delta);
    }

    protected virtual bool SupportMouseWheel(int delta) => false;

    protected virtual void MainMouseWheel(int delta) { }

    protected virtual void InitHeader() =>
        header = PrefabUtil.GetPrefabInstance<WindowHeaderBase>(WindowHeaderBase.PATH);

    protected virtual void AfterModelSet() { }

    protected virtual void DrawContent() { }

    protected virtual void DrawHeader() => SetHeaderText(model.headerText);

    protected virtual void SetHeaderText(string? value) => header?.SetHeaderText(value);

    protected virtual void DrawCloseButton() => closeButton?.visible = model.canClose;

    protected virtual void UpdateUI() => DrawWindow();

    protected virtual void CloseButtonClickHandler() => CloseButtonClick();

    protected virtual void CloseButtonClick() => Close();

    protected void Offset(bool show) => Node.GetInChildren<OffsetToggleComponent>(true)?.SetOffset(show);

    protected void ShowTutorial() => model.tutorialSignal.Invoke(config.GetTutorial(), GetTutorialTag());

    /// <summary>The tag that picks the slide a window's tutorial opens on: none opens on the first.</summary>
    protected virtual string? GetTutorialTag() => null;

    protected override void OnAddedToStage()
    {
        ListenToScreen();
        if (model == null)
            return;
        ListenToButtons();
        model.OnWidowOpen();
        AfterAddedToStage();
    }

    void ListenToScreen() => ListenToEvent(fit => Screen.Resized += fit, fit => Screen.Resized -= fit, FitToScreen);

    void ListenToButtons()
    {
        Listen(closeButton?.onClick, CloseButtonClickHandler);
        Listen(tutorialButton?.onClick, ShowTutorial);
    }

    protected override void OnRemovedFromStage()
    {
        if (model == null)
            return;
        ReleaseListeners();
        model.OnWindowClose();
        AfterRemovedFromStage();
    }

    protected override void OnDeactivated()
    {
        try
        {
            base.OnDeactivated();
        }
        finally
        {
            model?.closeSignal.Invoke();
        }
    }

    /// <summary>
    /// The widest frame that the screen holds at the HUD's scale: a window that can narrow its content to it is not
    /// drawn smaller than the HUD on a tall screen.
    /// </summary>
    protected float WidestFrameAtHudScale() =>
        Screen.Width / UiScaler.PortraitDesignFactor
        - 2 * Math.Abs(closeButton?.halfWidth ?? 0)
        - Math.Abs(config?.commentatorOffset ?? 0)
        - 2 * SCREEN_MARGIN.X;

    /// <summary>
    /// Moves the frame right by <paramref name="shift"/> for something that stands up to <paramref name="reach"/>
    /// beyond its left edge, and fits the window to the screen again with it.
    /// </summary>
    protected void MakeRoomOnTheLeft(float shift, float reach)
    {
        roomOnTheLeft = (shift, reach);
        windowFrame.X = shift;
        FitToScreen();
    }

    /// <summary>Widens the design size to hold the whole window, which then fits a screen of any size.</summary>
    private void FitToScreen()
    {
        if (layoutComponents is not { } layout || Node.Get<UiScaler>() is not { } scaler)
            return;
        var side = config?.commentatorOffset ?? 0;
        // A screen taller than it is wide has no room beside a window: the commentator stands under it instead, so
        // that the window keeps the HUD's scale rather than shrinking to leave room across.
        var under = side != 0 && Screen.Height > Screen.Width;
        var frameY = side == 0 ? windowFrame.AnchoredPosition.Y : (framePlace ??= windowFrame.AnchoredPosition).Y;
        // The window stands centred, so what sticks out on one side needs as much room on the other.
        // So does what stands beside the frame, with the frame moved across for it.
        var (shift, reach) = roomOnTheLeft;
        var across = 2 * Math.Max(reach - shift, shift + Math.Abs(closeButton?.halfWidth ?? 0));
        var framed = layout.UiNode.Height + Math.Abs((header?.height ?? 0) + 2 * frameY) + 2 * SCREEN_MARGIN.Y;
        var (top, bottom) = ReachAboveAndBelow();
        var drawn = 2 * Math.Max(frameY + top, -(frameY + bottom)) + 2 * EDGE_ROOM;
        var commentator = under ? new Vector2(0, ROOM_UNDER) : new Vector2(Math.Abs(side), 0);
        var needed =
            new Vector2(layout.UiNode.Width + across + 2 * SCREEN_MARGIN.X, Math.Max(framed, drawn)) + commentator;
        scaler.ReferenceSize = Vector2.Max(UiScaler.DesignSize, needed);
        // A tall screen would shrink the window to fit the full design width: it is drawn in the HUD's units there,
        // or as large as its own size allows, whichever is smaller.
        scaler.PortraitSize = Vector2.Max(UiScaler.PortraitDesignSize, needed);
        // Where half the screen cannot hold the window and the commentator beside it, the pair stands centred.
        var room = Math.Min(UiScaler.DesignSize.X, Screen.Width / scaler.Factor);
        // Measured again whenever the screen changes size: the frame goes back beside its commentator where there is room.
        if (side == 0 || Node.GetInChildren<CommentatorViewController>(true)?.UiNode is not { } box)
            return;
        commentators ??= (box, box.AnchoredPosition);
        var centred = !under && layout.UiNode.Width / 2 + Math.Abs(side) > room / 2;
        // Under the window the figure stands inside the frame's width, with room over its head for what it says, and
        // the pair is centred from top to bottom.
        windowFrame.AnchoredPosition =
            framePlace!.Value + new Vector2(centred ? -side / 2 : 0, under ? ROOM_UNDER / 2 : 0);
        box.AnchoredPosition = commentators.Value.place + (under ? new Vector2(-side, -ROOM_UNDER) : default);
    }

    /// <summary>
    /// How far the window draws above and below the frame's pivot: the frame, and all that stands free on it, such as
    /// the header's ribbon with the picture over it, the corner buttons and badges. Parts laid out inside the frame's
    /// rows and columns keep within it, and what a clip holds is drawn within the clip. Commentators have room of
    /// their own.
    /// </summary>
    private (float top, float bottom) ReachAboveAndBelow()
    {
        var frame = windowFrame;
        var reach = (top: frame.Rect.YMax, bottom: frame.Rect.Y);
        foreach (var child in frame.Children)
            if (
                child is UiNode { Active: true, ParentGroup: null } part
                && part.Get<CommentatorViewController>() is null
            )
                Extend(part, part.LocalMatrix);
        return reach;

        // In the frame's own space, which the opening animation scales from nothing.
        void Extend(UiNode part, Matrix3x2 toFrame)
        {
            if (part.Rect.Transform(toFrame) is { IsEmpty: false } bounds)
                reach = (Math.Max(reach.top, bounds.YMax), Math.Min(reach.bottom, bounds.Y));
            if (part.Get<UiClip>() is { Enabled: true })
                return;
            foreach (var child in part.Children)
                if (child is UiNode { Active: true } inner)
                    Extend(inner, inner.LocalMatrix * toFrame);
        }
    }
}

/// <summary>A window whose model is always of one class.</summary>
public class BaseWindow<TModel> : BaseWindow
    where TModel : WindowBaseModel
{
    protected TModel windowModel => (TModel)model;
}
