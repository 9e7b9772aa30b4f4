/*
 * Shows a phase set's window by handing the base action a window model built on the set.
 */
namespace Furrowdale.Objects.QuestObjects;

public class ShowPhaseQuestSetWindowAction(PhaseQuestSetObjectModel set, IUserData userData)
    : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => new PhaseQuestSetWindowModel(set);
}
