/*
 * Holds the cases in which client and server are made to disagree about one piece of state, each
 * with the start of the line that must report it. A case's Spoil either changes the save through
 * Server, which returns null, or changes a record through Client, which returns it to be pushed
 * while the save stays as it was. The small finders at the end pick the piece concerned, and Spoil
 * and Named both call them, so the two must see the same piece. Named therefore has to be worked
 * out on a save not yet spoilt: once Bare's plot is sown, Bare finds another one.
 */
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The pieces of state that the tests spoil, one side at a time, and where each is found in the save.
public partial class StateCheckTests
{
    /// <summary>
    /// A piece of state spoilt in the save as read, or in a record that only the client is sent, and the start of the
    /// line that names it.
    /// </summary>
    /// <param name="Spoil">Changes the save read; for the client, gives the record to push instead.</param>
    /// <param name="Arrange">Changes the new save before the game starts, for a piece that the showcase lacks.</param>
    sealed record Spoilt(Func<Player, Pushed?> Spoil, Func<Player, string> Named, Action<Player>? Arrange = null);

    /// <summary>A record that the client is sent in a push, while the save stays as it was.</summary>
    sealed record Pushed(string Section, int Id, JsonObject Record);

    /// <summary>
    /// The key is the name of the case. The lambdas look up their pieces only when called, in the
    /// save they are given, so nothing here depends on a save being loaded first.
    /// </summary>
    static readonly Dictionary<string, Spoilt> Spoils = new()
    {
        // The client's side.
        ["a ripe field shown growing"] = new(
            save =>
                Client("objects", Sown(save), save.Describe(Sown(save)), record => record["crop"]!["time_left"] = 60),
            save => $"The client's {Name(Sown(save))} has a cycle that ends in"
        ),
        ["a queue that the server does not have"] = new(
            save => Client("objects", Queue(save), save.Describe(Queue(save)), record =>
                {
                    // Slot, active slot and time left are set together, so that the record
                    // describes a queue at work: the first plan in slot 0, slot 0 active, 60 left
                    // to run.
                    var queue = record["queue_factory"]!;
                    // The plan comes from the factory's own attributes, so it is one that this
                    // kind of factory lists.
                    queue["slots"]![0] = save.AttributesOf<QueueRecord>(Queue(save)).PlanIds[0];
                    (queue["active_slot"], queue["time_left"]) = (0, 60);
                }),
            save => $"The client's {Name(Queue(save))} has the queue"
        ),
        ["a building that the client shows under construction"] = new(
            save =>
                Client("objects", Farm(save), save.Describe(Farm(save)), record => record["upgrade_time_left"] = 120),
            save => $"The client's {Name(Farm(save))} has a construction that ends in"
        ),
        ["a stock with more wood"] = new(
            save =>
                Client("objects", Stock(save), save.Describe(Stock(save)), record => record["stock"]!["amount"] = 30),
            save => $"The client's {Name(Stock(save))} has an amount of 30"
        ),
        ["a villager that the client has sent away"] = new(
            save =>
                Client("characters", Housed(save).Id, save.Describe(Housed(save)), record =>
                    record["status"] = "inactive"
                ),
            save =>
                $"The client's character {Housed(save).Id} of type {Housed(save).CharacterId} has the status inactive"
        ),
        // The server's side.
        ["a field that the server has sown"] = new(
            save => Server(() => Sow(save, Bare(save).State<Growth>())),
            save => $"The client's {Name(Bare(save))} has the crop 0"
        ),
        ["a generator that the server has emptied"] = new(
            save => Server(() => Yielding(save).State<Growth>().Amount = 0),
            save => $"The client's {Name(Yielding(save))} has a yield of"
        ),
        ["a farm that the server has at work"] = new(
            save =>
                Server(() =>
                {
                    // Plan, cycles and end are set together so that the run is under way: one
                    // cycle, ending 60 after the save's present time. The plan is the first in the
                    // library whose object_id is this farm's type.
                    var run = Farm(save).State<FarmRun>();
                    (run.PlanId, run.CyclesLeft, run.CycleEnd) = (
                        save.Library.All("plans").First(plan => plan.Int("object_id") == Farm(save).ObjectId).Id,
                        1,
                        save.Now + 60
                    );
                }),
            save => $"The client's {Name(Farm(save))} has the plan 0"
        ),
        ["a villager who has moved house"] = new(
            save =>
                Server(() =>
                    Housed(save).HomeId = OfType(save, "dwelling", house => house.Id != Housed(save).HomeId).Id
                ),
            save => $"The client's character {Housed(save).Id} of type {Housed(save).CharacterId} has a home in"
        ),
        ["a pet with more coins"] = new(
            save => Server(() => Pet(save).State<Pet>().PetCoin += 5),
            save => $"The client's character {Pet(save).Id} of type {Pet(save).CharacterId} has pet coins"
        ),
        ["an area cleared a stage further"] = new(
            save => Server(() => save.State<Land>().Areas.Values.First().State<Clearing>().Index++),
            save => $"The client's area {save.State<Land>().Areas.Values.First().Id} has its clearing at stage"
        ),
        ["a quest that the server has completed"] = new(
            save => Server(() => Begun(save).State = LocalServer.QuestState.Completed),
            save => $"The client's quest {Begun(save).Id} has the state active, the server's completed"
        ),
        ["an order that asks for more"] = new(
            save =>
                Server(() =>
                {
                    // Relies on the first order board having an order in slot 0 with at least one
                    // cost.
                    var costs = Board(save).State<Orderboard>().Slots[0].Order!.Costs;
                    // Costs are negative deltas, so taking one away asks for one more: -5 becomes
                    // -6. The changed copy has to be stored back, as "with" leaves the element in
                    // the list untouched.
                    costs[0] = costs[0] with { Delta = costs[0].Delta - 1 };
                }),
            save => $"The client's {Name(Board(save))} has order 0 asking for"
        ),
        ["a player a level higher"] = new(
            save => Server(() => save.User.Level++),
            save => "The client's player has the level"
        ),
        ["a gift that waits in the inbox"] = new(
            save =>
                Server(() =>
                    save.State<InboxEntries>()
                        .All.Add(new("spoilt", "gift", null, null, [new(save.Library.Id("resources", "coins"), 5)]))
                ),
            save => "The client's inbox has gifts [], the server's [spoilt]"
        ),
        ["an order of a set that the server has delivered"] = new(
            save =>
                Server(() =>
                {
                    // The expected line says "delivered no" for the client, so order 0 of the
                    // first set must still be open in the save.
                    var orders = OfType(save, "order_set").State<OrderSet>().Orders;
                    // The order is replaced by a copy that differs only in being completed; its
                    // cost stays, so delivery is the one difference.
                    orders[0] = orders[0] with { Completed = true };
                }),
            save => $"The client's {Name(OfType(save, "order_set"))} has order 0 delivered no, the server's yes"
        ),
        ["energy that renews sooner"] = new(
            save => Server(() => save.State<Renewals>().Next[save.Library.Id("resources", "energy")] = save.Now + 100),
            save => $"The client's resource {save.Library.Id("resources", "energy")} has its next unit in"
        ),
        ["a research a stage further"] = new(
            save =>
                Server(() =>
                {
                    // The book may lack the research that Studied picks, since that comes from the
                    // library and not from the book.
                    var book = save.State<ResearchBook>().All;
                    // Puts in a new entry one stage further: stage 2 becomes 3, and a research
                    // without an entry counts as 0 and becomes 1. Nothing else of an old entry is
                    // carried over.
                    book[Studied(save)] = new()
                    {
                        StageIndex = (book.GetValueOrDefault(Studied(save))?.StageIndex ?? 0) + 1,
                    };
                }),
            save => $"The client's research {Studied(save)} has its stages done"
        ),
        ["an outfit that the server has put on"] = new(
            save => Server(() => save.State<Population>().Looks.Values.First().OutfitId = 1),
            save =>
                $"The client's look of characters of type {save.State<Population>().Looks.Keys.First()} has the outfit"
        ),
        ["a special offer shown to end later"] = new(
            save =>
                Client("special_offers", Offered(save), SpecialOffer(save, Offered(save)), record =>
                    record["time_left"] = save.TimeLeft(save.RunningOffers[Offered(save)].End) + 600
                ),
            save => $"The client's special offer {Offered(save)} has an end in"
        ),
        ["a stock on another place with less wood"] = new(
            save =>
                Client("objects", Elsewhere(save), save.Describe(Elsewhere(save)), record =>
                    record["stock"]!["amount"] = 1
                ),
            save => $"The client's {Name(Elsewhere(save))} has an amount of 1"
        ),
        ["a pet whose reward the server holds"] = new(
            save => Server(() => Pet(save).State<Pet>().Rewards.Add(FirstModifier(save))),
            save =>
                $"The client's character {Pet(save).Id} of type {Pet(save).CharacterId} has a reward waiting at "
                + $"modifier 0, the server's {FirstModifier(save)}"
        ),
        ["a powder keg that the server has lit"] = new(
            save => Server(() => Keg(save).State<Fuse>().End = save.Now + 60),
            save => $"The client's {Name(Keg(save))} has a fuse that burns down in 0",
            Arrange: save => save.AddObject(save.Library.Id("objects", "powder_keg"), save.User.LocationId, 77, 114)
        ),
        ["a special offer bought once more on the server"] = new(
            save =>
                Server(() =>
                    save.RunningOffers[Offered(save)] = save.RunningOffers[Offered(save)] with
                    {
                        Count = save.RunningOffers[Offered(save)].Count - 1,
                    }
                ),
            save => $"The client's special offer {Offered(save)} has purchases left"
        ),
        ["a perk in force on the server"] = new(
            save =>
                Server(() =>
                {
                    // The perk's own modifier_id is used below, so that the boost pairs a perk
                    // with the modifier that belongs to it.
                    var perk = save.Library.All("resources").First(resource => resource.Type == "perk");
                    // The end must lie ahead, because CompareOffersAndPrices skips a boost with no
                    // time left. The id 4242 is the one the expected line names, and must not be
                    // the id of a boost that the client has.
                    save.State<ActiveModifiers>().All.Add(new(4242, perk.Int("modifier_id"), perk.Id, save.Now + 600));
                }),
            save => "The client has no boost 4242"
        ),
        ["a pack bought once more on the server"] = new(
            save => Server(() => save.State<BoughtWares>().Counts[save.Library.Id("wares", "builders_kit")] = 1),
            save => $"The client's ware {save.Library.Id("wares", "builders_kit")} has a price count of 0"
        ),
        ["a quest whose dialog the server has seen"] = new(
            save => Server(() => Begun(save).ViewedDialogs.Add(Unseen(Begun(save)))),
            save => $"The client's quest {Begun(save).Id} has the dialogs seen"
        ),
        ["a quest that has come further"] = new(
            save => Server(() => Begun(save).Conditions[0].Progress++),
            save => $"The client's quest {Begun(save).Id} has condition {Begun(save).Conditions[0].Id} at"
        ),
    };

