/*
 * Handles what the client sends from quest windows and dialogs: marking quests as seen, claiming
 * rewards, and paying for, skipping or working off conditions. A handler for a quest or condition
 * first lets a late request pass through `EndedLately`, then fetches its target with `Quest` or
 * `OpenCondition`, which refuse an unknown id and echo the quest. Handlers only fill a condition's
 * progress; `QuestRules.Settle` turns the quest to completed afterwards, and only then can it be
 * claimed. Fake work spans two steps, since its progress counts when `FakeWorkFinished` arrives.
 * The simplest handlers just raise a `Deed`.
 */
namespace Furrowdale.LocalServer;

/// <summary>What the player does in the quest window and its dialogs.</summary>
static class QuestCommands
{
    /// <summary>
    /// The quest is in the log already, handed out by `QuestRules.Settle`; taking it only clears
    /// the new flag, so a repeat changes nothing.
    /// </summary>
    [Command("quest-take")]
    static void Take(Player player, int questId)
    {
        if (!player.EndedLately(questId))
            player.Quest(questId).IsNew = false;
    }

    [Command("dialog-view")]
    static void ViewDialog(Player player, int questId, string @event)
    {
        // This must precede `Quest`, which would refuse a quest that has just expired and been
        // removed.
        if (player.EndedLately(questId))
            return;
        var viewed = player.Quest(questId).ViewedDialogs;
        Refusal.Unless(@event is "start" or "view" or "end" or "option", "There is no such dialog.");
        // `viewed` is the quest's own list, so adding to it changes the stored quest. Each name
        // enters once, however often the dialog is opened.
        if (!viewed.Contains(@event))
            viewed.Add(@event);
    }

    [Command("quest-get-rewards")]
    static void Claim(Player player, int questId)
    {
        if (player.EndedLately(questId))
            return;
        var quest = player.Quest(questId);
        // Archiving below makes a second claim fail here, so the rewards are given once. An
        // archived quest also stays in the log past its end time, which keeps `IsDue` from handing
        // it out again.
        Refusal.Unless(quest.State == QuestState.Completed, "That quest has no reward waiting.");
        (quest.State, quest.IsNew) = (QuestState.Archived, false);
        // Quests whose parent is this one become due through this entry. It comes before the
        // rewards so that a level reached through them would already find it when `Settle` runs.
        player.State<Accomplishments>().Quests.Add(questId);
        player.Gain("quest_rewards", player.Library.Records<QuestRecord>().Get(questId).Rewards);
        player.Raise(new QuestClaimed(questId));
    }

    [Command("quest-skip-condition")]
    static void Skip(Player player, int conditionId)
    {
        // A wait skipped in its last second is over by now, for nothing.
        var late = player
            .Quests.Values.SelectMany(quest => quest.Conditions)
            .FirstOrDefault(condition => condition.Id == conditionId && player.JustOver(condition.End));
        // The search covers quests in every state, because a wait that is already done is no
        // longer open and `OpenCondition` would refuse it.
        if (late is not null)
        {
            // The echo is made here because this path returns before `OpenCondition`, which
            // otherwise makes it.
            player.Echo("quests", player.TypeOf(late)?.QuestId ?? 0);
            return;
        }
        if (player.EndedLately(conditionId: conditionId))
            return;
        var condition = player.OpenCondition(conditionId);
        // Only a "time_wait" has an end, and it is priced from that end; other conditions are
        // priced by the units still missing.
        if (condition.End is not null)
            player.PayToSkip("quest_skip", condition.End);
        else
        {
            // In single precision, as the client prices it.
            var rate = (float)(player.TypeOf(condition)?.PremiumSkipRate ?? 0);
            // A condition whose record is gone has a rate of 0 as well, and is refused here.
            Refusal.Unless(rate > 0, "That cannot be skipped.");
            // Capacity 10 with progress 3 at a rate of 0.5 gives 0.5 * 7 = 3.5, so 4. An open
            // condition lacks at least one unit, so the price is never below 1.
            var price = (int)MathF.Ceiling(rate * (condition.Capacity - condition.Progress));
            player.Pay("quest_skip", new Cost(player.Library.Premium, -price));
        }
        condition.Complete();
    }

    [Counts("resource_give")]
    [Command("resource-give")]
    static void Give(Player player, int conditionId, int resourceId, int amount)
    {
        if (player.EndedLately(conditionId: conditionId))
            return;
        var condition = player.OpenCondition(conditionId, "resource_give");
        // The whole capacity must come at once: for a capacity of 20, an amount of 10 is refused.
        Refusal.Unless(
            resourceId == player.TypeOf(condition)?.Attributes.ResourceId && amount == condition.Capacity,
            "That is not what was asked for."
        );
        player.Pay("resource_give", new Cost(resourceId, -amount));
        condition.Complete();
    }

