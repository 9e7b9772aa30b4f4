namespace Furrowdale.Objects.QuestObjects;

/// <summary>Takes the rewards of one reached milestone, by its index in the order of amounts.</summary>
public class PhaseQuestSetGetRewardAction(PhaseQuestSetObjectModel set, IUserData userData, int index)
    : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new PhaseQuestSetGetRewardCommand(set, index));
}
