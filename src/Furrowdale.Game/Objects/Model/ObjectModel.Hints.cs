namespace Furrowdale.Objects;

// What the object tells the player: its hint, its bubble and its notifications.
public partial class ObjectModel : IHint, IRenderableItem
{
    ObjectGameNotificationModel? notificationModel;

    public Signal onHintCreated { get; } = new();
    public bool isShowHint { get; private set; }
    public virtual float hintPositionX => 0;
    public virtual float hintPositionY => _renderer.height;
    public virtual float bubblePositionX => hintPositionX;
    public virtual float bubblePositionY => hintPositionY;
    public virtual bool haveBubble => false;
    public virtual bool isReadyToUseBubble =>
        isConstructed
        && !isFakeObject
        && !userData.visitHandler.isVisiting
        && !userData.userPreferences.hiddenStateEnabled;

    /// <summary>The hint while it is on show.</summary>
    protected ObjectHintBase? hint
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>There is something to collect that the player should hear of.</summary>
    protected virtual bool isEnableToShowNotification => false;

    /// <summary>Shows a new hint; an object that has left the map shows none.</summary>
    public virtual WorldHintView? GetHint()
    {
        if (!isActive || isRemoved)
            return null;
        InitHint();
        BeforeGetHint();
        return hint;
    }

    public UiNode? GetHintRectTransform() => hint?.UiNode;

    public Point? GetPositionHintTextNotification() =>
        hint is { } shown ? new(shown.position.X, shown.position.Y + shown.UiNode.WorldRect.Height) : null;

    public void ShowHintTextNotification() =>
        userData.uiModel.ShowErrorNotification(
            Translator.Translate(_movable ? "ui_notification_not_movable_in_progress" : "ui_notification_not_movable"),
            GetPositionHintTextNotification()
        );

    public virtual void ShowObjectNotification(string message) => userData.uiModel.ShowErrorNotification(message);

    public GameNotificationModel GetNotificationModel()
    {
        notificationModel ??= new(this);
        notificationModel.actionButtonVisible = isOnActiveLocation;
        return notificationModel;
    }

    public virtual ObjectBubbleView? GetBubbleView() => null;

    /// <summary>
    /// A new bubble over this object, turned as the object is, that does <paramref name="press"/> when tapped; while the
    /// object is being upgraded, what a tap on the object does: its upgrade window.
    /// </summary>
    /// <remarks>
    /// The bubble stands over the building through its upgrade, and what it offers (a caravan's load and send, the
    /// quests of a set) waits for the upgrade's end: the server refuses it meanwhile as unfinished.
    /// </remarks>
    protected ObjectBubbleWithIcon CreateBubble(Action press)
    {
        var bubble = Templates.Create<ObjectBubbleWithIcon>();
        bubble.Init(_renderer);
        if (flipped)
            bubble.FlipHorizontal();
        bubble.bubblePressSignal.Add(() =>
        {
            if (isUnderConstruction && GetShowBuildWindowAction() is { } upgrade)
                upgrade.Execute();
            else
                press();
        });
        return bubble;
    }

    public virtual void ShowBubble() { }

    public virtual void HideBubble() { }

    public virtual void UpdateBubbleView() { }

    public override void SwitchHiddenState()
    {
        base.SwitchHiddenState();
        UpdateBubbleView();
    }

    protected virtual ObjectHintBase? CreateHint() => Templates.Create<ObjectHintBase>();

    /// <summary>Fills what stays the same while a hint shows.</summary>
    protected virtual void InitHintFields() { }

    /// <summary>Fills what may change; it also runs when the player's resources do.</summary>
    protected virtual void UpdateHint() { }

    protected virtual void BeforeGetHint() { }

    protected virtual void UpdateLifetimeHintField()
    {
        if (isLifetimeLimited)
            hint?.ShowLifetimeField(GetLifeTimer());
    }

    protected void UpdateHintFields()
    {
        if (hint is not { } shown)
            return;
        shown.showOnlyBaseFields = !isConstructed;
        UpdateHint();
        if (fromUserId != 0 && !isAnonymousGift)
            shown.ShowFromUserField(userData.userCache.GetUser(fromUserId));
        UpdateLifetimeHintField();
        shown.Redraw();
    }

    protected void ShowNotification()
    {
        if (userData.userPreferences.objectNotificationEnabled && isEnableToShowNotification)
            userData.ShowObjectNotification(this);
    }

    void InitHint()
    {
        // The hint being replaced must not report that its successor is gone.
        hint?.hideSignal.Remove(OnHideHint);
        if ((hint = CreateHint()) is not { } made)
            return;
        made.Init(GetName());
        made.position = GetWorldToScreenPoint(hintPositionX, hintPositionY);
        InitHintFields();
        UpdateHintFields();
        userData.uiModel.ShowHintView(made);
        made.hideSignal.Add(OnHideHint);
        isShowHint = true;
        showHintSignal.Invoke(this);
        resourcesHandler.changeResourcesSignal.Add(UpdateHint);
        onHintCreated.Invoke();
    }

    void OnHideHint()
    {
        isShowHint = false;
        resourcesHandler.changeResourcesSignal.Remove(UpdateHint);
        userData.cursorModesController.inputStateHandler?.SetDefaultStateUnlessHolding();
    }
}
