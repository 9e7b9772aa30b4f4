/*
 * Shows a gathered request in the gifts window and accepts it on a press. Init binds the model and
 * picks the resource to show; DrawItem draws what is known at once and then loads the sender,
 * whose name and picture replace the first ones. Accepting is left to the model, whose
 * isProcessing decides whether the button is enabled at the next draw.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A line of the gifts window's "group_request" tab: what a filled request gathered, to accept.</summary>
[ItemView<GroupResourceInboxModel>(GroupResourceInboxModel.ITEM_TYPE)]
public class ResourceRequestInboxItem : GiftItem, IItemView<GroupResourceInboxModel>
{
    LabelButton acceptButton = null!;
    CostModel? cost;
    /// <summary>
    /// Counts the sender loads, so that an answer to an older one is dropped.
    /// </summary>
    int draws;

    public GroupResourceInboxModel model { get; private set; } = null!;
    public bool isProcessing => model.isProcessing;

    public void Init(GroupResourceInboxModel inbox)
    {
        model = inbox;
        // When the sender is not loaded yet, a user with just the id stands in for the base; title
        // and icon read model.user and stay empty until DrawSender fills them.
        base.Init(inbox.user ?? new UserModel(new() { id = inbox.senderUserId }));
        Init((IRenderableItem)inbox);
        acceptButton.Init(Translator.Translate("ui_btn_accept"));
        var resources = inbox.GetResources();
        // Another count is logged but not refused: of two resources the first is shown, and with
        // none the text and the gift icon stay empty.
        if (resources.Count != 1)
            Logger.LogError(
                "Resource request inbox must have only one resource. "
                    + string.Join(",", resources.Select(line => $"{line.resourceId}:{line.delta}"))
                    + " Inbox id = "
                    + inbox.id
            );
        cost = resources.FirstOrDefault();
    }

    /// <summary>
    /// Equality is by reference, so another model with the same id counts as different data.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);

    public override void DrawItem()
    {
        base.DrawItem();
        // A resource with an amount of 5 reads as its name followed by "x5".
        description?.SetIfChanged(cost == null ? "" : $"{cost.resource.GetName()} x{cost.GetAbsoluteDelta()}");
        acceptButton.enable = !isProcessing;
        DrawSender().Forget();
        DrawGroupEmblem();
    }

    protected override string GetTitle() => model.user?.name ?? "";

    protected override string? GetIconUrl() =>
        model.user is { } user
            ? user.pictureUrl is { Length: > 0 } url
                ? url
                : user.GetDefaultAvatarIconUrl()
            : "";

    protected override bool isRequireFrame => model.isRequireFrame;

    protected override string? GetGiftIconUrl() => cost?.iconURL ?? "";

    async Task DrawSender()
    {
        var draw = ++draws;
        var user = await model.GetUserPromise();
        // Also stops when the item was destroyed during the wait or no user came, leaving the
        // first drawing in place.
        if (draw != draws || IsDestroyed || user == null)
            return;
        (icon as ProfileImageLoader)?.isRequireFrame = isRequireFrame;
        icon?.Reload(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
        if (title != null)
        {
            // Player names are shown literally, without markup.
            title.textField.RichText = false;
            title.text = user.name;
        }
    }

    /// <summary>The group the request was made in, by its emblem; hidden while it is not known.</summary>
    protected override void DrawGroupEmblem() => GroupEmblemSlot.Draw(groupEmblem, model.groupId);

    void Accept()
    {
        // Disabled before the model is called, so a second tap cannot send the same acceptance
        // while the first is under way.
        acceptButton.enable = false;
        model.Accept();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(acceptButton.onClick, Accept);
    }

    [Template(GroupResourceInboxModel.VIEW_TEMPLATE)]
    Node Build() => Row(Kit.Button(out acceptButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Accept"));
}
