namespace Furrowdale.Trading;

/// <summary>
/// The detail of a point beside the map: its name and picture, its travel time on the action button, or, for the
/// trip's destination, the skip button with the time left and its price.
/// </summary>
public abstract class TradingPointBaseItem : BaseRenderableItem<TradingMapPoint>
{
    public const float WIDTH = 470;
    public const float HEIGHT = 830;

    protected ActionButtonGreenWide actionButton = null!;
    protected PremiumButtonLong skipButton = null!;
    protected TradingPointLimitView limitView = null!;
    protected UiNode body = null!;

    public ActionButtonGreenWide action => actionButton;
    public PremiumButtonLong skip => skipButton;
    public TradingPointLimitView limit => limitView;

    protected bool isDestination => model == model.controller.destinationPoint;

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        useButtonCursor = false;
        limitView.Init();
        actionButton.SetLabel(Translator.Translate("ui_explore"));
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenToPoint();
    }

    /// <summary>
    /// The buttons and the point's signals. A detail drawn as its window opens may leave the stage and enter it again
    /// before it is seen, which lets go of its listeners: it takes them up again each time it enters.
    /// </summary>
    protected virtual void ListenToPoint()
    {
        Listen(model.changeSignal, DrawItem);
        Listen(skipButton.onClick, SkipExpedition);
        Listen(actionButton.onClick, OnActionButtonClick);
        Listen(model.objectTimer.tickSignal, UpdateTime);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (baseModel is not null)
            ListenToPoint();
    }

    void SkipExpedition() => model.SkipExpedition();

    public override void DrawItem()
    {
        base.DrawItem();
        DrawTimer();
        DrawLimitView();
        var destination = isDestination;
        actionButton.visible = !destination;
        skipButton.visible = destination;
        if (destination)
            skipButton.SetPrice(model.GetSkipPrice());
        else
            UpdateActionButtonState();
    }

    protected virtual void DrawLimitView() { }

    protected virtual void UpdateActionButtonState() { }

    protected virtual void OnActionButtonClick() { }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.itemIconUrl;

    void DrawTimer()
    {
        if (isDestination)
            skipButton.UpdateTime(StringUtils.TimeInUSFormat(model.objectTimer.secondsLeft, 2, " "));
        else
            actionButton.SetTime(model.GetDistanceTimeInUSFormat());
    }

    void UpdateTime()
    {
        if (!isDestination)
            return;
        skipButton.SetPrice(model.GetSkipPrice());
        DrawTimer();
        AlignUIElements();
    }

    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Kit.Panel(
                Kit.Column(
                    6,
                    Kit.Row(
                        14,
                        Kit.Picture(out imageLoader, 72),
                        Kit.Column(4, Kit.Heading(out title).Sized(340, 46), BuildLimitView())
                    ),
                    Ui.Column(6, parts).Ref(out body),
                    // The trip's time stands on the button's top edge, clear of the finds above it.
                    Ui.Box("TimeRoom").Sized(0, 6),
                    Kit.Button(out actionButton, size: ButtonSize.Medium),
                    Kit.PriceButton(out skipButton, ButtonSize.Medium).Hidden()
                )
            )
            .Sized(WIDTH, HEIGHT);

    /// <summary>The line under the title: trips left, or for a town its order's time.</summary>
    protected virtual UiNode BuildLimitView() => TradingPointLimitView.Build(out limitView);

    protected static UiNode Description(out TextBox box) =>
        Kit.Text(out box, TextStyles.Caption).Sized(WIDTH - 40, 100);
}

