namespace Furrowdale.LocalServer;

/// <summary>Puts characters to work at objects and areas, and lets them go. A feature calls this from its commands.</summary>
public static class Workers
{
    extension(Player player)
    {
        /// <summary>Who could start a job of that length on a location now.</summary>
        public IEnumerable<Villager> FreeWorkers(int locationId, int seconds = 0) =>
            player.Villagers.Values.Where(villager => Hindrance(player, villager, locationId, seconds) is null);

        public IEnumerable<Villager> WorkersAt(VillageObject workplace) =>
            player.Villagers.Values.Where(villager => villager.WorkObjectId == workplace.Id);

        public IEnumerable<Villager> WorkersAtArea(int areaId) =>
            player.Villagers.Values.Where(villager => villager.WorkAreaId == areaId);

        /// <summary>Refuses unless these are exactly <paramref name="count"/> characters who are free for that long.</summary>
        public void EngageWorkers(IEnumerable<int>? ids, int count, int seconds, VillageObject workplace)
        {
            Choose(player, ids, count, villager => Hindrance(player, villager, workplace.LocationId, seconds))
                .ForEach(worker => worker.WorkObjectId = workplace.Id);
            Report(player, "character_start_work", workplace);
        }

        /// <summary>
        /// Like <c>EngageWorkers</c>, for more work at a workplace whose crew stays on: those of the crew may be named
        /// again, and only the others are set to work.
        /// </summary>
        public void EngageMoreWorkers(IEnumerable<int>? ids, int count, int seconds, VillageObject workplace)
        {
            var newcomers = Choose(player, ids, count, villager =>
                    Hindrance(player, villager, workplace.LocationId, seconds, workplace)
                )
                .Where(worker => worker.WorkObjectId != workplace.Id)
                .ToList();
            newcomers.ForEach(worker => worker.WorkObjectId = workplace.Id);
            if (newcomers is not [])
                Report(player, "character_start_work", workplace);
        }

        /// <summary>Like <c>EngageWorkers</c>, for work that only pets do: fed ones that neither work nor follow.</summary>
        public void EngagePets(IEnumerable<int>? ids, int count, VillageObject workplace)
        {
            Choose(player, ids, count, pet => PetHindrance(player, pet, workplace.LocationId))
                .ForEach(pet => pet.WorkObjectId = workplace.Id);
            Report(player, "character_start_work", workplace);
        }

        /// <summary>Like <c>EngageWorkers</c>, for the work that opens an area.</summary>
        public void EngageWorkersAtArea(IEnumerable<int>? ids, int count, int seconds, int areaId, int locationId) =>
            Choose(player, ids, count, villager => Hindrance(player, villager, locationId, seconds))
                .ForEach(worker => worker.WorkAreaId = areaId);

        public void ReleaseWorkers(VillageObject workplace)
        {
            Report(player, "character_finish_work", workplace);
            foreach (var worker in player.WorkersAt(workplace))
                worker.WorkObjectId = null;
        }

        public void ReleaseWorkersAtArea(int areaId)
        {
            foreach (var worker in player.WorkersAtArea(areaId))
                worker.WorkAreaId = null;
        }
    }

    [Counts("character_finish_work")]
    [Counts("character_start_work")]
    static void Report(Player player, string kind, VillageObject workplace)
    {
        int[] crew = [.. player.WorkersAt(workplace).Select(worker => worker.CharacterId)];
        if (crew is not [])
            player.Raise(new Deed(kind) { ObjectId = workplace.ObjectId, CharacterIds = crew });
    }

    static List<Villager> Choose(Player player, IEnumerable<int>? ids, int count, Func<Villager, string?> hindrance)
    {
        List<Villager> workers = [.. (ids ?? []).Distinct().Select(id => player.Villager(id))];
        Refusal.Unless(workers.Count == count, $"This needs {count} workers.");
        foreach (var worker in workers)
            if (hindrance(worker) is { } reason)
                throw new Refusal($"Character {worker.Id} {reason}.");
        return workers;
    }

    static string? PetHindrance(Player player, Villager pet, int locationId) =>
        player.KindOf(pet)?.Type != "pet" ? "is no pet"
        : pet.Status != "active" || pet.LocationId != locationId ? "is not here"
        : (pet.WorkObjectId ?? pet.WorkAreaId) is not null ? "is working"
        : player.FollowerId == pet.Id ? "follows the avatar"
        : !player.IsFed(pet) ? "is hungry"
        : null;

    /// <param name="staying">A workplace whose own crew counts as free for it.</param>
    static string? Hindrance(
        Player player,
        Villager villager,
        int locationId,
        int seconds,
        VillageObject? staying = null
    ) =>
        player.KindOf(villager)?.Type switch
        {
            not ("hero" or "peasant" or "recruit" or "local_worker") => "is no worker",
            _ when villager.Status != "active" || villager.LocationId != locationId => "is not here",
            _ when (villager.WorkObjectId ?? villager.WorkAreaId) is not null
                    && (staying is null || villager.WorkObjectId != staying.Id) => "is working",
            "hero" or "peasant" when villager.HomeId is null => "has no home",
            "recruit" when !(player.TimeLeft(villager.HiredUntil) > seconds) => "is not hired for long enough",
            _ => null,
        };
}
