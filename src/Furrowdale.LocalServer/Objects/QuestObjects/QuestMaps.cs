/*
 * Plays quest maps phase by phase. StartPhase gives the first quest of a chain, NextQuest the
 * following ones as each is rewarded, and Complete closes the phase once the last is archived;
 * GetChainRewards then pays the chain's own reward, if it has one. RunOut or Fail turns an active
 * phase into a failed one, which can be reactivated, started again or still completed. The state
 * holds just the indexes of phase and chain, so the quests are worked out from the library at each
 * call, and progress is read from the player's quests.
 */
namespace Furrowdale.LocalServer;

static class QuestMaps
{
    /// <summary>
    /// Also the status of a map that was never started, which is told apart by its null Phase and
    /// its Chain of 0.
    /// </summary>
    public const string Active = "active";
    public const string Failed = "failed";
    /// <summary>
    /// The chain's reward is waiting. NextPhase requires Finished, so the reward has to be taken
    /// before another phase can begin.
    /// </summary>
    public const string Completed = "completed";
    public const string Finished = "finished";
    const string Type = "quest_map";

    static bool IsQuestMap(Player player, VillageObject owned) =>
        player.Library.Records<QuestMapRecord>().Find(owned.ObjectId) is not null;

    /// <summary>
    /// Starts a phase with a chain by its index. Chain 0 draws one on a randomized phase, and plays a failed phase's
    /// chain again from its beginning.
    /// </summary>
    [Counts("quest_map_phase_start")]
    [Command("quest-map/start-phase")]
    static void StartPhase(Player player, int userObjectId, int phaseIndex, int startQuestId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        var attributes = player.AttributesOf<QuestMapRecord>(owned);
        var phase = attributes.QuestPhases.FirstOrDefault(phase => phase.Index == phaseIndex);
        Refusal.Unless(phase is not null, "The map has no such phase.");
        // NextPhase gives null for a failed map, so this is the one way to start on it, and it is
        // limited to the phase that failed.
        var again = map.Status == Failed && map.Phase == phaseIndex;
        Refusal.Unless(
            again || phaseIndex == NextPhase(attributes.QuestPhases, map, attributes.Cyclical),
            "That phase cannot begin now."
        );
        var chains = phase!.QuestChains;
        QuestMapRecord.Chain? chain;
        // Here startQuestId holds a chain's index, not a quest's id. This case comes before the
        // draw, so a failed randomized phase repeats its old chain rather than drawing a new one.
        if (again && startQuestId == 0)
            chain = chains.FirstOrDefault(chain => chain.Index == map.Chain);
        else if (phase.RandomizeQuestChain)
        {
            Refusal.Unless(startQuestId == 0, "The chain of that phase is drawn.");
            chain = chains[player.Random.Next(chains.Length)];
        }
        else
            chain = chains.FirstOrDefault(chain => chain.Index == startQuestId && startQuestId != 0);
        Refusal.Unless(chain is not null, "Choose one of the phase's chains.");
        // A chain played before, on a map that goes round, begins afresh.
        foreach (var quest in ChainQuests(player, chain))
            player.Quests.Remove(quest);
        // Must follow the removal above, which would otherwise take away the quest just started.
        player.StartQuest(chain!.StartQuestId);
        (map.Phase, map.Chain, map.Status, map.ProlongCount, map.Reactivated) = (
            phaseIndex,
            chain.Index,
            Active,
            0,
            false
        );
        map.End = phase.Time > 0 ? player.Now + phase.Time : null;
        player.Saw(Countdown.Of(owned));
        player.Raise(PhaseDeed("quest_map_phase_start", owned, phaseIndex));
    }

