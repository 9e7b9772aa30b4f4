/*
 * Runs one quest's row in the set window, from condition to reward. Init prepares the condition
 * view, the rewards and a hidden button; DrawItem redraws them from the model and pops the button
 * up when isCompleted holds. A press sends an icon out through animateSignal and passes the click
 * to the model. When the model's state changes, QuestChangeHandler redraws and reports through
 * messageSignal. The pop and the shrink of the button share one tween field, so either can be
 * stopped from the same place.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a set's window: its condition, its rewards, and a button that pops up when the reward waits.</summary>
[ItemView<QuestSetModel>("quest-set-item")]
public class QuestSetItem : BaseRenderableItem<QuestSetModel>
{
    public const float WIDTH = 1000;
    public const float HEIGHT = 150;
    protected TextBox questTitle = null!;

    protected UiNode conditionContainer = null!;
    protected QuestSetRewardView rewardLoader = null!;
    protected ActionButton getRewardButton = null!;
    protected SelectedItemView innerGlow = null!;
    protected ShineEffectView rewardButtonShiny = null!;
    QuestSetConditionItemBase? conditionItem;
    /// <summary>
    /// Holds the button's pop or its shrink, one at a time; null once ClearRewardButtonAnimation
    /// has run and nothing has been started since.
    /// </summary>
    Tween? _rewardButtonAnimationTween;

    public Signal<string> messageSignal { get; } = new();
    public Signal<UiNode, Vector2> animateSignal { get; } = new();

    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        conditionItem = quest.ReplaceConditionItem(conditionItem, GetConditionItemType(), conditionContainer);
        conditionItem?.UiNode.Stretch();
        rewardLoader.Init(quest);
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        // Leaves the button at scale zero, so it stays out of sight until a draw finds the quest
        // completed.
        ClearRewardButtonAnimation();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        questTitle.text = GetTitle();
        UpdateGetRewardButtonStatus();
        DrawCondition();
        innerGlow.visible = model.isCompleted;
        if (model.isCompleted)
            innerGlow.DrawActiveView();
        else
            innerGlow.DrawInactiveView();
        rewardLoader.DrawLoader();
    }

    public override void Clear()
    {
        conditionItem?.Clear();
        ClearRewardButtonAnimation();
    }

    protected override string GetTitle() => model.name;

    /// <summary>
    /// The name must lead to a QuestSetConditionItemBase, the type that conditionItem holds and
    /// DrawCondition calls.
    /// </summary>
    protected virtual string GetConditionItemType() => "quest-set-condition-item";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model?.changeStateSignal, QuestChangeHandler);
        Listen(getRewardButton.onClick, OnGetRewardButtonClick);
    }

    protected virtual void DrawCondition()
    {
        if (conditionItem == null)
            return;
        conditionItem.DrawItem();
        if (model.isExpired)
            conditionItem.RenderExpiredState();
        else if (!model.isActive)
            conditionItem.RenderCompleteState();
    }

    /// <summary>An archived quest has been collected; one just completed waits for its reward to be taken.</summary>
    protected virtual void QuestChangeHandler()
    {
        // Redrawn before a message goes out, so that listeners find the row already in its new
        // state.
        DrawItem();
        if (model.isArchived)
        {
            messageSignal.Invoke(QuestSetAction.ACTION_QUEST_GET_REWARD);
            DispatchNeedRefreshSignal();
        }
        else if (model.isCompleted)
            messageSignal.Invoke(QuestSetAction.ACTION_QUEST_COMPLETE);
    }

    void UpdateGetRewardButtonStatus()
    {
        // Starts from the hidden state, so a quest that is not completed needs nothing more, and a
        // redraw plays the pop afresh.
        ClearRewardButtonAnimation();
        if (!model.isCompleted)
            return;
        var node = getRewardButton.Node;
        // Waits 0.2 s, grows from 0 to 1.2 by 0.4 s and settles at 1 by 0.6 s.
        _rewardButtonAnimationTween = Tween
            .Sequence()
            .Wait(0.2f)
            .Append(node.TweenScale(1.2f, 0.2f))
            .Append(node.TweenScale(1, 0.2f))
            .WithTarget(node);
        getRewardButton.interactable = !model.isProcessing;
        rewardButtonShiny.Show();
    }

    void ClearRewardButtonAnimation()
    {
        if (_rewardButtonAnimationTween != null)
        {
            // Run to its end before the scale is set: the pop ends at 1, so the zero below must
            // come last to hide the button.
            _rewardButtonAnimationTween.Kill(complete: true);
            _rewardButtonAnimationTween = null;
        }
        getRewardButton.Node.Scale = Vector2.Zero;
        rewardButtonShiny.Hide();
    }

    void OnGetRewardButtonClick()
    {
        // The first press turns the button off, so a second one during the shrink does nothing. A
        // redraw turns it on again if the quest is completed and not processing.
        if (!getRewardButton.interactable)
            return;
        getRewardButton.interactable = false;
        HandleButtonClick();
        // Pressed as it pops up, the button shrinks from where it stands: the pop, left running, would bring it back.
        _rewardButtonAnimationTween?.Kill();
        var node = getRewardButton.Node;
        // Kept in the shared field so that a redraw or Clear can end the shrink as well.
        _rewardButtonAnimationTween = node.TweenScale(0, 0.6f).WithEase(Ease.InBack);
    }

    /// <summary>A bonus icon leaves from the button for the window's chest, and the reward is asked for.</summary>
    protected virtual void HandleButtonClick()
    {
        var icon = Kit.Icon(UITextureNames.ui_icon_quest_set_bonus, 72).Named("Bonus icon").Hidden();
        // Made a child before its world position is set, and still hidden when handed over;
        // showing and moving it are left to the listener.
        Node.AddChild(icon);
        var start = getRewardButton.Node.WorldPosition;
        icon.WorldPosition = start;
        animateSignal.Invoke(icon, start);
        model.HandlePanelItemClick();
    }

    protected UiNode Frame(QuestSetRewardView rewards) =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Kit.Line(out questTitle, TextStyles.Caption, Place.Left)
                    .Sized(WIDTH - 60, 30)
                    .Pin(Place.TopLeft, 24, -12)
                    .IgnoreLayout(),
                Kit.Row(
                        10,
                        Ui.Box("Condition").Ref(out conditionContainer).Sized(QuestSetConditionItemBase.ROW_WIDTH, 110),
                        rewards.Build(out rewardLoader),
                        Ui.Box(
                                Kit.Rays(out rewardButtonShiny, 190),
                                Kit.Button(out getRewardButton, ButtonStyle.Green).Sized(210, 70).Named("Take")
                            )
                            .Sized(214, 100)
                    )
                    .Pin(Place.Bottom, 0, 4)
                    .IgnoreLayout()
            )
            .Sized(WIDTH, HEIGHT);

    [Template("Prefabs/Items/QuestSet/QuestSetItem")]
    Node Build() => Frame(new QuestSetRewardView());
}
