namespace Furrowdale.Trading;

/// <summary>
/// A target in the carousel: its picture, amount and name; in the middle, the make button with the fee, or the
/// running exchange's countdown and skip. A target above the player's level shows the level it opens at.
/// </summary>
[ItemView<TargetResourceModel>(TargetResourceItemLoader.ITEM_TYPE)]
public class TargetResourceItem : BaseRenderableItem<TargetResourceModel>
{
    const float WIDTH = 280;
    const float HEIGHT = 300;

    ActionButtonWithIcon makeButton = null!;
    PremiumButtonBig skipButton = null!;
    SimpleTimerView timerView = null!;
    UiNode buttonContainer = null!;
    UiNode temporaryView = null!;
    BaseButton? actionButton;
    BaseTimer? timer;
    bool _isActive;

    public TargetResourceModel targetResourceModel => model;

    protected override void OnCreated()
    {
        base.OnCreated();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        makeButton.onClick.Add(OnMakeClick);
        skipButton.onClick.Add(OnSkipClick);
        onClick.Add(OnItemClick);
    }

    public override void Init(TargetResourceModel target)
    {
        base.Init(target);
        timer = target.GetTimer();
        (makeButton.visible, skipButton.visible) = (false, false);
        if (target.isFreeExchange || target.startCost is not { } fee)
        {
            makeButton.SetLabel("0");
            makeButton.iconVisible = false;
        }
        else
        {
            makeButton.SetLabel($"{fee.GetAbsoluteDelta()}");
            makeButton.SetIconUrl(fee.iconURL);
        }
        Listen(target.changeTotalValueSignal, DrawMakeButton);
        if (target.IsActive())
            Listen(timer.tickSignal, OnTimerTick);
    }

    public override void DrawItem()
    {
        SetIconUrl(model.resource.iconUrl);
        title?.text = $"{model.amount} {model.resource.name}";
        if (!model.isEnabledForLevel)
        {
            timerView.UiNode.Active = false;
            (makeButton.visible, skipButton.visible) = (false, false);
            actionButton = null;
            description?.SetIfChanged($"{Translator.Translate("ui_level")} {model.level}");
            return;
        }
        description?.SetIfChanged("");
        if (model.IsActive())
        {
            actionButton = skipButton;
            makeButton.visible = false;
            OnTimerTick();
        }
        else
        {
            actionButton = makeButton;
            skipButton.visible = false;
            timerView.UiNode.Active = true;
            timerView.SetTimerText(model.GetStringCycleTime());
            DrawMakeButton();
        }
        Redraw();
    }

    /// <summary>The carousel has come to rest on this item.</summary>
    public void Settle()
    {
        _isActive = true;
        DrawActiveView();
        DrawMakeButton();
    }

    public void SetInactive() => DrawInactiveView();

    /// <summary>The middle of the carousel: the action shows, and the controller takes this target.</summary>
    protected override void DrawActiveView()
    {
        if (actionButton is not null)
            actionButton.visible = true;
        buttonContainer.Active = actionButton is not null;
        temporaryView.Active = false;
        model?.HandleChangeTarget();
    }

    protected override void DrawInactiveView()
    {
        if (actionButton is not null)
            actionButton.visible = false;
        buttonContainer.Active = false;
        temporaryView.Active = true;
        _isActive = false;
    }

    void DrawMakeButton()
    {
        if (model is null || actionButton != makeButton)
            return;
        makeButton.enable = _isActive && model.CanStart();
    }

    void OnTimerTick()
    {
        if (timer is null || model is null)
            return;
        timerView.UiNode.Active = true;
        timerView.SetTimerText(timer.GetTimeUSFormat());
        skipButton.enable = timer.canSkip;
        skipButton.SetPrice($"{model.GetSkipPrice()}");
    }

    /// <summary>A tap on the card is its click: a neighbour comes to the middle, the middle one starts.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    void OnItemClick(BaseRenderableItem _)
    {
        if (makeButton.visible && _isActive && makeButton.interactable)
            model.HandleStart();
    }

    void OnMakeClick()
    {
        if (makeButton.visible && _isActive)
            model.HandleStart();
    }

    void OnSkipClick()
    {
        if (timer is { canSkip: true })
            model.HandleSkip();
    }

