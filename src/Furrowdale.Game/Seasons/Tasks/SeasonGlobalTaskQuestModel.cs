namespace Furrowdale.Seasons;

/// <summary>A task of a stage of global tasks; its points grow with the season's global task perk.</summary>
[LibraryType(QuestType.SEASON_GLOBAL_TASK)]
public class SeasonGlobalTaskQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : SeasonQuestModel(userQuestData, userData, staticModel)
{
    public const string COMPLETED_ITEM_TYPE = "season-task-completed";

    public override SeasonTaskPointsModifierModel? pointModifier => season?.globalTaskPointModifier;
    public override float pointModifierValue => season?.globalTaskPointModifierValue ?? 0;
    public override bool requiredListenUpdateSignal => true;

    /// <summary>Done, the task is listed by its library record, which shows its goal reached.</summary>
    public override BaseRenderableItem? Render(string itemType) =>
        itemType == COMPLETED_ITEM_TYPE ? staticModel.Render(itemType) : base.Render(itemType);

    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == COMPLETED_ITEM_TYPE ? staticModel.ReRender(itemType, item) : base.ReRender(itemType, item);

    public override Type? GetViewType(string itemType) =>
        itemType == COMPLETED_ITEM_TYPE ? staticModel.GetViewType(itemType) : base.GetViewType(itemType);
}
