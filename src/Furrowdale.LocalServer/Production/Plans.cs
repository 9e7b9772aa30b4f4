namespace Furrowdale.LocalServer;

/// <summary>A plan has been paid for, at a building of that library id.</summary>
public sealed record PlanStarted(int ObjectId, int PlanId) : PlayerAction;

/// <summary>What a plan has made has been collected.</summary>
public sealed record PlanCollected(int ObjectId, int PlanId, int ResourceId, int Amount) : PlayerAction;

/// <summary>What all buildings with plans have in common. A batch is one set of ingredients, or of products.</summary>
static class Plans
{
    extension(Player player)
    {
        /// <summary>A plan of an event, an episode or a season works only while that runs.</summary>
        internal bool PlanIsOn(PlanRecord plan) =>
            (plan.EventId is not (> 0 and var eventId) || player.EventIsOn(eventId))
            && (plan.EpisodeId is not (> 0 and var episodeId) || player.EpisodeIsOn(episodeId))
            && (plan.SeasonId is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId));

        /// <summary>
        /// The plan belongs to an event that ended in the last few seconds, before the client knew: a start of it,
        /// which the client still offered, comes late, and is answered as done with nothing paid or begun.
        /// </summary>
        internal bool PlanEndedLately(int planId) =>
            player.Library.Records<PlanRecord>().Find(planId) is { EventId: > 0 and var eventId } plan
            && !player.PlanIsOn(plan)
            && player.EventEndedLately(eventId);

        /// <summary>A plan's level: the highest of its product's and its ingredients'.</summary>
        internal int LevelOf(PlanRecord plan) =>
            plan
                .Ingredients.Append(plan.Reward)
                .Max(cost => player.Library.Records<ResourceRecord>().Find(cost.ResourceId)?.Level ?? 0);

        /// <summary>Refuses a plan that is locked, or whose ingredients the player lacks.</summary>
        internal void PayForPlan(VillageObject building, PlanRecord plan, int batches)
        {
            player.RequireLevel(player.LevelOf(plan));
            player.RequireResearch(plan.ResearchId);
            Refusal.Unless(player.PlanIsOn(plan), "This is not the time for that plan.");
            Refusal.Unless(
                plan.QuestAction != 1 || player.QuestPlans.Contains(plan.Id),
                "No quest asks for that plan."
            );
            player.PayAt(building, "plan_start", plan.Ingredients.Select(cost => cost * batches));
            player.Raise(new PlanStarted(building.ObjectId, plan.Id));
        }

        /// <summary>Each batch has its own chance of the building's random rewards.</summary>
        public void CollectPlan(VillageObject building, int planId, int batches)
        {
            var plan = player.Library.Records<PlanRecord>().Get(planId);
            var product = plan.Reward * batches;
            player.Gain("usage_costs", product);
            player.Gain("additional_rewards", plan.AdditionalRewards.Select(cost => cost * batches));
            player.Gain(
                "use_randoms",
                player.Roll(Enumerable.Repeat(player.TypeOf(building).UseRandoms, batches).SelectMany(sets => sets))
            );
            player.Raise(new PlanCollected(building.ObjectId, planId, product.ResourceId, product.Delta));
        }

        public int CycleOf(int planId) => player.Library.Records<PlanRecord>().Get(planId).Cycle;

        /// <summary>Sets between one and <paramref name="most"/> workers to work, and answers how many they are.</summary>
        /// <param name="joining">
        /// The building is at work, and its crew stays on: they may be named again, and those who join them must
        /// still fit in.
        /// </param>
        public int EngageCrew(VillageObject building, int[] ids, int most, int seconds, bool joining = false)
        {
            Refusal.Unless(ids.Length > 0 && ids.Length <= most, $"This needs 1 to {most} workers.");
            Refusal.Unless(
                player.LocalWorkerOf(building) is not { } own || ids is [var only] && only == own,
                "Only its own worker can work there."
            );
            if (joining)
            {
                Refusal.Unless(
                    player.WorkersAt(building).Select(worker => worker.Id).Union(ids).Count() <= most,
                    "There is no room for more workers there."
                );
                player.EngageMoreWorkers(ids, ids.Length, seconds, building);
            }
            else
                player.EngageWorkers(ids, ids.Length, seconds, building);
            return ids.Length;
        }
    }
}