    /// <summary>
    /// Shortens the call for village objects. Villagers and special offers are not of this type and
    /// pass their id to the overload below.
    /// </summary>
    static Pushed Client(string section, VillageObject owned, JsonObject record, Action<JsonObject> spoil) =>
        Client(section, owned.Id, record, spoil);

    /// <summary>
    /// Section and id say which of the client's records the push stands for, so they must belong to
    /// the record given.
    /// </summary>
    static Pushed Client(string section, int id, JsonObject record, Action<JsonObject> spoil)
    {
        // Changes the record in place. A spoil that reaches into a part which the record lacks,
        // such as the crop of a bare plot, fails here with a null reference.
        spoil(record);
        return new(section, id, record);
    }

    /// <summary>
    /// Runs the change at once and gives null, which tells the caller that there is no record to
    /// push: the client keeps what it had and the save moves on.
    /// </summary>
    static Pushed? Server(Action spoil)
    {
        spoil();
        return null;
    }

    /// <summary>
    /// Must match the wording of the reported lines, for instance "object 12 of type 340".
    /// </summary>
    static string Name(VillageObject owned) => $"object {owned.Id} of type {owned.ObjectId}";

    /// <summary>
    /// Takes the first object of the library type that also meets the condition, if one is given.
    /// It throws when there is none, so a save without the piece fails loudly instead of passing
    /// unspoilt.
    /// </summary>
    static VillageObject OfType(Player save, string type, Func<VillageObject, bool>? which = null) =>
        save.Objects.Values.First(owned => save.TypeOf(owned).Type == type && (which?.Invoke(owned) ?? true));

