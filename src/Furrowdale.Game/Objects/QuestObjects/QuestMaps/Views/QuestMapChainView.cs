/*
 * Draws one phase in play from its QuestMapPhaseModel, which it keeps and reads again at each
 * redraw. Init(phase) has to come before DrawView: it takes the model and its timer, empties the
 * list of quest items and lays out the reward. DrawView then fills the map, the timer and the side
 * panel, and may be called again after a change. The timer drives the rest: a tick renews just the
 * time and the prolong button, while the trigger runs the full DrawView, so a phase that has
 * failed by then swaps its conditions for the ways on.
 */
namespace Furrowdale.Objects.QuestObjects;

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
        // The previous timer is kept in a local because the field is overwritten on the next line,
        // and ListenTo below needs both the old and the new one.
        var shown = timer;
        timer = phase.GetTimer();
        // An empty list makes the next DrawQuestChain render items from the new phase; with the
        // old items left in, it would only redraw those.
        questChainItems.Clear();
        timerView.visible = !phase.isTimeUnlimited;
        if (!phase.isTimeUnlimited)
        {
            timerView.DrawView(Translator.Translate("ui_quest_chain_active_timer_label") + ":", "", true);
            prolongButton.SetLabel("");
        }
        prolongButton.visible = false;
        InitRewardView();
        // Off the stage nothing is attached here; AfterAddedToStage attaches the timer's handlers
        // then.
        if (isAddedToStage)
            ListenTo(ref shown, timer, ListenToTimer);
    }

    public void DrawView()
    {
        DrawQuestChain();
        DrawTimerView();
        if (model.isFailed)
        {
            conditionView?.visible = false;
            // The pattern matches both a view never made and one since destroyed, so either case
            // creates a fresh one.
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
        if (model == null)
            return;
        ListenTo(ref timer, timer, ListenToTimer);
        Listen(prolongButton.onClick, OnProlong);
    }

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, OnTimerTick);
        Listen(shown.triggerSignal, OnTimerTrigger);
    }

    void OnProlong() => model.Prolong();

    void OnTimerTick()
    {
        // An unlimited phase hides timerView in Init, so its ticks stop here and the prolong
        // button stays hidden.
        if (!timerView.visible || timer == null)
            return;
        timerView.UpdateTime(timer.GetTimeUSFormat());
        // Asked again on each tick, since whether the phase can be prolonged may change while the
        // time runs, with no full redraw in between.
        prolongButton.visible = model.canProlong;
        RefreshUI();
    }

    void OnTimerTrigger() => DrawView();

    void DrawTimerView()
    {
        if (!timerView.visible)
            return;
        // A missing timer fails this pattern just as a stopped one does, so both show the expired
        // label.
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
        // Items are rendered and placed once, then only redrawn. If nothing was rendered the list
        // stays empty, and the next call tries again.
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
        // The model's position is doubled, and y is negated because it counts downwards from the
        // top left anchor: (100, 50) becomes (200, -100).
        rewardNode.AnchoredPosition = new(2 * at.x, -2 * at.y);
        rewardView.SetDescription(Translator.Translate("quest_map_reward_hint"));
        rewardView.SetRewards(chain.GetFinalRewards());
        rewardView.LoadImage(chain.finalRewardImageUrl);
        // A repeated Init would otherwise stack one path on another. ToList takes a copy first, as
        // destroying a child may change the collection being walked. This comes before the check
        // for a final quest, so a chain without one also loses the old path.
        foreach (var old in rewardNode.Children.Where(child => child.Name == "Result").ToList())
            old.Destroy();
        if (chain.finalQuest?.position is not { } last)
            return;
        // Half the reward's width sets the path's gaps and its origin: for a node 120 wide, half
        // is 60, the two gap arguments are 56 and 30, and the path is placed at (60, -60), the
        // middle of a square node.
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
