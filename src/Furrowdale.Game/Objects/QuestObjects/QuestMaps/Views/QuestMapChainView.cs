namespace Furrowdale.Quests.Objects;

/// <summary>
/// A chain being played: its quests as a small map joined by paths, the phase's timer with its prolong button, and
/// the conditions of the quest at hand, or the ways on after a failure.
/// </summary>
public class QuestMapChainView : UIComponent
{
    public const float CHAIN_WIDTH = 680;
    public const float CHAIN_HEIGHT = 560;

    UiNode questChainContainer = null!;
    UiNode sidePanel = null!;
    ObjectTimerView timerView = null!;
    QuestChainRewardView rewardView = null!;
    UiNode rewardNode = null!;
    LabelButton prolongButton = null!;
    QuestMapQuestConditionView? conditionView;
    QuestChainReactivateView? reactivateView;
    QuestMapPhaseModel model = null!;
    readonly List<QuestMapChainQuestItem> questChainItems = [];
    BaseTimer? timer;

    public void Init(QuestMapPhaseModel phase)
    {
        Init();
        model = phase;
        timer = phase.GetTimer();
        questChainItems.Clear();
        timerView.visible = !phase.isTimeUnlimited;
        if (!phase.isTimeUnlimited)
        {
            timerView.DrawView(Translator.Translate("ui_quest_chain_active_timer_label") + ":", "", true);
            prolongButton.SetLabel("");
        }
        prolongButton.visible = false;
        InitRewardView();
        if (isAddedToStage)
            Listen();
    }

    public void DrawView()
    {
        DrawQuestChain();
        DrawTimerView();
        if (model.isFailed)
        {
            conditionView?.visible = false;
            if (reactivateView is not { IsDestroyed: false })
            {
                reactivateView = Templates.Create<QuestChainReactivateView>();
                reactivateView.Node.SetParent(sidePanel);
                reactivateView.Init();
            }
            reactivateView.visible = true;
            reactivateView.DrawView(model);
            return;
        }
        reactivateView?.visible = false;
        if (model.activeQuestChainModel?.activeQuest is not { } quest)
            return;
        if (conditionView is not { IsDestroyed: false })
        {
            conditionView = Templates.Create<QuestMapQuestConditionView>();
            conditionView.Node.SetParent(sidePanel);
            conditionView.Init();
        }
        conditionView.visible = true;
        conditionView.DrawView(quest);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (model != null)
            Listen();
    }

    protected override void AfterRemovedFromStage()
    {
        timer?.tickSignal.Remove(OnTimerTick);
        timer?.triggerSignal.Remove(OnTimerTrigger);
        prolongButton.onClick.Remove(OnProlong);
        base.AfterRemovedFromStage();
    }

    void Listen()
    {
        timer?.tickSignal.Remove(OnTimerTick);
        timer?.triggerSignal.Remove(OnTimerTrigger);
        timer?.tickSignal.Add(OnTimerTick);
        timer?.triggerSignal.Add(OnTimerTrigger);
        prolongButton.onClick.Remove(OnProlong);
        prolongButton.onClick.Add(OnProlong);
    }

    void OnProlong() => model.Prolong();

    void OnTimerTick()
    {
        if (!timerView.visible || timer == null)
            return;
        timerView.UpdateTime(timer.GetTimeUSFormat());
        prolongButton.visible = model.canProlong;
        RefreshUI();
    }

    void OnTimerTrigger() => DrawView();

    void DrawTimerView()
    {
        if (!timerView.visible)
            return;
        if (timer is { running: true })
            timerView.DrawView(
                Translator.Translate("ui_quest_chain_active_timer_label") + ":",
                timer.GetTimeUSFormat(),
                true
            );
        else
            timerView.DrawExpiredTimerView(Translator.Translate("ui_quest_chain_expired_timer_label"));
        prolongButton.visible = model.canProlong;
        prolongButton.SetLabel(model.GetProlongButtonLabel());
        prolongButton.enable = !model.objectModel.isProcessing;
    }

    void DrawQuestChain()
    {
        if (questChainItems.Count > 0)
        {
            foreach (var item in questChainItems)
            {
                item.DrawItem();
                item.RefreshUI();
            }
            return;
        }
        foreach (var quest in model.activeQuestChainModel?.questChain ?? [])
        {
            if (quest.Render(QuestChainQuestModel.CHAIN_QUEST_ITEM) is not QuestMapChainQuestItem item)
                continue;
            item.Node.SetParent(questChainContainer);
            item.Place();
            item.DrawItem();
            questChainItems.Add(item);
        }
    }

