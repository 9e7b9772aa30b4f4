/*
 * Builds, for the loss tests, pairs of a change to a village and the line that LossChecks.Unlike
 * words once that change is lost. A method picks its target in the save it is given and words the
 * line at once, from the values before the change. The action that it returns runs later, on the
 * Player handed to it, where it looks the target up again by its key. In the line, "was" is the
 * value that the change makes and "the save has" is the one before it. First and Single throw
 * where the village holds no fitting target.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The changes that the server pushes and then forgets, each with the line that must tell of its loss.
public partial class LossTests
{
    /// <summary>
    /// The plot must have a crop, as 0 counts as none and clearing an empty plot would change no
    /// fact. With crop 7 the line is "crop: was none, the save has 7"; the object's id and name,
    /// which Subjects puts in front, are left out.
    /// </summary>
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
        // Single throws unless exactly one object has this name. The line takes its look to be 0,
        // 0 beforehand, so a village whose gazebo starts in another look does not fit.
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
        // A plan fits only the kind of object that its object_id names, so it is looked up by the
        // idle farm's own kind.
        var plan = save.Library.All("plans").First(plan => plan.Int("object_id") == farm.ObjectId).Id;
        return (
            now =>
            {
                // The end counts from the clock of the save being changed, which may have moved on
                // since the line was worded; the line names the plan alone.
                var run = now.Objects[farm.Id].State<FarmRun>();
                (run.PlanId, run.CyclesLeft, run.CycleEnd) = (plan, 1, now.Now + 60);
            },
            $"plan: was {plan}, the save has none"
        );
    }

    /// <summary>
    /// A home of null is worded as 0. Kind and home are one fact, so the kind stands on both sides:
    /// villager 12 of kind 5, living in 30, gives "character 12: was 5 at home in 0, the save has 5
    /// at home in 30".
    /// </summary>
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
        // One step must leave the goal short of its capacity: with a capacity of 3, a progress of
        // 1 is taken, as 2 is still below 3, and a progress of 2 is passed over.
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
        // An area without an entry here has no fact yet, which is why the line ends in none.
        var areas = save.State<Land>().Areas;
        var area = save.Library.All("areas").First(area => !areas.ContainsKey(area.Id)).Id;
        return (
            now => now.Area(area).State<Clearing>().Index = 1,
            $"area {area}: was locked at stage 1, the save has none"
        );
    }

    /// <summary>
    /// First over the same save gives the same pet each time, which DressThePet relies on as it
    /// asks twice.
    /// </summary>
    static Villager Pet(Player save) => save.Villagers.Values.First(villager => save.KindOf(villager)?.Type == "pet");

    static (Action<Player>, string) NameThePet(Player save)
    {
        var pet = Pet(save);
        return (
            now => now.Villagers[pet.Id].Name = "Biscuit",
            $"character {pet.Id} name: was Biscuit, the save has {pet.Name ?? None}"
        );
    }

    /// <summary>
    /// An outfit belongs to the kind, not to the one pet: Looks is keyed by CharacterId and must
    /// already have an entry for it.
    /// </summary>
    static (Action<Player>, string) DressThePet(Player save)
    {
        var kind = Pet(save).CharacterId;
        var look = save.State<Population>().Looks[kind];
        // The new outfit must differ from the one worn and from 0, which stands for none. With
        // outfits 0, 3 and 5 on offer, a kind without one gets 3, and a kind in 3 gets 5.
        var other = save.KindOf(Pet(save))!
            .Appearances.SelectMany(appearance => appearance.Skins)
            .Select(skin => skin.OutfitId)
            .First(outfit => outfit != 0 && outfit != (look.OutfitId ?? 0));
        return (
            now => now.State<Population>().Looks[kind].OutfitId = other,
            $"outfit of characters {kind}: was {other}, the save has {look.OutfitId ?? 0}"
        );
    }

    static (Action<Player>, string) TakeThePetOut(Player save)
    {
        var pet = Pet(save);
        // The line ends in 0, for no pet following, so it holds only if none is out yet.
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
        // Research without an entry counts as stage 0 and is worded as None: it gives "was at
        // stage 1" against none, while stage 2 gives "was at stage 3" against "at stage 2".
        var stage = save.State<ResearchBook>().All.GetValueOrDefault(research)?.StageIndex ?? 0;
        return (
            now =>
            {
                var book = now.State<ResearchBook>().All;
                // Keeps an entry that is there and adds a new one otherwise, so that the lookup
                // below finds one.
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
        // A slot with a cooldown and no order is worded as waiting. Costs are negative, hence Abs,
        // and they are sorted as text, not by number: -5 of 12 and -10 of 3 give "10 of 3, 5 of
        // 12".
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
        // Only the amount changes, so the cycles left are the same on both sides of the line.
        return (
            now => now.Objects[generator.Id].State<Growth>().Amount = held + 1,
            $"growth: was {held + 1} held, {cycles} cycles left, the save has {held} held, {cycles} cycles left"
        );
    }

    static (Action<Player>, string) Tax(Player save)
    {
        var hall = save.Objects.Values.First(owned => save.TypeOf(owned).Type == "town_hall");
        var taxes = hall.State<TaxChest>().Amount;
        // Adding to what the chest holds keeps the two sides of the line apart whatever the
        // amount: 20 gives 27 against 20.
        return (
            now => now.Objects[hall.Id].State<TaxChest>().Amount = taxes + 7,
            $"taxes: was {taxes + 7}, the save has {taxes}"
        );
    }

    static (Action<Player>, string) SetToExtract(Player save)
    {
        // Pairs each idle site with the unclaimed stocks that lie in its location and yield its
        // resource, and takes the first pair.
        var (site, stock) = save
            .Objects.Values.Where(owned =>
                save.TypeOf(owned).Type == "extraction" && owned.State<Extraction>().StockId is null
            )
            .SelectMany(site =>
                save.Objects.Values.Where(stock =>
                        save.TypeOf(stock).Type == "stock"
                        && stock.LocationId == site.LocationId
                        && stock.State<Stock>().SiteId is null
                        && save.AttributesOf<StockRecord>(stock).ResourceId
                            == save.AttributesOf<ExtractionRecord>(site).ResourceId
                    )
                    .Select(stock => (site, stock))
            )
            .First();
        // Throws if no worker is free in the site's location.
        var worker = save.FreeWorkers(site.LocationId).First().Id;
        return (
            now =>
            {
                var work = now.Objects[site.Id].State<Extraction>();
                (work.StockId, work.End) = (stock.Id, now.Now + 3600);
                // Site, stock and worker each note the work, so all three are set together; the
                // line tells only of the site's part.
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
        // Adds to the experience found when the action runs, while the line adds 3 to what was
        // read above: the two agree only if none is earned in between. The level is left as it is.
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
        // The orders after the first read the same on both sides. With a second one delivered and
        // a third asking 5 of 8 this is ", delivered, 5 of 8"; with a single order the range is
        // empty and so is the text.
        var rest = string.Concat(Enumerable.Range(1, orders.Count - 1).Select(index => $", {Asked(index)}"));
        return (
            now => now.Objects[stage.Id].State<OrderSet>().Orders[0] = orders[0] with { Completed = true },
            $"order set: was active: delivered{rest}, the save has active: {Asked(0)}{rest}"
        );
    }

    static (Action<Player>, string) Wish(Player save)
    {
        var wisher = save.Villagers.Values.First(villager =>
            save.KindOf(villager)?.Wish?.Enabled == true
            && villager.LocationId == save.User.LocationId
            && villager.State<CharacterWish>().End is null
        );
        // The line names the end itself, so it is fixed here from the first save's clock and not
        // worked out when the action runs. It must also lie further ahead than the timer slack, or
        // Current drops the wish as run out and no loss is told.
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
}
