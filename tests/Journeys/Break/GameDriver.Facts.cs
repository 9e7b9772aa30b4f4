using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys;

// What the client shows of what commands set, and what a save holds of it, by the same keys.
public sealed partial class GameDriver
{
    /// <summary>
    /// What the client shows of the resources, and of what commands set: where each object of the location stands and
    /// at which step, what grows on a plot, what a queue or a farm makes, a decoration's look, what each open slot of a
    /// board asks for, what a generator holds, a town hall's taxes, which stock an extraction site works and what it
    /// holds, whether an object wishes and its wishes' level, an order set's phase and orders, who lives where and what
    /// each wishes for until when, which areas are open and at which stage of their clearing, the state of each quest
    /// and how far each of its goals has come, how far each research has gone, the characters' names and what each kind
    /// wears, the pet that follows, the title, the settings and the village's name. Each object has its name, to tell
    /// of it by.
    /// </summary>
    /// <param name="LocationId">The location shown, whose objects are all listed.</param>
    /// <param name="Facts">By key, as <see cref="FactsOf"/> reads them of a save.</param>
    /// <param name="SettingDefaults">The value that the client gives each setting that its record lacks.</param>
    public sealed record Holdings(
        int LocationId,
        Dictionary<int, long> Amounts,
        Dictionary<string, string> Facts,
        Dictionary<int, string> Names,
        Dictionary<string, string> SettingDefaults
    );

    /// <remarks>
    /// The objects are those that the client lists in the location shown. An answer that brings objects of another
    /// location, as the unlocking of a far area does, lists them there too until the next load.
    /// </remarks>
    public Holdings Shown()
    {
        var location = User.locationHandler.locationModel;
        var objects = location.objectsHandler.GetLocationObjects().Where(model => model.isActive).ToList();
        return new(
            location.id,
            Server
                .Library.All("resources")
                .Select(r => User.resourcesHandler.GetResource(r.Id))
                .OfType<GameResource>()
                .ToDictionary(resource => resource.instanceId, resource => (long)resource.amount),
            FactsShown(objects),
            objects.ToDictionary(
                model => model.instanceId,
                model => Furrowdale.Data.Library.Instance.GetObjectData(model.libraryId)?.name ?? model.type
            ),
            settingDefaults ??= SettingDefaults()
        );
    }

    Dictionary<string, string>? settingDefaults;

    /// <summary>Whether the client has a command of that kind still to send, or to take the answer of.</summary>
    bool WaitsFor<T>()
        where T : AbstractCommand
    {
        var socket = Private<SocketConnectionFacade>(User.dataAccessLayer, "socketConnectionFacade");
        lock (Private<object>(socket, "processingQueue"))
            return Private<IEnumerable<AbstractCommand>>(socket, "queue").Any(command => command is T)
                || Private<List<AbstractCommand>>(socket, "processingQueue").Any(command => command is T);
    }

    /// <summary>
    /// The settings of preferences filled from an empty record. Filling them hands them to the particles and sets the
    /// frame rate, which the player's own preferences take back at once.
    /// </summary>
    Dictionary<string, string> SettingDefaults()
    {
        var empty = new PlayerPreferences();
        empty.InitSettings(null);
        var own = User.userPreferences;
        ParticleController.Instance.SetPlayerPreferences(own);
        own.UpdateApplicationFps(own.fps);
        return SettingsOf(empty);
    }

    static Dictionary<string, string> SettingsOf(PlayerPreferences preferences)
    {
        var settings = new Dictionary<string, string>();
        foreach (var (key, value) in JObject.FromObject(preferences.GetSettingsData()))
            if (SettingOf(value) is { } setting)
                settings[$"setting {key}"] = setting;
        return settings;
    }