    /// <summary>Once the chain's last quest is rewarded: its own reward waits, or the phase is over.</summary>
    [Counts("quest_map_phase_completed")]
    [Command("quest-map/complete")]
    static void Complete(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        // A failed phase is accepted because NextQuest goes on giving its quests after the time is
        // up. Completed and Finished are refused, so one play is not entered twice in PastPhases.
        Refusal.Unless(map.Status is Active or Failed, "No phase is being played.");
        var chain = CurrentChain(player, owned);
        Refusal.Unless(chain is not null && IsChainDone(player, chain), "The chain is not done yet.");
        map.Status = chain!.Rewards.Length > 0 ? Completed : Finished;
        map.End = null;
        // The first completion of a phase creates its list. On a cyclical map later ones add to
        // it: phase 2 played with chain 1 and then chain 3 leaves "2" with 1, 3.
        var past = map.PastPhases.TryGetValue($"{map.Phase}", out var chains)
            ? chains
            : map.PastPhases[$"{map.Phase}"] = [];
        past.Add(map.Chain);
        player.Raise(PhaseDeed("quest_map_phase_completed", owned, map.Phase ?? 0));
    }

    [Command("quest-map/get-chain-rewards")]
    static void GetChainRewards(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        Refusal.Unless(map.Status == Completed, "There is no chain reward waiting.");
        player.Gain("quest_map_chain_rewards", CurrentChain(player, owned)?.Rewards ?? []);
        // Lets NextPhase offer the following phase, and refuses a second claim.
        map.Status = Finished;
    }

