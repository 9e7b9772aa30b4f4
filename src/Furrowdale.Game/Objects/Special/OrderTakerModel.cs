namespace Furrowdale.Objects.Special;

/// <summary>An object that takes orders. A tick hangs over it while one can be filled, and its rewards can be shared.</summary>
public abstract class OrderTakerModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FakeWorkTargetModel(data, staticModel, userData),
        IShareModel
{
    /// <summary>The bubble while its view lives: one that went with the object's view is made anew.</summary>
    ObjectBubbleWithIcon? bubbleWithIcon
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>Names what has just happened, for the commentators of the window.</summary>
    public Signal<string> messageSignal { get; } = new();
    public override bool haveBubble => true;
    public string shareMessage => "";
    public string? backgroundImageUrl => GetLocationContextImageUrl();
    public virtual string headerText => "";

    public abstract bool HasOrderToComplete();

    public virtual void ShareAction(List<LootModel>? rewards) { }

    public virtual BaseShareLayout? RenderShareLayout() => null;

    public override ObjectBubbleView GetBubbleView()
    {
        // The bubble goes with the object's view, as when the player travels.
        if (bubbleWithIcon == null)
        {
            bubbleWithIcon = CreateBubble(() => GetMainAction()?.Execute());
            bubbleWithIcon.SetIcon(AssetsBase.bubbleIcons.iconTick);
        }
        UpdateBubbleView();
        return bubbleWithIcon;
    }

    public override void ShowBubble() => bubbleWithIcon?.Show();

    public override void HideBubble() => bubbleWithIcon?.Hide();

    public override void UpdateBubbleView()
    {
        if (bubbleWithIcon != null && isReadyToUseBubble && HasOrderToComplete())
            ShowBubble();
        else
            HideBubble();
    }

    protected BaseShareLayout CreateShareLayout<T>()
        where T : BaseShareLayout
    {
        var layout = Templates.Create<T>();
        layout.Init(this);
        return layout;
    }

    protected void SendWalkers(FakeCharacterGoalsConfig? config) =>
        userData.locationHandler.CreateFakeCharacterGoal("order_complete", config, this);

    protected override void AfterLastBuildup() => userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();

    // A type without buildups is finished as soon as it stands.
    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();
    }

    protected override void AfterRemove()
    {
        base.AfterRemove();
        userData.uiModel.panelModel.CheckQuickAccessButtonVisibility();
    }
}
