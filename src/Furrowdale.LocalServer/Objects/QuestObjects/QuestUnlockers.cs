namespace Furrowdale.LocalServer;

/// <summary>
/// A quest unlocker hands out its chain one stage at a time, from when it stands built on an open area; after its
/// last stage it gives a villager, or resources to the inbox, and is completed.
/// </summary>
static class QuestUnlockers
{
    public const string Completed = "completed";
    const string Type = "quest_unlocker";

    static bool IsQuestUnlocker(Player player, VillageObject owned) =>
        player.Library.Records<QuestUnlockerRecord>().Find(owned.ObjectId) is not null;

    /// <summary>Keeps one of the looks that the unlocker's stages give it, or its own.</summary>
    [Command("quest-unlocker-save-state")]
    static void SaveState(Player player, int userObjectId, int stateId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var attributes = player.AttributesOf<QuestUnlockerRecord>(owned);
        Refusal.Unless(
            stateId == attributes.StateId
                || attributes.QuestProgressStates.Any(progress => progress.StateId == stateId),
            "The unlocker has no such look."
        );
        owned.State<QuestUnlocker>().StateId = stateId;
    }

    [Command("quest-unlocker-get-reward")]
    static void GetReward(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var unlocker = owned.State<QuestUnlocker>();
        Refusal.Unless(unlocker.Status != Completed, "The unlocker's reward has been given.");
        var (attributes, chain) = (player.AttributesOf<QuestUnlockerRecord>(owned), Chain(player, owned));
        Refusal.Unless(
            chain is [.., var last] && player.Quests.GetValueOrDefault(last)?.State == QuestState.Archived,
            "The last stage is not done yet."
        );
        var config = attributes.UnlockConfig;
        if (config.Type == "character")
            player.AddVillager(config.CharacterId, owned.LocationId);
        else
        {
            player.SendToInbox(player.RulesOf<QuestUnlockerRules>(owned).Inbox ?? InboxGift.Nothing);
            // The answer carries the entry: the client takes it from there, so it is not pushed again.
            Inbox.MarkTold(player);
        }
        unlocker.Status = Completed;
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (IsQuestUnlocker(player, added.Object))
            added.Object.State<QuestUnlocker>();
    }

    [On]
    static void GiveStages(Player player, CommandDone _) => GiveStages(player);

    [On]
    static void GiveStages(Player player, LoggedIn _) => GiveStages(player);

    // An area opened or a building finished by its time comes in a push, which must bring the first stage with it.
    [On]
    static void GiveStages(Player player, AreaUnlocked _) => GiveStages(player);

    [On]
    static void GiveStages(Player player, ConstructionFinished _) => GiveStages(player);

    /// <summary>The first stage once the unlocker stands built, and each next one as the one before is rewarded.</summary>
    static void GiveStages(Player player)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsQuestUnlocker(player, owned)).ToList())
        {
            if (
                owned.State<QuestUnlocker>().Status == Completed
                || !player.IsBuilt(owned)
                || owned.ConstructionEnd != null
            )
                continue;
            var chain = Chain(player, owned);
            if (chain is [var first, ..] && !chain.Any(player.Quests.ContainsKey))
                player.StartQuest(first);
            else
                QuestChains.GiveNext(player, chain);
        }
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsQuestUnlocker(player, owned))
            return null;
        var unlocker = owned.State<QuestUnlocker>();
        return new { quest_unlocker = new { state_id = unlocker.StateId, status = unlocker.Status } };
    }

    static List<int> Chain(Player player, VillageObject owned) =>
        QuestChains.Follow(player, player.AttributesOf<QuestUnlockerRecord>(owned).StartQuestId, Type);
}
