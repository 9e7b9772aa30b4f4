namespace Furrowdale.LocalServer;

/// <summary>What a recruit's record adds to a villager's.</summary>
public sealed class Hire
{
    /// <summary>Until when a recruit whose hire has ended waits to be kept on.</summary>
    public long? WaitingUntil { get; set; }
    public int ProlongCount { get; set; }
}

/// <summary>A character was bought, hired or unlocked.</summary>
public sealed record CharacterJoined(Villager Villager) : PlayerAction;

/// <summary>Buying, hiring and unlocking characters, and what becomes of a recruit whose time is up.</summary>
public static class Hiring
{
    [Command("character/buy")]
    static void Buy(Player player, int characterId)
    {
        var kind = player.Library.Get("characters", characterId);
        var ware = player
            .Library.All("wares")
            .FirstOrDefault(ware => ware.Type == "character" && ware["attributes"].Int("character_id") == characterId);
        Refusal.Unless(ware.Exists && kind.Type == "peasant", "That character is not for sale.");
        player.BuyWare(ware);
        var names = kind["server"].Texts("names");
        Join(player, kind).Name = names is [] ? null : names[player.Random.Next(names.Length)];
    }

    [Command("character/hire")]
    static void HireRecruit(Player player, int characterId, int hiringTime)
    {
        var kind = player.Library.Get("characters", characterId);
        player.Pay("hire_plan", Plan(kind, "hiring_plans", hiringTime).Costs("costs"));
        Join(player, kind).HiredUntil = player.Now + hiringTime;
    }

    [Command("character/unlock")]
    static void Unlock(Player player, int userObjectId)
    {
        var unlocker = player.FinishedObject(userObjectId, "character_unlock");
        var terms = player.AttributesOf(unlocker);
        player.RequireLevel(terms.Int("level"));
        player.RequireQuests(terms.Ints("required_quest_ids"));
        player.Pay("character_unlock", terms.Costs("costs"));
        var kind = player.Library.Get("characters", terms.Int("character_id"));
        var joined = Join(player, kind);
        if (kind.Type == "recruit")
            joined.HiredUntil = player.Now + terms.Int("temporary_worker_cycle");
        player.RemoveObject(unlocker);
    }

    [Command("character/prolong")]
    static void Prolong(Player player, int userCharacterId, int prolongTime)
    {
        var recruit = player.Villager(userCharacterId);
        var hire = recruit.State<Hire>();
        // Kept on in the last second of the wait, by the client's clock: the recruit has not left yet.
        Refusal.Unless(
            hire.WaitingUntil > player.Now || player.JustOver(hire.WaitingUntil),
            "That character is not waiting to be kept on."
        );
        player.Pay("recruit_prolong", Plan(player.TypeOf(recruit), "prolong_hiring_plans", prolongTime).Costs("costs"));
        (recruit.HiredUntil, hire.WaitingUntil) = (player.Now + prolongTime, null);
        hire.ProlongCount++;
    }

    [Command("character/discard")]
    static void Discard(Player player, int userCharacterId)
    {
        var recruit = player.Villager(userCharacterId);
        Refusal.Unless(recruit.HiredUntil is not null, "Only a recruit can be sent away.");
        Refusal.Unless((recruit.WorkObjectId ?? recruit.WorkAreaId) is null, "That character is working.");
        player.Villagers.Remove(recruit.Id);
    }

    [Trigger("character")]
    static void Trigger(Player player, int id) => Expire(player, player.Villager(id));

    // Not whenever time passes: the client reads only the newcomer from the answer to a hire.
    [On]
    static void CatchUp(Player player, LoggedIn _)
    {
        foreach (var villager in player.Villagers.Values.ToArray())
            Expire(player, villager);
    }

    /// <summary>An overdue recruit has a time left of 0, which makes the client ask what becomes of it.</summary>
    [Describe]
    static object? Record(Player player, Villager villager) =>
        villager.HiredUntil is not null && villager.State<Hire>() is var hire
            ? new
            {
                TimeLeft = player.TimeLeft(hire.WaitingUntil ?? villager.HiredUntil) ?? 0,
                Waiting = hire.WaitingUntil is not null,
                hire.ProlongCount,
            }
            : null;

    // It remembers its dialog in the same way as a place locker does.
    [Describe]
    static object? UnlockRecord(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == "character_unlock" ? new { character_unlock = owned.State<PlaceLocker>() } : null;

    static void Expire(Player player, Villager villager)
    {
        if (!player.IsOver(villager.HiredUntil))
            return;
        var hire = villager.State<Hire>();
        villager.WorkObjectId = villager.WorkAreaId = null;
        if (player.IsOver(hire.WaitingUntil) || hire.ProlongCount >= player.TypeOf(villager).Int("prolong_limit"))
            player.Villagers.Remove(villager.Id);
        else
            hire.WaitingUntil ??= player.Now + player.Library.Rules["characters"].Int("waiting_time");
    }

    static Villager Join(Player player, Entry kind)
    {
        var here = player.User.LocationId;
        Refusal.Unless(
            kind.Int("location_id") is 0 || kind.Int("location_id") == here,
            "That character lives elsewhere."
        );
        var hired = player.Villagers.Values.Count(one =>
            one.LocationId == here && one.Status != "deactivated" && IsTemporary(player.TypeOf(one))
        );
        Refusal.Unless(
            !IsTemporary(kind) || hired < player.Library.Config["temporary_worker"].Int("limit"),
            "The limit of recruits is reached."
        );
        var joined = player.AddVillager(kind.Id, here);
        player.Raise(new CharacterJoined(joined));
        return joined;
    }

    static bool IsTemporary(Entry kind) => kind.Type == "recruit" && !kind.Flag("event_recruit");

    static Entry Plan(Entry kind, string list, int time) =>
        kind.List(list).FirstOrDefault(plan => plan.Int("time") == time) is { Exists: true } found
            ? found
            : throw new Refusal("There is no such plan.");
}
