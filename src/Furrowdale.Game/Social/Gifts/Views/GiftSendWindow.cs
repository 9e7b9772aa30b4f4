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
        giftLoader.changeSignal.Add(OnGiftChange);
    }

    void InitSelectedFriendsText()
    {
        preposition = " " + Translator.Translate("ui_of") + " ";
        selectedFriendsTB.text = Translator.Translate("ui_selected_friends") + ":";
    }

    void InitSendButton()
    {
        (sendAllLabel, sendLabel) = (Translator.Translate("ui_btn_send_all"), Translator.Translate("ui_btn_send"));
        sendButton.onClick.Add(OnSendButtonClick);
    }

    void InitCheckbox()
    {
        checkbox.Initialize(Translator.Translate("ui_gift_filter_checkbox_label"));
        checkbox.selected = false;
        checkbox.trigger.Add(OnCheckboxClick);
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

/// <summary>The carousel of gifts: the one in the middle is the gift to send.</summary>
public class GiftSendLoader : CarouselLoader
{
    public Signal changeSignal => changeTargetItemSignal;

    /// <summary>The gift to show first; when it is no longer giftable, the first one is shown.</summary>
    public ResourceGiftModel? selectedItemModel { get; set; }

    public void InitGifts() => Init(SimpleGiftableResourceItem.TYPE);

    public override void DrawLoader()
    {
        var index = selectedItemModel == null ? -1 : data.ToList().IndexOf(selectedItemModel);
        currentPageNumber = Math.Max(index, 0) + 1;
        base.DrawLoader();
        // There are too many gifts for a dot each: the arrows and the neighbours beside the middle lead on.
        SetPageVisibility(false);
        changeSignal.Invoke();
    }

    public void SelectItem(ResourceGiftModel model)
    {
        selectedItemModel = model;
        DrawLoader();
    }

    public ResourceGiftModel? GetSelectedGift() => (activeItem as SimpleGiftableResourceItem)?.gift;
}

/// <summary>A giftable resource: its picture and name.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class SimpleGiftableResourceItem : ResourceItem, IItemView<ResourceGiftModel>
{
    public const string TYPE = "simple-gift-window-item";
    protected const float WIDTH = 180;

    protected ResourceGiftModel giftModel = null!;
    protected CardFrame card = null!;

    public ResourceGiftModel gift => giftModel;

    public virtual void Init(ResourceGiftModel model, GameResource resource)
    {
        baseModel = model;
        Init(resource, null);
        giftModel = model;
    }

    public void Init(ResourceGiftModel model) => Init(model, model.resource);

    public override bool HasEqualData(object? data) => ReferenceEquals(data, giftModel);

    protected override string? GetDescription() => "";

    [Template("Prefabs/Controls/Item/Gift/SimpleGiftableResourceItem")]
    Node Build() =>
        Kit.Card(out card, Kit.Line(out title, TextStyles.Small).Sized(WIDTH - 24, 36), ShadowedIcon(120))
            .Set<StackLayout>(column => column.Spacing = 4)
            .Padded(8)
            .Sized(WIDTH, 196)
            .With(out button);
}

/// <summary>A giftable resource in the gifts window, with a button that sends it and one that wishes for it.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class GiftableResourceItem : SimpleGiftableResourceItem
{
    public new const string TYPE = "gift-window-item";

    ActionButtonSmall giftButton = null!;
    AddButton addButton = null!;
    UiNode buttonContainer = null!;
    Tween? pulse;

    public override void Init(ResourceGiftModel model, GameResource resource)
    {
        base.Init(model, resource);
        DrawSendButton();
        DrawLookForButton();
    }

    void DrawSendButton()
    {
        giftButton.SetLabel(Translator.Translate("ui_button_gift"));
        giftButton.onClick.Add(OnGiftButtonClick);
    }

    void DrawLookForButton() => addButton.onClick.Add(OnLookForButtonClick);

    void OnGiftButtonClick()
    {
        DispatchNeedCloseSignal();
        giftModel.HandleSendGift();
    }

    void OnLookForButtonClick() => giftModel.HandleLookFor();

    public override Tween? Animate(float delay, int repeat)
    {
        ClearAnimation();
        return pulse = Tween
            .Sequence()
            .Wait(delay)
            .Append(buttonContainer.TweenScale(1.1f, 0.3f))
            .Append(buttonContainer.TweenScale(0.82f, 0.3f))
            .Append(buttonContainer.TweenScale(1f, 0.2f));
    }

    public void ClearAnimation()
    {
        pulse?.Kill(complete: true);
        pulse = null;
    }

    public override void Clear()
    {
        ClearAnimation();
        base.Clear();
        giftButton.onClick.Remove(OnGiftButtonClick);
        addButton.onClick.Remove(OnLookForButtonClick);
    }

    [Template("Prefabs/Controls/Item/Gift/GiftableResourceItem")]
    Node Build() =>
        Kit.Card(
                out card,
                Kit.Line(out title, TextStyles.Small).Sized(WIDTH - 24, 36),
                ShadowedIcon(110),
                Kit.Row(
                        10,
                        Kit.Button(out giftButton, ButtonStyle.Green, size: ButtonSize.Small).Snug(),
                        Kit.RoundButton(out addButton, Glyphs.PLUS, ButtonStyle.Yellow, 56)
                    )
                    .Ref(out buttonContainer)
            )
            .Set<StackLayout>(column => column.Spacing = 4)
            .Padded(8)
            .Sized(WIDTH, 250);
}

/// <summary>A wish in the wishlist: a tap shows or hides the button that takes it off.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class WishlistGiftItem : SimpleGiftableResourceItem
{
    public new const string TYPE = "wishlist-gift_item";

    HideButton removeButton = null!;

    public override void Init(ResourceGiftModel model, GameResource resource)
    {
        base.Init(model, resource);
        button.onClick.Add(OnClickWishItemHandle);
        DrawDeclineButton();
    }

    void DrawDeclineButton()
    {
        removeButton.onClick.Add(OnRemoveButtonClick);
        removeButton.visible = false;
    }

    void OnClickWishItemHandle() => removeButton.visible = !removeButton.visible;

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        if (isHelpEnabled)
            EnableHelp();
    }

    protected override string GetTitle() => "";

    void OnRemoveButtonClick() => giftModel.HandleRemoveFromWishlist();

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        removeButton.onClick.Remove(OnRemoveButtonClick);
    }

    [Template("Prefabs/Controls/Item/Gift/WishlistGiftItem")]
    Node Build() =>
        Ui.Box(
                ShadowedIcon(84),
                Kit.RoundButton(out removeButton, Glyphs.CROSS, ButtonStyle.Red, 44)
                    .OnCorner(Place.TopRight, -6)
                    .Named("Remove")
            )
            .Sized(WishlistSlot.SIZE)
            .With(out button);
}