    void InitRewardView()
    {
        var chain = model.activeQuestChainModel;
        rewardNode.Active = chain is { hasFinalReward: true };
        if (chain is not { hasFinalReward: true })
            return;
        rewardView.Init(false);
        var at = chain.rewardIconPosition;
        rewardNode.AnchoredPosition = new(2 * at.x, -2 * at.y);
        rewardView.SetDescription(Translator.Translate("quest_map_reward_hint"));
        rewardView.SetRewards(chain.GetFinalRewards());
        rewardView.LoadImage(chain.finalRewardImageUrl);
        foreach (var old in rewardNode.Children.Where(child => child.Name == "Result").ToList())
            old.Destroy();
        if (chain.finalQuest?.position is not { } last)
            return;
        var half = rewardNode.SizeDelta.X / 2;
        var path = PathRenderer.RenderPath(
            PathRenderer.TYPE_POINT,
            at.x - 26,
            at.y - 26,
            last.x,
            last.y,
            (half + 52) / 2,
            half / 2,
            chain.arrowColor
        );
        path.SetParent(rewardNode);
        path.AnchoredPosition = new(half, -half);
        path.MoveToFirst();
    }

    // The timer stands in the chain's top left corner, which the library keeps clear of quests, inside the inner
    // border that a parchment draws round the chain.
    [Template("Prefabs/Controls/Item/QuestMap/QuestMapChainView")]
    Node Build() =>
        Kit.Row(
            20,
            Ui.Box(
                    "Chain",
                    Ui.Box("Quests").Stretch().Ref(out questChainContainer),
                    QuestChainRewardView
                        .Build(out rewardView, 120)
                        .AnchorAt(Place.TopLeft)
                        .PivotAt(Place.Center)
                        .Ref(out rewardNode),
                    // The prolong button, whose label spells out days, hours and minutes, stands under the time.
                    Kit.Column(
                            10,
                            Kit.TimerRow(out timerView),
                            Kit.Button(out prolongButton, ButtonStyle.Blue).Named("Prolong")
                        )
                        .Aligned(Place.Left)
                        .Pin(Place.TopLeft, 40, -14)
                )
                .Sized(CHAIN_WIDTH, CHAIN_HEIGHT),
            Kit.Column(14).Sized(QuestMapWindow.CONTENT_WIDTH - CHAIN_WIDTH - 60, CHAIN_HEIGHT).Ref(out sidePanel)
        );
}

/// <summary>A quest on the chain's map: a question mark until it is given, its icon while played, a tick once done.</summary>
public class QuestMapChainQuestItem : BaseRenderableItem
{
    public const float SIZE = 120;

    static readonly Color lockedColor = ColorUtil.HexToColor("#c5a274");

