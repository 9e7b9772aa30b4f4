namespace Furrowdale.LocalServer.Tests;

public class MergeGameTests
{
    static object Board(int stall, int deckAt, int draws, params (int Index, int Resource)[] cells) =>
        new
        {
            user_object_id = stall,
            cells = cells.Select(cell => new { index = cell.Index, resource_id = cell.Resource }),
            deck = new
            {
                position = deckAt,
                amount = draws,
                time_left = (int?)null,
            },
        };

    static object Order(int stall, int index, int deckAt, int draws, params (int Index, int Resource)[] cells) =>
        new
        {
            user_object_id = stall,
            order_index = index,
            cells = cells.Select(cell => new { index = cell.Index, resource_id = cell.Resource }),
            deck = new
            {
                position = deckAt,
                amount = draws,
                time_left = (int?)null,
            },
        };

    [Fact]
    public async Task A_board_is_taken_only_as_moves_merges_and_dealt_chips_could_make_it()
    {
        await using var game = await TestClient.Start("showcase");
        var stall = game.ObjectId("sorting_stall");
        int Chip(string name) => game.Id("resources", $"merge_{name}");
        var (seed, sprout, stalk, blossom, feather, egg) = (
            Chip("seed"),
            Chip("sprout"),
            Chip("stalk"),
            Chip("blossom"),
            Chip("feather"),
            Chip("egg")
        );
        MergeGame State() => game.Save.Objects[stall].State<MergeGame>();
        (int, int)[] showcase =
        [
            (0, sprout),
            (6, sprout),
            (3, seed),
            (8, seed),
            (16, blossom),
            (18, blossom),
            (20, feather),
            (22, feather),
            (24, egg),
        ];

        // Two sprouts and two seeds cannot make two stalks; nor can a chip come from nowhere, or stand on the deck. The
        // refusal says that it is the board that is refused.
        await game.Refused("merge-game/save-state", Board(stall, 12, 12, (0, stalk), (6, stalk)), "board_refused");
        await game.Refused("merge-game/save-state", Board(stall, 12, 12, [.. showcase, (1, egg)]));
        await game.Refused("merge-game/save-state", Board(stall, 12, 12, (12, seed)));
        await game.Refused("merge-game/save-state", Board(stall, 12, 13, showcase));

        // Moves, a merge of the seeds, a thrown-away feather, and a chip drawn from the deck are all fine.
        var drawn = State().Pool[^1];
        var answer = await game.Send(
            "merge-game/save-state",
            Board(
                stall,
                11,
                11,
                (0, sprout),
                (6, sprout),
                (4, sprout),
                (16, blossom),
                (18, blossom),
                (20, feather),
                (24, egg),
                (12, drawn)
            )
        );
        var record = answer["objects"]![$"{stall}"]!["merge_game_object"]!;
        Assert.Equal(8, record["cells"]!.AsArray().Count);
        Assert.Empty(record["main_pool"]!.AsArray());
        Assert.Equal((11, 11), (State().DeckPosition, State().DeckAmount));
    }