/// <summary>The row of the player's wishes under the gifts: as many places as the wishlist may hold.</summary>
public class WishlistView : UIComponent
{
    public const float HEIGHT = 170;

    public readonly Signal vacantSlotClickSignal = new();

    UiNode itemContainer = null!;
    TextBox wishTB = null!;
    BasePane background = null!;
    int _slotOffsetX = 26;
    readonly List<WishlistSlot> renderedItems = [];

    public IReadOnlyList<WishlistSlot> slots => renderedItems;

    public override void Init()
    {
        base.Init();
        wishTB.text = Translator.Translate("ui_i_need") + ":";
        _slotOffsetX = 26;
    }

    public void Init(int slotCount) => Render(slotCount);

    void Render(int limitCount)
    {
        RemoveItems();
        for (var i = 0; i < limitCount; i++)
        {
            var slot = Templates.Create<WishlistSlot>();
            slot.Node.Name = "slot-" + i;
            slot.DrawItem();
            slot.vacantSlotClickSignal.Add(OnVacantSlotClick);
            slot.Node.SetParent(itemContainer);
            renderedItems.Add(slot);
        }
        InitBackground();
    }

    void InitBackground() => background.visible = true;

    void RemoveBackground() => background.visible = false;

    /// <summary>More wishes than places show the first ones, as many as there are places.</summary>
    public void EngageWishes(List<ResourceGiftModel> wishes)
    {
        foreach (var wish in wishes.Take(renderedItems.Count))
            EngageSlot(wish);
    }

