using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys;

// What the client shows of what commands set, by the keys that the save is read by too.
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

public static class FactChecks
{
    extension(GameDriver game)
    {
        /// <remarks>
        /// The objects are those that the client lists in the location shown. An answer that brings objects of another
        /// location, as the unlocking of a far area does, lists them there too until the next load. On a visit the
        /// location, its characters and its areas are another player's, and while a location is being built they are
        /// not all there yet: then only the rest is what the client shows of the player's own.
        /// </remarks>
        public Holdings Shown()
        {
            var world = game.User.locationHandler;
            var location = world.locationModel;
            var ownPlace = !game.User.visitHandler.isVisiting && !world.isLocationLoading;
            List<ObjectModel> objects = ownPlace
                ? [.. location.objectsHandler.GetLocationObjects().Where(model => model.isActive)]
                : [];
            // What windows hold, or a passed milestone keeps for its window, the server has given already.
            var held = game.RewardsHeldInWindows();
            return new(
                ownPlace ? location.id : 0,
                game.Server.Library.All("resources")
                    .Select(r => game.User.resourcesHandler.GetResource(r.Id))
                    .OfType<GameResource>()
                    .ToDictionary(
                        resource => resource.instanceId,
                        resource => (long)resource.amount + held.GetValueOrDefault(resource.instanceId)
                    ),
                game.FactsShown(objects, ownPlace),
                objects.ToDictionary(
                    model => model.instanceId,
                    model => Furrowdale.Data.Library.Instance.GetObjectData(model.libraryId)?.name ?? model.type
                ),
                game.settingDefaults ??= game.SettingDefaults()
            );
        }

        /// <summary>Whether the client has a command of that kind still to send, or to take the answer of.</summary>
        internal bool WaitsFor<T>()
            where T : AbstractCommand =>
            game.User.dataAccessLayer is DataAccessLayer link && link.HasCommand(command => command is T);

        /// <summary>
        /// The settings of preferences filled from an empty record. Filling them hands them to the particles and sets the
        /// frame rate, which the player's own preferences take back at once.
        /// </summary>
        internal Dictionary<string, string> SettingDefaults()
        {
            var empty = new PlayerPreferences();
            empty.InitSettings(null);
            var own = game.User.userPreferences;
            ParticleController.Instance.SetPlayerPreferences(own);
            own.UpdateApplicationFps(own.fps);
            return SettingsOf(empty);
        }

        internal static Dictionary<string, string> SettingsOf(PlayerPreferences preferences)
        {
            var settings = new Dictionary<string, string>();
            foreach (var (key, value) in JObject.FromObject(preferences.GetSettingsData()))
                if (GameDriver.SettingOf(value) is { } setting)
                    settings[$"setting {key}"] = setting;
            return settings;
        }

