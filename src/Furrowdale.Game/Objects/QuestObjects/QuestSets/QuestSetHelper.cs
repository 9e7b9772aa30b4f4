namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// Leads to a quest set. A finished set on another location opens its window where the player stands, as the set's
/// quests are done wherever they are asked for; one still to be built is reached by travelling there.
/// </summary>
public class QuestSetHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override IAction? UpdateShowOtherLocationObjectAction(List<ObjectModel> objects) =>
        SelectOptimalObject(objects) is BaseQuestSetObjectModel { isConstructed: true, isUnderConstruction: false } set
            ? CloseAllAnd(set.GetShowWindowAction())
            : base.UpdateShowOtherLocationObjectAction(objects);
}
