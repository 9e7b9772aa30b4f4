/*
 * Binds a BaseTimer to the phase's PRE_PROLONG_TIMER constant; QuestMapPreProlongTimerBehavior
 * creates it.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapPreProlongTimer(ITriggerable target) : BaseTimer(target, QuestMapPhaseModel.PRE_PROLONG_TIMER);
