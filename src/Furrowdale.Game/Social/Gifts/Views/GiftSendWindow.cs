namespace Furrowdale.Social;

/// <summary>
/// Sends one gift: a carousel of the giftable resources, the friends who can be gifted now (or only those wishing the
/// gift in the middle), a count of those picked, and a button that sends to them, or to all listed when none is.
/// </summary>
[Window("gift_send")]
public class GiftSendWindow : BaseWindow<GiftSendWindowModel>
{
    const float LIST_HEIGHT = 560;

    TextBox title = null!;
    GiftableNeighbourList friendsList = null!;
    TextBox selectedFriendsTB = null!;
    TextBox selectedFriendsAmountTB = null!;
    TextBox description = null!;
    TextBox emptyList = null!;
    Checkbox checkbox = null!;
    GiftSendLoader giftLoader = null!;
    UiNode selectedFriendsTextContainer = null!;
    ActionButtonBig sendButton = null!;

    List<NeighbourModel> giftableFriends = [];
    GiftResourcesHandler? handler;
    string preposition = "";
    string sendAllLabel = "";
    string sendLabel = "";

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        friendsList.Init(SelectableUserListItem.TYPE);
        title.text = Translator.Translate("ui_send_gift_window_title");
        description.text = Translator.Translate("ui_send_gift_window_description");
        emptyList.text = Translator.Translate("ui_send_gift_window_nobody");
        InitGiftLoader();
        InitSelectedFriendsText();
        InitSendButton();
        InitCheckbox();
    }

    void InitGiftLoader()
    {
        giftLoader.InitGifts();
        ListenForLife(giftLoader.changeSignal, OnGiftChange);
    }

    void InitSelectedFriendsText()
    {
        preposition = " " + Translator.Translate("ui_of") + " ";
        selectedFriendsTB.text = Translator.Translate("ui_selected_friends") + ":";
    }

    void InitSendButton()
    {
        (sendAllLabel, sendLabel) = (Translator.Translate("ui_btn_send_all"), Translator.Translate("ui_btn_send"));
        ListenForLife(sendButton.onClick, OnSendButtonClick);
    }

    void InitCheckbox()
    {
        checkbox.Initialize(Translator.Translate("ui_gift_filter_checkbox_label"));
        checkbox.selected = false;
        ListenForLife(checkbox.trigger, OnCheckboxClick);
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        handler = windowModel.handler;
        Listen(handler.giftableFriendSelectedSignal, RefreshSelectedFriendsCount);
        Listen(handler.changeNeighboursSignal, DrawUpdatableContent);
    }

    protected override void DrawContent()
    {
        DrawGifts();
        DrawUpdatableContent();
    }

    void DrawGifts()
    {
        giftLoader.data = [.. windowModel.handler.GetGiftModels()];
        giftLoader.selectedItemModel = windowModel.selectedGift;
        giftLoader.DrawLoader();
    }

    void DrawUpdatableContent()
    {
        DrawFriendsList();
        DrawSelectedFriendsCount();
        UpdateSendButton();
    }

    void DrawFriendsList()
    {
        if (handler == null)
            return;
        var gift = giftLoader.GetSelectedGift();
        giftableFriends =
            checkbox.selected && gift != null ? handler.GetNeighboursByWish(gift) : handler.GetNeighbours();
        // A friend picked who is listed no more, as one who does not wish the gift that the wheel brought with the
        // filter on, or one whose cooldown or own gift came meanwhile, is let go: counted and sent to, unseen.
        foreach (var gone in handler.GetSelectedFriends().Except(giftableFriends).ToList())
            handler.RemoveFromSelectedFriends(gone);
        // A friend picked before the list was drawn again shows as picked exactly while it is among those picked.
        foreach (var friend in giftableFriends)
            friend.selected = handler.GetSelectedFriends().Contains(friend);
        friendsList.enabledList = true;
        friendsList.data = giftableFriends;
        friendsList.DrawLoader(forceRender: true);
        emptyList.visible = giftableFriends.Count == 0;
    }

    void DrawSelectedFriendsCount()
    {
        selectedFriendsTextContainer.Active = giftableFriends.Count > 0;
        selectedFriendsAmountTB.text = $"{handler?.selectedFriendsCount ?? 0}{preposition}{giftableFriends.Count}";
    }

    /// <summary>
    /// Enabled while a friend listed is free: those sent a gift stay listed until its answer comes, and must not be
    /// sent another meanwhile.
    /// </summary>
    void UpdateSendButton()
    {
        sendButton.SetLabel(handler?.hasSelectedFriends == true ? sendLabel : sendAllLabel);
        sendButton.enable = giftableFriends.Exists(friend => !friend.isProcessing);
    }

    void OnSendButtonClick()
    {
        if (giftLoader.GetSelectedGift() is not { } gift || handler == null)
        {
            Logger.LogInfo("[gifts] Can't send gift. Gift must be not null");
            return;
        }
        sendButton.enable = false;
        handler.HandleSendGifts(
            gift,
            handler.hasSelectedFriends
                ? [.. handler.GetSelectedFriends()]
                : [.. giftableFriends.Where(friend => !friend.isProcessing)]
        );
    }

    void OnGiftChange() => DrawUpdatableContent();

    void OnCheckboxClick(string id)
    {
        handler?.ClearSelectedFriends();
        DrawUpdatableContent();
    }

    void RefreshSelectedFriendsCount()
    {
        DrawSelectedFriendsCount();
        UpdateSendButton();
        foreach (var row in friendsList.Node.GetAllInChildren<SelectableUserListItem>())
            row.DrawItem();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        handler?.ClearSelectedFriends();
        handler = null;
        giftableFriends = [];
        checkbox.selected = false;
    }

    [Template("Prefabs/Windows/Gifts/GiftSendWindow")]
    Node Build() =>
        Kit.Window(
            1600,
            0,
            Kit.Row(
                32,
                Kit.Column(
                        20,
                        Kit.Carousel(out giftLoader, 700, 300, 60),
                        Kit.Text(out description, TextStyles.Body, Place.Left).Sized(640, 0),
                        Kit.Checkbox(out checkbox).Named("Wish filter"),
                        Ui.Spacer()
                    )
                    .Sized(700, LIST_HEIGHT + 160),
                Kit.Column(
                    16,
                    Kit.Heading(out title),
                    // With nobody to send to, the word stands in the middle of the empty list.
                    Ui.Box(
                            Kit.Nested(out friendsList),
                            Kit.Text(out emptyList, TextStyles.Body).Sized(NeighbourList.WIDTH - 80, 0)
                        )
                        .Sized(NeighbourList.WIDTH, NeighbourList.LIST_HEIGHT + 76),
                    Kit.Row(
                        24,
                        Kit.Row(
                                8,
                                Kit.Line(out selectedFriendsTB, TextStyles.Body),
                                Kit.Line(out selectedFriendsAmountTB, TextStyles.Number)
                            )
                            .Ref(out selectedFriendsTextContainer),
                        Ui.Spacer(),
                        Kit.Button(out sendButton, ButtonStyle.Green)
                    )
                )
            )
        );
}