        /// <param name="ownPlace">Whether the location shown is the player's own, whose characters and areas count.</param>
        internal Dictionary<string, string> FactsShown(List<ObjectModel> objects, bool ownPlace = true)
        {
            var facts = new Dictionary<string, string>();
            var location = game.User.locationHandler.locationModel;
            foreach (var model in objects)
            {
                var at = $"location {model.locationId} object {model.instanceId}";
                // Where the server last put it: one in the hand, or whose move is still to be answered, stands elsewhere.
                var (place, flipped) = model.confirmedPosition;
                facts[at] = GameDriver.Place(place.X, place.Y, flipped);
                facts[$"{at} step"] = GameDriver.Text(model.upgradeIndex);
                if (model is PlotModel plot)
                    facts[$"{at} crop"] = plot.isPlanted ? GameDriver.Text(plot.libraryId) : FactWords.None;
                if (model is QueueFactoryObjectModel queue)
                    facts[$"{at} queue"] = GameDriver.Plans(queue.GetSlots().Select(slot => slot.planModel?.libraryId));
                else if (model is FarmModel farm)
                    facts[$"{at} plan"] = farm.activePlanId is > 0 and var plan
                        ? GameDriver.Text(plan)
                        : FactWords.None;
                if (model is CustomDecorationModel decoration)
                    facts[$"{at} look"] = $"{decoration.stateIndex}, {decoration.layerIndex}";
                if (model is BaseOrderboardModel board)
                    foreach (var order in board.orderController.orders.Where(order => !order.isLockState))
                        facts[$"{at} order {order.index}"] = GameDriver.Order(
                            order.isCooldownState ? null : order.costs.Select(cost => (cost.resourceId, cost.delta))
                        );
                switch (model)
                {
                    case GeneratorModel generator and not CropModel:
                        var growth = generator.growth;
                        facts[$"{at} growth"] = GameDriver.Growth(growth.amount, growth.cyclesLeft, growth.fertilized);
                        break;
                    case TownHallModel hall:
                        facts[$"{at} taxes"] = GameDriver.Text(hall.resourceAmount);
                        break;
                    case ExtractionModel site:
                        facts[$"{at} extraction"] = GameDriver.Extraction(site.extractionTargetId);
                        facts[$"{at} extracted"] = GameDriver.Text(site.amount);
                        break;
                    case ObjectWishModel wishing:
                        facts[$"{at} wish"] = GameDriver.ObjectWish(
                            wishing.timerType == ObjectWishModel.TIMER_TYPE_ACTIVE
                        );
                        facts[$"{at} wish level"] = GameDriver.WishLevel(wishing.level, wishing.wishExp);
                        break;
                    case OrderSetObjectModel set:
                        facts[$"{at} order set"] = GameDriver.OrderSet(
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
            foreach (var character in ownPlace ? game.User.locationHandler.GetAllCharacters() : [])
            {
                var at = $"location {character.locationId} character {character.instanceId}";
                facts[at] = $"{character.libraryId} at home in {character.dwellingId}";
                // One that was never named goes by the name of its kind, which the save does not hold.
                if (character.name != Furrowdale.Data.Library.Instance.GetCharacterData(character.libraryId)?.name)
                    facts[$"{at} name"] = character.name;
                // The end that the server last told of; a wish that has run out here is over there too.
                if (character.wishEndsAt is { } end && character.wishCost is { } wish)
                    facts[$"{at} wish"] = GameDriver.CharacterWish(
                        wish.resourceId,
                        wish.delta,
                        end.ToUnixTimeSeconds()
                    );
            }
            foreach (var look in ownPlace ? location.charactersHandler.allAppearances : [])
                facts[$"outfit of characters {look.characterId}"] = GameDriver.Text(look.outfitId);
            facts["pet following"] = GameDriver.Text(game.User.player.petId);
            facts["title"] =
                game.User.player.title is var title && title != game.User.player.GetDefaultTitle() ? title : "";
            foreach (var research in game.Server.Library.All("research"))
                if (
                    game.User.researchHandler.GetResearchModel(research.Id) is { } model
                    && GameDriver.Research(model.stageIndex, model.isCompleted) is { } state
                )
                    facts[$"research {research.Id}"] = state;
            foreach (var area in ownPlace ? game.Server.Library.All("areas") : [])
                if (
                    game.User.locationHandler.areasHandler.GetArea(area.Id) is { } model
                    && GameDriver.Area(model.unlocked, model.buildupIndex) is { } state
                )
                    facts[$"area {area.Id}"] = state;
            // A level of an achievement that has not begun is the client's own, with no state: the save has none.
            foreach (var quest in game.Server.Library.All("quests"))
                if (
                    game.User.questsHandler.GetQuestModel(quest.Id) is { } model
                    && (model.isActive || model.isCompleted || model.isArchived)
                )
                {
                    facts[$"quest {quest.Id}"] =
                        model.isArchived ? Furrowdale.LocalServer.QuestState.Archived
                        : model.isCompleted ? Furrowdale.LocalServer.QuestState.Completed
                        : Furrowdale.LocalServer.QuestState.Active;
                    // Only the goals that a quest shows; the save has the rest too.
                    foreach (var condition in model.GetConditions())
                        facts[$"condition {condition.id} of quest {quest.Id}"] = GameDriver.Text(
                            condition.GetProgress()
                        );
                }
            // Settings are sent as they change: while a change waits to be sent or answered, the server may not have it.
            if (!game.WaitsFor<UserSetSettingsCommand>())
                foreach (var (key, value) in SettingsOf(game.User.userPreferences))
                    facts[key] = value;
            // The name that the village goes by until one is given stands for none.
            var player = game.User.player;
            facts["village name"] =
                player.GetVillageName() is var name && name != player.GetDefaultVillageName() ? name : "";
            return facts;
        }
    }
}
