using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The rest of what the break runs hold against the server: the player, characters and their looks, quests, areas,
// researches, resources and gifts; what stays busy; and what the client holds back until a window is closed.
public static class VillageChecks
{
    extension(GameDriver game)
    {
        internal static IEnumerable<Facet> StateOf(PlayerModel player, JsonObject record) =>
            [
                new("the level", player.level, GameDriver.Number(record["level"])),
                new(
                    "the level's milestone",
                    player.levelMilestoneIndex,
                    GameDriver.Number(record["level_milestone_index"])
                ),
                new("the name", player.name, GameDriver.Text(record["name"])),
                new("the village's name", player.givenVillageName, GameDriver.Text(record["village_name"]) ?? ""),
                new("the pet", player.petId, GameDriver.Number(record["pet_id"])),
                new("the portrait", player.avatarIconId, GameDriver.Number(record["avatar_icon_id"])),
            ];

        /// <summary>How much a resource can hold, and when a resource that renews itself gives its next unit.</summary>
        internal static IEnumerable<Facet> StateOf(GameResource shown, Player save, int id)
        {
            if (save.Capacity(id) is { } capacity)
                yield return new("room for", shown.capacity, capacity);
            if (shown is RenewableResource renewing)
                yield return new(
                    "its next unit in",
                    renewing.GetTimer().secondsLeft,
                    save.State<Renewals>().Next.TryGetValue(id, out var next) ? save.TimeLeft(next) ?? 1 : 0,
                    StateChecks.TimerSlack
                );
        }

        internal static IEnumerable<Facet> StateOf(UserAreaModel area, JsonObject record) =>
            [
                new("unlocked", area.unlocked, GameDriver.Flag(record["unlocked"])),
                new("its clearing at stage", area.buildupIndex, GameDriver.Number(record["buildup_index"])),
                new(
                    "a clearing that ends in",
                    area.GetUpgradeTimer().secondsLeft,
                    GameDriver.Seconds(record["buildup_time_left"]),
                    StateChecks.TimerSlack
                ),
            ];

        /// <summary>
        /// The characters, both ways: who they are, where they live and work. Those of the location must be shown; others,
        /// such as the avatar on a visit, may be too.
        /// </summary>
        internal void CompareCharacters(Player save, BaseLocationModel location, List<string> found)
        {
            var shown = game.User.locationHandler.GetAllCharacters().ToDictionary(model => model.instanceId);
            foreach (var villager in save.Villagers.Values)
            {
                var name = $"character {villager.Id} of type {villager.CharacterId}";
                if (shown.Remove(villager.Id, out var model))
                    GameDriver.Report(found, name, GameDriver.StateOf(model, save.Describe(villager)));
                else if (villager.LocationId == location.id)
                    found.Add($"The client has no {name}");
            }
            found.AddRange(shown.Keys.Select(id => $"The client shows character {id}, which the server does not have"));
            var worn = location.charactersHandler.allAppearances.ToDictionary(look => look.characterId);
            foreach (var (kind, look) in save.State<Population>().Looks)
                if (worn.GetValueOrDefault(kind) is { } wearing)
                    GameDriver.Report(
                        found,
                        $"look of characters of type {kind}",
                        [
                            new(
                                "the appearance",
                                wearing.appearanceId,
                                look.AppearanceId is 0 ? wearing.appearanceId : look.AppearanceId
                            ),
                            new("the outfit", wearing.outfitId, look.OutfitId ?? 0),
                        ]
                    );
        }

        internal static IEnumerable<Facet> StateOf(CharacterModel model, JsonObject record)
        {
            yield return new("the type", model.libraryId, GameDriver.Number(record["character_id"]));
            yield return new("the status", model.GetStatus(), GameDriver.Text(record["status"]));
            yield return new("a home in", model.dwellingId, GameDriver.Number(record["home_id"]));
            if (GameDriver.Text(record["name"]) is { } name)
                yield return new("the name", model.name, name);
            yield return new(
                "work at",
                model.GetWorkTargetId() is var target and not 0 ? $"{model.GetWorkTargetType()} {target}" : null,
                GameDriver.Number(record["work_object_id"]) is not 0 and var objectId
                        ? $"{WorkTargetType.TYPE_WORK_TARGET_OBJECT} {objectId}"
                    : GameDriver.Number(record["work_area_id"]) is not 0 and var areaId
                        ? $"{WorkTargetType.TYPE_WORK_TARGET_AREA} {areaId}"
                    : null
            );
            if (record["wish"] is not null || record.ContainsKey("wish_cooldown_time_left"))
            {
                yield return new(
                    "a wish for",
                    model.wishCost?.resourceId ?? 0,
                    GameDriver.Number(record["wish"]?["wish_cost"]?["resource_id"])
                );
                yield return new(
                    "a wish that ends in",
                    model.wishTimer.secondsLeft,
                    GameDriver.Seconds(record["wish"]?["time_left"]),
                    StateChecks.TimerSlack
                );
                yield return new(
                    "a wish again in",
                    model.wishCooldownTimer.secondsLeft,
                    GameDriver.Seconds(record["wish_cooldown_time_left"]),
                    StateChecks.TimerSlack
                );
            }
            if (model is RecruitModel recruit)
                yield return new(
                    "a hire that ends in",
                    recruit.GetTimer().secondsLeft,
                    GameDriver.Seconds(record["time_left"]),
                    StateChecks.TimerSlack
                );
            if (model is PetModel pet)
            {
                yield return new("pet coins", pet.petCoinAmount, GameDriver.Number(record["petcoin"]));
                yield return new(
                    "a meal that lasts",
                    pet.GetTimer().secondsLeft,
                    GameDriver.Seconds(record["time_left"]),
                    StateChecks.TimerSlack
                );
                // The pet shows the first of its modifiers whose reward waits.
                yield return new(
                    "a reward waiting at modifier",
                    pet.petRewardBehavior.rewardedModifierIndex,
                    (record["modifiers"] as JsonObject ?? [])
                        .Select(modifier => modifier.Value)
                        .FirstOrDefault(modifier => GameDriver.Number(modifier?["state_reward"]) == 1)
                        is { } waiting
                        ? GameDriver.Number(waiting["index"])
                        : 0
                );
            }
        }