    [Template("Prefabs/Items/ArtifactExchange/TargetResourceItem")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.CardName(TextStyles.Small)).Sized(WIDTH - 36, 50),
                Kit.Disc(72, Kit.Picture(out imageLoader, 56).Pin(Place.Center)),
                Ui.Box(
                        Kit.Timer(out timerView, 40).Pin(Place.Center),
                        Kit.Line(out description, TextStyles.Caption).Pin(Place.Center)
                    )
                    .Sized(WIDTH - 36, 40),
                Ui.Box(
                        Ui.Box().Stretch().Ref(out temporaryView),
                        Kit.Row(
                                8,
                                Kit.Button(out makeButton, ButtonStyle.Green, size: ButtonSize.Small).Hidden(),
                                // Snug, so that a longer label, as German ones are, stays on the card.
                                Kit.PriceButton(out skipButton, ButtonSize.Small).Snug().Hidden()
                            )
                            .Pin(Place.Center)
                            .Ref(out buttonContainer)
                    )
                    .Sized(WIDTH - 36, 68)
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>An ingredient the player has: its picture and the units still free; a tap puts one into a slot.</summary>
[ItemView<ExchangedIngredientModel>(ExchangedIngredientModel.ITEM_TYPE)]
public class ExchangedIngredientItem : BaseRenderableItem<ExchangedIngredientModel>
{
    public const float SIZE = 100;

    public readonly Signal<ExchangedIngredientItem, Vector2> animateSignal = new();
    BaseButton tapButton = null!;
    bool clickEnable;

    /// <summary>Set by the list: while an exchange runs, no ingredient is taken.</summary>
    public bool clickAllowed { get; set; } = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        tapButton.onClick.Add(OnTap);
    }

    public override void Init(ExchangedIngredientModel ingredient)
    {
        base.Init(ingredient);
        Listen(ingredient.changeTotalValueSignal, DrawItem);
        Listen(ingredient.startAnimateSignal, OnStartAnimate);
    }

    public override void DrawItem()
    {
        SetIconUrl(model.resource.iconUrl);
        description?.SetIfChanged($"{model.resource.fakeAmount}");
        alpha = model.active ? 1 : 0.5f;
        RefreshClickState();
    }

    void RefreshClickState()
    {
        clickEnable = clickAllowed && model.resource.fakeAmount > 0 && model.canFillSlot && model.active;
        tapButton.enable = clickEnable;
    }

    void OnTap()
    {
        if (!clickEnable)
            return;
        model.Select();
        RefreshClickState();
    }

    void OnStartAnimate() => animateSignal.Invoke(this, imageLoader?.Node.WorldPosition ?? Node.WorldPosition);

    [Template("Prefabs/Items/ArtifactExchange/ExchangedIngredientItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(Shapes.Panel).Stretch(),
                Kit.Column(0, Kit.Picture(out imageLoader, 56), Kit.Line(out description, TextStyles.Number))
                    .Pin(Place.Center)
            )
            .Sized(SIZE, SIZE)
            .AsButton(out tapButton);
}

/// <summary>
/// A slot: empty, or the picture and units of one ingredient with buttons for one more and one less. The chosen
/// target's own resource shows veiled, as it does not count.
/// </summary>
[ItemView<ExchangeSlotModel>(ExchangeSlotModel.ITEM_TYPE)]
public class ArtifactExchangeSlotItem : BaseRenderableItem<ExchangeSlotModel>
{
    protected const float SIZE = 112;

    /// <summary>Wide enough for the buttons of one less and one more on either side of a three-figure amount.</summary>
    protected const float WIDTH = 156;
    const float LANDING_RISE = 36;

    protected BaseButton increaseButton = null!;
    protected BaseButton decreaseButton = null!;
    protected ImageLoader imageFilter = null!;
    protected UiNode slotBackground = null!;

    public bool isEngage { get; private set; }
    public BaseButton decrease => decreaseButton;
    public BaseButton increase => increaseButton;

    /// <summary>Where a flying icon lands, in world space: on the slot's picture, above its middle.</summary>
    public virtual Vector2 landingPoint => Node.WorldPosition + new Vector2(0, LANDING_RISE);

    protected override void OnCreated()
    {
        base.OnCreated();
        imageFilter.UiNode.Active = false;
        increaseButton.onClick.Add(OnIncrease);
        decreaseButton.onClick.Add(OnDecrease);
    }

    public override void Init(ExchangeSlotModel slot)
    {
        base.Init(slot);
        Listen(slot.changeSignal, DrawItem);
        Listen(slot.changeTotalValueSignal, DrawItem);
    }

    public override void DrawItem()
    {
        if (model.cost is { } held)
            DrawEngaged(held);
        else
            DrawEmpty();
    }