    Dictionary<string, string> FactsShown(List<ObjectModel> objects)
    {
        var facts = new Dictionary<string, string>();
        var location = User.locationHandler.locationModel;
        foreach (var model in objects)
        {
            var at = $"location {model.locationId} object {model.instanceId}";
            // Where the server last put it: one in the hand, or whose move is still to be answered, stands elsewhere.
            var (place, flipped) = Private<(Vector2, bool)>(model, "confirmedPlace");
            facts[at] = Place(place.X, place.Y, flipped);
            facts[$"{at} step"] = Text(model.upgradeIndex);
            if (model is PlotModel plot)
                facts[$"{at} crop"] = plot.isPlanted ? Text(plot.libraryId) : None;
            if (model is QueueFactoryObjectModel queue)
                facts[$"{at} queue"] = Plans(queue.GetSlots().Select(slot => slot.planModel?.libraryId));
            else if (model is FarmModel farm)
                facts[$"{at} plan"] = farm.activePlanId is > 0 and var plan ? Text(plan) : None;
            if (model is CustomDecorationModel decoration)
                facts[$"{at} look"] = $"{decoration.stateIndex}, {decoration.layerIndex}";
            if (model is BaseOrderboardModel board)
                foreach (var order in board.orderController.orders.Where(order => !order.isLockState))
                    facts[$"{at} order {order.index}"] = Order(
                        order.isCooldownState ? null : order.costs.Select(cost => (cost.resourceId, cost.delta))
                    );
            switch (model)
            {
                case GeneratorModel generator and not CropModel:
                    var growth = Private<GeneratorBehavior>(generator, "generatorBehavior");
                    facts[$"{at} growth"] = Growth(
                        growth.amount,
                        growth.cyclesLeft,
                        Private<bool>(growth, "fertilized")
                    );
                    break;
                case TownHallModel hall:
                    facts[$"{at} taxes"] = Text(hall.resourceAmount);
                    break;
                case ExtractionModel site:
                    facts[$"{at} extraction"] = Extraction(Private<int>(site, "extractionTargetId"));
                    facts[$"{at} extracted"] = Text(site.amount);
                    break;
                case ObjectWishModel wishing:
                    facts[$"{at} wish"] = ObjectWish(wishing.timerType == ObjectWishModel.TIMER_TYPE_ACTIVE);
                    facts[$"{at} wish level"] = WishLevel(wishing.level, wishing.wishExp);
                    break;
                case OrderSetObjectModel set:
                    facts[$"{at} order set"] = OrderSet(
                        set.timerType ?? "",
                        set.orders.OrderBy(order => order.index)
                            .Select(order =>
                                order.completed || order.cost is not { } cost
                                    ? null
                                    : ((int, int)?)(cost.resourceId, cost.delta)
                            )
                    );
                    break;
            }
        }
        foreach (var character in User.locationHandler.GetAllCharacters())
        {
            var at = $"location {character.locationId} character {character.instanceId}";
            facts[at] = $"{character.libraryId} at home in {character.dwellingId}";
            // One that was never named goes by the name of its kind, which the save does not hold.
            if (character.name != Furrowdale.Data.Library.Instance.GetCharacterData(character.libraryId)?.name)
                facts[$"{at} name"] = character.name;
            // The end that the server last told of; a wish that has run out here is over there too.
            if (
                Private<DateTimeOffset?>(Private<object>(character, "wishBehavior"), "wishEnd") is { } end
                && character.wishCost is { } wish
            )
                facts[$"{at} wish"] = CharacterWish(wish.resourceId, wish.delta, end.ToUnixTimeSeconds());
        }
        foreach (var look in Private<List<CharacterAppearanceHandler>>(location.charactersHandler, "appearances"))
            facts[$"outfit of characters {look.characterId}"] = Text(look.outfitId);
        facts["pet following"] = Text(User.player.petId);
        facts["title"] = User.player.title is var title && title != User.player.GetDefaultTitle() ? title : "";
        foreach (var research in Server.Library.All("research"))
            if (
                User.researchHandler.GetResearchModel(research.Id) is { } model
                && Research(model.stageIndex, model.isCompleted) is { } state
            )
                facts[$"research {research.Id}"] = state;
        foreach (var area in Server.Library.All("areas"))
            if (
                User.locationHandler.areasHandler.GetArea(area.Id) is { } model
                && Area(model.unlocked, model.buildupIndex) is { } state
            )
                facts[$"area {area.Id}"] = state;
        foreach (var quest in Server.Library.All("quests"))
            if (User.questsHandler.GetQuestModel(quest.Id) is { } model)
            {
                facts[$"quest {quest.Id}"] =
                    model.isArchived ? Furrowdale.LocalServer.QuestState.Archived
                    : model.isCompleted ? Furrowdale.LocalServer.QuestState.Completed
                    : Furrowdale.LocalServer.QuestState.Active;
                // Only the goals that a quest shows; the save has the rest too.
                foreach (var condition in model.GetConditions())
                    facts[$"condition {condition.id} of quest {quest.Id}"] = Text(condition.GetProgress());
            }
        // Settings are sent as they change: while a change waits to be sent or answered, the server may not have it.
        if (!WaitsFor<UserSetSettingsCommand>())
            foreach (var (key, value) in SettingsOf(User.userPreferences))
                facts[key] = value;
        // The name that the village goes by until one is given stands for none.
        var player = User.player;
        facts["village name"] =
            player.GetVillageName() is var name && name != player.GetDefaultVillageName() ? name : "";
        return facts;
    }