/// <summary>An exploring point: what a trip costs, what it may bring, and how many trips are left.</summary>
[ItemView<ResourceExploringPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class ExploringPointItem : TradingPointBaseItem
{
    protected ExploringPointDetailedView detailedView = null!;

    public ResourceExploringPointModel point => (ResourceExploringPointModel)model;

    public override void Init(TradingMapPoint model)
    {
        base.Init(model);
        limitView.SetLabel(Translator.Translate("ui_exploring_cycle_left"));
        detailedView.Init(point);
    }

    protected override void ListenToPoint()
    {
        base.ListenToPoint();
        Listen(detailedView.refreshSignal, UpdateActionButtonState);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        detailedView.DrawView();
    }

    protected override string GetDescription() => point.GetPointDescription();

    protected override void DrawLimitView()
    {
        if (point.isUnlimited)
            limitView.DrawUnlimitedState();
        else
            limitView.DrawLimitedState($"{point.cyclesLeft}/{point.capacity}");
    }

    protected override void UpdateActionButtonState() => actionButton.enable = point.canStartExplore;

    protected override void OnActionButtonClick() => point.Explore();

    [Template("Prefabs/Items/TradingMap/ExploringPointItem")]
    Node Build() => Frame(Description(out description), ExploringPointDetailedView.Build(out detailedView));
}

/// <summary>An exploring point that may turn up a town, with the chance of that as a filling circle.</summary>
[ItemView<TownExploringPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class TownExploringPointItem : ExploringPointItem
{
    ExploringPointProgress probabilityProgress = null!;
    TextBox probabilityText = null!;

    public TownExploringPointModel townPoint => (TownExploringPointModel)model;

    protected override void OnCreated()
    {
        base.OnCreated();
        probabilityProgress.Init();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        var probability = townPoint.probability;
        probabilityProgress.Init(probability, withAnimation: true);
        probabilityText.text = $"{MathF.Round(probability * 100)}%";
        AlignUIElements();
    }

    [Template("Prefabs/Items/TradingMap/TownExploringPointItem")]
    Node Build() =>
        Frame(
            Description(out description),
            Kit.Row(
                12,
                Kit.Dial(out probabilityProgress, 72, Kit.Line(out probabilityText, TextStyles.Caption)),
                Kit.Text("ui_town_exploring_chance", TextStyles.Caption, Place.Left)
            ),
            ExploringPointDetailedView.Build(out detailedView)
        );
}

/// <summary>A town: its level, and its order with what it pays, or its rest until the next order.</summary>
[ItemView<TownPointModel>(TradingMapPoint.DETAILED_ITEM)]
public class TownPointItem : TradingPointBaseItem
{
    TownPointProgressBar progress = null!;
    TownOrderDetailedView orderView = null!;
    TownCooldownView cooldownView = null!;
    string expeditionLabel = "";
    string cooldownLabel = "";

    public TownPointModel town => (TownPointModel)model;
    public TownOrderDetailedView order => orderView;

    /// <summary>The limit line of a town, which can give way to a single text.</summary>
    TownOrderTimerView limitTownOrderTimerView => (TownOrderTimerView)limitView;
    public TownCooldownView cooldown => cooldownView;

    public override void Init(TradingMapPoint model)
    {
        base.Init(model);
        limitView.SetLabel(Translator.Translate("ui_town_order_timer_label"));
        expeditionLabel = Translator.Translate("ui_town_expedition_title");
        cooldownLabel = Translator.Translate("ui_trading_map_cooldown_label");
    }

    protected override void ListenToPoint()
    {
        base.ListenToPoint();
        Listen(town.orderChangeAmount, UpdateActionButtonState);
        Listen(town.timer.tickSignal, DrawOrderLimit);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (town.orderModel is not null)
        {
            cooldownView.visible = false;
            DrawOrderLimit();
            orderView.Init(town);
            orderView.visible = true;
            orderView.DrawView();
        }
        else
        {
            actionButton.visible = skipButton.visible = false;
            limitTownOrderTimerView.SetSingleLabel(cooldownLabel);
            orderView.visible = false;
            cooldownView.visible = true;
            cooldownView.text = Translator.Translate("ui_town_cooldown_alias");
        }
        progress.Init(town.level, town.levelPoints, town.getMinLevelPoints, town.getMaxLevelPoints, false);
        progress.ShowValue(town.levelPoints);
    }

    protected override string GetDescription() => Translator.Translate("ui_town_point_description");

    protected override UiNode BuildLimitView()
    {
        var node = TownOrderTimerView.Build(out var timer);
        limitView = timer;
        return node;
    }

    protected override void UpdateActionButtonState()
    {
        actionButton.SetLabel(Translator.Translate("ui_button_send"));
        actionButton.enable = town.canCompleteOrder;
    }

    protected override void OnActionButtonClick() => town.CompleteOrder();

    void DrawOrderLimit()
    {
        if (town.orderModel is null)
            return;
        if (isDestination)
        {
            limitTownOrderTimerView.SetSingleLabel(expeditionLabel);
            return;
        }
        limitTownOrderTimerView.ClearSingleLabel();
        if (town.isUnlimited)
            limitView.DrawUnlimitedState();
        else
            limitView.DrawLimitedState(StringUtils.TimeInActiveFormat(town.timer.secondsLeft));
    }

    [Template("Prefabs/Items/TradingMap/TownPointItem")]
    Node Build() =>
        Frame(
            Description(out description),
            TownPointProgressBar.Build(out progress, WIDTH - 80),
            TownOrderDetailedView.Build(out orderView),
            TownCooldownView.Build(out cooldownView).Hidden()
        );
}

/// <summary>How many trips are left, or how long a town's order waits.</summary>
public class TradingPointLimitView : UIComponent
{
    protected TextBox label = null!;
    protected TextBox variableText = null!;
    protected UiNode pair = null!;

    public virtual string shownText => $"{label.text} {variableText.text}";

    public void SetLabel(string text) => label.text = text;

    public void SetVariableText(string text) => variableText.text = text;

    public void DrawUnlimitedState()
    {
        SetVariableText(Translator.Translate("ui_trading_point_unlimited"));
        variableText.textField.ApplyTextFormat(TextStyles.TextStyle19());
    }

    public void DrawLimitedState(string text)
    {
        SetVariableText(text);
        variableText.textField.ApplyTextFormat(TextStyles.TextStyle6());
    }

    public static UiNode Build(out TradingPointLimitView view) => Build(view = new(), null, null);

    /// <param name="lead">What stands before the label.</param>
    /// <param name="over">What may stand in the place of the whole line.</param>
    protected static UiNode Build(TradingPointLimitView view, Node? lead, Node? over) =>
        Ui.Box(
                Kit.Row(8, lead, Kit.Line(out view.label, TextStyles.Caption), Kit.Line(out view.variableText))
                    .Ref(out view.pair),
                over
            )
            .Sized(340, 40)
            .With(view);
}

/// <summary>A town's order time beside a clock, or a single line in its place: the trip on its way, or the rest.</summary>
public class TownOrderTimerView : TradingPointLimitView
{
    TextBox singleLabel = null!;
    UiNode icon = null!;

    public override string shownText => singleLabel.visible ? singleLabel.text ?? "" : base.shownText;

    public override void Init()
    {
        base.Init();
        singleLabel.text = "";
        ClearSingleLabel();
    }

    /// <summary>The text alone: the value, its label and the clock give way to it.</summary>
    public void SetSingleLabel(string text)
    {
        singleLabel.text = text;
        singleLabel.visible = true;
        pair.Active = false;
    }

    public void ClearSingleLabel()
    {
        singleLabel.visible = false;
        pair.Active = true;
    }

    public static UiNode Build(out TownOrderTimerView view)
    {
        view = new();
        return Build(
            view,
            Kit.Icon("ui_icon_clock", 30).Ref(out view.icon),
            Kit.Line(out view.singleLabel, TextStyles.Caption, Place.Left)
        );
    }
}

/// <summary>A resting town's notice, between two ornaments.</summary>
public class TownCooldownView : UIComponent
{
    TextBox description = null!;

    public string text
    {
        get => description.text ?? "";
        set => description.text = value;
    }

    public static UiNode Build(out TownCooldownView view)
    {
        view = new();
        return Kit.Column(10, Kit.Divider(), Kit.Text(out view.description), Kit.Divider()).With(view);
    }
}

/// <summary>A town's level bar; its text is the points earned.</summary>
public class TownPointProgressBar : UIComponent
{
    PetExperienceProgressBar bar = null!;

    public void Init(int level, int current, int minimum, int maximum, bool withAnimation) =>
        bar.Init(level, current, minimum, maximum, withAnimation);

    /// <summary>Also at the last level, where the bar of a pet would say it is at its top.</summary>
    public void ShowValue(int value) => bar.barFill.SetText($"{value}");

    public static UiNode Build(out TownPointProgressBar view, float width)
    {
        view = new();
        return Ui.Box(PetExperienceProgressBar.Build(out view.bar, width)).Sized(width, 72).With(view);
    }
}

/// <summary>What an exploring trip costs and may bring.</summary>
public class ExploringPointDetailedView : UIComponent
{
    DecorationTextLabel title = null!;
    SimpleCostItemLoader costLoader = null!;
    TradingPointRandomView randomView = null!;
    TextBox description = null!;
    UiNode decor = null!;
    TradingPointRewardView rewardView = null!;
    ResourceExploringPointModel point = null!;

    public Signal refreshSignal => costLoader.refreshSignal;

    public void Init(ResourceExploringPointModel point)
    {
        this.point = point;
        Init();
        rewardView.Init();
        costLoader.Init(ExploringPointCostItem.ITEM_TYPE);
    }

    public void DrawView()
    {
        if (point == point.controller.destinationPoint)
        {
            costLoader.Clear();
            decor.Active = true;
            description.visible = true;
            description.text = Translator.Translate("ui_exploring_start_description");
            title.SetText("");
        }
        else
        {
            costLoader.Show(point.GetExploreCosts());
            decor.Active = false;
            description.visible = false;
            description.text = "";
            title.SetText(Translator.Translate("ui_explore_point_required"));
        }
        rewardView.DrawExploringRewards(point.GetCoinRewardAmount());
        randomView.Init(point.randoms, "user-random-reward-small");
    }

    public static UiNode Build(out ExploringPointDetailedView view)
    {
        view = new();
        return Kit.Column(
                4,
                Kit.Section(out view.title).Sized(TradingPointBaseItem.WIDTH - 60, 40),
                // A card short of its unit hangs its buy button under itself, and its help mark over its corner:
                // the row leaves them that room.
                Kit.ItemRow(out view.costLoader, 12).Padded(new(0, HELP_ABOVE, 0, CostItem.BUY_BELOW)),
                Kit.Divider().Ref(out view.decor),
                Kit.Text(out view.description, TextStyles.Caption).Sized(TradingPointBaseItem.WIDTH - 40, 84),
                TradingPointRewardView.Build(out view.rewardView),
                Kit.Randoms(out view.randomView).Sized(TradingPointBaseItem.WIDTH - 40, 130)
            )
            .With(view);
    }

    // How far a cost card's help mark stands above the card.
    const float HELP_ABOVE = 10;
}

/// <summary>An exploring point's price line.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class ExploringPointCostItem : CostItem
{
    public const string ITEM_TYPE = "exploring-point-cost-item";

    // The detail column has no height to spare, so the card is short by the room its buy button hangs into.
    [Template("Prefabs/Items/TradingMap/ExploringPointCostItem")]
    Node Build() => CostCard(canBuy: true, height: 200 - CostItem.BUY_BELOW, iconSize: 56);
}

/// <summary>What a trip pays: experience, town points and coins, and a chest of things unknown.</summary>
public class TradingPointRewardView : UIComponent
{
    CaravanRewardView expRewardView = null!;
    CaravanRewardView coinRewardView = null!;
    FakeRewardView townExpRewardView = null!;
    FakeRewardView fakeReward = null!;
    TextBox label = null!;

    public TownExperienceResourceData townEX => TownPointModel.GetPointResourceData();

    public override void Init()
    {
        base.Init();
        label.text = Translator.Translate("ui_window_reward") + ":";
        var config = Library.Instance.config;
        expRewardView.Init(Library.Instance.GetResourceData(config.experienceResourceId));
        coinRewardView.Init(Library.Instance.GetResourceData(config.basicResourceId));
        townExpRewardView.Init(UIAssets.GetFrame(townEX.iconTexture), townEX.name, townEX.description);
        fakeReward.Init(
            UIAssets.GetFrame(UITextureNames.ui_icon_trading_map_chest),
            Translator.Translate("ui_fake_reward_name"),
            Translator.Translate("ui_fake_reward_description")
        );
        expRewardView.visible = coinRewardView.visible = townExpRewardView.visible = fakeReward.visible = false;
    }

    public void DrawTownRewards(int exp, int townExp, int coins)
    {
        Show(expRewardView, exp);
        Show(townExpRewardView, townExp);
        Show(coinRewardView, coins);
        Show(fakeReward, 0);
    }

    public void DrawExploringRewards(int coins)
    {
        Show(fakeReward, 0);
        Show(coinRewardView, coins);
    }

    static void Show(CaravanRewardView view, int amount)
    {
        view.SetAmount(amount);
        view.DrawItem();
        view.visible = true;
    }

    public static UiNode Build(out TradingPointRewardView view)
    {
        view = new();
        return Kit.Column(
                6,
                Kit.Line(out view.label, TextStyles.Caption).Sized(TradingPointBaseItem.WIDTH - 40, 32),
                Kit.Row(
                    16,
                    CaravanRewardView.Build(out view.expRewardView),
                    FakeRewardView.Build(out view.townExpRewardView),
                    CaravanRewardView.Build(out view.coinRewardView),
                    FakeRewardView.Build(out view.fakeReward)
                )
            )
            .With(view);
    }
}

/// <summary>The chance of finding a town, as a filling circle that goes round again above 1.</summary>
public class ExploringPointProgress : CircleProgress
{
    public override void Init() => Init(withRedraw: true);
}
