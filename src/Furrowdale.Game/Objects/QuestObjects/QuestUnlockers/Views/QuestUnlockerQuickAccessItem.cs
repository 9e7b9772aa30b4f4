/*
 * Shows an unlocker in quick access by lending its own condition loader to the base item and
 * drawing the unlocker's object card besides. Init or AfterAddedToStage ties the loader's signal
 * to the object window, depending on whether the item is already on the stage.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>An unlocker in the quick-access window: its card, the stage it is at and that stage's conditions.</summary>
public class QuestUnlockerQuickAccessItem : SpecialTasksQuickAccessItem
{
    public const float CONDITION_WIDTH = 232;
    public const float CONDITION_HEIGHT = 230;

    QuestUnlockerQAConditionLoader qaConditions = null!;
    QuestUnlockerModel? unlocker;

    public override void Init(IRenderableItem wareModel)
    {
        unlocker = wareModel as QuestUnlockerModel;
        // The base works with conditionsLoader, so it has to be set before base.Init.
        conditionsLoader = qaConditions;
        base.Init(wareModel);
        if (isAddedToStage)
            Listen(qaConditions.showWindowSignal, ShowObjectWindow);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (unlocker == null || GetObjectCard() is not { } card)
            return;
        // The card is cached, so it is given the current unlocker again at each draw.
        card.Init(unlocker, unlocker.userData);
        card.DrawItem();
    }

    /// <summary>
    /// Null when there is no unlocker or its chain has no active quest.
    /// </summary>
    protected override IReadOnlyList<IRenderableItem>? GetLoaderData() => unlocker?.activeQuest?.GetConditions();

    /// <summary>
    /// Rendered at the first request and then reused; a null result is not kept, so the next call
    /// tries again.
    /// </summary>
    protected override ObjectCardItem? GetObjectCard() =>
        objectCard ??= unlocker?.Render(QuestUnlockerModel.OBJECT_CARD_ITEM) as ObjectCardItem;

    /// <summary>
    /// At stage 2 of 5 the translated word is followed by "2/5".
    /// </summary>
    protected override string GetTitle() =>
        unlocker == null
            ? ""
            : $"{Translator.Translate("stage_alias")} {unlocker.GetQuestChainProgress()}/{unlocker.GetQuestChainLength()}";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(qaConditions.showWindowSignal, ShowObjectWindow);
    }

    ObjectCardItem? objectCard;

    [Template("Prefabs/Items/QuickAccess/QuestUnlockerQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Column(12, Kit.Heading(out title), Kit.ItemRow(out qaConditions, 10)).Stretch(new(316, 18, 18, 18))
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, 332)
            .Ref(out content);
}
