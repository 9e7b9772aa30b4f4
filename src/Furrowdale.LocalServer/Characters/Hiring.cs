/*
 * Brings characters into a village and ends the hire of a recruit whose time is up. Buying, hiring
 * and unlocking each make their own checks and payment, then go through Join, and only afterwards
 * set the name or HiredUntil. A recruit passes two deadlines: HiredUntil, then the WaitingUntil of
 * its Hire state, during which Prolong can start a new hire. Expire moves it from one to the next
 * or removes it, called for one villager by the trigger and for all of them at login.
 */
namespace Furrowdale.LocalServer;

/// <summary>What a recruit's record adds to a villager's.</summary>
public sealed class Hire
{
    /// <summary>Until when a recruit whose hire has ended waits to be kept on.</summary>
    public long? WaitingUntil { get; set; }
    /// <summary>
    /// Raised by Prolong and held against the kind's ProlongLimit when a hire ends.
    /// </summary>
    public int ProlongCount { get; set; }
}

/// <summary>A character was bought, hired or unlocked.</summary>
public sealed record CharacterJoined(Villager Villager) : PlayerAction;

/// <summary>Buying, hiring and unlocking characters, and what becomes of a recruit whose time is up.</summary>
public static class Hiring
{
    /// <summary>
    /// The price comes from the first ware that names the character, and only a peasant passes. A
    /// kind without names leaves the newcomer's name null.
    /// </summary>
    [Command("character/buy")]
    static void Buy(Player player, int characterId)
    {
        var kind = Kind(player, characterId);
        var ware = player
            .Library.Records<WareRecord>()
            .All.FirstOrDefault(ware => ware.Type == "character" && ware.Attributes.CharacterId == characterId);
        Refusal.Unless(ware is not null && kind.Type == "peasant", "That character is not for sale.");
        player.BuyWare(ware);
        var names = kind.Server.Names;
        Join(player, kind).Name = names is [] ? null : names[player.Random.Next(names.Length)];
    }

    /// <summary>
    /// The time sent must equal that of a plan, so it picks the price and the length of the hire
    /// together.
    /// </summary>
    [Command("character/hire")]
    static void HireRecruit(Player player, int characterId, int hiringTime)
    {
        var kind = Kind(player, characterId);
        player.Pay("hire_plan", Plan(kind.HiringPlans, hiringTime).Costs);
        Join(player, kind).HiredUntil = player.Now + hiringTime;
    }

    /// <summary>
    /// Only a recruit gets an end to its stay here. The unlocker is removed last, so a refusal by
    /// any check above, Join's limit included, comes while it still stands.
    /// </summary>
    [Command("character/unlock")]
    static void Unlock(Player player, int userObjectId)
    {
        var unlocker = player.FinishedObject(userObjectId, "character_unlock");
        var terms = player.AttributesOf<CharacterUnlockRecord>(unlocker);
        player.RequireLevel(terms.Level);
        player.RequireQuests(terms.RequiredQuestIds);
        player.Pay("character_unlock", terms.Costs);
        var kind = Kind(player, terms.CharacterId);
        var joined = Join(player, kind);
        if (kind.Type == "recruit")
            joined.HiredUntil = player.Now + terms.TemporaryWorkerCycle;
        player.RemoveObject(unlocker);
    }

    /// <summary>
    /// The new hire runs from now, not from the end of the old one. WaitingUntil must be cleared
    /// with it: Expire keeps a deadline that is already set, so a stale one would remove the
    /// recruit as soon as the new hire ended.
    /// </summary>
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
        player.Pay("recruit_prolong", Plan(Kind(player, recruit.CharacterId).ProlongHiringPlans, prolongTime).Costs);
        (recruit.HiredUntil, hire.WaitingUntil) = (player.Now + prolongTime, null);
        hire.ProlongCount++;
    }

    /// <summary>
    /// A waiting recruit can be sent away too, since its HiredUntil stays set during the wait.
    /// </summary>
    [Command("character/discard")]
    static void Discard(Player player, int userCharacterId)
    {
        var recruit = player.Villager(userCharacterId);
        Refusal.Unless(recruit.HiredUntil is not null, "Only a recruit can be sent away.");
        Refusal.Unless((recruit.WorkObjectId ?? recruit.WorkAreaId) is null, "That character is working.");
        player.Villagers.Remove(recruit.Id);
    }

    /// <summary>
    /// Expire checks the deadline itself, so a trigger that comes too early changes nothing.
    /// </summary>
    [Trigger("character")]
    static void Trigger(Player player, int id) => Expire(player, player.Villager(id));

    // Not whenever time passes: the client reads only the newcomer from the answer to a hire.
    [On]
    static void CatchUp(Player player, LoggedIn _)
    {
        // Expire may remove villagers, so the loop goes over a copy.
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
        player.Library.Records<CharacterUnlockRecord>().Find(owned.ObjectId) is not null
            ? new { character_unlock = owned.State<PlaceLocker>() }
            : null;

    /// <summary>
    /// Safe to repeat during the wait, as the first deadline is kept. The wait counts from the call
    /// that notices the end: with a hire over at 1000, a login at 1500 and a waiting time of 600,
    /// it lasts until 2100.
    /// </summary>
    static void Expire(Player player, Villager villager)
    {
        if (!player.IsOver(villager.HiredUntil))
            return;
        var hire = villager.State<Hire>();
        villager.WorkObjectId = villager.WorkAreaId = null;
        // With a limit of 2, the hire may end at counts 0 and 1 and still earn a wait; at 2 the
        // recruit leaves at once. A kind that is not found has limit 0, so its recruit leaves
        // without a wait.
        var limit = player.Library.Records<CharacterRecord>().Find(villager.CharacterId)?.ProlongLimit ?? 0;
        if (player.IsOver(hire.WaitingUntil) || hire.ProlongCount >= limit)
            player.Villagers.Remove(villager.Id);
        else
            hire.WaitingUntil ??= player.Now + player.Library.Part<CharacterRules>().WaitingTime;
    }

    /// <summary>
    /// Adds the villager at the player's current location, once the kind may live there and the
    /// limit allows it.
    /// </summary>
    static Villager Join(Player player, CharacterRecord kind)
    {
        var here = player.User.LocationId;
        Refusal.Unless(kind.LocationId is 0 || kind.LocationId == here, "That character lives elsewhere.");
        var kinds = player.Library.Records<CharacterRecord>();
        // Counts before the newcomer is added, hence the strict comparison below: at a limit of 3,
        // two recruits here leave room and three do not. Those elsewhere or deactivated take no
        // place.
        var hired = player.Villagers.Values.Count(one =>
            one.LocationId == here && one.Status != "deactivated" && kinds.Find(one.CharacterId)?.IsTemporary == true
        );
        Refusal.Unless(
            !kind.IsTemporary || hired < player.Library.Part<RecruitLimit>().Limit,
            "The limit of recruits is reached."
        );
        // CharacterJoined is raised before the callers set Name or HiredUntil, so its listeners
        // cannot count on either.
        var joined = player.AddVillager(kind.Id, here);
        player.Raise(new CharacterJoined(joined));
        return joined;
    }

    static CharacterRecord Kind(Player player, int characterId) =>
        player.Library.Records<CharacterRecord>().Get(characterId);

    /// <summary>
    /// Matches the exact number of seconds; of two plans with the same time, the first counts.
    /// </summary>
    static CharacterRecord.Plan Plan(CharacterRecord.Plan[] plans, int time) =>
        plans.FirstOrDefault(plan => plan.Time == time) ?? throw new Refusal("There is no such plan.");
}
