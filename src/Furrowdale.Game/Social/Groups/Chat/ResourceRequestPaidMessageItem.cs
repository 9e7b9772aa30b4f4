/*
 * Draws a request that is answered from the player's own stock, on top of the layout and button
 * logic of ResourceRequestMessageItem. While the player may still give, it listens to the amount
 * signals of the resource, and each change runs UpdateDescription, which refreshes the button and
 * the line. Listening starts in DrawItem or when the item comes on stage, and ends on removal or
 * once the player's limit is reached.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A paid request: the line tells how much of the resource the player has, and a unit flies when given.</summary>
public class ResourceRequestPaidMessageItem : ResourceRequestMessageItem
{
    public new const string COLOR = "D7F1BB";
    public new const string DESCRIPTION_COLOR = "B4D489";

    ImageLoader descriptionImageLoader = null!;
    GameResource? followedResource;

    public int prevAmount { get; private set; }

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        // base.Init paints with the free request's constants, which the new ones here hide but do
        // not override, so the repaint must follow it.
        Paint(COLOR, DESCRIPTION_COLOR);
        descriptionImageLoader = donateDescription.imageLoader;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        FollowAmount();
    }

    protected override void AfterAddedToStage() => FollowAmount();

    void FollowAmount()
    {
        // Drops the earlier subscription first, so that DrawItem and AfterAddedToStage may both
        // come here without hearing a change twice.
        StopAmount();
        if (model == null || resourceRequestModel.isMe || resourceRequestModel.isAlreadyDonated)
            return;
        ListenTo(ref followedResource, resourceRequestModel.resource, ListenToAmount);
    }

    void ListenToAmount(GameResource resource)
    {
        Listen(resource.changeAmountSignal, OnAmount);
        Listen(resource.changeFakeAmountSignal, OnFakeAmount);
    }

    void StopAmount() => StopListeningTo(ref followedResource);

    void OnAmount(int _) => UpdateDescription();

    void OnFakeAmount() => UpdateDescription();

    public override void UpdateDescription()
    {
        if (resourceRequestModel.isAlreadyDonated)
            StopAmount();
        var amount = resourceRequestModel.resource?.fakeAmount ?? 0;
        // Compared before base.UpdateDescription, which reaches DrawDonateDescription and
        // overwrites prevAmount. A fall from 1 to 0 redraws the button as not enough.
        if (amount != prevAmount || resourceRequestModel.isAlreadyDonated)
            UpdateButtonState();
        base.UpdateDescription();
    }

    public override void DrawDonateDescription()
    {
        prevAmount = resourceRequestModel.resource?.fakeAmount ?? 0;
        donateDescription.Init(
            Translator.Translate("ui_you_have") + " " + prevAmount,
            resourceRequestModel.GetResourceImageUrl(),
            Translator.Translate("ui_in_storage")
        );
    }

    public override void Donate()
    {
        base.Donate();
        FlyPicture();
    }

    /// <summary>The unit given flies from the line to the request's resource.</summary>
    void FlyPicture()
    {
        // Without a loaded picture nothing flies; the donation has already been passed on.
        if (descriptionImageLoader.sprite is not { } sprite)
            return;
        var from = descriptionImageLoader.UiNode.WorldRect.Center;
        var to = resourceIcon.UiNode.WorldRect.Center;
        var frame = UiNode.AddChild(Ui.Image(out var image).Sized(34, 34).NoHits().IgnoreLayout());
        frame.Name = "Frame";
        image.Sprite = sprite;
        frame.Scale = Vector2.One;
        frame.WorldPosition = from;
        Tween
            .To(() => frame.WorldPosition, value => frame.WorldPosition = value, to, 1)
            .WithTarget(frame)
            .OnComplete(frame.Destroy);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        StopAmount();
    }

    [Template(ResourceRequestMessageModel.PAID_PREFAB)]
    Node Build() => Bubble(this, 257, Body()).Holding(LeaderMark(out var mark)).Do(_ => leaderIcon = mark);
}