        /// <summary>The quests both ways: their state, and each condition's progress.</summary>
        internal void CompareQuests(Player save, List<string> found)
        {
            var quests = save.State<QuestLog>().All;
            foreach (var quest in quests.Values)
            {
                var name = $"quest {quest.Id}";
                if (game.User.questsHandler.GetQuestModel(quest.Id) is not { } model)
                {
                    // The client drops a quest whose end on the library's date has come as its record comes again,
                    // and the server keeps it archived.
                    if (
                        save.Library.Records<QuestRecord>().Find(quest.Id) is { EndTime: > 0 and var end }
                        && end <= save.Now
                    )
                        continue;
                    found.Add($"The client has no {name}");
                    continue;
                }
                var state =
                    model.isActive ? LocalServer.QuestState.Active
                    : model.isCompleted ? LocalServer.QuestState.Completed
                    : model.isArchived ? LocalServer.QuestState.Archived
                    : null;
                var facets = new List<Facet>
                {
                    new("the state", state, quest.State),
                    new(
                        "the dialogs seen",
                        model.dialogsViewed.Order(StringComparer.Ordinal),
                        quest.ViewedDialogs.Order(StringComparer.Ordinal)
                    ),
                };
                foreach (var condition in model.GetConditions())
                    if (quest.Conditions.Find(kept => kept.Id == condition.id) is { } kept)
                        facets.Add(new($"condition {condition.id} at", condition.GetProgress(), kept.Progress));
                    else
                        found.Add($"The client's {name} has condition {condition.id}, which the server's does not");
                GameDriver.Report(found, name, facets);
            }
            found.AddRange(
                game.Server.Library.All("quests")
                    .Where(quest =>
                        !quests.ContainsKey(quest.Id)
                        && game.User.questsHandler.GetQuestModel(quest.Id) is { isArchived: false } model
                        && (model.isActive || model.isCompleted)
                    )
                    .Select(quest => $"The client has quest {quest.Id}, which the server does not")
            );
        }

        /// <summary>The researches' stages, the resources' room and renewal, and the gifts that wait in the inbox.</summary>
        internal void CompareHoldings(Player save, List<string> found)
        {
            var studied = save.State<ResearchBook>().All;
            foreach (var research in save.Library.All("research"))
                if (game.User.researchHandler.GetResearchModel(research.Id) is { } model)
                    GameDriver.Report(
                        found,
                        $"research {research.Id}",
                        [
                            new(
                                "its stages done",
                                model.stageIndex,
                                studied.GetValueOrDefault(research.Id)?.StageIndex ?? 0
                            ),
                            new(
                                "it completed",
                                model.isCompleted,
                                studied.GetValueOrDefault(research.Id)?.Completed ?? false
                            ),
                        ]
                    );
            foreach (var resource in save.Library.All("resources"))
                if (game.User.resourcesHandler.GetResource(resource.Id) is { } shown)
                    GameDriver.Report(found, $"resource {resource.Id}", GameDriver.StateOf(shown, save, resource.Id));
            var waiting = game.User.resourcesHandler.inboxResourceHandler;
            GameDriver.Report(
                found,
                "inbox",
                [
                    new(
                        "gifts",
                        GameDriver.Show(
                            waiting
                                .waitingInbox.Concat(waiting.seasonInbox)
                                .Select(gift => gift.id)
                                // What the club's requests brought, and a giver's thanks, wait in the chat.
                                .Concat(waiting.groupRequestInbox.Select(gift => gift.id))
                                .Concat(waiting.groupChatInbox.Select(message => message.inbox.id))
                                .Concat(game.GiftsHeldInWindows())
                                .Distinct()
                                .Order(StringComparer.Ordinal)
                        ),
                        GameDriver.Show(
                            save.State<InboxEntries>()
                                .All.Where(gift => !gift.IsAccepted)
                                .Select(gift => gift.Id)
                                .Order(StringComparer.Ordinal)
                        )
                    ),
                ]
            );
        }

