/*
 * Carries a member from the chat header to a sent request. ResourceRequestControlView shows one of
 * three states and, on a click, opens the window model it keeps; ResourceRequestSelectorWindow
 * lists the resources through ResourceRequestItemLoader. There a tap on an item opens its
 * ResourceSelectHint, the hint's button raises the item's selectSignal, the loader passes the
 * resource id on, and the window model asks the group handler. A successful request fires
 * sendRequestSignal before the window closes, and the control relies on that order to choose the
 * chat tab.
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
    /// Created on the first click and kept, so the list of resources is the one gathered then.
    /// </summary>
    ResourceRequestSelectorWindowModel? resourceRequestWindowModel;
    UserData? userData;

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
        // Until Init has given both the cooldown and the user data there is nothing to choose a
        // state from.
        if (cooldown == null || inbox is not { } handler)
            return;
        // Remove before Add keeps a single subscription however often the state is drawn.
        handler.updateResourceRequestInboxSignal.Remove(DrawItem);
        handler.updateResourceRequestInboxSignal.Add(DrawItem);
        // Waiting answers win over the cooldown: with 2 entries and a running cooldown, the gifts
        // button is shown.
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

    /// <summary>
    /// Needs no WaitForCooldown, since the end of the cooldown leads through DrawActiveState, which
    /// waits for the next one.
    /// </summary>
    void DrawCooldownState()
    {
        HideRequestButton();
        HideInboxButton();
        ShowTimer();
    }

    void DrawInboxState()
    {
        // Also drops the trigger listener, so a cooldown that ends now does not replace the gifts
        // button with the request button.
        HideTimer();
        HideRequestButton();
        ShowInboxButton();
        WaitForCooldown();
    }

    void WaitForCooldown()
    {
        // Drawn again before a cooldown starts, the control would otherwise hold the one-time
        // listener twice.
        cooldown!.startCooldownSignal.Remove(DrawCooldownState);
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
        // Fills in the time at once; otherwise the old text would stand until the first tick.
        DrawTime();
    }

    void HideTimer()
    {
        timerView.visible = false;
        // Removal from the stage can come before Init, when there is no cooldown to leave.
        if (cooldown == null)
            return;
        cooldown.tickSignal.Remove(DrawTime);
        cooldown.triggerSignal.Remove(OnCooldownEnd);
    }

    /// <summary>
    /// Goes straight to the request button; it is heard only while the timer is shown, as HideTimer
    /// removes it.
    /// </summary>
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
        // A null from CreateCostModels becomes an empty list, so the window opens with nothing to
        // pick.
        var window = resourceRequestWindowModel ??= new(
            userData.resourcesHandler.CreateCostModels(userData.groupHandler.GetRequestResourceData()) ?? [],
            userData.groupHandler
        );
        window.sendRequestSignal.Remove(OnSent);
        window.sendRequestSignal.AddOnce(OnSent);
        window.closeSignal.Remove(OnClosed);
        window.closeSignal.AddOnce(OnClosed);
        userData.uiModel.ShowWindow(window);
    }

    void OnSent()
    {
        // The window closes right after a sent request. Without this, OnClosed would follow and
        // replace the service tab just chosen.
        resourceRequestWindowModel?.closeSignal.Remove(OnClosed);
        userData?.groupHandler.ShowChatWindow(ChatCategoryName.SERVICE, false);
    }

    void OnClosed()
    {
        // Closed without a request: the unused one-time listener goes, and the chat is shown with
        // no category named.
        resourceRequestWindowModel?.sendRequestSignal.Remove(OnSent);
        userData?.groupHandler.ShowChatWindow(null, false);
    }

    void OnInboxClick()
    {
        // All windows close first, so that the gifts window asked for next is not among them.
        userData?.uiModel.CloseAllWindows();
        userData?.uiModel.changeLocationPopupService.showGiftsWindowSignal.Invoke("group_request");
    }

    protected override void AfterRemovedFromStage()
    {
        // Every subscription made by DrawItem ends here, and all three controls are left hidden
        // until it runs again.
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
        // Only a request the handler accepts is logged and announced; false leaves the window and
        // the control's listeners as they were.
        if (!groupHandler.RequestResource(resourceId))
            return false;
        groupHandler.userData.fbLogger.GroupResourceRequest(resourceId);
        sendRequestSignal.Invoke();
        return true;
    }
}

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
        loader.Init(ResourceRequestSelectItem.ITEM_TYPE);
        descriptionTB.text = Translator.Translate("ui_request_resource_description");
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        // The list must be in place before DrawLoader draws it.
        loader.data = windowModel.resources;
        loader.DrawLoader();
        Listen(loader.selectSignal, OnChoose);
        var count = windowModel.resources.Count;
        // Ornaments give way as the list grows: 5 resources keep both, 7 keep only the bottom one,
        // 9 keep neither.
        topOrnament.visible = count < 6;
        bottomOrnament.visible = count < 9;
    }

    void OnChoose(int resourceId)
    {
        // Close comes only after true, by which time sendRequestSignal has been heard.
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
    /// The item tapped last and not yet confirmed; null again after ConfirmChoose or when that item
    /// leaves the loader.
    /// </summary>
    public ResourceRequestSelectItem? selectedItem { get; private set; }

    protected override void AddListeners(BaseRenderableItem item)
    {
        item.onClick.Remove(OnItemClick);
        // One tap uses this up; SelectItem arms the item again when the choice moves to another.
        item.onClick.AddOnce(OnItemClick);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        item.onClick.Remove(OnItemClick);
        if (item is ResourceRequestSelectItem select)
        {
            // An item taken out of the list must not confirm a choice or stay selected.
            select.selectSignal.Remove(ConfirmChoose);
            if (selectedItem == select)
                selectedItem = null;
        }
    }

    /// <summary>
    /// An item of another kind becomes null, and SelectItem(null) only clears the selection.
    /// </summary>
    void OnItemClick(BaseRenderableItem item) => SelectItem(item as ResourceRequestSelectItem);

    public void SelectItem(ResourceRequestSelectItem? item)
    {
        // Tapping B after A: A can no longer confirm and becomes tappable again, then B takes the
        // place of A and shows its hint.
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
        item.selectSignal.AddOnce(ConfirmChoose);
    }

    public void ConfirmChoose(ResourceRequestSelectItem item)
    {
        // The id comes from selectedItem and not from the argument, so nothing is sent when no
        // item is selected.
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
        button.onClick.Add(OnTap);
        DrawItem();
    }

    void OnTap() => onClick.Invoke(this);

    protected override string GetTitle() => "x" + model.GetAbsoluteDelta();

    protected override string? GetIconUrl() => model.iconURL;

    public override void ShowHint()
    {
        base.ShowHint();
        if (selectHint == null)
            return;
        selectHint.onClickButtonSignal.Remove(OnChoose);
        selectHint.onClickButtonSignal.Add(OnChoose);
        // Mutes the item while its hint is up; HideHint listens again.
        button.onClick.Remove(OnTap);
    }

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        selectHint?.onClickButtonSignal.Remove(OnChoose);
        // A hint may go down together with its item; a destroyed item's button is left alone.
        if (!IsDestroyed)
        {
            button.onClick.Remove(OnTap);
            button.onClick.Add(OnTap);
        }
    }

    void OnChoose()
    {
        // The hint is sent away before the choice is announced, because that choice may close the
        // whole window.
        HintController.Instance.RemoveHint(removeTarget: true);
        selectSignal.Invoke(this);
    }

    /// <summary>
    /// Keeps the typed hint, which InitHint and ShowHint need to reach its own members.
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
        // Read once; the hint does not follow the amount while it is open.
        amountTB.text = Translator.Translate("ui_hint_storage_resource_amount") + ": " + resource.amount;
        selectButton.Init(Translator.Translate("ui_choose_button"));
    }

    void OnSelect() => onClickButtonSignal.Invoke();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // AfterRemovedFromStage takes this listener off, so each stay on stage starts with one.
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
