namespace Furrowdale.Trading;

/// <summary>A rest has run out, of the deck or of the orders; carries the board of that moment.</summary>
public class MergeTriggerCommand(string name, MergeMiniGameModel game)
    : MergeBoardCommand(
        game,
        name,
        ("user_object_id", game.instanceId),
        ("cells", game.GetCellsData() ?? []),
        ("deck", game.GetDeckData())
    );
