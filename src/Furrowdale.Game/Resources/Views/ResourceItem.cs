namespace Furrowdale.Resources;

/// <summary>A list item that follows the player's amount of one resource, and can lead to where it is made.</summary>
public class ResourceItem : BaseRenderableItem, IItemView<GameResource>
{
    protected GameResource resourceModel = null!;
    GameResource? followed;
    protected bool isHelpEnabled;

    /// <summary>Repeats the icon behind it, as its shadow.</summary>
    protected ImageLoader? imageBg;

    /// <summary>The box that holds the icon and its shadow, both stretched over it; its size is the icon's.</summary>
    UiNode? iconFrame;

    public int resourceId => resourceModel.instanceId;

    public override void Init(IRenderableItem model) => Init(Require(model as GameResource), null);

    public virtual void Init(GameResource resourceModel, int? size = null)
    {
        this.resourceModel = Require(resourceModel);
        base.Init(baseModel is null or GameResource ? resourceModel : baseModel);
        InitIcon();
        if (size is { } side)
            SetIconSize(side);
        FollowResource();
    }

    void IItemView<GameResource>.Init(GameResource model) => Init((IRenderableItem)model);

    public override bool HasEqualData(object? data) => ReferenceEquals(data, baseModel);

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        RefreshAmount();
        SetIconUrl(GetIconUrl());
        if (isHelpEnabled)
            EnableHelp();
    }

    public virtual void EnableHelp()
    {
        isHelpEnabled = true;
        Listen(button?.onClick, OnHelpTap);
    }

    public virtual void DisableHelp() => isHelpEnabled = false;

    // A tap on the item helps while help is on.
    void OnHelpTap()
    {
        if (isHelpEnabled)
            OnClickHelp();
    }

    public void OnClickHelp()
    {
        if (resourceModel.GetProductionAction() is not { } action)
            return;
        NoteWayBack();
        action.Execute();
    }

    /// <summary>Before the player is led off to get the resource: what to bring them back to once they have it.</summary>
    protected virtual void NoteWayBack() { }

    public virtual void RefreshAmount() => SetDescriptionText(GetDescription());

    public virtual Tween? AnimateChangeAmount(int delta) =>
        icon is null ? null
        : delta > 0 ? AnimationUtil.AnimationIncrease(icon.Node)
        : AnimationUtil.AnimationDecrease(icon.Node);

    public override void Clear()
    {
        base.Clear();
        StopFollowing();
    }

    /// <summary>
    /// Listens, through <see cref="Subscribe"/>, to the resource shown: anew for another resource, and as the item
    /// comes on the stage again.
    /// </summary>
    protected void FollowResource() => ListenTo(ref followed, resourceModel, SubscribeTo);

    // An item shown again without a new resource follows the one it shows.
    protected override void AfterAddedToStage()
    {
        if (resourceModel != null)
            FollowResource();
    }

    /// <summary>Lets go of what <see cref="Subscribe"/> listened to.</summary>
    protected void StopFollowing() => ListenTo(ref followed, null, SubscribeTo);

    void SubscribeTo(GameResource _) => Subscribe();

    /// <summary>What the item listens to while it shows its resource, through <see cref="UIContainer.Listen(Signal?, Action, bool)"/>.</summary>
    protected virtual void Subscribe() => Listen(resourceModel.changeAmountSignal, OnChangeAmount);

    protected virtual void OnChangeAmount(int delta)
    {
        if (resourceModel.amount != 0)
            RefreshAmount();
        else
            DispatchNeedRefreshSignal();
    }

    /// <summary>A stretched icon takes its size from its frame: sizing the picture itself would add to the frame's.</summary>
    protected virtual void SetIconSize(int size)
    {
        if (iconFrame != null)
            iconFrame.Sized(size);
        else
            icon?.SetSize(size, size);
    }

    protected override string GetTitle() => resourceModel?.GetName() ?? "";

    protected override string? GetDescription() => $"{resourceModel?.amount}";

    protected override string? GetIconUrl() => resourceModel?.iconUrl;

    protected override void LoadIcon(string? url)
    {
        imageBg?.ClearImage();
        base.LoadIcon(url);
    }

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        imageBg?.SetImage(icon!.sprite);
        imageBg?.color = Palette.Shadow with { R = 0, G = 0, B = 0 };
    }

    protected override void InitHint() => hintBase?.Init(resourceModel.GetName(), resourceModel.GetDescription(), -20);

    /// <summary>For templates: the icon over its shadow.</summary>
    protected UiNode ShadowedIcon(float size) =>
        Ui.Box(
                Kit.Picture(out imageBg, 0).Stretch(new(0, size / 24, 0, -size / 24)),
                Kit.Picture(out imageLoader, 0).Stretch()
            )
            .Sized(size)
            .Ref(out iconFrame);

    /// <summary>For templates: the icon, and the amount beside it.</summary>
    protected UiNode IconLine(float size, TextFormat? style = null) =>
        Kit.Row(size / 8, ShadowedIcon(size), Kit.Line(out description, style ?? TextStyles.Number)).With(out button);

    /// <summary>For templates: the icon, and the amount under it.</summary>
    protected UiNode IconColumn(float size, TextFormat? style = null) =>
        Kit.Column(2, ShadowedIcon(size), Kit.Line(out description, style ?? TextStyles.Number)).With(out button);

    static GameResource Require(GameResource? resource) =>
        resource ?? throw new InvalidOperationException("ResourceItem. Data must be not null");
}

/// <summary>A resource item that stands for a line of a price or of a reward. A click can explain the resource.</summary>
public abstract class CostLineItem : ResourceItem, IItemView<CostModel>
{
    public CostModel cost { get; private set; } = null!;

    public override void Init(IRenderableItem model) => Init(model is LootModel loot ? loot.cost : (CostModel)model);

    public virtual void Init(CostModel cost, int? iconSize = null)
    {
        // Another line of the same resource lets go of the one before.
        StopFollowing();
        baseModel = this.cost = cost;
        Init(cost.resource, iconSize);
    }

    void IItemView<CostModel>.Init(CostModel model) => Init(model, null);

    void IItemView<CostModel>.Init(CostModel model, int size) => Init(model, size);

    protected override string? GetDescription() => $"{cost.GetAbsoluteDelta()}";

    protected override void OnChangeAmount(int delta) => RefreshAmount();

    // Leaving the stage clears an item, and one that was only hidden must follow its resource again.
    protected override void AfterAddedToStage()
    {
        if (cost != null)
            FollowResource();
    }
}
