/*
 * Runs the cycles of a phase quest set. Start draws the quests and sets the clock; Advance, when
 * time is up, or Collected, when the last quest is claimed, hands over to Rest, which begins the
 * cooldown. Once that has run out or been skipped, Finish closes the cycle and makes the set ready
 * again or ends it for good. End serves both clocks: the cycle's while the set is active, the
 * cooldown's while it is finished. The points are no part of the state but the player's amount of
 * the milestone resource.
 */
namespace Furrowdale.LocalServer;

static class PhaseQuestSets
{
    const string Type = "phase_quest_set";

    static bool IsPhaseQuestSet(Player player, VillageObject owned) =>
        player.Library.Records<PhaseQuestSetRecord>().Find(owned.ObjectId) is not null;

    /// <summary>
    /// Start accepts a recharged set and nothing else, so a set with this status cannot begin
    /// another cycle.
    /// </summary>
    const string EndGenerations = "end_generations";

    [Command("phase-quest-set/start")]
    static void Start(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<PhaseQuestSet>();
        Refusal.Unless(set is { Status: QuestSets.Recharged, End: null }, "The set is not ready to start.");
        var rules = player.RulesOf<PhaseQuestSetRules>(owned);
        set.QuestIds = player.DrawCycle(owned, Type, rules.MinQuests, rules.MaxQuests);
        set.Status = QuestSets.Active;
        var time = player.AttributesOf<PhaseQuestSetRecord>(owned).Time;
        set.End = time > 0 ? player.Now + time : null;
        player.Saw(Countdown.Of(owned));
    }

    [Command("phase-quest-set/get-reward")]
    static void GetReward(Player player, int userObjectId, int index)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<PhaseQuestSet>();
        var milestones = Milestones(player, owned);
        Refusal.Unless(index >= 0 && index < milestones.Count, "There is no such milestone.");
        Refusal.Unless(!set.IssuedRewards.Contains(index), "That milestone has paid out already.");
        // Points are compared, not spent, so with 30 points the milestones at 10 and 30 can both
        // be taken, in either order.
        Refusal.Unless(Points(player, owned) >= milestones[index].Amount, "That milestone is not reached yet.");
        player.Gain("phase_quest_set_milestone", milestones[index].Rewards);
        set.IssuedRewards.Add(index);
    }

    [Command("phase-quest-set/skip")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<PhaseQuestSet>();
        // An active cycle has an End too, so the status must be tested as well: a cooldown can be
        // skipped, a running cycle cannot.
        var resting = set.Status == QuestSets.Finished && player.TimeLeft(set.End) is not null;
        if (!resting && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(resting, "There is nothing to skip.");
        player.PayToSkip("phase_quest_set_skip", set.End);
        // Finish requires a null End, so clearing it is what ends the rest; the status stays
        // finished until then.
        set.End = null;
    }

    [Command("phase-quest-set/finish")]
    static void Finish(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<PhaseQuestSet>();
        Refusal.Unless(set is { Status: QuestSets.Finished, End: null }, "The cycle is not over yet.");
        var points = Points(player, owned);
        var milestones = Milestones(player, owned);
        // With 30 points and milestones at 10, 30 and 50, indexes 0 and 1 must have been issued,
        // while 2 was not reached and does not block. The points are wiped below, so an unclaimed
        // reward would be lost.
        Refusal.Unless(
            Enumerable
                .Range(0, milestones.Count)
                .All(index => milestones[index].Amount > points || set.IssuedRewards.Contains(index)),
            "A milestone's rewards are still waiting."
        );
        player.CloseCycle(set.QuestIds);
        var attributes = player.AttributesOf<PhaseQuestSetRecord>(owned);
        player.Pay("phase_quest_set_reset", new Cost(attributes.MilestoneResourceId, -points));
        var limited = attributes.GenerationsCount > 0;
        // A set without a limit also has 0 generations left, so the count alone cannot tell that
        // it has ended.
        if (limited)
            set.GenerationsLeft = Math.Max(0, set.GenerationsLeft - 1);
        set.Status = limited && set.GenerationsLeft == 0 ? EndGenerations : QuestSets.Recharged;
        (set.QuestIds, set.IssuedRewards) = ([], []);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        // GenerationsLeft is 0 by default; without this a limited set would end after its first
        // cycle.
        if (IsPhaseQuestSet(player, added.Object))
            added.Object.State<PhaseQuestSet>().GenerationsLeft = player
                .AttributesOf<PhaseQuestSetRecord>(added.Object)
                .GenerationsCount;
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsPhaseQuestSet(player, owned)))
        {
            var set = owned.State<PhaseQuestSet>();
            if (!player.RunsOut(Countdown.Of(owned), set.End))
                continue;
            // Cleared before Rest, which writes the cooldown's end into the same property. For a
            // set already resting this is the whole step, and Finish may follow.
            set.End = null;
            if (set.Status == QuestSets.Active)
                Rest(player, owned, set);
        }
    }

    [Counts("quest_set_quest_complete")]
    [On]
    static void Collected(Player player, QuestClaimed claimed)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsPhaseQuestSet(player, owned)))
        {
            var set = owned.State<PhaseQuestSet>();
            if (!set.QuestIds.Contains(claimed.QuestId))
                continue;
            player.Raise(new Deed("quest_set_quest_complete") { ObjectId = owned.ObjectId });
            // A quest claimed during the rest still counts as a deed, but must not call Rest
            // again, which would restart the cooldown.
            if (set.Status == QuestSets.Active && player.AllCollected(set.QuestIds))
                Rest(player, owned, set);
        }
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsPhaseQuestSet(player, owned))
            return null;
        var set = owned.State<PhaseQuestSet>();
        return new
        {
            phase_quest_set = new
            {
                quest_ids = set.QuestIds is [] ? null : set.QuestIds,
                time_left = player.TimeLeft(set.End),
                status = set.Status,
                bonus_applied = 0,
                generations_left = set.GenerationsLeft,
                issued_rewards = set.IssuedRewards,
            },
        };
    }

    /// <summary>The cycle is over, by its quests or its time: what is open stays so, and the set rests.</summary>
    static void Rest(Player player, VillageObject owned, PhaseQuestSet set)
    {
        player.FreezeOpen(set.QuestIds);
        set.Status = QuestSets.Finished;
        var cooldown = player.AttributesOf<PhaseQuestSetRecord>(owned).Cooldown;
        // Without a cooldown End is null and Finish is open at once. QuestIds are kept, as Finish
        // still needs them to close the cycle.
        set.End = cooldown > 0 ? player.Now + cooldown : null;
    }

    /// <summary>
    /// IssuedRewards and the client's index refer to this order: amounts 50, 10, 30 make index 0
    /// the milestone at 10. Changing the sort would change which milestones count as paid.
    /// </summary>
    static List<PhaseQuestSetRecord.Milestone> Milestones(Player player, VillageObject owned) =>
        [.. player.AttributesOf<PhaseQuestSetRecord>(owned).Milestones.OrderBy(milestone => milestone.Amount)];

    static int Points(Player player, VillageObject owned) =>
        player.Amount(player.AttributesOf<PhaseQuestSetRecord>(owned).MilestoneResourceId);
}
