namespace Furrowdale.Quests.Objects;

public class QuestMapPreProlongTimer(ITriggerable target) : BaseTimer(target, QuestMapPhaseModel.PRE_PROLONG_TIMER);
