/*
 * Claims one milestone's rewards, sending its index beside the set.
 */
namespace Furrowdale.Objects.QuestObjects;

public class PhaseQuestSetGetRewardCommand(PhaseQuestSetObjectModel set, int index)
    : QuestSetShareCommand(CommonCommandTypes.PHASE_QUEST_SET_GET_REWARD, set, ("index", index));