        /// <summary>
        /// The inbox's entries that a window open or waiting its turn accepts as it closes: a gift's own window, and the
        /// end of an event or a season, which shows what it took back. They left the inbox's list as they were shown;
        /// a game quit with one of them open finds it again at its next login.
        /// </summary>
        internal IEnumerable<string> GiftsHeldInWindows()
        {
            var windows = game.User.uiModel.windowObjectService.windowService;
            return windows
                .openModels.Concat(windows.queuedModels)
                .SelectMany(window =>
                    window switch
                    {
                        InboxResourceWindowModel gift => [gift.inboxModel.id],
                        // The end windows accept the entry that they were shown for as they close.
                        ResourceConversionWindowModel { inboxEntry: { } entry } => [entry.id],
                        _ => Array.Empty<string>(),
                    }
                );
        }

        /// <summary>
        /// The timers whose trigger the server refused, and which send it again after a wait that doubles with each
        /// refusal: until then, what they stand for is not yet as the server has it.
        /// </summary>
        internal IEnumerable<string> TriggersSentAgain() =>
            game
                .User.timerController.timers.Where(timer => timer is { retrying: true, sleep: false })
                .Select(timer => timer!.id);

        /// <summary>
        /// By resource, what the windows that are open or wait their turn will credit once they are closed, as a rare
        /// reward of an order, a board's bonus or prize, the day's reward of the daily task and its extra or the rewards
        /// of a new level, VIP level or milestone are: the server has it already. Only a game that is quit leaves them.
        /// </summary>
        internal Dictionary<int, int> RewardsHeldInWindows()
        {
            var windows = game.User.uiModel.windowObjectService.windowService;
            return windows
                .openModels.Concat(windows.queuedModels)
                .SelectMany(window =>
                    window switch
                    {
                        // Each reward window credits its list as it closes, whether it offers to share it or not:
                        // a board's bonus or prize, the daily task's day and its extra, an order's rare reward.
                        FramelessRewardWindowModel dropped => dropped.rewards.Select(reward =>
                            (reward.resource.instanceId, reward.delta)
                        ),
                        LevelUpWindowModel level => level.rewards.Select(reward =>
                            (reward.resource.instanceId, reward.delta)
                        ),
                        VipLevelUpWindowModel vip => vip.rewards.Select(reward =>
                            (reward.resourceId, reward.GetDelta())
                        ),
                        _ => [],
                    }
                )
                // The day's extra waits in the daily task until the day's window has closed, or on the last day
                // until its chest is tapped.
                .Concat(
                    game.User.Handler<Furrowdale.Quests.Containers.DailyTaskHandler>()?.dailyTaskModel is { } task
                        ? (task.bonusCosts ?? []).Select(reward => (reward.resource_id, reward.delta))
                        : []
                )
                // What an answer granted and no window shows yet, such as a board's prize that waits for the window of
                // the order's rare reward to close: its window opens in turn. A passed milestone's are counted below.
                .Concat(
                    UntoldReward
                        .Of(game.User.player.id)
                        .Where(reward => reward.milestones is null)
                        .SelectMany(reward => reward.costs.Select(line => (line.resource_id, line.delta)))
                )
                // A passed milestone's rewards wait in the game itself until its window takes them.
                .Concat(
                    game.User.milestoneLevelUpHandler.waitingRewards.Select(reward =>
                        (reward.resource_id, reward.delta)
                    )
                )
                .GroupBy(reward => reward.Item1)
                .ToDictionary(rewards => rewards.Key, rewards => rewards.Sum(reward => reward.Item2));
        }

        /// <summary>The parts of objects and quests that wait for an answer of their own, and the work still waited for.</summary>
        internal IEnumerable<string> BusyParts(BaseLocationModel location)
        {
            foreach (var model in location.objectsHandler.GetLocationObjects())
            {
                var name = $"object {model.instanceId} of type {model.libraryId}";
                var parts = model switch
                {
                    BaseOrderboardModel board => board
                        .orderController.orders.Where(order => order.isProcessing)
                        .Select(order => $"order {order.index}"),
                    OrderSetObjectModel set => set
                        .orders.Where(order => order.isProcessing)
                        .Select(order => $"order {order.index}"),
                    CustomDecorationModel decoration => decoration
                        .stateModels.Concat(decoration.layerModels)
                        .Where(option => option.isProcessing)
                        .Select(option => $"option {option.index}"),
                    _ => [],
                };
                foreach (var part in parts)
                    yield return $"The {part} of {name}";
            }
            foreach (var quest in game.Server.Library.All("quests"))
                if (game.User.questsHandler.GetQuestModel(quest.Id) is { } model)
                    foreach (var condition in model.GetConditions().Where(condition => condition.isProcessing))
                        yield return $"Condition {condition.id} of quest {quest.Id}";
            foreach (var work in PendingWork.Names)
                yield return $"The game's wait for {work}";
        }
    }
}
