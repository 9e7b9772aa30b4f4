/*
 * Checks how trees and rocks are used up: by hand, by a worker sent from a camp, or by a powder
 * keg. Each test starts a fresh showcase game and follows one oak through commands, waits and, in
 * one case, a restart. A stock serves one taker at a time, and one that runs out leaves the map,
 * which also frees the worker busy with it.
 */
namespace Furrowdale.LocalServer.Tests;

public class StockTests
{
    [Fact]
    public async Task A_stock_gives_no_more_than_it_holds_and_only_to_one_taker()
    {
        await using var game = await TestClient.Start("showcase");
        var (oak, camp) = (game.ObjectId("tree_oak"), game.ObjectId("woodcutters_camp"));
        var worker = game.Save.FreeWorkers(1).First().Id;
        // Nine is more than the oak holds, the camp has nothing to collect, and a rock is no
        // target for woodcutters.
        await game.Refused("object/use", new { user_object_id = oak, count = 9 });
        await game.Refused("object/use", new { user_object_id = camp });
        await game.Refused("extraction-start", Start(game.ObjectId("rock")));

        await game.Send("extraction-start", Start(oak));
        // While the camp works on the oak it cannot take a second tree, the oak cannot be cut by
        // hand, and the camp cannot be removed.
        await game.Refused("extraction-start", Start(game.ObjectId("tree_pine")));
        await game.Refused("object/use", new { user_object_id = oak });
        await game.Refused("object/remove", new { user_object_id = camp });

        game.Wait(seconds: 45);
        await game.Send("extraction-stop", new { user_object_id = camp });
        await game.Send("object/use", new { user_object_id = oak, count = 6 });
        // The 6 taken were all that the extraction had left, and an emptied stock is deleted from
        // the save.
        Assert.DoesNotContain(oak, game.Save.Objects.Keys);

        object Start(int stock) =>
            new
            {
                user_object_id = camp,
                bot_id = worker,
                target_id = stock,
            };
    }

    // Every stock of a village is described at each login and answer: that gives none of them a part of its own, and
    // only the one taken from holds what was taken.
    [Fact]
    public async Task Only_a_stock_taken_from_holds_a_part_of_its_own()
    {
        await using var game = await TestClient.Start("showcase");
        var oak = game.ObjectId("tree_oak");
        var units = Units(await game.Send("auth", new { token = game.Token }));

        await game.Send("object/use", new { user_object_id = oak, count = 2 });
        await game.Restart();

        // The restart has the save loaded and described once more before the parts are counted;
        // the oak alone may carry a Stock part.
        Assert.Equal(
            [oak],
            game.Save.Objects.Values.Where(owned => owned.Parts.ContainsKey(Stateful.Key<Stock>.Name))
                .Select(owned => owned.Id)
        );
        // Compared with the amount at login, so the check holds whatever the oak started with.
        Assert.Equal(units - 2, Units(game.Auth));

        int Units(JsonNode login) => (int)login["objects"]![$"{oak}"]!["stock"]!["amount"]!;
    }

    [Fact]
    public async Task A_keg_needs_a_burnt_fuse_reaches_only_so_far_and_frees_the_worker_of_a_blasted_tree()
    {
        await using var game = await TestClient.Start("showcase");
        // Picks the oak at (84, 114) because the keg is placed on the same spot, which puts this
        // tree within its reach.
        var oak = game.Save.ObjectsNamed("tree_oak").First(tree => (tree.X, tree.Y) == (84, 114)).Id;
        var (camp, worker) = (game.ObjectId("woodcutters_camp"), game.Save.FreeWorkers(1).First().Id);
        await game.Send(
            "extraction-start",
            new
            {
                user_object_id = camp,
                bot_id = worker,
                target_id = oak,
            }
        );
        await game.Send(
            "object/restore",
            new
            {
                resource_id = game.Id("resources", "powder_keg"),
                x = 84,
                y = 114,
            }
        );
        // The keg becomes an object only when it is restored, so its id can be looked up only now.
        var keg = game.ObjectId("powder_keg");

        await game.Refused("stock-destroyer/activate", Blast(oak));
        await game.Send("stock-destroyer/start", new { user_object_id = keg });
        await game.Refused("stock-destroyer/start", new { user_object_id = keg });
        // A lit fuse is not enough: the blast is refused until 5 seconds have passed, and even
        // then for a rock out of reach.
        await game.Refused("stock-destroyer/activate", Blast(oak));
        game.Wait(seconds: 5);
        await game.Refused("stock-destroyer/activate", Blast(game.ObjectId("rock_large")));

        var wood = game.Save.Amount("wood");
        // The oak is named twice but pays its 8 wood once.
        await game.Send("stock-destroyer/activate", Blast(oak, oak));
        Assert.Equal(wood + 8, game.Save.Amount("wood"));
        Assert.Null(game.Save.Villagers[worker].WorkObjectId);

        object Blast(params int[] stocks) => new { user_object_id = keg, stock_ids = stocks };
    }
}