    /// <summary>
    /// A stock away from the player's present location, for the case that checks places not on
    /// screen.
    /// </summary>
    static VillageObject Elsewhere(Player save) =>
        OfType(save, "stock", stock => stock.LocationId != save.User.LocationId);

    /// <summary>
    /// Finds a keg only after the case's Arrange has placed one.
    /// </summary>
    static VillageObject Keg(Player save) => save.ObjectsNamed("powder_keg").First();

    /// <summary>The offer that runs out first.</summary>
    static int Offered(Player save) => save.RunningOffers.MinBy(offer => offer.Value.End).Key;

    /// <summary>
    /// Builds an offer's record from the save's own values, so that it agrees with the server until
    /// the case changes time_left. The offer's id also serves as product_id, and is_new is sent as
    /// 1 or 0.
    /// </summary>
    static JsonObject SpecialOffer(Player save, int id) =>
        new()
        {
            ["id"] = id,
            ["product_id"] = id,
            ["count"] = save.RunningOffers[id].Count,
            ["time_left"] = save.TimeLeft(save.RunningOffers[id].End),
            ["is_new"] = save.RunningOffers[id].IsNew ? 1 : 0,
        };

    /// <summary>
    /// Reads the index from the pet's described record, not from its state. The pet must have at
    /// least one modifier there, or First throws.
    /// </summary>
    static int FirstModifier(Player save) =>
        Number((save.Describe(Pet(save))["modifiers"] as JsonObject)!.First().Value!["index"]);