    [Fact]
    public async Task The_last_draw_rests_the_deck_and_the_third_order_pays_and_turns_the_board()
    {
        await using var game = await TestClient.Start("showcase");
        var stall = game.ObjectId("sorting_stall");
        int Chip(string name) => game.Id("resources", $"merge_{name}");
        MergeGame State() => game.Save.Objects[stall].State<MergeGame>();
        await game.Change(player =>
        {
            var state = player.Objects[stall].State<MergeGame>();
            state.Cells =
            [
                new(0, Chip("sprout")),
                new(1, Chip("sprout")),
                new(2, Chip("green_apple")),
                new(3, Chip("egg")),
                new(4, Chip("egg")),
                new(5, Chip("stook")),
            ];
            state.Board = [.. state.Cells.Select(cell => cell.ResourceId)];
            state.DeckAmount = 1;
        });

        // Drawing the last chip rests the deck; a skip pays and deals a new round of draws, which the answer carries.
        var last = State().Pool[^1];
        var answer = await game.Send(
            "merge-game/save-state",
            Board(stall, 12, 0, [.. State().Cells.Select(c => (c.Index, c.ResourceId)), (6, last)])
        );
        Assert.NotNull(answer["objects"]![$"{stall}"]!["merge_game_object"]!["deck"]!["time_left"]);
        // A trigger before the rest is over deals nothing; so does one during it.
        answer = await game.Send(
            "merge-game/trigger-deck",
            Board(stall, 12, 0, [.. State().Cells.Select(c => (c.Index, c.ResourceId))])
        );
        Assert.Empty(answer["objects"]![$"{stall}"]!["merge_game_object"]!["main_pool"]!.AsArray());
        var gems = game.Save.Amount("gems");
        answer = await game.Send(
            "merge-game/skip-deck-cooldown",
            // The drawn chip is thrown away.
            Board(stall, 12, 0, [.. State().Cells.Where(c => c.Index != 6).Select(c => (c.Index, c.ResourceId))])
        );
        var record = answer["objects"]![$"{stall}"]!["merge_game_object"]!;
        Assert.True(game.Save.Amount("gems") < gems);
        Assert.Equal(12, record["main_pool"]!.AsArray().Count);
        Assert.Equal(12, (int)record["deck"]!["amount"]!);
        Assert.Null(record["deck"]!["time_left"]);

        // An order the board cannot fill is refused; the three orders then go, the third with the reward.
        (int, int)[] Without(params int[] gone) =>
            [.. State().Cells.Where(c => !gone.Contains(c.Index)).Select(c => (c.Index, c.ResourceId))];
        await game.Refused("merge-game/complete-order", Order(stall, 1, 12, 12, Without(0, 1)));
        await game.Send("merge-game/complete-order", Order(stall, 0, 12, 12, Without(0, 1)));
        await game.Refused("merge-game/complete-order", Order(stall, 0, 12, 12, Without()));
        await game.Send("merge-game/complete-order", Order(stall, 1, 12, 12, Without(2)));
        var (coins, flour, wheat) = (game.Save.Amount("coins"), game.Save.Amount("flour"), game.Save.Amount("wheat"));
        answer = await game.Send("merge-game/complete-order", Order(stall, 2, 12, 12, Without(3, 4)));
        Assert.Equal(coins + 150, game.Save.Amount("coins"));
        Assert.Equal(flour + 1, game.Save.Amount("flour"));
        Assert.Equal(wheat, game.Save.Amount("wheat"));
        record = answer["objects"]![$"{stall}"]!["merge_game_object"]!;
        Assert.Empty(record["cells"]!.AsArray());
        Assert.NotNull(record["time_left"]);
        Assert.All(record["orders"]!.AsArray(), order => Assert.Equal(0, (int)order!["completed"]!));

        // A relaunch before the board is played again finds the start chips laid out, and every chip to deal.
        await game.Enter();
        var login = game.Auth["objects"]![$"{stall}"]!["merge_game_object"]!;
        Assert.Equal(6, login["cells"]!.AsArray().Count);
        Assert.Equal(State().Pool.Count, login["main_pool"]!.AsArray().Count);

        // No order is taken while the next ones wait, whatever the board: that refusal is the order's.
        await game.Refused("merge-game/complete-order", Order(stall, 0, 12, 12), "refused");

        // The crate's last draw rests it; at the end of the rest its trigger deals again.
        var pool = State().Pool;
        answer = await game.Send("merge-game/save-state", Board(stall, 12, 0));
        Assert.NotNull(State().DeckEnd);
        Assert.Equal(pool.Count - 12, State().Pool.Count);
        game.Wait(seconds: 600);
        answer = await game.Send("merge-game/trigger-deck", Board(stall, 12, 0));
        record = answer["objects"]![$"{stall}"]!["merge_game_object"]!;
        Assert.Equal(12, record["main_pool"]!.AsArray().Count);
        Assert.Equal(12, (int)record["deck"]!["amount"]!);
    }
}
