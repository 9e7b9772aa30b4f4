namespace Furrowdale.LocalServer;

/// <summary>
/// The merge game: a deck deals chips, equal chips merge into the next tier of their set, and three orders a round
/// take chips off the board. The third order pays the round's reward and turns the chips left into their goods.
/// </summary>
static class MergeGames
{
    const string Type = "merge_game_object";
    const int Cells = 25;

    [Command("merge-game/save-state")]
    static void SaveState(Player player, int userObjectId, MergeCell[]? cells, MergeDeck deck) =>
        Accept(player, Game(player, userObjectId), cells, deck);

    [Command("merge-game/trigger-deck")]
    static void TriggerDeck(Player player, int userObjectId, MergeCell[]? cells, MergeDeck deck)
    {
        var (owned, state) = Game(player, userObjectId);
        Accept(player, (owned, state), cells, deck);
        if (state.DeckEnd is { } end && player.LooksOver(end))
            Refill(player, owned, state);
    }

    [Command("merge-game/skip-deck-cooldown")]
    static void SkipDeck(Player player, int userObjectId, MergeCell[]? cells, MergeDeck deck)
    {
        var (owned, state) = Game(player, userObjectId);
        Accept(player, (owned, state), cells, deck);
        Refusal.Unless(player.TimeLeft(state.DeckEnd) is not null, "The deck is not resting.");
        player.PayToSkip("merge_game_skip_deck", state.DeckEnd);
        Refill(player, owned, state);
    }

    [Command("merge-game/trigger")]
    static void Trigger(Player player, int userObjectId, MergeCell[]? cells, MergeDeck deck)
    {
        var (owned, state) = Game(player, userObjectId);
        Accept(player, (owned, state), cells, deck);
        if (state.OrdersEnd is { } end && player.LooksOver(end))
            state.OrdersEnd = null;
    }