    [Counts("quest_choose_option")]
    [Command("quest-choose-option")]
    static void Choose(Player player, int conditionId, int optionIndex)
    {
        if (player.EndedLately(conditionId: conditionId))
            return;
        var condition = player.OpenCondition(conditionId, "quest_choose_option");
        // Options are found by their own `Index`, not by their position in the array.
        var option = player.TypeOf(condition)?.Attributes.Options.FirstOrDefault(option => option.Index == optionIndex)
            ?? throw new Refusal("There is no such option.");
        // The costs come first, so an option's rewards cannot help to pay for it.
        player.Pay("quest_option", option.Costs);
        player.Gain("quest_option", option.Rewards);
        condition.Complete();
    }

    // Time has already done its work, here as before every command; the client only needs to see it.
    [Command("trigger-quest")]
    static void Trigger(Player player, int id) => player.Echo("quests", id);

    // The trigger names no wait, so every quest that has one is echoed: also one whose wait time completed before, since
    // the answer that told of it may have been lost, and the client asks again until it hears.
    [Command("trigger-time-wait-quest")]
    static void TriggerWaits(Player player)
    {
        foreach (var quest in player.Quests.Values.Where(quest => quest.State != QuestState.Archived))
            if (quest.Conditions.Any(condition => condition.End is not null))
                player.Echo("quests", quest.Id);
    }

    [Counts("character_fake_work")]
    [Command("fake-work-start")]
    static void StartWork(Player player, int conditionId, int botId, int userObjectId)
    {
        if (player.EndedLately(conditionId: conditionId))
            return;
        // An open condition of that type has its record.
        var rule = player.TypeOf(player.OpenCondition(conditionId, "character_fake_work"))!;
        var (site, worker) = (player.FinishedObject(userObjectId), player.Villager(botId));
        var work = new Deed(rule.Type) { ObjectId = site.ObjectId, CharacterIds = [worker.CharacterId] };
        // This deed is only tested against the condition and never raised; progress waits for
        // `EndWork`.
        Refusal.Unless(work.Meets(player, rule), "That is not the work that was asked for.");
        Refusal.Unless(
            site.FakeWork?.ConditionId is null && !player.WorkersAt(site).Any(),
            "Somebody is working there."
        );
        // One condition has one work running at a time. Each finished work counts 1, so a capacity
        // of 3 takes three works in turn.
        Refusal.Unless(
            player.Objects.Values.All(other => other.FakeWork?.ConditionId != conditionId),
            "That work has begun."
        );
        var time = rule.Attributes.Time;
        player.EngageWorkers([botId], 1, time, site);
        site.FakeWork = new(conditionId, player.Now + time);
    }

    [Command("fake-work-skip")]
    static void SkipWork(Player player, int userObjectId)
    {
        var site = player.Object(userObjectId);
        // Work whose time is up waits for the client's trigger: a skip sent in its last second finishes it for nothing.
        if (!player.IsOver(site.FakeWork?.End))
            player.PayToSkip("fake_work_skip", site.FakeWork?.End);
        player.FinishFakeWork(site);
    }

    /// <summary>
    /// The workers are released even if the condition is no longer open, as when its quest expired
    /// or froze meanwhile; the progress is then dropped without a refusal.
    /// </summary>
    [On]
    static void EndWork(Player player, FakeWorkFinished finished)
    {
        player.ReleaseWorkers(finished.Object);
        player.OpenConditions.FirstOrDefault(condition => condition.Id == finished.ConditionId)?.Advance(1);
    }

    [Counts("open_information_window")]
    [Command("open-information-window")]
    static void OpenInformation(Player player, int objectId) =>
        player.Raise(
            new Deed("open_information_window") { ObjectId = player.Library.Records<ObjectRecord>().Get(objectId).Id }
        );

    /// <summary>
    /// The link's type travels as a detail, to be compared with the condition's "type" attribute; a
    /// condition that names none takes any link.
    /// </summary>
    [Counts("link_click")]
    [Command("user/link-click")]
    static void ClickLink(Player player, string type) =>
        player.Raise(new Deed("link_click") { Detail = ("type", type) });

    [Counts("get_fullscreen")]
    [Command("user/get-fullscreen")]
    static void GetFullscreen(Player player) => player.Raise(new Deed("get_fullscreen"));

    [Counts("close_customization_window")]
    [Command("user/close-customization-window")]
    static void CloseCustomization(Player player) => player.Raise(new Deed("close_customization_window"));

    /// <summary>
    /// Conditions know this deed as "show_pass_window", which differs from the command's own name.
    /// </summary>
    [Counts("show_pass_window")]
    [Command("season/show-window")]
    static void ShowPass(Player player) => player.Raise(new Deed("show_pass_window"));
}
