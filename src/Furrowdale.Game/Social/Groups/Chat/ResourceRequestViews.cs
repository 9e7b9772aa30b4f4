namespace Furrowdale.Social.Groups;

/// <summary>
/// The chat header's control for asking the group: a button that opens the resources that may be asked for, the
/// cooldown while the player's own request lives, and the way to the gifts window when answers wait there.
/// </summary>
public class ResourceRequestControlView : UIComponent
{
    LabelButton requestButton = null!;
    LabelButton inboxButton = null!;
    SimpleTimerView cooldownView = null!;
    UiNode selector = null!;
    UiNode choiceRow = null!;
    readonly List<(BaseButton button, ImageLoader icon, TextBox amount, CostData cost)> choices = [];
    ResourceRequestCooldown? cooldown;
    UserData? userData;

    public bool isSelectorOpen => selector.Active;
    public IReadOnlyList<BaseButton> choiceButtons => [.. choices.Select(choice => choice.button)];

    public void Init(ResourceRequestCooldown requestCooldown, UserData data)
    {
        (cooldown, userData) = (requestCooldown, data);
        requestButton.Init(Translator.Translate("ui_request_resource_button"));
        inboxButton.Init(Translator.Translate("ui_to_gifts_button"));
        requestButton.onClick.Add(ToggleSelector);
        inboxButton.onClick.Add(ShowGifts);
        cooldown.startCooldownSignal.Add(Draw);
        cooldown.triggerSignal.Add(Draw);
        cooldown.tickSignal.Add(DrawTime);
        data.resourcesHandler.inboxResourceHandler.updateResourceRequestInboxSignal.Add(Draw);
        selector.Active = false;
    }

    public void Draw()
    {
        if (cooldown == null || userData == null)
            return;
        var hasInbox = userData.resourcesHandler.inboxResourceHandler.groupRequestInbox.Count > 0;
        inboxButton.visible = hasInbox;
        requestButton.visible = !hasInbox && !cooldown.running;
        cooldownView.visible = !hasInbox && cooldown.running;
        DrawTime();
        if (cooldown.running || hasInbox)
            selector.Active = false;
    }

    void DrawTime()
    {
        if (cooldown is { running: true })
            cooldownView.SetTimerText(StringUtils.TimeInUSFormat(cooldown.GetTime()));
    }

    void ToggleSelector()
    {
        if (selector.Active)
        {
            selector.Active = false;
            return;
        }
        DrawChoices();
        selector.Active = true;
    }

    void DrawChoices()
    {
        if (userData == null)
            return;
        var offered = userData.groupHandler.GetRequestResourceData();
        while (choices.Count < offered.Count)
        {
            var index = choices.Count;
            BaseButton button = null!;
            ImageLoader icon = null!;
            TextBox amount = null!;
            var node = Kit.Disc(
                    96,
                    Kit.Picture(out icon, 70),
                    Kit.Line(out amount, TextStyles.Small).Pin(Place.Bottom, 0, -4)
                )
                .Hittable()
                .AsButton(out button)
                .Named("Choice " + index);
            node.SetParent(choiceRow);
            button.onClick.Add(() => Choose(index));
            choices.Add((button, icon, amount, offered[index]));
        }
        for (var i = 0; i < choices.Count; i++)
        {
            var (button, icon, amount, _) = choices[i];
            button.visible = i < offered.Count;
            if (i >= offered.Count)
                continue;
            choices[i] = (button, icon, amount, offered[i]);
            icon.LoadImage(userData.resourcesHandler.GetResource(offered[i].resourceId)?.iconUrl).Forget();
            amount.text = $"{offered[i].delta}";
        }
    }

    void Choose(int index)
    {
        if (userData == null || index >= choices.Count)
            return;
        if (!userData.groupHandler.RequestResource(choices[index].cost.resourceId))
            return;
        selector.Active = false;
        userData.fbLogger.GroupResourceRequest(choices[index].cost.resourceId);
    }

    void ShowGifts()
    {
        userData?.uiModel.CloseAllWindows();
        userData?.uiModel.changeLocationPopupService.showGiftsWindowSignal.Invoke("group_request");
    }