    public void EngageSlot(ResourceGiftModel gift) =>
        (GetVacantSlot() ?? throw new InvalidOperationException("WishlistView. Vacant slot not found")).Engage(gift);

    public WishlistSlot? GetVacantSlot() => renderedItems.Find(slot => slot.isVacant);

    void RemoveItems()
    {
        RemoveBackground();
        foreach (var slot in renderedItems)
        {
            slot.Clear();
            slot.vacantSlotClickSignal.RemoveAll();
            slot.Node.Destroy();
        }
        renderedItems.Clear();
    }

    void OnVacantSlotClick() => vacantSlotClickSignal.Invoke();

    protected override void AfterRemovedFromStage() => RemoveItems();

    public void Clear()
    {
        vacantSlotClickSignal.RemoveAll();
        RemoveItems();
    }

    [Template("Prefabs/Controls/Item/Gift/WishlistView")]
    Node Build() =>
        // The pane behind the places shows while there are places to show.
        Kit.Row(
                Ui.Shape(Shapes.Panel).With(background = new BasePane()).IgnoreLayout().Stretch(),
                Kit.Line(out wishTB, TextStyles.Heading),
                Ui.Row(_slotOffsetX).Ref(out itemContainer)
            )
            .Padded(Kit.GAP)
            .Flexible()
            .Sized(0, HEIGHT);
}

/// <summary>A place of the wishlist: empty, it asks for a wish; filled, it holds the wished resource.</summary>
public class WishlistSlot : BaseRenderableItem
{
    public const float SIZE = 120;

    public readonly Signal vacantSlotClickSignal = new();

    UiNode slotContent = null!;
    UiNode plusMark = null!;
    ResourceGiftModel? _gift;
    BaseRenderableItem? engaged;

    public bool isVacant { get; private set; } = true;

    public ResourceGiftModel? gift => _gift;

    public override void DrawItem() => Release();

    void Release()
    {
        Clear();
        isVacant = true;
        button.onClick.Remove(OnVacantSlotClick);
        button.onClick.Add(OnVacantSlotClick);
        DrawVacantState();
    }

    void DrawVacantState() => plusMark.Active = true;

    public void Engage(ResourceGiftModel? gift)
    {
        _gift = gift
            ?? throw new InvalidOperationException("WishlistItem. Unable to engage slot. Gift data must be not null");
        isVacant = false;
        button.onClick.Remove(OnVacantSlotClick);
        DrawEngagedState();
    }

    void DrawEngagedState()
    {
        plusMark.Active = false;
        engaged = ((IRenderableItem)_gift!).Render(WishlistGiftItem.TYPE);
        if (engaged == null)
            return;
        engaged.Node.SetParent(slotContent);
        engaged.DrawItem();
    }

    void OnVacantSlotClick()
    {
        if (isVacant)
            vacantSlotClickSignal.Invoke();
    }

    public override void Clear()
    {
        _gift = null;
        if (engaged is { IsDestroyed: false })
            engaged.Node.Destroy();
        engaged = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        vacantSlotClickSignal.RemoveAll();
        button.onClick.RemoveAll();
    }

    [Template("Prefabs/Controls/Item/Gift/WishlistSlot")]
    Node Build() =>
        Kit.EmptySlot(SIZE, SIZE, plus: false)
            .Holding(
                Kit.Glyph(Glyphs.PLUS, SIZE * 0.3f, Palette.SandDark).Ref(out plusMark),
                Ui.Box().Ref(out slotContent).Stretch()
            )
            .With(out button);
}
