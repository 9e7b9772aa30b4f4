/*
 * Times the rest between orders; its trigger command is built from the game that owns the timer.
 */
namespace Furrowdale.Trading;

public class MergeOrdersTimer(MergeMiniGameModel owner) : BaseTimer(owner, TimerType.TYPE_MERGE_MINI_GAME)
{
    public override AbstractCommand GetTriggerCommand() =>
        new MergeTriggerCommand(CommonCommandTypes.MERGE_MINI_GAME_TRIGGER, (MergeMiniGameModel)target);
}
