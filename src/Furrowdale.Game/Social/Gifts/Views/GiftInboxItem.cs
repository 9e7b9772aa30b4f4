namespace Furrowdale.Social;

/// <summary>A gift that a friend sent: take it, or turn it down.</summary>
[ItemView<NeighbourModel>(TYPE)]
public class GiftInboxItem : GiftItem, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-inbox-item";

    ActionButtonSmall acceptButton = null!;
    HideButton declineButton = null!;
    AbstractResourceData? giftResource;

    public NeighbourModel neighbour { get; private set; } = null!;

    public void Init(NeighbourModel model)
    {
        neighbour = model;
        base.Init(model.user!);
        Init((IRenderableItem)model);
        giftResource = model.GetGiftResource();
        DrawAcceptButton();
    }

    /// <summary>The cross that declines keeps the look of its template; only the button that takes has a label.</summary>
    public void DrawAcceptButton() => acceptButton.SetLabel(Translator.Translate("ui_btn_accept"));

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(neighbour.changeStateSignal, OnNeighbourChange);
        Listen(acceptButton.onClick, OnAcceptButtonClick);
        Listen(declineButton.onClick, OnDeclineButtonClick);
    }

    public override void DrawItem()
    {
        giftResource = neighbour.GetGiftResource();
        if (neighbour.isProcessing)
            DisableButtons();
        else
            EnableButtons();
        base.DrawItem();
        DrawGroupEmblem();
    }

    protected override string GetTitle() => neighbour.user?.name ?? "";

    protected override string? GetDescription() => giftResource?.name ?? "";

    /// <summary>A player with no picture of their own shows the game's default avatar, as the neighbour lists do.</summary>
    protected override string? GetIconUrl() =>
        neighbour.user?.pictureUrl is { Length: > 0 } url ? url : neighbour.user?.GetDefaultAvatarIconUrl();

    protected override string? GetGiftIconUrl() => giftResource?.iconUrl ?? "";

    /// <summary>The sender's group, by its emblem.</summary>
    protected override void DrawGroupEmblem() => GroupEmblemSlot.Draw(groupEmblem, neighbour.user?.groupId ?? 0);

    void OnAcceptButtonClick()
    {
        neighbour.AcceptGift();
        DisableButtons();
    }

    void OnDeclineButtonClick()
    {
        neighbour.DeclineGift();
        DisableButtons();
    }

    public void EnableButtons() => acceptButton.enable = declineButton.enable = true;

    public void DisableButtons() => acceptButton.enable = declineButton.enable = false;

    void OnNeighbourChange() => DrawItem();

    [Template("Prefabs/Controls/Item/Gift/GiftInboxItem")]
    Node Build() =>
        Row(
            Kit.Button(out acceptButton, ButtonStyle.Green, size: ButtonSize.Small),
            Kit.RoundButton(out declineButton, Glyphs.CROSS, ButtonStyle.Red, 64).Named("Decline")
        );
}