    ImageLoader stateIcon = null!;
    UiShape BgrCache = null!;
    UiNode failIcon = null!;
    ShineEffectView light = null!;
    UiNode? arrow;
    UiNode? points;
    QuestChainQuestModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        model = (QuestChainQuestModel)wareModel;
        base.Init(wareModel);
        failIcon.Active = false;
        if (isAddedToStage)
            Listen();
    }

    /// <summary>At the quest's place in the library, the chain's top left being (0, 0).</summary>
    public void Place()
    {
        UiNode.AnchorAt(Furrowdale.Engine.UI.Place.TopLeft);
        UiNode.PivotAt(Furrowdale.Engine.UI.Place.Center);
        if (model.position is { } at)
            UiNode.AnchoredPosition = new(2 * at.x, -2 * at.y);
    }

    public override void DrawItem()
    {
        light.visible = false;
        DrawPath();
        var quest = model.questModel;
        if (quest == null)
        {
            BgrCache.Color = lockedColor;
            SetStateIcon("ui_icon_question_mark", 76, 0.4f);
            imageLoader!.ClearImage();
        }
        else if (quest.isArchived)
        {
            BgrCache.Color = model.staticModel.backgroundColor;
            imageLoader!.ClearImage();
            SetStateIcon("ui_ico_tick", 56, 1);
        }
        else
        {
            failIcon.Active = quest.isFailed;
            light.visible = true;
            BgrCache.Color = model.staticModel.backgroundColor;
            stateIcon.ClearImage();
            SetIconUrl(model.staticModel.iconUrl);
        }
    }

    public void AddFailIcon() => failIcon.Active = true;

    public void RemoveFailIcon() => failIcon.Active = false;

    public void RemovePoints()
    {
        points?.Destroy();
        points = null;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (model != null)
            Listen();
    }

    protected override void AfterRemovedFromStage()
    {
        model?.changeStateSignal.Remove(ChangeStateHandler);
        base.AfterRemovedFromStage();
    }

    void Listen()
    {
        model.changeStateSignal.Remove(ChangeStateHandler);
        model.changeStateSignal.Add(ChangeStateHandler);
    }

    void ChangeStateHandler() => DrawItem();

    void DrawPath()
    {
        if (model.parent is not { } previous || model.position is not { } from || previous.position is not { } to)
            return;
        var half = SIZE / 2;
        if (arrow == null && model.questModel != null)
        {
            RemovePoints();
            arrow = AddPath(PathRenderer.TYPE_ARROW, from, to, SIZE / 2 + 4, half / 2 + 2);
        }
        else if (points == null && arrow == null && model.questModel == null)
            points = AddPath(PathRenderer.TYPE_POINT, from, to, SIZE / 2, half / 2);
    }

    UiNode AddPath(string type, Point from, Point to, float delta, float startOffset)
    {
        var path = PathRenderer.RenderPath(type, from.x, from.y, to.x, to.y, delta, startOffset, model.arrowColor);
        path.SetParent(UiNode);
        path.AnchoredPosition = new(SIZE / 2, -SIZE / 2);
        path.MoveToFirst();
        return path;
    }

    void SetStateIcon(string frame, float size, float alpha)
    {
        stateIcon.alpha = alpha;
        stateIcon.ClearImage();
        stateIcon.SetImage(UIAssets.GetFrame(frame));
        stateIcon.UiNode.SizeDelta = new(size, size);
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapChainQuestItem")]
    Node Build() =>
        Ui.Box(
                "Quest",
                Kit.Rays(out light, SIZE * 1.6f),
                Ui.Shape(
                        out BgrCache,
                        new ShapeStyle(Color.White, ShapeStyle.Round) { Stroke = Palette.Ink, StrokeWidth = 4 }
                    )
                    .Stretch(),
                Kit.Picture(out imageLoader, SIZE * 0.7f),
                Kit.Picture(out stateIcon, 76),
                Kit.Glyph(Glyphs.CROSS, 44, Palette.Alert)
                    .OnCorner(Furrowdale.Engine.UI.Place.TopRight, 14)
                    .Ref(out failIcon)
            )
            .Sized(SIZE);
}

/// <summary>After a failure: why, and the two ways on, reactivating for premium currency or starting again.</summary>
public class QuestChainReactivateView : UIComponent
{
    DecorationTextLabel decorLabel = null!;
    YellowActionButton startAgainButton = null!;
    PremiumButtonBig reactivateButton = null!;
    QuestMapPhaseModel? phase;

    public override void Init()
    {
        base.Init();
        startAgainButton.SetLabel(Translator.Translate("ui_quest_map_start_again"));
        reactivateButton.Init(Translator.Translate("ui_quest_map_reactivate"));
    }

    public void DrawView(QuestMapPhaseModel model)
    {
        phase = model;
        decorLabel.SetText(model.reactivateDescription);
        reactivateButton.visible = model.reactivateTime >= 1;
        if (model.reactivateTime >= 1)
            reactivateButton.SetPrice(model.GetReactivateCosts() is [var first, ..] ? $"{Math.Abs(first.delta)}" : "0");
        var free = !model.objectModel.isProcessing;
        (reactivateButton.enable, startAgainButton.enable) = (free, free);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        reactivateButton.onClick.Add(OnReactivate);
        startAgainButton.onClick.Add(OnStartAgain);
    }

    protected override void AfterRemovedFromStage()
    {
        reactivateButton.onClick.Remove(OnReactivate);
        startAgainButton.onClick.Remove(OnStartAgain);
        base.AfterRemovedFromStage();
    }

    void OnReactivate() => phase?.Reactivate();

    void OnStartAgain() => phase?.StartAgain();

    [Template("Prefabs/Controls/Item/QuestMap/QuestChainReactivateView")]
    Node Build() =>
        Kit.Column(
                24,
                Kit.Section(out decorLabel)
                    .Sized(QuestMapWindow.CONTENT_WIDTH - QuestMapChainView.CHAIN_WIDTH - 100, 0),
                Kit.Button(out reactivateButton, ButtonStyle.Blue, size: ButtonSize.Large).Named("Reactivate"),
                Kit.Button(out startAgainButton, ButtonStyle.Yellow, size: ButtonSize.Large).Named("Start again")
            )
            .Padded(new(20, 20));
}
