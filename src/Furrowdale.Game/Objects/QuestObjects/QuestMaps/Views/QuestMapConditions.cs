/*
 * Holds the condition rows of a map's quest for two places, the quick access and the map's window,
 * and the view that joins the window's rows with the rewards. Each loader sets its own ITEM_TYPE,
 * and the ItemView attributes tie a condition model and that type to a row class, so one model
 * gets a different row in each place. In the quick access a tap on a met condition travels by
 * signal from the row to its loader, and on to whoever listens there. In the window,
 * QuestMapQuestConditionView follows one quest model at a time and redraws everything from it when
 * its signals fire.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>The conditions of a map's quest in the quick access; a met one opens the map's window.</summary>
public class QuestMapQAConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-map-quick-access-condition";

    public Signal showWindowSignal { get; } = new();

    protected override int minItemCount => 4;

    public override void Init() => itemType = ITEM_TYPE;

    /// <summary>
    /// The maximum equals minItemCount, so the number of places stays at four; change the two
    /// together.
    /// </summary>
    public override int GetMaxItemCount() => 4;

    protected override BaseRenderableItem GetEmptyRenderableItem()
    {
        var empty = Templates.Create<EmptyQuestMapConditionItem>();
        // The placeholder is built in the size of the window's rows, so here it is resized to
        // match the quick access cards.
        empty.UiNode.Sized(QuestMapQuickAccessItem.CONDITION_WIDTH, QuestMapQuickAccessItem.CONDITION_HEIGHT);
        empty.numInnerParts = 6;
        return empty;
    }

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        // Placeholders also pass through here but have no signal, hence the type test. The row's
        // signal is forwarded to the loader's own, so a listener need not know the rows.
        if (item is QuestMapQuickAccessConditionItem condition)
            condition.showWindowSignal.Add(showWindowSignal.Invoke);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        // This delegate is a new object, yet equal to the one added in AddListeners, as both have
        // the same target and method.
        if (item is QuestMapQuickAccessConditionItem condition)
            condition.showWindowSignal.Remove(showWindowSignal.Invoke);
        base.RemoveListeners(item);
    }
}

/// <summary>A condition of a map's quest in the quick access: a tap guides to it, or, once met, opens the map.</summary>
[ItemView<QuestConditionModel>(QuestMapQAConditionLoader.ITEM_TYPE)]
public class QuestMapQuickAccessConditionItem : QuestConditionItemBase
{
    UiNode tick = null!;
    SelectedItemView innerGlow = null!;

    public Signal showWindowSignal { get; } = new();

    /// <summary>
    /// Undoes what DrawCompleteState turns on, so that a row used again for an unmet condition does
    /// not keep the tick and glow. Anything added there has to be reset here too.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        tick.Active = false;
        innerGlow.DrawInactiveView();
    }

    protected override void DrawCompleteState()
    {
        tick.Active = true;
        innerGlow.DrawActiveView();
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        // The state is read at the moment of the tap, so a condition met since the last draw
        // already opens the map.
        if (model.completed)
            showWindowSignal.Invoke();
        else
            model.Help();
    }

    /// <summary>
    /// The whole card takes the tap, so the button container is built but hidden. The description's
    /// width gives up 190 units: 120 for the picture, 16 for the row's gap and 54 to spare.
    /// </summary>
    [Template("Prefabs/Windows/QuestWindow/Conditions/QuestMapQuickAccessConditionItem")]
    Node Build() =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Kit.Row(
                    16,
                    Kit.Picture(out imageLoader, 120),
                    Kit.Column(
                        6,
                        Kit.Heading(out title),
                        Kit.Text(out description, TextStyles.Caption)
                            .Sized(QuestMapQuickAccessItem.CONDITION_WIDTH - 190, 90)
                    )
                ),
                Kit.Icon("ui_icon_tick_with_stroke", 48).OnCorner(Place.TopRight, 24).Hidden().Ref(out tick),
                (questConditionButtonContainer = new QuestButtonContainer()).Build().Hidden()
            )
            .Sized(QuestMapQuickAccessItem.CONDITION_WIDTH, QuestMapQuickAccessItem.CONDITION_HEIGHT)
            .Hittable();
}

/// <summary>A patterned place where a quest has no further condition.</summary>
public class EmptyQuestMapConditionItem : BaseRenderableItem
{
    PatternShirt shirt = null!;

    public int numInnerParts
    {
        // The shirt is assigned by Build, so this can be set only on an item whose node is already
        // built.
        set => shirt.patternsCount = value;
    }

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/EmptyQuestMapConditionItem")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24), Kit.Pattern(out shirt).Pin(Place.Center))
            .Sized(QuestMapConditionItemBase.WIDTH, QuestMapConditionItemBase.HEIGHT);
}

/// <summary>The conditions of a map's quest in its window, four places.</summary>
public class QuestMapConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-map-condition-item";

    protected override int minItemCount => 4;

    public override void Init() => itemType = ITEM_TYPE;

    public override int GetMaxItemCount() => 4;

    protected override BaseRenderableItem GetEmptyRenderableItem() => Templates.Create<EmptyQuestMapConditionItem>();
}

/// <summary>
/// The quest at hand in a chain's view: its conditions, its rewards, and the button that claims them once it is done.
/// </summary>
public class QuestMapQuestConditionView : UIComponent
{
    TextBox rewardTitle = null!;
    QuestMapConditionLoader loader = null!;
    UiNode rewardsContainer = null!;
    QuestRewardLoader rewardsLoader = null!;
    BaseButton reviewDialogButton = null!;
    ActionButton getRewardButton = null!;
    QuestMapQuestModel? questModel;

    public override void Init()
    {
        base.Init();
        rewardTitle.text = Translator.Translate("ui_window_reward") + ":";
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        loader.Init();
        rewardsLoader.Init("resource-reward-with-x");
    }

    public void DrawView(QuestMapQuestModel quest)
    {
        // Runs at each DrawView, for the same quest too, and before the rows are drawn.
        quest.ShowViewDialog();
        // The handlers move only when the quest changes. Adding them again for the same quest
        // would risk several redraws for one signal, and leaving them on the old quest would let
        // it redraw this view.
        if (questModel != quest)
        {
            questModel?.completeConditionSignal.Remove(RedrawView);
            questModel?.changeStateSignal.Remove(RedrawView);
            questModel = quest;
            quest.completeConditionSignal.Add(RedrawView);
            quest.changeStateSignal.Add(RedrawView);
        }
        RedrawView();
    }

    public void RedrawView()
    {
        // There is no quest before the first DrawView, nor after the view has left the stage.
        if (questModel == null)
            return;
        loader.Show(questModel.GetConditions());
        rewardsLoader.Show(questModel.GetRewardModels());
        reviewDialogButton.visible = questModel.hasDialogsToReview;
        getRewardButton.visible = questModel.isCompleted;
        // Also gives the button back after OnGetReward has disabled it, once a redraw finds the
        // quest no longer processing.
        getRewardButton.enable = !questModel.isProcessing;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        reviewDialogButton.onClick.Add(OnReview);
        getRewardButton.onClick.Add(OnGetReward);
    }

    /// <summary>
    /// Takes off the button handlers that AfterAddedToStage put on, and the quest's two handlers
    /// that DrawView put on.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        reviewDialogButton.onClick.Remove(OnReview);
        getRewardButton.onClick.Remove(OnGetReward);
        questModel?.completeConditionSignal.Remove(RedrawView);
        questModel?.changeStateSignal.Remove(RedrawView);
        // Forgetting the quest matters for the return: DrawView with the same quest then sees a
        // different value and attaches its handlers again. If it were kept, the comparison would
        // match and the view would stay deaf to the quest.
        questModel = null;
        base.AfterRemovedFromStage();
    }

    void OnReview() => questModel?.ReviewDialogs();

    void OnGetReward()
    {
        // Taps with no quest, or while the quest is processing, do nothing.
        if (questModel is { isProcessing: false } quest)
        {
            // Disabled before the call, so a second tap cannot start another claim. If GetReward
            // raises a signal at once, RedrawView still has the last word on the button's state.
            getRewardButton.enable = false;
            quest.GetReward();
        }
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapQuestConditionView")]
    Node Build() =>
        Kit.Column(
            10,
            Kit.ItemColumn(out loader, 6),
            Kit.Row(
                    12,
                    Kit.Heading(out rewardTitle),
                    Kit.Rewards(out rewardsLoader),
                    Kit.RoundButton(out reviewDialogButton, Glyphs.INFO, ButtonStyle.Blue, 60).Named("Replay"),
                    Kit.Button(out getRewardButton, ButtonStyle.Green).Named("Get reward")
                )
                .Ref(out rewardsContainer)
        );
}

/// <summary>A condition row of a map's quest in its window.</summary>
[ItemView<QuestConditionModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionItemBase : QuestConditionItemBase
{
    /// <summary>
    /// These hide the inherited constants of the same names. The window's other rows and the
    /// placeholder take their size from here, so a change resizes them all.
    /// </summary>
    public new const float WIDTH = 660;
    public new const float HEIGHT = 100;

    public static readonly TextFormat DESCRIPTION = TextStyles.Small with { textSize = 23 };

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionItemBase")]
    Node Build() => Frame(new QuestButtonContainer(), width: WIDTH, height: HEIGHT, descriptionStyle: DESCRIPTION);
}

[ItemView<ConditionResourceModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionResourceItem : QuestMapConditionItemBase
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionResourceItem")]
    Node Build() =>
        Frame(new QuestResourceButtonContainer(), width: WIDTH, height: HEIGHT, descriptionStyle: DESCRIPTION);
}

/// <summary>Its resource stands on the icon and behind it; the button shows the amount.</summary>
[ItemView<ConditionResourceGiveModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionResourceGiveItem : QuestMapConditionItemBase
{
    ImageLoader resourceIcon = null!;
    ImageLoader resourceIconBG = null!;

    public override void Init(QuestConditionModel condition)
    {
        // The base set-up runs first; the two pictures, which Build has assigned by then, are
        // loaded after it from the same condition.
        base.Init(condition);
        resourceIcon.ShowGivenResource(condition);
        resourceIconBG.ShowGivenResource(condition);
    }

    protected override string GetTitle() => "";

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionResourceGiveItem")]
    Node Build() =>
        Frame(
            new QuestGiveButtonContainer(),
            Ui.Box(
                Kit.Picture(out resourceIconBG, 40).Do(node => node.GetOrAdd<UiGroup>().Opacity = 0.5f),
                Kit.Picture(out resourceIcon, 40)
            ),
            width: WIDTH,
            height: HEIGHT,
            descriptionStyle: DESCRIPTION
        );
}

/// <summary>
/// Its base is ConditionTimeWaitItem, which supplies the buttons, so only the size and text style
/// come from QuestMapConditionItemBase.
/// </summary>
[ItemView<ConditionTimeWaitModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionTimeWaitItem : ConditionTimeWaitItem
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionTimeWaitItem")]
    Node Build() =>
        Frame(
            buttons,
            width: QuestMapConditionItemBase.WIDTH,
            height: QuestMapConditionItemBase.HEIGHT,
            descriptionStyle: QuestMapConditionItemBase.DESCRIPTION
        );
}

/// <summary>
/// The out arguments in Build fill picture and timer fields inherited from ConditionFakeWorkItem;
/// leaving one out would leave that field unset by this layout.
/// </summary>
[ItemView<ConditionCharacterFakeWorkModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapFakeWorkConditionItem : ConditionFakeWorkItem
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapFakeWorkConditionItem")]
    Node Build() =>
        Frame(
            buttons,
            Kit.Picture(out conditionImage, 40),
            Kit.Column(0, Kit.Line(out timerLabel, TextStyles.Small), Kit.Heading(out timerTF)),
            QuestMapConditionItemBase.WIDTH,
            QuestMapConditionItemBase.HEIGHT,
            QuestMapConditionItemBase.DESCRIPTION
        );
}