    [Template("Prefabs/Chat/ResourceRequestControlView")]
    Node Build() =>
        Ui.Box(
                Kit.Row(
                    12,
                    Kit.Button(out requestButton, ButtonStyle.Yellow, size: ButtonSize.Small).Named("Ask"),
                    Kit.Button(out inboxButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Gifts").Hidden(),
                    Kit.Timer(out cooldownView).Named("Cooldown").Hidden()
                ),
                Kit.Board(Ui.Row(12).Ref(out var row).Named("Choices"))
                    .Pin(Place.TopLeft, 0, -70)
                    .IgnoreLayout()
                    .Do(node =>
                    {
                        selector = node;
                        choiceRow = (UiNode)row;
                    })
            )
            .Sized(520, 70)
            .PivotAt(Place.TopLeft);
}

/// <summary>A member's request in the service tab: its resource, progress, time left and the button to give.</summary>
public class ResourceRequestMessageItem : GroupMessageItem
{
    protected LabelButton actionButton = null!;
    protected BaseProgressBar progressBar = null!;
    protected TextBox donateDescription = null!;
    protected TextBox timeText = null!;
    protected ImageLoader resourceIcon = null!;
    protected TextBox? amountText;
    FriendResourceRequestMessageBehavior? friendBehavior;
    MyFriendResourceRequestMessageBehavior? myBehavior;

    public ResourceRequestMessageModel request => (ResourceRequestMessageModel)model;
    public FriendResourceRequestMessageBehavior behavior =>
        request.isMe ? myBehavior ??= new(this) : friendBehavior ??= new(this);
    public LabelButton button => actionButton;
    public TextBox donateText => donateDescription;
    public bool isBusy { get; set; }

    ResourceRequestMessageModel? followed;

    public override void Init(GroupMessageModel model)
    {
        StopFollowing();
        base.Init(model);
        behavior.InitButton();
        behavior.UpdateDescription();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        SetDescriptionText(
            Translator.Translate(
                "ui_resource_request_message",
                replacementOptions: new() { ["resource"] = request.resource?.name ?? "" }
            )
        );
        resourceIcon.LoadImage(request.GetResourceImageUrl()).Forget();
        StopFollowing();
        followed = request;
        request.changeProgressSignal.Add(OnProgress);
        request.timer.tickSignal.Add(DrawTime);
        if (request.resource is { } resource)
            resource.changeAmountSignal.Add(OnAmount);
        actionButton.onClick.Remove(OnClick);
        actionButton.onClick.Add(OnClick);
        OnProgress(request.progress);
        DrawTime();
    }

    void OnClick() => behavior.OnClickButton();

    protected virtual void OnAmount(int _) => behavior.UpdateButtonState();

    void StopFollowing()
    {
        if (followed == null)
            return;
        followed.changeProgressSignal.Remove(OnProgress);
        followed.timer.tickSignal.Remove(DrawTime);
        followed.resource?.changeAmountSignal.Remove(OnAmount);
        followed = null;
    }

    void OnProgress(int progress)
    {
        isBusy = false;
        progressBar.maximum = Math.Max(1, request.capacity);
        progressBar.SetValue(progress, force: true);
        amountText?.text = $"{progress}/{request.capacity}";
        behavior.UpdateButtonState();
        behavior.UpdateDescription();
    }

    void DrawTime() => timeText.text = StringUtils.TimeInUSFormat(request.timer.secondsLeft);

    public void Donate()
    {
        isBusy = true;
        request.Donate();
    }

    public void DrawAlreadyDonated() => actionButton.interactable = false;

    public void DrawReadyToDonate() => actionButton.interactable = true;

    public void DrawNotEnough() => actionButton.interactable = true;

    protected override void AfterRemovedFromStage() => StopFollowing();