    /// <summary>Drawn when a flying icon lands, unless it has been already.</summary>
    public void DrawEngagedIfNot()
    {
        if (!isEngage)
            DrawItem();
    }

    void DrawEngaged(CostModel held)
    {
        isEngage = true;
        SetIconUrl(held.resource.iconUrl);
        var veiled = model.isActiveTargetResource;
        imageFilter.UiNode.Active = veiled;
        if (veiled)
            imageFilter.Reload(held.resource.iconUrl);
        title?.SetIfChanged("");
        description?.SetIfChanged($"{held.delta}");
        (increaseButton.visible, decreaseButton.visible) = (true, true);
        var more = !model.isMaxReached && held.delta >= 1;
        increaseButton.enable = more;
        increaseButton.canvasGroup.Grey = more ? 0 : 1;
        SetSlotAlpha(1);
    }

    void DrawEmpty()
    {
        isEngage = false;
        icon?.Reload(null);
        imageFilter.UiNode.Active = false;
        (increaseButton.visible, decreaseButton.visible) = (false, false);
        title?.SetIfChanged("");
        description?.SetIfChanged("");
        SetSlotAlpha(model.enable ? 1 : 0.5f);
    }

    void SetSlotAlpha(float value) => slotBackground.GetOrAdd<UiGroup>().Opacity = value;

    void OnIncrease() => model.HandleIncrease();

    void OnDecrease()
    {
        if (model.cost is not { } held)
            return;
        if (held.delta < 2)
        {
            model.HandleRelease();
            DrawEmpty();
        }
        else
            model.HandleDecrease();
    }

    [Template("Prefabs/Items/ArtifactExchange/ArtifactExchangeSlotItem")]
    Node Build() => BuildSlot(null);

    protected Node BuildSlot(Node? over) =>
        Ui.Box(
                Ui.Box(
                        Ui.Shape(Shapes.Panel).Stretch(),
                        Kit.Picture(out imageLoader, 60).Pin(Place.Top, 0, 8),
                        Kit.Picture(out imageFilter, 60).Pin(Place.Top, 0, 8)
                    )
                    .Stretch()
                    .Ref(out slotBackground),
                over,
                Kit.Line(out title, TextStyles.Small).Pin(Place.Top, 0, 6),
                Kit.Row(
                        4,
                        Kit.RoundButton(out decreaseButton, Glyphs.MINUS, ButtonStyle.Yellow, 44),
                        Kit.Line(out description, TextStyles.Number),
                        Kit.RoundButton(out increaseButton, Glyphs.PLUS, ButtonStyle.Green, 44)
                    )
                    .Pin(Place.Bottom, 0, 4)
            )
            .Sized(WIDTH, SIZE);
}

/// <summary>The festive slot: a picture of its own over it until it is filled.</summary>
[ItemView<ExchangeSlotModel>(ExchangeSlotModel.EVENT_ITEM_TYPE)]
public class EventArtifactExchangeSlotItem : ArtifactExchangeSlotItem
{
    ImageLoader lockImage = null!;
    ImageLoader lockPart = null!;

    public override Vector2 landingPoint => Node.ToWorld(new(WIDTH / 2 - 9, SIZE / 2 - 30));

    public override void Init(ExchangeSlotModel slot)
    {
        base.Init(slot);
        if (slot.layout is ChristmasArtifactExchangeLayoutConfig festive)
        {
            lockImage.Reload(festive.GetSlotIconUrl(slot.index));
            lockPart.Reload(festive.GetSlotPartIconUrl(slot.index));
        }
    }

    public override void DrawItem()
    {
        base.DrawItem();
        lockImage.UiNode.Active = !isEngage;
        lockPart.UiNode.Active = !isEngage;
    }

    [Template("Prefabs/Items/ArtifactExchange/EventArtifactExchangeSlotItem")]
    Node BuildEvent() =>
        BuildSlot(
            Ui.Box(
                    Kit.Picture(out lockImage, 72).Pin(Place.Center),
                    Kit.Picture(out lockPart, 40).Pin(Place.TopRight, -8, 8)
                )
                .Stretch()
                .NoHits()
        );
}

/// <summary>The worth of the slots against the target's, as a bar whose colours and text follow how far it has come.</summary>
public class ArtifactExchangeProgressView : UIComponent
{
    const string INCOMPLETE_TOP = "#ffc12d";
    const string INCOMPLETE_BOTTOM = "#ff9416";

    TextBox label = null!;
    ProgressBarFill progressBar = null!;
    (string top, string bottom) color = (INCOMPLETE_TOP, INCOMPLETE_BOTTOM);

