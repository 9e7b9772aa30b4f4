namespace Furrowdale.LocalServer;

/// <summary>How a merge game deals: its deck, the chips that a board starts with, and its rounds of orders.</summary>
/// <param name="DeckAmount">The chips of a full deck, drawn from <paramref name="DeckChips"/>; an empty deck fills again after <paramref name="DeckCooldown"/> seconds.</param>
[Content("objects", Type = "merge_game_object", Part = "server")]
sealed record MergeGameRules(int DeckAmount, int DeckCooldown, int DeckPosition, int[] DeckChips, int[] StartPool)
{
    /// <summary>The seconds between one round's orders and the next; 0 for none.</summary>
    public int OrdersCooldown { get; init; }

    /// <summary>Played in turn, and again from the first.</summary>
    public Round[] Rounds { get; init; } = [];

    public sealed record Round(Order[] Orders);

    public sealed record Order(int ResourceId, int Amount);
}
