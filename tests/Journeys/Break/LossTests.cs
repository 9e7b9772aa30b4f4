using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A server that forgets a write which it answered is caught, whatever the command was: after a cut link and Refresh,
/// and after a kill, by what the client was shown.
/// </summary>
public class LossTests : Journey
{
    public LossTests() => game.NotesFacts = true;

    [Theory]
    [InlineData("move", false)]
    [InlineData("move", true)]
    [InlineData("claim", false)]
    [InlineData("claim", true)]
    [InlineData("setting", false)]
    [InlineData("setting", true)]
    public void An_answered_command_that_the_server_forgets_is_seen(string command, bool killed)
    {
        var lost = command switch
        {
            "move" => Move(),
            "claim" => Claim(),
            _ => TurnTheMusicOff(),
        };
        Assert.Contains(lost, Lost(killed));
    }

    // The rest of what the client is shown comes as changes of the server's own, which it pushes: a crop taken, a
    // look chosen, a farm set to work, a character turned out of its home, a name given, a step towards a quest's goal, a
    // stage of an area's clearing, a pet named, an outfit worn, a pet taken out, a title taken, a stage of a
    // research, an order taken down, a generator's yield, taxes, a stock that an extraction site works and its load,
    // an object's wish fulfilled, an order of a set delivered, a character's wish.
    [Theory]
    [InlineData("crop", false)]
    [InlineData("crop", true)]
    [InlineData("look", false)]
    [InlineData("look", true)]
    [InlineData("plan", false)]
    [InlineData("plan", true)]
    [InlineData("home", false)]
    [InlineData("home", true)]
    [InlineData("name", false)]
    [InlineData("name", true)]
    [InlineData("goal", false)]
    [InlineData("goal", true)]
    [InlineData("stage", false)]
    [InlineData("stage", true)]
    [InlineData("pet's name", false)]
    [InlineData("pet's name", true)]
    [InlineData("outfit", false)]
    [InlineData("outfit", true)]
    [InlineData("follower", false)]
    [InlineData("follower", true)]
    [InlineData("title", false)]
    [InlineData("title", true)]
    [InlineData("research", false)]
    [InlineData("research", true)]
    [InlineData("order", false)]
    [InlineData("order", true)]
    [InlineData("growth", false)]
    [InlineData("growth", true)]
    [InlineData("taxes", false)]
    [InlineData("taxes", true)]
    [InlineData("extraction", false)]
    [InlineData("extraction", true)]
    [InlineData("load", false)]
    [InlineData("load", true)]
    [InlineData("object's wish", false)]
    [InlineData("object's wish", true)]
    [InlineData("order set", false)]
    [InlineData("order set", true)]
    [InlineData("character's wish", false)]
    [InlineData("character's wish", true)]
    public void A_pushed_change_that_the_server_forgets_is_seen(string kind, bool killed)
    {
        game.Start(Village.Showcase);
        var (change, lost) = kind switch
        {
            "crop" => TakeACrop(game.Save),
            "look" => PaintTheGazebo(game.Save),
            "plan" => SetToWork(game.Save),
            "home" => TurnOut(game.Save),
            "goal" => GetOn(game.Save),
            "stage" => ClearAStage(game.Save),
            "pet's name" => NameThePet(game.Save),
            "outfit" => DressThePet(game.Save),
            "follower" => TakeThePetOut(game.Save),
            "title" => (now => now.State<Profile>().Title = "Beekeeper", "title: was Beekeeper, the save has "),
            "research" => Study(game.Save),
            "order" => TakeDownAnOrder(game.Save),
            "growth" => Ripen(game.Save),
            "taxes" => Tax(game.Save),
            "extraction" => SetToExtract(game.Save),
            "load" => Extract(game.Save),
            "object's wish" => FulfilAWish(game.Save),
            "order set" => DeliverAnOrder(game.Save),
            "character's wish" => Wish(game.Save),
            _ => (now => now.User.VillageName = "Elmsworth", "village name: was Elmsworth, the save has Furrowdale"),
        };
        game.Controls.LoseAWriteOnTheNextDrop("change");
        game.Change(change);
        Assert.Contains(Lost(killed), line =>
            line.StartsWith("lost: ", StringComparison.Ordinal) && line.EndsWith(lost, StringComparison.Ordinal)
        );
    }