    protected UiNode Body() =>
        Ui.Box(
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Pin(Place.TopLeft, 20, -44).Sized(440, 40),
                Kit.Picture(out resourceIcon, 70).Pin(Place.TopRight, -20, -44),
                Kit.Progress(out progressBar, 300, 36).Pin(Place.TopLeft, 20, -92),
                Kit.Line(out amountText, TextStyles.Small).Pin(Place.TopLeft, 330, -92).Sized(90, 36),
                Kit.Line(out timeText, TextStyles.Caption).Pin(Place.TopRight, -20, -120).Sized(150, 30),
                Kit.Text(out donateDescription, TextStyles.Caption, Place.Left)
                    .Pin(Place.BottomLeft, 20, 12)
                    .Sized(220, 50),
                Kit.Button(out actionButton, ButtonStyle.Green, size: ButtonSize.Small)
                    .Pin(Place.BottomRight, -14, 10)
                    .Named("Give")
            )
            .Stretch();

    [Template(ResourceRequestMessageModel.PREFAB)]
    Node Build() => Bubble(this, 257, Body()).Holding(LeaderMark(out var mark)).Do(_ => leaderIcon = mark);
}

/// <summary>A paid request: the member's own amount of the resource shows beside it.</summary>
public class ResourceRequestPaidMessageItem : ResourceRequestMessageItem
{
    TextBox ownAmount = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawOwn();
    }

    protected override void OnAmount(int amount)
    {
        base.OnAmount(amount);
        DrawOwn();
    }

    void DrawOwn() =>
        ownAmount.text = Translator.Translate(
            "ui_resource_request_own_amount",
            replacementOptions: new() { ["amount"] = $"{request.resource?.fakeAmount ?? 0}" }
        );

    [Template(ResourceRequestMessageModel.PAID_PREFAB)]
    Node Build() =>
        Bubble(
                this,
                257,
                Body(),
                Kit.Line(out ownAmount, TextStyles.Caption).Pin(Place.TopRight, -100, -120).Sized(200, 30)
            )
            .Holding(LeaderMark(out var mark))
            .Do(_ => leaderIcon = mark);
}

/// <summary>How a request of another member behaves: the player may give, up to the limit.</summary>
public class FriendResourceRequestMessageBehavior(ResourceRequestMessageItem resourceRequestMessageItem)
{
    public ResourceRequestMessageItem resourceRequestMessageItem { get; } = resourceRequestMessageItem;
    protected ResourceRequestMessageModel request => resourceRequestMessageItem.request;

    public virtual void UpdateButtonState()
    {
        resourceRequestMessageItem.button.SetLabel(
            Translator.Translate("ui_donate_group_resource_button")
                + " "
                + request.donateCount
                + "/"
                + request.donateLimit
        );
        if (request.isAlreadyDonated)
            resourceRequestMessageItem.DrawAlreadyDonated();
        else if (request.isEnoughResource)
            resourceRequestMessageItem.DrawReadyToDonate();
        else
            resourceRequestMessageItem.DrawNotEnough();
    }

    public virtual void InitButton() => resourceRequestMessageItem.button.SetGreenColorState();

    public virtual void OnClickButton()
    {
        if (request.isAlreadyDonated)
            request.ShowAlreadyDonatedNotification();
        else if (!request.isEnoughResource)
            request.ShowNotEnoughResourceNotification();
        else if (!resourceRequestMessageItem.isBusy)
            resourceRequestMessageItem.Donate();
    }

    public virtual void UpdateDescription()
    {
        var box = resourceRequestMessageItem.donateText;
        box.visible = true;
        box.text = Translator.Translate(
            request.isAlreadyDonated ? "ui_resource_request_already_donated" : "ui_resource_request_donate_text"
        );
    }
}

/// <summary>The player's own request: its button leads to the gifts window, where the answers wait.</summary>
public class MyFriendResourceRequestMessageBehavior(ResourceRequestMessageItem item)
    : FriendResourceRequestMessageBehavior(item)
{
    public override void UpdateButtonState() { }

    public override void InitButton()
    {
        resourceRequestMessageItem.button.SetLabel(Translator.Translate("ui_to_gifts_button"));
        resourceRequestMessageItem.button.SetYellowColorState();
        resourceRequestMessageItem.button.interactable = true;
    }

    public override void OnClickButton() => request.ShowGiftWindow();

    public override void UpdateDescription() => resourceRequestMessageItem.donateText.visible = false;
}