    /// <summary>More time for the running phase, at the price of the next of its prolongations.</summary>
    [Command("quest-map/prolong")]
    static void Prolong(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        // The time ran out while the request was on its way: nothing is bought, and the record tells the rest.
        if (map.Status == Failed && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(map.Status == Active && player.TimeLeft(map.End) is not null, "The phase has no time running.");
        var configs = CurrentPhase(player, owned)?.ProlongConfig ?? [];
        Refusal.Unless(map.ProlongCount < configs.Length, "The phase cannot be prolonged any more.");
        // ProlongCount is the index of the next offer: 0 buys the first, and with two offers a
        // count of 2 is refused above. StartPhase resets it but Reactivate does not, so offers
        // used before a failure stay used.
        var config = configs[map.ProlongCount];
        player.Pay("quest_map_prolong", PremiumOnly(player, config.Costs));
        // Added to the old end rather than to the present, so the time left is kept: an End of
        // 1000 prolonged by 300 at 900 becomes 1300. A null End would stay null, hence the check
        // for a running clock.
        map.End += config.Time;
        map.ProlongCount++;
    }

    /// <summary>Plays a failed phase on, for the reactivation time.</summary>
    [Command("quest-map/reactivate")]
    static void Reactivate(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        Refusal.Unless(map.Status == Failed, "The phase has not failed.");
        var phase = CurrentPhase(player, owned);
        Refusal.Unless(phase is { ReactivateTime: >= 1 }, "The phase cannot be reactivated.");
        // The time counts from now, since failing cleared End. Chain and quests are untouched, so
        // play goes on where it stopped.
        player.Pay("quest_map_reactivate", PremiumOnly(player, phase!.ReactivateCosts));
        (map.Status, map.Reactivated, map.End) = (Active, true, player.Now + phase.ReactivateTime);
        player.Saw(Countdown.Of(owned));
    }

    /// <summary>Fails the running phase at once. The game never asks it: a phase fails by its time.</summary>
    [Command("quest-map/fail")]
    static void Fail(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var map = owned.State<QuestMap>();
        // The chain is tested because a map that was never started is Active as well.
        Refusal.Unless(map.Status == Active && map.Chain != 0, "No phase is being played.");
        (map.Status, map.End) = (Failed, null);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (IsQuestMap(player, added.Object))
            added.Object.State<QuestMap>();
    }

    [On]
    static void RunOut(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsQuestMap(player, owned)))
        {
            var map = owned.State<QuestMap>();
            if (map.Status != Active || !player.RunsOut(Countdown.Of(owned), map.End))
                continue;
            // If the chain is done the map stays Active with no clock, waiting for Complete.
            map.End = null;
            // A chain whose last quest is rewarded is done, however late it is completed.
            if (!IsChainDone(player, CurrentChain(player, owned)))
                map.Status = Failed;
        }
    }

    /// <summary>Each rewarded quest of a running chain brings the next one.</summary>
    [On]
    static void NextQuest(Player player, CommandDone done)
    {
        if (done.Name != "quest-get-rewards")
            return;
        // Failed maps are included so that a late chain can still be played to its end. GiveNext
        // does nothing unless the last quest given is archived, so rewards for other quests leave
        // the chain as it is.
        foreach (var owned in player.Objects.Values.Where(owned => IsQuestMap(player, owned)))
            if (owned.State<QuestMap>() is { Status: Active or Failed, Chain: not 0 })
                QuestChains.GiveNext(player, ChainQuests(player, CurrentChain(player, owned)));
    }

    /// <summary>
    /// A null chain becomes quest id 0, for which Follow returns an empty list.
    /// </summary>
    static List<int> ChainQuests(Player player, QuestMapRecord.Chain? chain) =>
        QuestChains.Follow(player, chain?.StartQuestId ?? 0, Type);

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsQuestMap(player, owned))
            return null;
        var map = owned.State<QuestMap>();
        // Before the first start this reports a null phase, chain 0 and the status active.
        return new
        {
            quest_map = new
            {
                current_phase = map.Phase,
                current_chain = map.Chain,
                status = map.Status,
                prolong_count = map.ProlongCount,
                reactivated = map.Reactivated,
                time_left = player.TimeLeft(map.End),
                past_phases = map.PastPhases,
            },
        };
    }

    /// <summary>
    /// The phase that may begin: the first before any, the next once one is finished; after the last, the first again on
    /// a map that goes round, and none on one that does not.
    /// </summary>
    static int? NextPhase(QuestMapRecord.Phase[] phases, QuestMap map, bool cyclical)
    {
        if (map.Phase is null)
            return phases.FirstOrDefault()?.Index ?? 0;
        if (map.Status != Finished)
            return null;
        // Phases follow their order in the array, not their numbers: with indexes 1, 2, 5, phase 2
        // leads to 5, and 5 leads to 1 or to null. A phase no longer in the array gives -1, and so
        // the first one.
        var at = Array.FindIndex(phases, phase => phase.Index == map.Phase);
        if (at + 1 < phases.Length)
            return phases[at + 1].Index;
        return cyclical ? phases.FirstOrDefault()?.Index ?? 0 : null;
    }

    static QuestMapRecord.Phase? CurrentPhase(Player player, VillageObject owned) =>
        player
            .AttributesOf<QuestMapRecord>(owned)
            .QuestPhases.FirstOrDefault(phase => phase.Index == owned.State<QuestMap>().Phase);

    /// <summary>
    /// Chain indexes are looked up within the current phase. Null before the first start, when
    /// there is no phase.
    /// </summary>
    static QuestMapRecord.Chain? CurrentChain(Player player, VillageObject owned) =>
        CurrentPhase(player, owned)?.QuestChains.FirstOrDefault(chain => chain.Index == owned.State<QuestMap>().Chain);

    /// <summary>
    /// The last quest is enough to check, as GiveNext hands out each one after the one before it is
    /// archived. An empty chain, or a last quest not yet given, is not done.
    /// </summary>
    static bool IsChainDone(Player player, QuestMapRecord.Chain? chain) =>
        ChainQuests(player, chain) is [.., var last]
        && player.Quests.GetValueOrDefault(last)?.State == QuestState.Archived;

    /// <summary>
    /// Returns the costs unchanged, so that it can wrap the argument of Pay and refuse before
    /// anything is taken. An empty list passes.
    /// </summary>
    static Cost[] PremiumOnly(Player player, Cost[] costs)
    {
        Refusal.Unless(
            costs.All(cost => cost.ResourceId == player.Library.Premium),
            "That is priced in premium currency only."
        );
        return costs;
    }

    static Deed PhaseDeed(string kind, VillageObject owned, int phaseIndex) =>
        new(kind) { ObjectId = owned.ObjectId, Detail = ("phase_index", phaseIndex) };
}
