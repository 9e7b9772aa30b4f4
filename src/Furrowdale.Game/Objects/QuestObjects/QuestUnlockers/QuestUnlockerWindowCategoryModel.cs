namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quick-access tab of the unlockers still to be done and of the quest maps still to be played.</summary>
public class QuestUnlockerWindowCategoryModel(ILocationHandler locationHandler)
    : OrderboardWindowCategoryModel(locationHandler, "quest_unlocker")
{
    protected override string GetCategoryName() => "quest_unlocker";

    public override string GetItemType() => "special-tasks-quick-access-item";

    protected override object GetStrategy() => new SpecialObjectStrategy();
}