    /// <summary>
    /// The earliest dialog not yet seen: with "start" seen it gives "view". A quest with all three
    /// seen makes First throw.
    /// </summary>
    static string Unseen(Quest quest) =>
        new[] { "start", "view", "end" }.First(dialog => !quest.ViewedDialogs.Contains(dialog));

    /// <summary>
    /// Reads the number as a double and cuts off any fraction, so 3.0 gives 3.
    /// </summary>
    static int Number(JsonNode? node) => (int)node!.GetValue<double>();

    /// <summary>
    /// Crop 0 stands for a bare plot, so this and Bare divide the plots between them.
    /// </summary>
    static VillageObject Sown(Player save) => OfType(save, "plot", plot => plot.State<Growth>().CropId != 0);

    static VillageObject Bare(Player save) => OfType(save, "plot", plot => plot.State<Growth>().CropId == 0);

    static VillageObject Queue(Player save) => OfType(save, "queue_factory");

    /// <summary>
    /// Goes by the library alone, so the choice stays the same when the book changes.
    /// </summary>
    static int Studied(Player save) => save.Library.All("research").First().Id;

    /// <summary>
    /// The case that uses this changes slot 0, so it is the first board's first slot that has to be
    /// filled.
    /// </summary>
    static VillageObject Board(Player save) => OfType(save, "orderboard");

    static VillageObject Farm(Player save) => OfType(save, "farm");

    static VillageObject Stock(Player save) => OfType(save, "stock");

    /// <summary>
    /// Needs something to collect, or emptying the generator would make no difference. Once it is
    /// emptied, this finds another generator or throws.
    /// </summary>
    static VillageObject Yielding(Player save) => OfType(save, "generator", owned => owned.State<Growth>().Amount > 0);

    /// <summary>
    /// The case of moving house also needs a second dwelling, with an id other than this villager's
    /// HomeId.
    /// </summary>
    static Villager Housed(Player save) => save.Villagers.Values.First(villager => villager.HomeId is not null);

    /// <summary>
    /// A villager whose kind is not found counts as no pet.
    /// </summary>
    static Villager Pet(Player save) => save.Villagers.Values.First(villager => save.KindOf(villager)?.Type == "pet");

    /// <summary>
    /// An active quest whose first condition is untouched and needs more than one step. With a
    /// capacity of 3, raising the progress from 0 to 1 makes a difference without filling the
    /// condition. After such a change, or once the quest is completed, this no longer finds the
    /// same quest.
    /// </summary>
    internal static Quest Begun(Player save) =>
        save.Quests.Values.First(quest =>
            quest.State == LocalServer.QuestState.Active && quest.Conditions is [{ Progress: 0, Capacity: > 1 }, ..]
        );

    /// <summary>
    /// Sets the crop and the end of its cycle together, 60 after the save's present time, so that
    /// the plot reads as growing and not as ripe.
    /// </summary>
    static void Sow(Player save, Growth growth)
    {
        // Any crop will do, as the expected line names only the client's crop 0.
        var crop = save.Library.All("objects").First(entry => entry.Type == "crop");
        (growth.CropId, growth.CycleEnd) = (crop.Id, save.Now + 60);
    }
}
