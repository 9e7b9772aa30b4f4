namespace Furrowdale.Trading;

/// <summary>Pays to end the deck's rest; carries the board of the moment the player agreed.</summary>
public class MergeMiniGameSkipDeckCooldownCommand(MergeMiniGameModel game)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_SKIP_DECK_COOLDOWN,
        ("user_object_id", game.instanceId),
        ("cells", game.GetCellsData() ?? []),
        ("deck", game.GetDeckData())
    );
