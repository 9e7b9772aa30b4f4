using System.Text;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

/// <summary>
/// An answer to a command about an object that reads, but whose record of the object is refused or missing, ends the
/// command as a refusal does: the object, or the order it holds, takes presses again, and the log names the command
/// and the object. Only a relaunch had freed them.
/// </summary>
public class SpoiltAnswerJourneys : Journey
{
    /// <summary>
    /// The village that each command is sent in and the object it is about, how the player sends it, and what waits
    /// for its answer.
    /// </summary>
    static readonly Dictionary<
        string,
        (Func<GameDriver, ObjectModel> Start, Action<GameDriver, ObjectModel> Send, Func<ObjectModel, bool> Waits)
    > Commands = new()
    {
        ["object/remove"] = (
            game => Showcase(game, "old_well"),
            (game, well) =>
            {
                game.Do(well.GetRemoveAction().Execute);
                game.Click(game.Button("Confirm"));
            },
            well => well.isProcessing
        ),
        ["town-hall-skip"] = (
            game => Showcase(game, "town_hall"),
            (game, hall) =>
            {
                game.Click(game.Entity(hall));
                game.Click(game.Find<PremiumButtonBig>(within: game.Window<TownHallWindow>()));
            },
            hall => hall.isProcessing
        ),
        ["order-set-order-complete"] = (
            game => Showcase(game, "fair_stage"),
            (game, stage) =>
            {
                var order = ((OrderSetObjectModel)stage).orders[0];
                game.Supply(order.costs);
                game.OpenOrders<OrderSetWindow>("fair_stage");
                game.Click(game.Button("Deliver", within: game.Find<OrderSetOrderItem>(item => item.model == order)));
            },
            stage => ((OrderSetObjectModel)stage).orders[0].isProcessing
        ),
        ["orderboard-complete"] = (
            game => Showcase(game, "orderboard"),
            (game, board) =>
            {
                game.Supply(((OrderboardModel)board).orderController.orders[0].costs);
                game.OpenOrders<OrderboardWindow>("orderboard");
                game.Click(game.Button("Complete", within: game.OrderCard(0)));
            },
            board => ((OrderboardModel)board).orderController.orders[0].isProcessing
        ),
        ["extraction-start"] = (
            game =>
            {
                game.StartWithStocks(Village.Showcase, ("tree_oak", 95, 106));
                return game.Placed("woodcutters_camp");
            },
            (game, camp) =>
            {
                game.Click(game.Entity(camp));
                game.Window<ExtractionWindow>();
                game.ChooseWorkers(1);
                game.Click(game.Button("Choose where"));
                game.WaitForCamera();
                game.Click(game.Button("Choose", game.Find<ExtractionHint>()));
            },
            camp => camp.isProcessing
        ),
        // The last stage of a research, done and waiting to be collected.
        ["object/use"] = (
            game =>
            {
                game.Start(Village.Showcase, save =>
                {
                    var cider = save.Library.Id("research", "cider_pressing");
                    save.State<ResearchBook>().All[cider] = new() { StageIndex = 1 };
                    var run = save.ObjectsNamed("study_hall").Single().State<StudyRun>();
                    (run.ResearchId, run.End) = (cider, null);
                });
                return game.Placed("study_hall");
            },
            (game, hall) => game.Click(game.Entity(hall)),
            hall => hall.isProcessing
        ),
    };

    static ObjectModel Showcase(GameDriver game, string name)
    {
        game.Start();
        return game.Placed(name);
    }

    [Theory]
    [InlineData("object/remove", true)]
    [InlineData("object/remove", false)]
    [InlineData("town-hall-skip", true)]
    [InlineData("town-hall-skip", false)]
    [InlineData("order-set-order-complete", true)]
    [InlineData("order-set-order-complete", false)]
    [InlineData("orderboard-complete", true)]
    [InlineData("orderboard-complete", false)]
    [InlineData("extraction-start", true)]
    [InlineData("extraction-start", false)]
    [InlineData("object/use", true)]
    [InlineData("object/use", false)]
    public void An_answer_without_a_usable_record_of_its_object_frees_it_as_a_refusal_does(
        string command,
        bool recordRefused
    )
    {
        var (start, send, waits) = Commands[command];
        var target = start(game);
        // A record of no id and of a kind the library lacks is refused as it is read into the village; without the
        // objects' section the answer brings no record of it at all.
        game.Controls.Spoil(command, answer =>
        {
            var message = JsonNode.Parse(answer)!;
            if (recordRefused)
                message["data"]!["objects"]![$"{target.instanceId}"] = new JsonObject
                {
                    ["id"] = 0,
                    ["object_id"] = 404,
                };
            else
                message["data"]!.AsObject().Remove("objects");
            return Encoding.UTF8.GetBytes(message.ToJsonString());
        });
        if (recordRefused)
            game.ExpectErrors("[Library]getObjectData", "Library data 404 not found");

        send(game, target);
        game.Wait(seconds: 1);

        Assert.Contains(command, game.Commands);
        Assert.False(waits(target), $"{target.GetName()} still waits for the answer to {command}");
        Assert.Contains(game.Log, line =>
            line.Contains($"the answer to Command: {command} ", StringComparison.Ordinal)
            && line.Contains($"object {target.instanceId} ", StringComparison.Ordinal)
            && line.Contains("taken as refused", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The worker sent to a stock waits for his own record as the site and the stock wait for theirs: an answer whose
    /// record of him is refused, or that brings none, frees him too, or he would not take work until a relaunch.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_extraction_answer_without_a_usable_record_of_its_worker_frees_him(bool recordRefused)
    {
        var (start, send, _) = Commands["extraction-start"];
        var camp = start(game);
        var workers = new List<int>();
        game.Controls.Spoil("extraction-start", answer =>
        {
            var message = JsonNode.Parse(answer)!;
            var characters = message["data"]!["characters"]!.AsObject();
            workers.AddRange(characters.Select(pair => int.Parse(pair.Key)));
            if (recordRefused)
                foreach (var id in workers)
                    characters[$"{id}"] = new JsonObject { ["id"] = 0, ["character_id"] = 404 };
            else
                message["data"]!.AsObject().Remove("characters");
            return Encoding.UTF8.GetBytes(message.ToJsonString());
        });
        if (recordRefused)
            game.ExpectErrors("Create new character model error");

        send(game, camp);
        game.Wait(seconds: 1);

        var worker = game.User.locationHandler.GetCharacter(Assert.Single(workers))!;
        Assert.False(worker.isProcessing, $"{worker.GetName()} still waits for the answer to extraction-start");
        Assert.Contains(game.Log, line =>
            line.Contains("the answer to Command: extraction-start ", StringComparison.Ordinal)
            && line.Contains($"worker {worker.instanceId} ", StringComparison.Ordinal)
            && line.Contains("taken as refused", StringComparison.Ordinal)
        );
    }
}
