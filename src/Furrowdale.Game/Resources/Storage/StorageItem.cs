namespace Furrowdale.Resources;

/// <summary>The card of a resource in the storage, with a badge for the units that the player has not seen yet.</summary>
[ItemView<GameResource>(ITEM_TYPE)]
public class StorageItem : ResourceItem
{
    public const string ITEM_TYPE = "storage-item";

    protected const float WIDTH = 220;

    protected CardFrame card = null!;
    protected bool updateNotifications;

    NotificationCircle notificationView = null!;
    RibbonSmallEventTimerView temporaryView = null!;
    Tween? animationShake;
    bool wasSeen;

    public override void Init(GameResource resourceModel, int? size = null)
    {
        base.Init(resourceModel, null);
        (useButtonCursor, updateNotifications, wasSeen) = (false, resourceModel.notifyStorage, false);
        button.onClick.Add(OnTap);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        wasSeen = true;
        UpdateNotificationView();
        temporaryView.visible = resourceModel.isTimerViewRequired;
        if (resourceModel.isTimerViewRequired)
            temporaryView.Init(resourceModel.temporaryModel);
    }

    public override void AttractAttention() => animationShake = AnimationUtil.AnimationShake(Node);

    public override void Clear()
    {
        base.Clear();
        animationShake?.Kill(complete: true);
        animationShake = null;
    }

    public void ClearNotifications()
    {
        if (!updateNotifications)
            return;

        resourceModel.ClearNotificationsCount();
        UpdateNotificationView();
    }

    protected override void AfterAddedToStage()
    {
        if (resourceModel is null)
            return;

        FollowResource();
        Listen(button.onClick, OnTap);
    }

    protected override void AfterRemovedFromStage()
    {
        if (wasSeen)
            ClearNotifications();
        base.AfterRemovedFromStage();
    }

    protected override void OnChangeAmount(int delta)
    {
        // Before the base, which may hand this view to another resource. A change of the amount moves the count of
        // new units too, as it does the tab's: the badge follows, and a used-up tonic no longer reads as new.
        AnimateChangeAmount(delta);
        UpdateNotificationView();
        base.OnChangeAmount(delta);
    }

    protected override IHintView CreateHint() => Templates.Create<StorageHint>();

    protected override void InitHint() => ((StorageHint)hint!).Init(resourceModel);

    protected virtual void OnTap() => onClick.Invoke(this);

    /// <summary>For templates: the name and the icon, over the amount or over what takes its place.</summary>
    protected UiNode Frame(UiNode? footer = null, UiNode? overIcon = null) =>
        Kit.Card(
                out card,
                Kit.Line(out title, TextStyles.Small).Sized(WIDTH - 24, 36),
                Ui.Box(ShadowedIcon(120), overIcon).Sized(WIDTH - 24, 124),
                Ui.Box(footer ?? Kit.Line(out description, TextStyles.Number)).Sized(WIDTH - 24, 68),
                Kit.Counter(out notificationView),
                Kit.Lifetime(out temporaryView).OnCorner(Place.Top)
            )
            .Set<StackLayout>(column => column.Spacing = 2)
            .Padded(8)
            .Sized(WIDTH, 256)
            .With(out button);

    void UpdateNotificationView() =>
        notificationView.SetNotificationNumber(updateNotifications ? resourceModel.GetNotificationCount() : 0);

    [Template("Prefabs/Items/Resource/StorageItem")]
    Node Build() => Frame();
}
