namespace Furrowdale.Trading;

/// <summary>Keeps the board as it stands; sent when the deck's last draw is made and when the window goes.</summary>
public class MergeMiniGameSaveStateCommand(
    MergeMiniGameModel game,
    List<RawMergeMiniGameCellData>? cells,
    RawMergeMiniGameDeckData? deck
)
    : MergeBoardCommand(
        game,
        CommonCommandTypes.MERGE_MINI_GAME_SAVE_STATE,
        ("user_object_id", game.instanceId),
        ("cells", cells ?? []),
        ("deck", deck)
    );