    public Signal<string> showMessageSignal { get; } = new();
    public float progressAmount { get; private set; }
    public ArtifactExchangeLayoutConfig? layout { get; set; }

    static float overflowValue => Library.Instance.config.progressOverflowValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        progressAmount = 0;
        progressBar.Init();
        progressBar.percentValue = 0;
        ApplyColors(0);
    }

    public void UpdateUI(float newProgress)
    {
        var p = newProgress;
        color =
            p < 1
                ? (INCOMPLETE_TOP, INCOMPLETE_BOTTOM)
                : (layout?.progressFullTopColor ?? "#000000", layout?.progressFullBottomColor ?? "#000000");
        if (Math.Abs(p - progressAmount) > 0.0001f)
        {
            progressAmount = p;
            progressBar.animationDuration = p < 0.5f ? p + 0.1f : 0.6f;
            progressBar.SetProgress(p);
        }
        else
            progressAmount = p;
        ApplyColors(p);
        Complete(p);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        progressBar.animatedFill = false;
        progressBar.SetProgress(0);
        progressBar.animatedFill = true;
        progressAmount = 0;
    }

    void ApplyColors(float p) =>
        progressBar.SetGradientColor(new(ColorUtil.HexToColor(color.top), ColorUtil.HexToColor(color.bottom)));

    /// <summary>
    /// From the overflow value on, the comment is the overflow's while the label reads the full text; between 1 and
    /// it, the full comment with the overflow text: each text is worded for where it shows.
    /// </summary>
    void Complete(float p)
    {
        if (p >= overflowValue)
            showMessageSignal.Invoke(ArtifactExchangeAction.ARTIFACT_EXCHANGE_PROGRESS_OVERFLOW);
        else if (p >= 1)
            showMessageSignal.Invoke(ArtifactExchangeAction.ARTIFACT_EXCHANGE_PROGRESS_FULL);
        label.defaultTextStyle = p >= overflowValue ? TextStyles.TextStyle10() : TextStyles.TextStyle4();
        label.text =
            layout is null ? ""
            : p == 0 ? layout.progressStartText
            : p < 1 ? layout.progressIncompleteText
            : p < overflowValue ? layout.progressOverflowText
            : layout.progressFullText;
    }

    public static UiNode Build(out ArtifactExchangeProgressView view)
    {
        view = new();
        return Kit.Column(8, Kit.Bar(out view.progressBar, 760, 36), Kit.Line(out view.label, TextStyles.Small))
            .With(view);
    }
}

/// <summary>The layer in which ingredient icons fly to their slots.</summary>
public class AnimationLayout(UiNode targetLayer)
{
    const float DURATION = 0.75f;
    const float START_SCALE = 1.3f;

    readonly List<UiNode> animatedIcons = [];
    Tween? sequenceMove;
    Tween? tweenScale;

    public UiNode targetLayer { get; } = targetLayer;

    /// <summary>A copy of the ingredient's icon flies along a curve to the slot that takes it; the start point is its icon's.</summary>
    public void AnimateResource(ArtifactExchangeSlotLoader slotLoader, ExchangedIngredientItem item, Vector2 startPoint)
    {
        if (slotLoader.GetTargetSlot(item.model.resource.instanceId) is not { } slot)
            return;
        if (item.CloneIcon(targetLayer) is not { } copy)
            return;
        var icon = copy.UiNode;
        animatedIcons.Add(icon);
        var landing = slot.landingPoint;
        // The bend is only a look: it draws from the chance of looks, so that a seeded run flies alike.
        var bend = new Vector2(landing.X + MathUtils.Looks.Next(-25, 26), landing.Y + 50);
        icon.Scale = new(START_SCALE);
        sequenceMove = icon.TweenPath([bend, landing], DURATION, PathKind.CatmullRom, world: true)
            .OnComplete(() =>
            {
                slot.DrawEngagedIfNot();
                animatedIcons.Remove(icon);
                icon.Destroy();
            });
        tweenScale = icon.TweenScale(1, DURATION).WithEase(Ease.InOutBack);
    }

    /// <summary>Stops the flights where they are and takes the icons away, the last first.</summary>
    public void RemoveAnimatedIcons()
    {
        sequenceMove?.Kill();
        tweenScale?.Kill();
        for (var i = animatedIcons.Count - 1; i >= 0; i--)
            animatedIcons[i].Destroy();
        animatedIcons.Clear();
    }
}