    /// <summary>What a save holds of what <see cref="Shown"/> tells of, by the same keys, for every location.</summary>
    public static IReadOnlyDictionary<string, string> FactsOf(Player save)
    {
        var facts = new Dictionary<string, string>();
        foreach (var owned in save.Objects.Values)
        {
            var at = $"location {owned.LocationId} object {owned.Id}";
            facts[at] = Place(owned.X, owned.Y, owned.Flipped);
            facts[$"{at} step"] = Text(owned.UpgradeIndex);
            switch (save.TypeOf(owned).Type)
            {
                case "plot":
                    facts[$"{at} crop"] = owned.State<Growth>().CropId is var crop and > 0 ? Text(crop) : None;
                    break;
                case "queue_factory" or "local_worker_queue_factory":
                    facts[$"{at} queue"] = Plans(owned.State<PlanQueue>().Plans.Select(plan => (int?)plan.PlanId));
                    break;
                case "farm" or "factory" or "local_worker_object":
                    facts[$"{at} plan"] = owned.State<FarmRun>().PlanId is > 0 and var plan ? Text(plan) : None;
                    break;
                case "custom_decoration":
                    var look = owned.State<ChosenLook>();
                    facts[$"{at} look"] = $"{look.StateIndex}, {look.LayerIndex}";
                    break;
                case "orderboard" or "phase_orderboard":
                    var slots = owned.State<Orderboard>().Slots;
                    for (var index = 0; index < slots.Count; index++)
                        facts[$"{at} order {index}"] = Order(
                            slots[index].Order?.Costs.Select(cost => (cost.ResourceId, cost.Delta))
                        );
                    break;
                case "generator":
                    var growth = owned.State<Growth>();
                    facts[$"{at} growth"] = Growth(growth.Amount, growth.CyclesLeft, growth.Fertilized);
                    break;
                case "town_hall":
                    facts[$"{at} taxes"] = Text(owned.State<TaxChest>().Amount);
                    break;
                case "extraction":
                    var work = owned.State<Extraction>();
                    facts[$"{at} extraction"] = Extraction(work.StockId ?? 0);
                    facts[$"{at} extracted"] = Text(work.Amount);
                    break;
                case "object_wish":
                    var wish = owned.State<WishingObject>();
                    facts[$"{at} wish"] = ObjectWish(wish.IsActive);
                    facts[$"{at} wish level"] = WishLevel(wish.Level, wish.Experience);
                    break;
                case "order_set":
                    var set = owned.State<OrderSet>();
                    facts[$"{at} order set"] = OrderSet(
                        set.Phase,
                        set.Orders.Select(order =>
                            order.Completed ? null : ((int, int)?)(order.Cost.ResourceId, order.Cost.Delta)
                        )
                    );
                    break;
            }
        }
        foreach (var villager in save.Villagers.Values)
        {
            var at = $"location {villager.LocationId} character {villager.Id}";
            facts[at] = $"{villager.CharacterId} at home in {villager.HomeId ?? 0}";
            if (villager.Name is { } name)
                facts[$"{at} name"] = name;
            if (villager.State<CharacterWish>() is { End: { } end, Price: var price })
                facts[$"{at} wish"] = CharacterWish(price.ResourceId, price.Delta, end);
        }
        foreach (var (kind, look) in save.State<Population>().Looks)
            facts[$"outfit of characters {kind}"] = Text(look.OutfitId ?? 0);
        facts["pet following"] = Text(save.State<Follower>().PetId ?? 0);
        facts["title"] = save.State<Profile>().Title ?? "";
        foreach (var (id, research) in save.State<ResearchBook>().All)
            if (Research(research.StageIndex, research.Completed) is { } state)
                facts[$"research {id}"] = state;
        foreach (var area in save.State<Land>().Areas.Values)
            if (Area(area.Unlocked, area.State<Clearing>().Index) is { } state)
                facts[$"area {area.Id}"] = state;
        foreach (var (id, quest) in save.Quests)
        {
            facts[$"quest {id}"] = quest.State;
            foreach (var condition in quest.Conditions)
                facts[$"condition {condition.Id} of quest {id}"] = Text(condition.Progress);
        }
        foreach (var (key, value) in save.State<Settings>().Record ?? [])
            if (SettingOf(value) is { } setting)
                facts[$"setting {key}"] = setting;
        facts["village name"] = save.User.VillageName ?? "";
        return facts;
    }