    [Command("merge-game/complete-order")]
    static void CompleteOrder(Player player, int userObjectId, int orderIndex, MergeCell[]? cells, MergeDeck deck)
    {
        var (owned, state) = Game(player, userObjectId);
        Refusal.Unless(player.TimeLeft(state.OrdersEnd) is null, "The next orders have not come yet.");
        var order = state.Orders.Find(order => order.Index == orderIndex);
        Refusal.Unless(order is { Completed: false }, "There is no such order open.");
        Accept(player, (owned, state), cells, deck, taken: [.. Enumerable.Repeat(order!.ResourceId, order.Amount)]);
        order.Completed = true;
        if (!state.Orders.All(open => open.Completed))
            return;

        var attributes = player.AttributesOf<MergeGameRecord>(owned);
        player.Gain("merge_game_rewards", attributes.Rewards.Take(1));
        var turned = state
            .Board.Select(id => player.Library.Records<ResourceRecord>().Find(id)?.TargetResourceId ?? 0)
            .Where(id => id > 0)
            .GroupBy(id => id, (id, same) => new Cost(id, same.Count()));
        player.Gain("merge_game_conversion", turned);
        var server = player.RulesOf<MergeGameRules>(owned);
        state.Round++;
        state.Orders = Deal(server, state.Round);
        state.OrdersEnd = server.OrdersCooldown is > 0 and var rest ? player.Now + rest : null;
        (state.Cells, state.Board, state.Fresh) = ([], [.. state.StartPool], true);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type != Type)
            return;
        var state = added.Object.State<MergeGame>();
        var server = player.RulesOf<MergeGameRules>(added.Object);
        state.DeckPosition = server.DeckPosition;
        state.StartPool = [.. server.StartPool.Take(Cells - 1)];
        state.Orders = Deal(server, 0);
        Refill(player, added.Object, state);
        state.Dealt = [];
        // A start village may lay a board out: "merge_cells" are its chips.
        if (added.Origin?.MergeCells is { Length: > 0 } laid)
        {
            state.Cells = [.. laid];
            state.Board = [.. state.Cells.Select(cell => cell.ResourceId)];
        }
        else
            (state.Board, state.Fresh) = ([.. state.StartPool], true);
    }

    /// <summary>Rests that ran out while the game was closed: the deck has its draws again, the next orders have come.</summary>
    [On]
    static void Advance(Player player, TimePassed passed)
    {
        if (!passed.AtLogin)
            return;
        foreach (var owned in player.Objects.Values.Where(owned => player.TypeOf(owned).Type == Type))
        {
            var state = owned.State<MergeGame>();
            if (state.DeckEnd is { } deckEnd && player.IsOver(deckEnd))
                Refill(player, owned, state);
            if (state.OrdersEnd is { } ordersEnd && player.IsOver(ordersEnd))
                state.OrdersEnd = null;
        }
    }

    /// <summary>A move or an upgrade of the stall repeats no deal.</summary>
    [On]
    static void Forget(Player player, ObjectChanging changing)
    {
        if (player.TypeOf(changing.Object).Type == Type)
            changing.Object.State<MergeGame>().Dealt = [];
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != Type)
            return null;
        var state = owned.State<MergeGame>();
        return new
        {
            merge_game_object = new
            {
                orders = state.Orders.Select(order => new
                {
                    index = order.Index,
                    resource_id = order.ResourceId,
                    resource_amount = order.Amount,
                    completed = order.Completed ? 1 : 0,
                }),
                cells = (state.Fresh ? (player.IsLoggingIn ? LayOut(state) : []) : state.Cells).Select(cell => new
                {
                    index = cell.Index,
                    resource_id = cell.ResourceId,
                }),
                deck = new
                {
                    position = state.DeckPosition,
                    amount = state.DeckAmount,
                    time_left = player.TimeLeft(state.DeckEnd),
                },
                start_pool = state.StartPool,
                // At login every chip still to be drawn; in an answer, only what it dealt.
                main_pool = player.IsLoggingIn ? state.Pool : state.Dealt,
                time_left = player.TimeLeft(state.OrdersEnd),
            },
        };
    }

    static (VillageObject, MergeGame) Game(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var state = owned.State<MergeGame>();
        state.Dealt = [];
        return (owned, state);
    }

    /// <summary>
    /// Takes the reported board, unless the board it had, the chips drawn since and merges could not have made it
    /// (with <paramref name="taken"/> besides, the chips that an order took). The deck's last draw starts its rest.
    /// </summary>
    static void Accept(
        Player player,
        (VillageObject Owned, MergeGame State) game,
        MergeCell[]? cells,
        MergeDeck deck,
        int[]? taken = null
    )
    {
        var (owned, state) = game;
        List<MergeCell> reported = [.. cells ?? []];
        Refusal.Unless(deck is { Position: >= 0 and < Cells }, "The deck is off the board.", BoardRefused);
        Refusal.Unless(
            deck.Amount >= 0 && deck.Amount <= state.DeckAmount,
            "The deck cannot have that many draws.",
            BoardRefused
        );
        Refusal.Unless(
            reported.All(cell => cell.Index is >= 0 and < Cells && cell.Index != deck.Position),
            "A chip is off the board.",
            BoardRefused
        );
        Refusal.Unless(
            reported.DistinctBy(cell => cell.Index).Count() == reported.Count,
            "Two chips share a cell.",
            BoardRefused
        );
        var drawn = state.DeckAmount - deck.Amount;
        Refusal.Unless(drawn <= state.Pool.Count, "The deck has dealt fewer chips.", BoardRefused);
        var sets = player.AttributesOf<MergeGameRecord>(owned).ChipSets.Select(set => set.ResourceIds).ToList();
        List<int> had = [.. state.Board, .. state.Pool.TakeLast(drawn)];
        List<int> has = [.. reported.Select(cell => cell.ResourceId), .. taken ?? []];
        Refusal.Unless(CouldMake(sets, had, has), "The board could not have come to that.", BoardRefused);

        state.Pool.RemoveRange(state.Pool.Count - drawn, drawn);
        (state.Cells, state.Board, state.Fresh) = (reported, [.. reported.Select(cell => cell.ResourceId)], false);
        (state.DeckPosition, state.DeckAmount) = (deck.Position, deck.Amount);
        if (state.DeckAmount == 0 && state.DeckEnd is null)
            state.DeckEnd = player.Now + player.RulesOf<MergeGameRules>(owned).DeckCooldown;
    }

    /// <summary>
    /// The type of a refusal of the reported board itself, apart from one of the command (an order not yet come, a
    /// stall not there): only a board refused as such tells the client that its board is not the server's.
    /// </summary>
    internal const string BoardRefused = "board_refused";

    /// <summary>
    /// Whether the chips had can become the chips wanted by merging two equal chips into one of the next tier, and by
    /// throwing chips away. From the top tier down, each missing chip takes two of the tier below.
    /// </summary>
    internal static bool CouldMake(List<int[]> sets, List<int> had, List<int> wanted)
    {
        if (wanted.Any(id => !sets.Exists(set => set.Contains(id))))
            return false;
        foreach (var set in sets)
        {
            long missing = 0;
            for (var tier = set.Length - 1; tier >= 0; tier--)
            {
                var need = wanted.Count(id => id == set[tier]) + missing;
                var have = had.Count(id => id == set[tier]);
                missing = need > have ? 2 * (need - have) : 0;
            }
            if (missing > 0)
                return false;
        }
        return true;
    }

    /// <summary>The deck has its draws again, and deals as many chips.</summary>
    static void Refill(Player player, VillageObject owned, MergeGame state)
    {
        var server = player.RulesOf<MergeGameRules>(owned);
        var chips = server.DeckChips;
        state.DeckAmount = server.DeckAmount;
        state.DeckEnd = null;
        state.Dealt = chips is []
            ? []
            : [.. Enumerable.Range(0, state.DeckAmount).Select(_ => chips[player.Random.Next(chips.Length)])];
        state.Pool.AddRange(state.Dealt);
    }

    /// <summary>The round's orders: the content's rounds in turn, and again from the first.</summary>
    static List<MergeOrder> Deal(MergeGameRules server, int round)
    {
        var rounds = server.Rounds;
        if (rounds is [])
            return [];
        return
        [
            .. rounds[round % rounds.Length]
                .Orders.Select(
                    (order, index) =>
                        new MergeOrder
                        {
                            Index = index,
                            ResourceId = order.ResourceId,
                            Amount = Math.Max(1, order.Amount),
                        }
                ),
        ];
    }

    /// <summary>The start chips, as a relaunch shows them before the client has laid them out: on the first free cells.</summary>
    static IEnumerable<MergeCell> LayOut(MergeGame state) =>
        Enumerable
            .Range(0, Cells)
            .Where(index => index != state.DeckPosition)
            .Zip(state.StartPool, (index, id) => new MergeCell(index, id));
}
