/*
 * Gathers the views of resource requests: asking for a resource, showing requests in the chat, and
 * collecting what came in. Asking runs from ResourceRequestControlView through the selector
 * window, its loader, an item and its hint back to the window model, which calls the group
 * handler. A shown request is drawn by ResourceRequestMessageItem or its paid subclass, which
 * leaves the button and the line to one behavior for the player's own request and another for
 * those of others. These views listen to model signals and let go of them on leaving the stage.
 * The inbox items load their sender asynchronously and use a draw counter to drop late answers.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The chat header's control for asking the group: a button that opens the resources that may be asked for, the
/// cooldown while the player's own request lives, and the way to the gifts window when answers wait there.
/// </summary>
public class ResourceRequestControlView : InteractiveUIComponent
{
    LabelButton requestButton = null!;
    LabelButton inboxButton = null!;
    ExtractionTimerView timerView = null!;
    ResourceRequestCooldown? cooldown;
    /// <summary>
    /// One model serves all clicks of this control; selectorModel is null until the first.
    /// </summary>
    ResourceRequestSelectorWindowModel? resourceRequestWindowModel;
    UserData? userData;

    public ResourceRequestSelectorWindowModel? selectorModel => resourceRequestWindowModel;

    protected override void OnCreated()
    {
        base.OnCreated();
        requestButton.Init(Translator.Translate("ui_button_request_resource"));
        inboxButton.Init(Translator.Translate("ui_button_get_resource_request_inbox"));
    }

    public void Init(ResourceRequestCooldown requestCooldown, UserData data)
    {
        base.Init();
        (cooldown, userData) = (requestCooldown, data);
        timerView.Init();
    }

    InboxResourceHandler? inbox => userData?.resourcesHandler.inboxResourceHandler;

    /// <summary>Draws the state that applies: the answers to collect, the cooldown, or the request.</summary>
    public void DrawItem()
    {
        // Before Init, or without an inbox handler, the drawn state is left as it is.
        if (cooldown == null || inbox is not { } handler)
            return;
        // The inbox signal calls this very method, so a plain Add would pile up one more call at
        // each draw.
        handler.updateResourceRequestInboxSignal.Remove(DrawItem);
        handler.updateResourceRequestInboxSignal.Add(DrawItem);
        // Order of precedence: answers to collect, then a running cooldown, then the request
        // button. One waiting entry is enough to hide the timer.
        if (handler.groupRequestInbox.Count > 0)
            DrawInboxState();
        else if (cooldown.running)
            DrawCooldownState();
        else
            DrawActiveState();
    }

    void DrawActiveState()
    {
        HideInboxButton();
        HideTimer();
        ShowRequestButton();
        WaitForCooldown();
    }

    void DrawCooldownState()
    {
        // Reached from DrawItem or from the start signal; both buttons go, and the end of the
        // cooldown brings the request button back.
        HideRequestButton();
        HideInboxButton();
        ShowTimer();
    }

    void DrawInboxState()
    {
        HideTimer();
        HideRequestButton();
        ShowInboxButton();
        // A cooldown may start while answers wait, so the start is listened for here too.
        WaitForCooldown();
    }

    void WaitForCooldown()
    {
        cooldown!.startCooldownSignal.Remove(DrawCooldownState);
        // Heard once: after the switch, DrawActiveState or DrawInboxState arms it again.
        cooldown.startCooldownSignal.AddOnce(DrawCooldownState);
    }

    void ShowRequestButton()
    {
        requestButton.visible = true;
        requestButton.onClick.Remove(OnRequestClick);
        requestButton.onClick.Add(OnRequestClick);
    }

    void HideRequestButton()
    {
        // The listener goes with the visibility, and ShowRequestButton puts back exactly one.
        requestButton.visible = false;
        requestButton.onClick.Remove(OnRequestClick);
    }

    void ShowInboxButton()
    {
        inboxButton.visible = true;
        inboxButton.onClick.Remove(OnInboxClick);
        inboxButton.onClick.Add(OnInboxClick);
    }

    void HideInboxButton()
    {
        inboxButton.visible = false;
        inboxButton.onClick.Remove(OnInboxClick);
    }

    void ShowTimer()
    {
        timerView.visible = true;
        cooldown!.tickSignal.Remove(DrawTime);
        cooldown.tickSignal.Add(DrawTime);
        cooldown.triggerSignal.Remove(OnCooldownEnd);
        cooldown.triggerSignal.AddOnce(OnCooldownEnd);
        // Draws the time now instead of waiting for the first tick.
        DrawTime();
    }

    void HideTimer()
    {
        timerView.visible = false;
        // AfterRemovedFromStage calls this too, even on a control that never had Init.
        if (cooldown == null)
            return;
        cooldown.tickSignal.Remove(DrawTime);
        cooldown.triggerSignal.Remove(OnCooldownEnd);
    }

    void OnCooldownEnd() => DrawActiveState();

    void DrawTime()
    {
        if (cooldown != null)
            timerView.SetTimerText(StringUtils.TimeInActiveFormat(cooldown.GetTime()));
    }

    void OnRequestClick()
    {
        if (userData == null)
            return;
        // The cost models are gathered only when no window model exists yet; a null result gives
        // an empty list.
        var window = resourceRequestWindowModel ??= new(
            userData.resourcesHandler.CreateCostModels(userData.groupHandler.GetRequestResourceData()) ?? [],
            userData.groupHandler
        );
        // The kept model would otherwise gather listeners from click to click; OnSent and OnClosed
        // are a pair of which one visit uses one.
        window.sendRequestSignal.Remove(OnSent);
        window.sendRequestSignal.AddOnce(OnSent);
        window.closeSignal.Remove(OnClosed);
        window.closeSignal.AddOnce(OnClosed);
        userData.uiModel.ShowWindow(window);
    }

    void OnSent()
    {
        // OnChooseResource fires this before the window closes, so removing OnClosed in time keeps
        // the service tab in front.
        resourceRequestWindowModel?.closeSignal.Remove(OnClosed);
        userData?.groupHandler.ShowChatWindow(ChatCategoryName.SERVICE, false);
    }

    void OnClosed()
    {
        // No request went out, so the one-time listener is taken back and no chat category is
        // named.
        resourceRequestWindowModel?.sendRequestSignal.Remove(OnSent);
        userData?.groupHandler.ShowChatWindow(null, false);
    }

    void OnInboxClick()
    {
        userData?.uiModel.CloseAllWindows();
        userData?.uiModel.changeLocationPopupService.showGiftsWindowSignal.Invoke("group_request");
    }

    protected override void AfterRemovedFromStage()
    {
        // The user data may be missing here if Init never ran; the null checks let the removal go
        // through.
        inbox?.updateResourceRequestInboxSignal.Remove(DrawItem);
        cooldown?.startCooldownSignal.Remove(DrawCooldownState);
        HideRequestButton();
        HideInboxButton();
        HideTimer();
    }

    [Template("Prefabs/Chat/ResourceRequestControlView")]
    Node Build() =>
        Ui.Box(
                Kit.Row(
                    12,
                    Kit.Button(out requestButton, ButtonStyle.Yellow, size: ButtonSize.Small).Named("Ask").Hidden(),
                    Kit.Button(out inboxButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Gifts").Hidden(),
                    Kit.Timer(out timerView).Named("Cooldown").Hidden()
                )
            )
            .Sized(520, 70)
            .PivotAt(Place.TopLeft);
}

/// <summary>The window that offers the resources a member may ask the group for.</summary>
public class ResourceRequestSelectorWindowModel : WindowBaseModel
{
    public const string TYPE = "request_resource_selector";

    public ResourceRequestSelectorWindowModel(List<CostModel> resources, GroupHandler groupHandler)
        : base(TYPE)
    {
        (this.resources, this.groupHandler) = (resources, groupHandler);
        headerText = Translator.Translate("ui_resource_request_selector_header");
    }

    /// <summary>A request went out.</summary>
    public Signal sendRequestSignal { get; } = new();
    public List<CostModel> resources { get; }
    public GroupHandler groupHandler { get; }

    /// <summary>Asks for the resource; a request that is refused keeps the window open.</summary>
    public bool OnChooseResource(int resourceId)
    {
        // A refusal returns before the log entry and the signal, so neither reports a request that
        // was not made.
        if (!groupHandler.RequestResource(resourceId))
            return false;
        groupHandler.userData.fbLogger.GroupResourceRequest(resourceId);
        sendRequestSignal.Invoke();
        return true;
    }
}

/// <summary>
/// Adds nothing to WindowConfigData; it ties the window's TYPE key, shared by model and view, to a
/// config class.
/// </summary>
[LibraryType(ResourceRequestSelectorWindowModel.TYPE)]
public class ResourceRequestSelectorWindowConfig(RawWindowConfigData data) : WindowConfigData(data);

/// <summary>The resources to ask for, each with a hint whose button chooses it.</summary>
[Window(ResourceRequestSelectorWindowModel.TYPE)]
public class ResourceRequestSelectorWindow : BaseWindow<ResourceRequestSelectorWindowModel>
{
    ResourceRequestItemLoader loader = null!;
    DecorationOrnamentView topOrnament = null!;
    DecorationOrnamentView bottomOrnament = null!;
    TextBox descriptionTB = null!;

    public ResourceRequestItemLoader items => loader;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // The item type is also the key in the ItemView attribute of the item class, so loader and
        // item must share the constant.
        loader.Init(ResourceRequestSelectItem.ITEM_TYPE);
        descriptionTB.text = Translator.Translate("ui_request_resource_description");
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        loader.data = windowModel.resources;
        loader.DrawLoader();
        Listen(loader.selectSignal, OnChoose);
        var count = windowModel.resources.Count;
        // Three ranges: below 6 both ornaments stay, at 6, 7 or 8 the top one goes, from 9 on the
        // bottom one goes too.
        topOrnament.visible = count < 6;
        bottomOrnament.visible = count < 9;
    }

    void OnChoose(int resourceId)
    {
        if (windowModel.OnChooseResource(resourceId))
            Close();
    }

    [Template("Prefabs/Windows/UserGroup/ResourceRequestSelectorWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Ornament(out topOrnament, 300),
            Kit.Text(out descriptionTB, TextStyles.Body).Sized(800, 80),
            Kit.ItemRow(out loader, 24),
            Kit.Ornament(out bottomOrnament, 300)
        );
}

/// <summary>The resources of the selector: a tap shows a resource's hint, whose button chooses it.</summary>
public class ResourceRequestItemLoader : SimpleItemLoader
{
    public Signal<int> selectSignal { get; } = new();
    /// <summary>
    /// Set by SelectItem, cleared by a confirmed choice or when the item leaves the list;
    /// ConfirmChoose reads the id from it.
    /// </summary>
    public ResourceRequestSelectItem? selectedItem { get; private set; }

    protected override void AddListeners(BaseRenderableItem item)
    {
        item.onClick.Remove(OnItemClick);
        // The listener is spent by one tap and comes back once SelectItem moves on to another
        // item.
        item.onClick.AddOnce(OnItemClick);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        item.onClick.Remove(OnItemClick);
        if (item is ResourceRequestSelectItem select)
        {
            select.selectSignal.Remove(ConfirmChoose);
            // Compared by item, so removing another line leaves the current choice alone.
            if (selectedItem == select)
                selectedItem = null;
        }
    }

    void OnItemClick(BaseRenderableItem item) => SelectItem(item as ResourceRequestSelectItem);

    public void SelectItem(ResourceRequestSelectItem? item)
    {
        // The previous item loses its right to confirm and gets its tap back. A call with the same
        // item skips this.
        if (selectedItem is { } previous && previous != item)
        {
            previous.selectSignal.Remove(ConfirmChoose);
            previous.onClick.Remove(OnItemClick);
            previous.onClick.AddOnce(OnItemClick);
        }
        selectedItem = item;
        if (item == null)
            return;
        item.ShowHint();
        item.selectSignal.Remove(ConfirmChoose);
        // Listens only after the hint was shown and for one press; a tapped item without a press
        // sends nothing.
        item.selectSignal.AddOnce(ConfirmChoose);
    }

    public void ConfirmChoose(ResourceRequestSelectItem item)
    {
        // The signal goes out before the selection is cleared, and only if there is one; the
        // argument is not consulted.
        if (selectedItem is { } chosen)
            selectSignal.Invoke(chosen.resourceId);
        selectedItem = null;
    }
}

/// <summary>A resource of the selector: its picture and the units asked.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class ResourceRequestSelectItem : BaseRenderableItem<CostModel>
{
    public const string ITEM_TYPE = "request-resource-select-item";

    ResourceSelectHint? selectHint;

    /// <summary>The choose button of its hint was pressed.</summary>
    public Signal<ResourceRequestSelectItem> selectSignal { get; } = new();
    public CostModel costModel => model;
    public int resourceId => model.resourceId;

    public override void Init(CostModel model)
    {
        base.Init(model);
        button.onClick.Remove(OnTap);
        // The item may be given a new model, and the button must still raise onClick once per tap.
        button.onClick.Add(OnTap);
        DrawItem();
    }

    void OnTap() => onClick.Invoke(this);

    protected override string GetTitle() => "x" + model.GetAbsoluteDelta();

    protected override string? GetIconUrl() => model.iconURL;

    public override void ShowHint()
    {
        base.ShowHint();
        // No hint, no hand-over: the button then keeps raising onClick.
        if (selectHint == null)
            return;
        selectHint.onClickButtonSignal.Remove(OnChoose);
        selectHint.onClickButtonSignal.Add(OnChoose);
        // From here a tap no longer reaches onClick; HideHint gives it back.
        button.onClick.Remove(OnTap);
    }

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        selectHint?.onClickButtonSignal.Remove(OnChoose);
        // Adding a listener back makes sense only for an item that lives on.
        if (!IsDestroyed)
        {
            button.onClick.Remove(OnTap);
            button.onClick.Add(OnTap);
        }
    }

    void OnChoose()
    {
        // Removed before the signal, since a listener of it may close the window the item sits in.
        HintController.Instance.RemoveHint(removeTarget: true);
        selectSignal.Invoke(this);
    }

    /// <summary>
    /// Stores the hint in its own type, so that InitHint can fill it and ShowHint can listen to its
    /// button.
    /// </summary>
    protected override IHintView? CreateHint() => selectHint = Templates.Create<ResourceSelectHint>();

    protected override void InitHint() => selectHint?.Init(model.resource);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        button.onClick.Remove(OnTap);
        selectHint?.onClickButtonSignal.Remove(OnChoose);
    }

    [Template("Prefabs/Items/UserGroup/ResourceRequestSelectItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 120), Kit.Line(out title, TextStyles.Number).Sized(160, 44))
            .Sized(190, 210)
            .With(out button)
            .Named("Choice");
}

/// <summary>The hint of a resource to ask for: what it is, how much the player has, and the button that chooses it.</summary>
public class ResourceSelectHint : HintBaseView
{
    TextBox amountTB = null!;
    LabelButton selectButton = null!;

    public Signal onClickButtonSignal { get; } = new();

    public void Init(GameResource resource)
    {
        base.Init(resource.GetName(), resource.GetDescription(), 0, 0);
        // Shows amount, not the fakeAmount used by paid requests, and reads it once.
        amountTB.text = Translator.Translate("ui_hint_storage_resource_amount") + ": " + resource.amount;
        selectButton.Init(Translator.Translate("ui_choose_button"));
    }

    void OnSelect() => onClickButtonSignal.Invoke();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        selectButton.onClick.Remove(OnSelect);
        selectButton.onClick.Add(OnSelect);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        selectButton.onClick.Remove(OnSelect);
    }

    [Template("Prefabs/Hints/HintViews/ResourceSelectHint")]
    Node Build() =>
        Kit.Hint(
            this,
            Kit.HintText(out amountTB),
            Kit.Button(out selectButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Choose")
        );
}

/// <summary>The bar of a request: the units given of those asked, as "3/10".</summary>
public class ResourceRequestProgressBar : BaseProgressBar
{
    /// <summary>
    /// Takes the bar's own value, so the argument plays no part.
    /// </summary>
    protected override void DrawText(int? originalValue) => barFill.SetText($"{value}/{maximum}");
}

/// <summary>The line under a request's button: a text, with the tick or the resource's picture where it asks.</summary>
public class DonateDescriptionView : UIComponent
{
    public TextBox lead = null!;
    public ImageLoader picture = null!;
    public TextBox tail = null!;
    public UiNode tick = null!;
    public UiShape face = null!;

    /// <summary>
    /// Switches off what DrawWithPicture may have switched on, because one view serves both forms.
    /// </summary>
    public void DrawText(string text, bool withTick = false)
    {
        lead.text = text;
        tick.Active = withTick;
        picture.visible = false;
        tail.visible = false;
    }

    public void DrawWithPicture(string text, string? iconUrl, string after)
    {
        lead.text = text;
        tick.Active = false;
        picture.visible = true;
        // Loading is not awaited, so the rest of the line does not wait for the picture.
        picture.LoadImage(iconUrl).Forget();
        tail.visible = true;
        tail.text = after;
    }

    public static UiNode Build(out DonateDescriptionView view)
    {
        // The instance must exist before the tree, because the builder calls fill its fields
        // through out parameters.
        var made = view = new();
        return Ui.Box(
                Ui.Shape(out made.face, new ShapeStyle(Color.White, 14)).Stretch(),
                Kit.Row(
                        6,
                        Kit.Icon("ui_ico_tick", 30).Ref(out made.tick).Hidden(),
                        Kit.Line(out made.lead, TextStyles.Caption, Place.Left),
                        Kit.Picture(out made.picture, 34).Hidden(),
                        Kit.Line(out made.tail, TextStyles.Caption, Place.Left).Hidden()
                    )
                    .Pin(Place.Left, 10, 0)
            )
            .Sized(490, 44)
            .With(made);
    }
}

/// <summary>A member's request in the service tab: its resource, progress, time left and the button to give.</summary>
public class ResourceRequestMessageItem : GroupMessageItem
{
    public const string COLOR = "A1E2FD";
    public const string DESCRIPTION_COLOR = "80C4CC";

    public LabelButton actionButton = null!;
    public ResourceRequestProgressBar progress = null!;
    public TextBox timerView = null!;
    public DonateDescriptionView donateDescription = null!;
    public ImageLoader resourceIcon = null!;
    /// <summary>
    /// Both behaviors are made on demand and kept, so an item reused for another model switches
    /// between them without new objects.
    /// </summary>
    FriendResourceRequestMessageBehavior? myFriendRequestBehavior;
    FriendResourceRequestMessageBehavior? friendRequestBehavior;
    /// <summary>
    /// The model whose signals are held. It is stored apart from model, which may already point to
    /// the next request when the old one must be let go.
    /// </summary>
    ResourceRequestMessageModel? followed;

    public ResourceRequestMessageModel resourceRequestModel => (ResourceRequestMessageModel)model;
    public ResourceRequestMessageModel request => resourceRequestModel;
    public FriendResourceRequestMessageBehavior currentRequestBehavior { get; private set; } = null!;
    /// <summary>
    /// True from Donate until the next progress signal; meanwhile a click sends no second donation.
    /// </summary>
    public bool isProcessing { get; set; }

    public override void Init(GroupMessageModel model)
    {
        // Leaves the old model's signals before base.Init takes the new one.
        StopFollowing();
        base.Init(model);
        Paint(COLOR, DESCRIPTION_COLOR);
        // The behavior reads the model through this item, so a kept one works for the new request
        // too.
        currentRequestBehavior = resourceRequestModel.isMe
            ? myFriendRequestBehavior ??= new MyFriendResourceRequestMessageBehavior(this)
            : friendRequestBehavior ??= new FriendResourceRequestMessageBehavior(this);
        currentRequestBehavior.InitButton();
        currentRequestBehavior.UpdateDescription();
        progress.Init();
        resourceIcon.LoadImage(resourceRequestModel.GetResourceImageUrl()).Forget();
    }

    protected void Paint(string body, string line)
    {
        snippet?.color = ColorUtil.HexToColor(body);
        background?.color = ColorUtil.HexToColor(body);
        donateDescription.face.Color = ColorUtil.HexToColor(line);
    }

    protected override string? GetDescription() =>
        Translator.Translate(
            "ui_resource_request_message",
            replacementOptions: new() { ["resource"] = resourceRequestModel.resource?.name ?? "" }
        );

    public override void DrawItem()
    {
        base.DrawItem();
        StopFollowing();
        followed = resourceRequestModel;
        // Set before the value; a request without a known capacity has 0 and gets a maximum of 1,
        // so that the bar has no empty range.
        progress.maximum = Math.Max(1, resourceRequestModel.capacity);
        progress.SetValue(resourceRequestModel.progress, force: true);
        // Added without a Remove of its own, as StopFollowing has just run.
        resourceRequestModel.changeProgressSignal.Add(OnChangeValue);
        actionButton.onClick.Remove(OnClickButton);
        actionButton.onClick.Add(OnClickButton);
        resourceRequestModel.timer.tickSignal.Add(DrawTime);
        DrawTime();
        UpdateButtonState();
        UpdateDescription();
    }

    void OnClickButton() => currentRequestBehavior.OnClickButton();

    public void OnChangeValue(int value)
    {
        progress.SetValue(value, force: true);
        // Also reached with an unchanged value when a donation is refused: at 3 of 10 the signal
        // brings 3 again and the button comes back.
        isProcessing = false;
        actionButton.enable = true;
        UpdateButtonState();
        UpdateDescription();
    }

    /// <summary>Shows one unit more on the bar.</summary>
    public void OnClick() => progress.SetValue(progress.value + 1);

    public void UpdateButtonState() => currentRequestBehavior.UpdateButtonState();

    public virtual void UpdateDescription() => currentRequestBehavior.UpdateDescription();

    void DrawTime() => timerView.text = StringUtils.TimeInUSFormat(resourceRequestModel.timer.secondsLeft, 2, " ");

    void StopFollowing()
    {
        if (followed == null)
            return;
        followed.changeProgressSignal.Remove(OnChangeValue);
        followed.timer.tickSignal.Remove(DrawTime);
        followed = null;
    }

    public virtual void Donate()
    {
        // Set before the model is told, since an answer that came at once would otherwise be
        // followed by the flag and leave the button locked.
        isProcessing = true;
        actionButton.enable = false;
        resourceRequestModel.Donate();
    }

    public void DrawNotEnoughResourceButtonState() => actionButton.interactable = false;

    public void DrawReadyDonateButtonState() => actionButton.interactable = true;

    public void DrawAlreadyDonatedButtonState() => actionButton.interactable = false;

    /// <summary>
    /// The paid item overrides this to show the amount in stock; whether it is drawn at all is
    /// decided in the behavior's UpdateDescription.
    /// </summary>
    public virtual void DrawDonateDescription() =>
        donateDescription.DrawText(Translator.Translate("ui_resource_request_free_donate_description"));

    public void DrawAlreadyDonatedDescription() =>
        donateDescription.DrawText(
            Translator.Translate("ui_resource_request_already_donated_description"),
            withTick: true
        );

    protected override void AfterRemovedFromStage() => StopFollowing();

    /// <summary>
    /// Both templates build on this, and it fills the view fields that Init and DrawItem use.
    /// </summary>
    protected UiNode Body() =>
        Ui.Box(
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Pin(Place.TopLeft, 20, -42).Sized(380, 38),
                Kit.Picture(out resourceIcon, 70).Pin(Place.TopRight, -20, -44).Named("Resource"),
                Kit.Progress(out progress, 260, 34).Pin(Place.TopLeft, 20, -84).Named("Bar"),
                Kit.Line(out timerView, TextStyles.Caption, Place.Left).Pin(Place.TopLeft, 290, -84).Sized(120, 34),
                // A line of its own between the bar and the button, where a longer language has the room it needs.
                DonateDescriptionView.Build(out donateDescription).Pin(Place.TopLeft, 14, -122),
                Kit.Button(out actionButton, ButtonStyle.Green, size: ButtonSize.Small)
                    .Pin(Place.BottomRight, -14, 8)
                    .Named("Give")
            )
            .Stretch();

    [Template(ResourceRequestMessageModel.PREFAB)]
    Node Build() => Bubble(this, 257, Body()).Holding(LeaderMark(out var mark)).Do(_ => leaderIcon = mark);
}

/// <summary>A paid request: the line tells how much of the resource the player has, and a unit flies when given.</summary>
public class ResourceRequestPaidMessageItem : ResourceRequestMessageItem
{
    public new const string COLOR = "D7F1BB";
    public new const string DESCRIPTION_COLOR = "B4D489";

    ImageLoader descriptionImageLoader = null!;
    /// <summary>
    /// Kept so that the signals are removed from the resource they were added to, even when model
    /// has changed since.
    /// </summary>
    GameResource? followedResource;

    public int prevAmount { get; private set; }

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        // The base paints the free colours, so these go on afterwards.
        Paint(COLOR, DESCRIPTION_COLOR);
        descriptionImageLoader = donateDescription.picture;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        FollowAmount();
    }

    /// <summary>
    /// Removal from the stage stops the listening; coming back without a DrawItem must start it
    /// again. There may be no model yet, which FollowAmount checks.
    /// </summary>
    protected override void AfterAddedToStage() => FollowAmount();

    void FollowAmount()
    {
        StopAmount();
        // The stock matters only while the player can still give to someone else's request.
        if (model == null || resourceRequestModel.isMe || resourceRequestModel.isAlreadyDonated)
            return;
        followedResource = resourceRequestModel.resource;
        followedResource?.changeAmountSignal.Add(OnAmount);
        followedResource?.changeFakeAmountSignal.Add(OnFakeAmount);
    }

    void StopAmount()
    {
        followedResource?.changeAmountSignal.Remove(OnAmount);
        followedResource?.changeFakeAmountSignal.Remove(OnFakeAmount);
        followedResource = null;
    }

    void OnAmount(int _) => UpdateDescription();

    void OnFakeAmount() => UpdateDescription();

    public override void UpdateDescription()
    {
        if (resourceRequestModel.isAlreadyDonated)
            StopAmount();
        var amount = resourceRequestModel.resource?.fakeAmount ?? 0;
        // With prevAmount 2, a fakeAmount of 1 refreshes the button, while an equal amount does so
        // only once the limit is reached. The base call then stores the new amount through
        // DrawDonateDescription.
        if (amount != prevAmount || resourceRequestModel.isAlreadyDonated)
            UpdateButtonState();
        base.UpdateDescription();
    }

    public override void DrawDonateDescription()
    {
        // Remembered here and nowhere else, so it is the number last drawn on the line.
        prevAmount = resourceRequestModel.resource?.fakeAmount ?? 0;
        donateDescription.DrawWithPicture(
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
        // The picture loads in the background; if it has no sprite yet, the flight is skipped and
        // the donation stands.
        if (descriptionImageLoader.sprite is not { } sprite)
            return;
        var from = descriptionImageLoader.UiNode.WorldRect.Center;
        var to = resourceIcon.UiNode.WorldRect.Center;
        var frame = UiNode.AddChild(Ui.Image(out var image).Sized(34, 34).NoHits().IgnoreLayout());
        frame.Name = "Frame";
        image.Sprite = sprite;
        frame.Scale = Vector2.One;
        // Starts over the small picture in the line; the tween moves it to the request's icon and
        // then destroys it.
        frame.WorldPosition = from;
        Tween
            .To(() => frame.WorldPosition, value => frame.WorldPosition = value, to, 1)
            .WithTarget(frame)
            .OnComplete(frame.Destroy);
    }

    protected override void AfterRemovedFromStage()
    {
        // Progress and timer listeners go in the base, the amount listeners here.
        base.AfterRemovedFromStage();
        StopAmount();
    }

    [Template(ResourceRequestMessageModel.PAID_PREFAB)]
    Node Build() => Bubble(this, 257, Body()).Holding(LeaderMark(out var mark)).Do(_ => leaderIcon = mark);
}

/// <summary>How a request of another member behaves: the player may give, up to the limit.</summary>
public class FriendResourceRequestMessageBehavior(ResourceRequestMessageItem resourceRequestMessageItem)
{
    public ResourceRequestMessageItem resourceRequestMessageItem { get; } = resourceRequestMessageItem;
    /// <summary>
    /// Read afresh each time, because the item can be given another request.
    /// </summary>
    protected ResourceRequestMessageModel request => resourceRequestMessageItem.resourceRequestModel;

    public virtual void InitButton()
    {
        resourceRequestMessageItem.actionButton.SetGreenColorState();
        // The player's own request hides the line, so a reused item needs it back.
        resourceRequestMessageItem.donateDescription.visible = true;
    }

    public virtual void UpdateButtonState()
    {
        // Shows gifts made against the limit, such as 1/3 after one gift of three allowed.
        resourceRequestMessageItem.actionButton.SetLabel(
            Translator.Translate("ui_donate_group_resource_button")
                + " "
                + request.donateCount
                + "/"
                + request.donateLimit
        );
        // The limit is tested before the stock, so a player who gave enough sees that state even
        // with nothing left.
        if (request.isAlreadyDonated)
            resourceRequestMessageItem.DrawAlreadyDonatedButtonState();
        else if (request.isEnoughResource)
            resourceRequestMessageItem.DrawReadyDonateButtonState();
        else
            resourceRequestMessageItem.DrawNotEnoughResourceButtonState();
    }

    public virtual void OnClickButton()
    {
        // Same order as the button state, and the last test drops clicks while a donation is on
        // its way.
        if (request.isAlreadyDonated)
            request.ShowAlreadyDonatedNotification();
        else if (!request.isEnoughResource)
            request.ShowNotEnoughResourceNotification();
        else if (!resourceRequestMessageItem.isProcessing)
            resourceRequestMessageItem.Donate();
    }

    public virtual void UpdateDescription()
    {
        resourceRequestMessageItem.donateDescription.visible = true;
        if (request.isAlreadyDonated)
            resourceRequestMessageItem.DrawAlreadyDonatedDescription();
        else
            resourceRequestMessageItem.DrawDonateDescription();
    }
}

/// <summary>The player's own request: its button leads to the gifts window, where the answers wait.</summary>
public class MyFriendResourceRequestMessageBehavior(ResourceRequestMessageItem item)
    : FriendResourceRequestMessageBehavior(item)
{
    public override void InitButton()
    {
        resourceRequestMessageItem.actionButton.SetLabel(Translator.Translate("ui_to_gifts_button"));
        resourceRequestMessageItem.actionButton.SetYellowColorState();
        // Another request may have left the button locked on this item; UpdateButtonState below
        // does nothing, so it is released here.
        resourceRequestMessageItem.actionButton.interactable = true;
    }

    /// <summary>
    /// Empty, so the donation count does not replace the gifts label set by InitButton.
    /// </summary>
    public override void UpdateButtonState() { }

    public override void OnClickButton() => request.ShowGiftWindow();

    public override void UpdateDescription() => resourceRequestMessageItem.donateDescription.visible = false;
}

/// <summary>A group inbox entry in the service tab: its message, its sender, and the button to take its reward.</summary>
public class ResourceInboxMessageItem : GroupMessageItem
{
    LabelButton rewardButton = null!;
    ImageLoader rewardIcon = null!;
    TextBox rewardAmount = null!;
    /// <summary>
    /// Counts draws, so that an awaited sender from an earlier draw can be told apart.
    /// </summary>
    int draws;

    ResourceInboxMessageModel inboxMessage => (ResourceInboxMessageModel)model;

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        rewardButton.Init(Translator.Translate("ui_button_get_reward"));
        // Stays hidden until DrawItem knows whether there is a reward.
        rewardButton.visible = false;
    }

    public override void DrawItem()
    {
        var draw = ++draws;
        SetDescriptionText(inboxMessage.GetMessage());
        inboxMessage.isNew = false;
        var rewards = inboxMessage.inbox.GetResources();
        // The premium resource goes before the list's order: of two rewards with it in second
        // place, the second is shown. Without it the first is taken, and an empty list gives null.
        var shown = rewards.FirstOrDefault(cost => cost.resourceId == Library.Instance.config.premiumResourceId)
            ?? rewards.FirstOrDefault();
        rewardIcon.visible = shown != null;
        rewardAmount.visible = shown != null;
        if (shown != null)
        {
            rewardIcon.LoadImage(shown.resource.iconUrl).Forget();
            rewardAmount.text = "x" + shown.GetAbsoluteDelta();
        }
        // Removed first and added only with rewards, so a redraw after the reward is taken leaves
        // no live click.
        rewardButton.onClick.Remove(Take);
        rewardButton.visible = inboxMessage.hasRewards;
        if (inboxMessage.hasRewards)
            rewardButton.onClick.Add(Take);
        RedrawBackground();
        DrawSender(draw).Forget();
    }

    async Task DrawSender(int draw)
    {
        var user = await inboxMessage.inbox.GetUserPromise();
        // If draw 1 is still waiting when draw 2 begins, draws is 2 and the first answer is
        // dropped; a destroyed item or an unknown user draws nothing.
        if (draw == draws && !IsDestroyed && user != null)
            DrawUser(user);
    }

    void Take() => inboxMessage.inbox.Accept(true);

    protected override void SetDescriptionText(string? text)
    {
        if (description == null)
            return;
        // Markup in the message is shown as plain characters, and null becomes an empty text.
        description.textField.RichText = false;
        description.text = text ?? "";
    }

    [Template(ResourceInboxMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
            this,
            MessageLayout.ROW_HEIGHT,
            Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 12)),
            Kit.Row(
                    10,
                    Kit.Picture(out rewardIcon, 56),
                    Kit.Line(out rewardAmount, TextStyles.Number),
                    Kit.Button(out rewardButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Take")
                )
                .Pin(Place.BottomRight, -14, 10)
        );
}

/// <summary>A line of the gifts window's "group_request" tab: what a filled request gathered, to accept.</summary>
[ItemView<GroupResourceInboxModel>(GroupResourceInboxModel.ITEM_TYPE)]
public class ResourceRequestInboxItem : GiftItem, IItemView<GroupResourceInboxModel>
{
    LabelButton acceptButton = null!;
    CostModel? cost;
    int draws;

    public GroupResourceInboxModel model { get; private set; } = null!;
    public bool isProcessing => model.isProcessing;

    public void Init(GroupResourceInboxModel inbox)
    {
        // The overridden getters read model, so it is set before the base starts.
        model = inbox;
        // When the sender is not loaded yet, a user with only the id is passed; DrawSender brings
        // name and picture later.
        base.Init(inbox.user ?? new UserModel(new() { id = inbox.senderUserId }));
        Init((IRenderableItem)inbox);
        acceptButton.Init(Translator.Translate("ui_btn_accept"));
        var resources = inbox.GetResources();
        // Another count is logged, not rejected: the item goes on with the first resource, and
        // with none the text and gift icon stay empty. Resources 7 and 9 with deltas 3 and 1 are
        // logged as 7:3,9:1.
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
    /// Same object, not same content: an equal entry in a new object counts as different.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);

    public override void DrawItem()
    {
        base.DrawItem();
        description?.SetIfChanged(cost == null ? "" : $"{cost.resource.GetName()} x{cost.GetAbsoluteDelta()}");
        // Follows the model's flag, so a redraw keeps the button locked while the entry is being
        // processed.
        acceptButton.enable = !isProcessing;
        DrawSender().Forget();
        DrawGroupEmblem();
    }

    protected override string GetTitle() => model.user?.name ?? "";

    /// <summary>
    /// Three cases: the user's own picture, the default avatar when its url is null or empty, and
    /// an empty text while there is no user.
    /// </summary>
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
        // Takes its number before awaiting; of two overlapping calls, only the later one still
        // matches draws and may write.
        var draw = ++draws;
        var user = await model.GetUserPromise();
        if (draw != draws || IsDestroyed || user == null)
            return;
        (icon as ProfileImageLoader)?.isRequireFrame = isRequireFrame;
        icon?.Reload(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
        if (title != null)
        {
            // A name is shown letter for letter, without markup.
            title.textField.RichText = false;
            title.text = user.name;
        }
    }

    /// <summary>The group the request was made in, by its emblem; hidden while it is not known.</summary>
    protected override void DrawGroupEmblem() => GroupEmblemSlot.Draw(groupEmblem, model.groupId);

    void Accept()
    {
        // Locked before the model is asked, so a second tap cannot get in between.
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
