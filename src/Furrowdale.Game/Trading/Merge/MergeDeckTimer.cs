/*
 * Builds a new trigger command per call, so it carries the board of that moment.
 */
namespace Furrowdale.Trading;

public class MergeDeckTimer(MergeMiniGameModel owner) : BaseTimer(owner, TimerType.TYPE_MERGE_MINI_GAME_DECK)
{
    public override AbstractCommand GetTriggerCommand() =>
        new MergeTriggerCommand(CommonCommandTypes.MERGE_MINI_GAME_DECK_TRIGGER, (MergeMiniGameModel)target);
}
