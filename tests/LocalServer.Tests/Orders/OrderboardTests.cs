/*
 * Checks what an order board asks for and what completing its orders pays, by playing against the
 * server through a test client. Each test starts its own game from a named save, so nothing
 * carries over between them. Test setup is written straight into the player with Change, while
 * Send goes through a real command and returns the JSON answer. Assertions then compare that
 * answer with the state held in game.Save.
 */
namespace Furrowdale.LocalServer.Tests;

public class OrderboardTests
{
    [Fact]
    public async Task Every_answer_carries_the_whole_board_and_the_fifth_order_brings_the_bonus_and_a_new_count()
    {
        await using var game = await TestClient.Start("showcase");
        var board = game.ObjectId("orderboard");
        var libraryId = game.Id("objects", "orderboard");
        var makeable = game.Save.MakeableGoods();
        // Looks the board up again at each call, so a check made after a command sees the slots as
        // that command left them.
        Orderboard Board() => game.Save.Objects[board].State<Orderboard>();

        for (var done = 1; done <= 5; done++)
        {
            var index = Board().Slots.FindIndex(slot => slot.Order != null);
            // With no order open, the loop waits 31 seconds and triggers slot 0, then searches
            // again; without this the index would stay -1 and the lookup below would throw.
            if (index < 0)
            {
                game.Wait(seconds: 31);
                await game.Send(
                    "orderboard-trigger-slot",
                    new
                    {
                        user_object_id = board,
                        library_id = libraryId,
                        slot_index = 0,
                    }
                );
                index = Board().Slots.FindIndex(slot => slot.Order != null);
            }
            var order = Board().Slots[index].Order!;
            Assert.All(order.Costs, cost => Assert.Contains(cost.ResourceId, makeable));
            // Costs are stored as negative deltas, so flipping the sign hands over exactly what
            // the order takes: a cost of -3 becomes a gain of 3.
            await game.Change(player =>
                player.Gain("test", order.Costs.Select(cost => cost with { Delta = -cost.Delta }))
            );
            var answer = await game.Send(
                "orderboard-complete",
                new
                {
                    user_object_id = board,
                    library_id = libraryId,
                    slot_index = index,
                }
            );

            var record = answer["objects"]![$"{board}"]!["orderboard"]!;
            var slots = record["slots"]!.AsArray().Select(slot => slot!).ToList();
            Assert.Equal([0, 1, 2, 3, 4, 5], slots.Select(slot => (int)slot["index"]!));
            // A slot counts as open only if its costs are a non-empty array; a missing, null or
            // empty one marks a slot without an order.
            var active = slots.Where(slot => slot["costs"] is JsonArray { Count: > 0 }).ToList();
            Assert.Equal(Board().Slots.Count(slot => slot.Order != null), active.Count);
            Assert.All(active, Hides("time_left"));
            // The slot just completed has a countdown, while the open slots have none.
            Assert.NotNull(slots[index]["time_left"]);
            Assert.Null(record["hasBonus"]);
            Assert.True(game.Applied(answer, "coins", "orderboard_rewards") > 0);
            // The count follows the loop up to 4. The fifth order pays 150 coins and 3 gems as a
            // bonus, and the count is back at 0 in that same answer.
            Assert.Equal(
                done == 5 ? (0, 150, 3) : (done, 0, 0),
                (
                    (int)record["bonus_orders_amount"]!,
                    game.Applied(answer, "coins", "orderboard_bonus"),
                    game.Applied(answer, "gems", "orderboard_bonus")
                )
            );
        }
    }

    // The bakery pops corn only for the fair: no order asks for popcorn before the player has begun it.
    [Fact]
    public async Task An_event_s_goods_are_asked_for_only_while_the_event_runs()
    {
        var library = new Library(ContentFolder.Find());
        var fair = library.Id("events", "blossom_fair");
        // Starts the clock one day (86,400 seconds) after the fair opens, so the date alone would
        // allow it; popcorn must still be missing until the player's EventId names the fair.
        await using var game = await TestClient.Start(
            "showcase",
            at: library.Get("events", fair).Int("start_time") + 86_400
        );
        var popcorn = game.Id("resources", "popcorn");
        Assert.DoesNotContain(popcorn, game.Save.MakeableGoods());

        await game.Change(player => player.State<EventBook>().EventId = fair);
        Assert.Contains(popcorn, game.Save.MakeableGoods());
    }

    [Fact]
    public async Task The_first_note_of_a_new_board_asks_only_for_what_is_in_store_and_no_more_than_that()
    {
        await using var game = await TestClient.Start("new");
        await game.Change(player =>
        {
            player.Pay("test", player.MakeableGoods().Select(id => new Cost(id, player.Amount(id))));
            player.Gain("test", [new Cost(game.Id("resources", "carrot"), 1)]);
        });
        await game.Send(
            "object/build",
            new
            {
                ware_id = game.Id("wares", "orderboard"),
                x = 78,
                y = 102,
            }
        );

        var slots = game.Save.Objects[game.ObjectId("orderboard")].State<Orderboard>().Slots;
        // One carrot in store gives a first order of exactly one carrot, written as -1. At least
        // one later slot has to ask for something else, so the limit is the first slot's own.
        Assert.Equal([new Cost(game.Id("resources", "carrot"), -1)], slots[0].Order!.Costs);
        Assert.Contains(slots.Skip(1), slot =>
            slot.Order!.Costs.Any(cost => cost.ResourceId != game.Id("resources", "carrot"))
        );
    }

    /// <summary>
    /// The indexer returns null both for a missing key and for a JSON null, so this check accepts
    /// either.
    /// </summary>
    static Action<JsonNode> Hides(string key) => slot => Assert.Null(slot[key]);
}