/// <summary>A group inbox entry in the service tab: its message, its sender, and the button to take its reward.</summary>
public class ResourceInboxMessageItem : GroupMessageItem
{
    LabelButton rewardButton = null!;
    ImageLoader rewardIcon = null!;
    TextBox rewardAmount = null!;
    int draws;

    ResourceInboxMessageModel inboxMessage => (ResourceInboxMessageModel)model;

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        rewardButton.Init(Translator.Translate("ui_button_get_reward"));
        rewardButton.visible = false;
    }

    public override void DrawItem()
    {
        var draw = ++draws;
        SetDescriptionText(inboxMessage.GetMessage());
        inboxMessage.isNew = false;
        var rewards = inboxMessage.inbox.GetResources();
        var shown = rewards.FirstOrDefault(cost => cost.resourceId == Library.Instance.config.premiumResourceId)
            ?? rewards.FirstOrDefault();
        rewardIcon.visible = shown != null;
        rewardAmount.visible = shown != null;
        if (shown != null)
        {
            rewardIcon.LoadImage(shown.resource.iconUrl).Forget();
            rewardAmount.text = $"{shown.delta}";
        }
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
        if (draw == draws && !IsDestroyed && user != null)
            DrawUser(user);
    }

    void Take() => inboxMessage.inbox.Accept(true);

    protected override void SetDescriptionText(string? text)
    {
        if (description == null)
            return;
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
public class ResourceRequestInboxItem : BaseRenderableItem<GroupResourceInboxModel>
{
    LabelButton acceptButton = null!;
    ImageLoader giftIcon = null!;
    ProfileImageLoader userIcon = null!;
    UserGroupEmblemView emblem = null!;
    TextBox amount = null!;
    CostData? cost;
    int draws;

    public override void Init(GroupResourceInboxModel model)
    {
        base.Init(model);
        acceptButton.Init(Translator.Translate("ui_btn_accept"));
        var resources = this.model.GetResources();
        if (resources.Count != 1)
            Logger.LogError(
                "Resource request inbox must have only one resource. "
                    + string.Join(",", resources.Select(line => $"{line.resourceId}:{line.delta}"))
                    + " Inbox id = "
                    + this.model.id
            );
        cost = resources.Count > 0 ? new CostData(resources[0].resourceId, resources[0].delta) : null;
    }

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        giftIcon.LoadImage(cost == null ? null : model.GetResources()[0].resource?.iconUrl).Forget();
        amount.text = cost == null ? "" : $"{cost.delta}";
        emblem.visible = false;
        var user = await model.GetUserPromise();
        if (draw != draws || IsDestroyed)
            return;
        if (user != null)
        {
            userIcon.isRequireFrame = model.isRequireFrame;
            userIcon.LoadImage(user.pictureUrl).Forget();
            if (title != null)
            {
                title.textField.RichText = false;
                title.text = user.name;
            }
        }
        var group = await model.GetGroupPromise();
        if (draw != draws || IsDestroyed || group == null)
            return;
        emblem.SetEmblemModel(group.emblem);
        emblem.visible = true;
    }

    void Accept() => model.Accept();

    protected override void AfterAddedToStage() => acceptButton.onClick.Add(Accept);

    public override void Clear() => acceptButton.onClick.Remove(Accept);

    [Template(GroupResourceInboxModel.VIEW_TEMPLATE)]
    Node Build() =>
        Kit.Card(
                Kit.Row(
                    14,
                    Kit.Profile(out userIcon, 80),
                    Kit.Nested(out emblem).Sized(64),
                    Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(560, 44),
                    Kit.Picture(out giftIcon, 80),
                    Kit.Line(out amount, TextStyles.Number).Sized(100, 44),
                    Kit.Button(out acceptButton, ButtonStyle.Green).Named("Accept")
                )
            )
            .Sized(1300, 120);
}