    const string None = "none";

    /// <summary>Where a fact ends with the time at which it runs out, in Unix seconds, as a wish does.</summary>
    const string Until = " until ";

    // An area that is locked and whose clearing has not begun is as good as one that the save does not name.
    static string? Area(bool unlocked, int stage) =>
        unlocked || stage > 0 ? $"{(unlocked ? "unlocked" : "locked")} at stage {stage}" : null;

    // What an open slot of a board asks for; none while it waits for its next order.
    static string Order(IEnumerable<(int Resource, int Delta)>? costs) =>
        costs is null
            ? "waiting"
            : string.Join(", ", costs.Select(cost => $"{Math.Abs(cost.Delta)} of {cost.Resource}").Order());

    static string Growth(int amount, int cyclesLeft, bool fertilized) =>
        $"{amount} held, {cyclesLeft} cycles left{(fertilized ? ", fertilized" : "")}";

    static string Extraction(int stock) => stock > 0 ? $"working stock {stock}" : "idle";

    static string ObjectWish(bool wishing) => wishing ? "wishing" : "resting";

    static string WishLevel(int level, int experience) => $"level {level}, {experience} experience";

    // The orders count only while the set takes them: during the wait the client makes its own preview of the next.
    static string OrderSet(string phase, IEnumerable<(int Resource, int Delta)?> orders) =>
        phase == "active" ? $"{phase}: {string.Join(", ", orders.Select(SetOrder))}" : phase;

    // What an order of a set asks for; none once it is delivered.
    static string SetOrder((int Resource, int Delta)? order) =>
        order is var (resource, delta) ? $"{Math.Abs(delta)} of {resource}" : "delivered";

    static string CharacterWish(int resource, int delta, long end) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Abs(delta)} of {resource}{Until}{end}");

    // A research that has not begun is as good as one that the save does not name.
    static string? Research(int stage, bool completed) =>
        stage > 0 || completed ? $"{(completed ? "completed" : "at")} stage {stage}" : null;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Place(double x, double y, bool flipped) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Math.Round(x, 2)}, {Math.Round(y, 2)}{(flipped ? ", flipped" : "")}"
        );

    static string Plans(IEnumerable<int?> ids) =>
        ids.OfType<int>().ToList() is [_, ..] and var all ? string.Join(", ", all.Select(Text)) : None;

    // A setting as the client sends it and the save keeps it: a switch, a number (a volume read as a float on one side
    // and a double on the other) or a text; one that is not set is no setting.
    static string? SettingOf(JToken? value) =>
        value switch
        {
            null or { Type: JTokenType.Null or JTokenType.Undefined } => null,
            { Type: JTokenType.Boolean } => value.Value<bool>() ? "true" : "false",
            { Type: JTokenType.Integer or JTokenType.Float } => Number(value.Value<double>()),
            _ => value.ToString(),
        };

    static string? SettingOf(JsonNode? value) =>
        value?.GetValueKind() switch
        {
            null or JsonValueKind.Null => null,
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Number => Number(value.GetValue<double>()),
            _ => value.ToString(),
        };

    static string Number(double value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
}