    static (Action<Player>, string) TakeACrop(Player save)
    {
        var plot = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "plot" && owned.State<Growth>().CropId != 0
        );
        return (
            now => now.Objects[plot.Id].State<Growth>().CropId = 0,
            $"crop: was none, the save has {plot.State<Growth>().CropId}"
        );
    }

    static (Action<Player>, string) PaintTheGazebo(Player save)
    {
        var gazebo = save.ObjectsNamed("gazebo").Single();
        return (
            now => now.Objects[gazebo.Id].State<ChosenLook>().StateIndex = 1,
            $"object {gazebo.Id} (Gazebo) look: was 1, 0, the save has 0, 0"
        );
    }

    static (Action<Player>, string) SetToWork(Player save)
    {
        var farm = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "farm" && owned.State<FarmRun>().PlanId == 0
        );
        var plan = save.Library.All("plans").First(plan => plan.Int("object_id") == farm.ObjectId).Id;
        return (
            now =>
            {
                var run = now.Objects[farm.Id].State<FarmRun>();
                (run.PlanId, run.CyclesLeft, run.CycleEnd) = (plan, 1, now.Now + 60);
            },
            $"plan: was {plan}, the save has none"
        );
    }

    static (Action<Player>, string) TurnOut(Player save)
    {
        var settler = save.Villagers.Values.First(villager => villager.HomeId is not null);
        return (
            now => now.Villagers[settler.Id].HomeId = null,
            $"character {settler.Id}: was {settler.CharacterId} at home in 0, the save has "
                + $"{settler.CharacterId} at home in {settler.HomeId}"
        );
    }

    static (Action<Player>, string) GetOn(Player save)
    {
        var (quest, goal) = save
            .Quests.Values.Where(quest => quest.State == Furrowdale.LocalServer.QuestState.Active)
            .SelectMany(quest =>
                quest.Conditions.Where(goal => goal.Progress + 1 < goal.Capacity).Select(goal => (quest, goal))
            )
            .First();
        return (
            now => now.Quests[quest.Id].Conditions.Single(kept => kept.Id == goal.Id).Advance(1),
            $"condition {goal.Id} of quest {quest.Id}: was {goal.Progress + 1}, the save has {goal.Progress}"
        );
    }

    static (Action<Player>, string) ClearAStage(Player save)
    {
        var areas = save.State<Land>().Areas;
        var area = save.Library.All("areas").First(area => !areas.ContainsKey(area.Id)).Id;
        return (
            now => now.Area(area).State<Clearing>().Index = 1,
            $"area {area}: was locked at stage 1, the save has none"
        );
    }

    static Villager Pet(Player save) => save.Villagers.Values.First(villager => save.TypeOf(villager).Type == "pet");

    static (Action<Player>, string) NameThePet(Player save)
    {
        var pet = Pet(save);
        return (
            now => now.Villagers[pet.Id].Name = "Biscuit",
            $"character {pet.Id} name: was Biscuit, the save has {pet.Name ?? None}"
        );
    }

    static (Action<Player>, string) DressThePet(Player save)
    {
        var kind = Pet(save).CharacterId;
        var look = save.State<Population>().Looks[kind];
        var other = save.TypeOf(Pet(save))
            .List("appearances")
            .SelectMany(appearance => appearance.List("skins"))
            .Select(skin => skin.Int("outfit_id"))
            .First(outfit => outfit != 0 && outfit != (look.OutfitId ?? 0));
        return (
            now => now.State<Population>().Looks[kind].OutfitId = other,
            $"outfit of characters {kind}: was {other}, the save has {look.OutfitId ?? 0}"
        );
    }

    static (Action<Player>, string) TakeThePetOut(Player save)
    {
        var pet = Pet(save);
        Assert.Null(save.State<Follower>().PetId);
        return (
            now =>
            {
                now.Villagers[pet.Id].State<Pet>().FedUntil = now.Now + 300;
                now.State<Follower>().PetId = pet.Id;
            },
            $"pet following: was {pet.Id}, the save has 0"
        );
    }

    static (Action<Player>, string) Study(Player save)
    {
        var research = save.Library.All("research").First().Id;
        var stage = save.State<ResearchBook>().All.GetValueOrDefault(research)?.StageIndex ?? 0;
        return (
            now =>
            {
                var book = now.State<ResearchBook>().All;
                book.TryAdd(research, new());
                book[research].StageIndex = stage + 1;
            },
            $"research {research}: was at stage {stage + 1}, the save has {(stage > 0 ? $"at stage {stage}" : None)}"
        );
    }

    static (Action<Player>, string) TakeDownAnOrder(Player save)
    {
        var board = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "orderboard"
            && owned.LocationId == save.User.LocationId
            && owned.State<Orderboard>().Slots is [{ Order: not null }, ..]
        );
        var asked = board.State<Orderboard>().Slots[0].Order!.Costs;
        return (
            now => now.Objects[board.Id].State<Orderboard>().Slots[0] = new(CooldownEnd: now.Now + 600),
            $"order 0: was waiting, the save has "
                + string.Join(", ", asked.Select(cost => $"{Math.Abs(cost.Delta)} of {cost.ResourceId}").Order())
        );
    }

    static (Action<Player>, string) Ripen(Player save)
    {
        var generator = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "generator" && !owned.State<Growth>().Fertilized
        );
        var (held, cycles) = (generator.State<Growth>().Amount, generator.State<Growth>().CyclesLeft);
        return (
            now => now.Objects[generator.Id].State<Growth>().Amount = held + 1,
            $"growth: was {held + 1} held, {cycles} cycles left, the save has {held} held, {cycles} cycles left"
        );
    }

    static (Action<Player>, string) Tax(Player save)
    {
        var hall = save.Objects.Values.First(owned => save.TypeOf(owned).Type == "town_hall");
        var taxes = hall.State<TaxChest>().Amount;
        return (
            now => now.Objects[hall.Id].State<TaxChest>().Amount = taxes + 7,
            $"taxes: was {taxes + 7}, the save has {taxes}"
        );
    }

    static (Action<Player>, string) SetToExtract(Player save)
    {
        var (site, stock) = save
            .Objects.Values.Where(owned =>
                save.TypeOf(owned).Type == "extraction" && owned.State<Extraction>().StockId is null
            )
            .SelectMany(site =>
                save.Objects.Values.Where(stock =>
                        save.TypeOf(stock).Type == "stock"
                        && stock.LocationId == site.LocationId
                        && stock.State<Stock>().SiteId is null
                        && save.AttributesOf(stock).Int("resource_id") == save.AttributesOf(site).Int("resource_id")
                    )
                    .Select(stock => (site, stock))
            )
            .First();
        var worker = save.FreeWorkers(site.LocationId).First().Id;
        return (
            now =>
            {
                var work = now.Objects[site.Id].State<Extraction>();
                (work.StockId, work.End) = (stock.Id, now.Now + 3600);
                now.Objects[stock.Id].State<Stock>().SiteId = site.Id;
                now.Villagers[worker].WorkObjectId = site.Id;
            },
            $"extraction: was working stock {stock.Id}, the save has idle"
        );
    }

    static (Action<Player>, string) Extract(Player save)
    {
        var site = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "extraction" && owned.State<Extraction>().StockId is null
        );
        var amount = site.State<Extraction>().Amount;
        return (
            now => now.Objects[site.Id].State<Extraction>().Amount = amount + 1,
            $"extracted: was {amount + 1}, the save has {amount}"
        );
    }

    static (Action<Player>, string) FulfilAWish(Player save)
    {
        var well = save.Objects.Values.First(owned => save.TypeOf(owned).Type == "object_wish");
        var wish = well.State<WishingObject>();
        return (
            now => now.Objects[well.Id].State<WishingObject>().Experience += 3,
            $"wish level: was level {wish.Level}, {wish.Experience + 3} experience, the save has level {wish.Level}, "
                + $"{wish.Experience} experience"
        );
    }

    static (Action<Player>, string) DeliverAnOrder(Player save)
    {
        var stage = save.Objects.Values.First(owned =>
            save.TypeOf(owned).Type == "order_set"
            && owned.State<OrderSet>() is { Phase: "active", Orders: [{ Completed: false }, ..] }
        );
        var orders = stage.State<OrderSet>().Orders;
        string Asked(int index) =>
            orders[index].Completed
                ? "delivered"
                : $"{Math.Abs(orders[index].Cost.Delta)} of {orders[index].Cost.ResourceId}";
        var rest = string.Concat(Enumerable.Range(1, orders.Count - 1).Select(index => $", {Asked(index)}"));
        return (
            now => now.Objects[stage.Id].State<OrderSet>().Orders[0] = orders[0] with { Completed = true },
            $"order set: was active: delivered{rest}, the save has active: {Asked(0)}{rest}"
        );
    }

    static (Action<Player>, string) Wish(Player save)
    {
        var wisher = save.Villagers.Values.First(villager =>
            save.TypeOf(villager)["wish"].Flag("enabled")
            && villager.LocationId == save.User.LocationId
            && villager.State<CharacterWish>().End is null
        );
        var (end, wood, coins) = (
            save.Now + 600,
            save.Library.Id("resources", "wood"),
            save.Library.Id("resources", "coins")
        );
        return (
            now =>
            {
                var wish = now.Villagers[wisher.Id].State<CharacterWish>();
                (wish.End, wish.CooldownEnd, wish.Price, wish.Coins) = (end, end + 60, new(wood, -4), new(coins, 20));
            },
            $"character {wisher.Id} wish: was 4 of {wood} until {end}, the save has none"
        );
    }

    // A generator's cycle ends while the link is down, and the login after Refresh adds its yield to what the lost
    // write left: the fact that it notes is the one expected after it, but the save as stored before it tells.
    [Fact]
    public void A_loss_that_the_login_after_Refresh_changes_again_is_seen()
    {
        var id = 0;
        game.Start(Village.Showcase, save =>
        {
            var generator = save.ObjectsNamed("pump_well").First();
            var growth = generator.State<Growth>();
            (growth.Amount, growth.CycleEnd, growth.Spent, id) = (0, save.Now + 20, false, generator.Id);
        });
        game.Controls.LoseAWriteOnTheNextDrop("change");
        game.Change(now => now.Objects[id].State<Growth>().Amount = 2);
        Assert.True(game.CloseWindows());
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        game.DropNow();
        game.Wait(seconds: 30);

        Assert.Contains(BreakRuns.BackFromADrop(game, shown, ran), line =>
            line.StartsWith($"lost: object {id} ", StringComparison.Ordinal) && line.Contains("growth: was 2 held")
        );
        Assert.NotEqual(0, game.Save.Objects[id].State<Growth>().Amount);
    }

    const string None = "none";

    /// <summary>
    /// What the checks find once the link is cut and the village has loaded again, or once the server has been killed
    /// and started again, as it would after a kill that took the writes with it.
    /// </summary>
    List<string> Lost(bool killed)
    {
        Assert.True(game.CloseWindows());
        Assert.Empty(game.Disagreements());
        game.Tolerate("[network] disconnected");
        if (killed)
        {
            game.Controls.Drop();
            return BreakRuns.BackFromAKill(game, new SaveKiller());
        }
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        game.DropNow();
        return BreakRuns.BackFromADrop(game, shown, ran);
    }

    string Move()
    {
        var id = 0;
        game.Start(Village.Showcase, save =>
        {
            var cottage = save.ObjectsNamed("cottage").First();
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 } && owned != cottage)
                .ToList()
                .ForEach(save.RemoveObject);
            (cottage.X, cottage.Y, id) = (64, 113, cottage.Id);
        });
        game.LookAt(72, 118);
        var cottage = game.Await("the cottage", () =>
            LocationViewController.locationModel!.GetLocationObjects().Find(model => model.instanceId == id)
        );
        game.Controls.LoseAWriteOnTheNextDrop("object/move");
        game.Lift(cottage);
        game.Carry(68, 120);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Save.Objects[id] is { X: 68, Y: 120 });
        return $"lost: object {id} (Cottage): was 68, 120, the save has 64, 113";
    }

    string Claim()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        game.Controls.LoseAWriteOnTheNextDrop("quest-get-rewards");
        game.Click(game.QuestIcon("stone"));
        var quest = game.Id("quests", "stone");
        game.WaitUntil(() => game.Save.Quests[quest].State == Furrowdale.LocalServer.QuestState.Archived);
        return $"lost: quest {quest}: was archived, the save has completed";
    }

    string TurnTheMusicOff()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Controls.LoseAWriteOnTheNextDrop("user/set-settings");
        game.Click(game.Named("ui_settings_music", within: game.Window<SettingsWindow>()));
        game.WaitUntil(() => game.Save.State<Settings>().Record?["music"]?.GetValue<bool>() == false);
        return "lost: setting music: was false, the save has true";
    }
}
