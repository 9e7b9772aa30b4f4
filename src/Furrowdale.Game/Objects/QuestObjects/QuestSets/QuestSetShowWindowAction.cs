namespace Furrowdale.Objects.QuestObjects;

public class QuestSetShowWindowAction(QuestSetObjectModel set, IUserData userData) : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => set.CreateWindowModel();

    /// <summary>The tick stays over the set while a quest's reward waits to be taken.</summary>
    protected override void AfterExecute()
    {
        base.AfterExecute();
        if (!set.canGetReward)
            set.HideBubble();
    }
}
