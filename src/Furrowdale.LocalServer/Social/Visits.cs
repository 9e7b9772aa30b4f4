using System.Collections;

namespace Furrowdale.LocalServer;

/// <summary>
/// Visits to other players' villages: the visited location as it stands, read from the host's save and never written
/// to it; the social use of a friend's objects, which the pair's visit energy and the visitor's social energy limit;
/// and the trace that a visit leaves in the host's village, which the host's client replays and then clears.
/// </summary>
public static class Visits
{
    /// <summary>What a visited location is made of: the sections that describe the player's own locations.</summary>
    static readonly string[] LocationSections =
    [
        "appearances",
        "areas",
        "characters",
        "decoration_states",
        "inbox_objects",
        "locations",
        "objects",
        "orders",
        "special_offers",
        "researches",
    ];

    /// <summary>The sections whose records stand on one location, of which only those of the visited one are sent.</summary>
    static readonly string[] OnLocation = ["characters", "objects", "inbox_objects"];

    extension(Player player)
    {
        /// <summary>The visit energy that the player may spend on each friend in a period: the configuration's and the VIP bonus.</summary>
        public int EnergyPerVisit =>
            player.SocialConfig.MaxEnergyPerVisit + player.VipBonus(level => level.SocialEnergyBonus);

        /// <summary>The visit energy spent on the host in the running period; 0 once it has renewed.</summary>
        public int VisitEnergyUsed(int host) =>
            player.Shared<VisitTraces>().Find(player.Id, host) is { } trace && !player.IsOver(trace.RenewsAt)
                ? trace.EnergyUsed
                : 0;

        /// <summary>The player may use the other's objects: they are friends, or the other is a helping friend.</summary>
        public bool MayUseObjectsOf(int host) => player.IsFriendOf(host);
    }

    [Counts("social_visit")]
    [Command("social/visit")]
    static object Visit(Player player, int userId, int locationId)
    {
        Refusal.Unless(player.IsPlayer(userId), "There is no such player to visit.");
        player.RequireLevel(player.SocialConfig.VisitMinLevel);
        // The club's members' list offers a visit to each member, friend or not; its join requests, to a member who
        // may answer them, one to each player whose request stands.
        Refusal.Unless(
            player.IsArtificialFriend(userId)
                || player.Shared<Follows>().Standing(player.Id, userId) is not null
                || player.Shared<Follows>().Standing(userId, player.Id) is not null
                || player.OwnGroup?.Member(userId) is not null
                || player.MayAnswerRequestOf(userId),
            "You know no such player."
        );
        Refusal.Unless(
            player.Shared<Follows>().Find(player.Id, userId)?.Blocked != true,
            "That player has turned you away."
        );
        var host = player.Visit(userId);
        Refusal.Unless(host.HasLocation(locationId), "That player's village has no such location open.");

        var visiting = player.State<Visiting>();
        (visiting.Host, visiting.LocationId) = (userId, locationId);
        player.Raise(
            new Deed("social_visit")
            {
                Detail = ("target", player.IsArtificialFriend(userId) ? "artificial" : "friend"),
            }
        );
        return new { visit = LocationOf(host, locationId) };
    }

    /// <summary>The host's location as it stands, in the records that describe one's own.</summary>
    static JsonObject LocationOf(Player host, int locationId)
    {
        var visit = new JsonObject();
        foreach (var name in LocationSections)
        {
            if (!Handlers.Sections.TryGetValue(name, out var section))
                continue;
            var rendered = section.Call(host);
            if (rendered is not IDictionary records)
            {
                visit[name] = Json.From(rendered);
                continue;
            }
            var kept = new JsonObject();
            var entries = records.GetEnumerator();
            while (entries.MoveNext())
            {
                var record = entries.Value switch
                {
                    JsonNode node => node.DeepClone(),
                    MadeRecord made => made.Make(),
                    var value => Json.From(value),
                };
                if (OnLocation.Contains(name) && record?["location_id"] is { } at && (int)at != locationId)
                    continue;
                kept[$"{entries.Key}"] = record;
            }
            visit[name] = kept;
        }
        return visit;
    }

    [Command("social/object-use")]
    static void Use(Player player, int objectId, int count = 1)
    {
        var visiting = player.State<Visiting>();
        Refusal.Unless(visiting.Host is not null, "You are not visiting anyone.");
        var hostId = visiting.Host!.Value;
        Refusal.Unless(player.MayUseObjectsOf(hostId), "Only a friend's things can be used.");
        Refusal.Unless(count > 0, "That is not a possible count.");
        var host = player.Visit(hostId);
        Refusal.Unless(
            host.Objects.TryGetValue(objectId, out var used) && used.LocationId == visiting.LocationId,
            "There is no such object here."
        );
        Refusal.Unless(host.IsBuilt(used) && used.ConstructionEnd is null, "It is not finished yet.");
        var spent = player.VisitEnergyUsed(hostId);
        // Against what is left rather than on the sum, which a count near the largest number would run over.
        Refusal.Unless(count <= player.EnergyPerVisit - spent, "Your visit energy for this friend is spent.");

        var energy = player.Library.SocialEnergy;
        player.Pay("social_use", new Cost(energy, -count));
        player.Gain("social_use", player.SocialConfig.UsageResult.Select(reward => reward * count));
        var draws = player.TypeOf(used).FriendUseRandoms;
        for (var use = 0; use < count; use++)
            player.Gain("use_randoms", player.Roll(draws));

        var trace = player.Shared<VisitTraces>().Find(player.Id, hostId);
        var renewsAt =
            spent > 0 && trace?.RenewsAt is { } running
                ? running
                : player.Now + player.Library.Part<SocialRules>().VisitRenewal;
        var objects = trace?.UsedObjects ?? [];
        player.Share(
            new FriendObjectUsed(
                player.Id,
                hostId,
                spent + count,
                renewsAt,
                LookOf(player, "avatar") ?? new(0, 0),
                player.FollowerId is { } pet ? LookOfVillager(player, pet) : null,
                objects.Contains(objectId) ? [.. objects] : [.. objects, objectId]
            )
        );
        player.Echo("following", hostId);
    }

    [Command("social/visitor-clear")]
    static void Clear(Player player, int userId)
    {
        Refusal.Unless(
            player.Shared<Follows>().Find(userId, player.Id) is not null || player.IsArtificialFriend(userId),
            "That player has never followed you."
        );
        if (player.Shared<VisitTraces>().Find(userId, player.Id) is { Character: not null })
            player.Share(new VisitorCleared(player.Id, userId));
        player.Echo("followers", userId);
    }

    /// <summary>Going to one of the player's own locations ends a visit: the player is home again.</summary>
    [Counts("return_home")]
    [On]
    static void Home(Player player, LocationEntered _)
    {
        var visiting = player.State<Visiting>();
        if (visiting.Host is null)
            return;
        (visiting.Host, visiting.LocationId) = (null, 0);
        player.Raise(new Deed("return_home"));
    }

    /// <summary>A client starts at home, whatever it last visited.</summary>
    [On]
    static void Login(Player player, LoggedIn _) =>
        (player.State<Visiting>().Host, player.State<Visiting>().LocationId) = (null, 0);

    /// <summary>
    /// The visits that a start village's neighbours have paid: under "server: neighbours", "spent" names the friends
    /// whose visit energy the player has spent, half of its period ago, and "visitors" the followers whose visit the
    /// village replays, each with "pet" to bring one and "away" to have used only the objects away from home.
    /// </summary>
    [On]
    static void Seed(Player player, VillageFounded founded)
    {
        if (founded.Seed.Server.Neighbours is not { } seen)
            return;
        var renewal = player.Library.Part<SocialRules>().VisitRenewal;
        foreach (var name in seen.Spent)
            player.Share(
                new FriendObjectUsed(
                    player.Id,
                    Neighbourhood.AccountOf(player.Library, name),
                    player.EnergyPerVisit,
                    player.Now + renewal / 2,
                    null,
                    null,
                    []
                )
            );
        var home = player.Library.Part<StartArea>().Id;
        foreach (var visitor in seen.Visitors)
        {
            var name = visitor.Name;
            var account = Neighbourhood.AccountOf(player.Library, name);
            var used = player
                .Objects.Values.Where(owned =>
                    (owned.LocationId != home) == visitor.Away
                    && player.TypeOf(owned).Type is "plot" or "generator" or "stock"
                )
                .Select(owned => owned.Id)
                .Take(3)
                .ToArray();
            // A seeded player comes in the looks that their "server: look" and "pet_look" give, else in the first
            // look of the kind, as a new village's do.
            var pet = visitor.Pet ? SeededLookOf(player, name, pet: true) ?? FirstLookOf(player, "pet") : null;
            player.Share(
                new FriendObjectUsed(
                    account,
                    player.Id,
                    used.Length,
                    player.Now + renewal,
                    SeededLookOf(player, name, pet: false) ?? FirstLookOf(player, "avatar") ?? new(0, 0),
                    pet,
                    used
                )
            );
        }
    }

    static VisitLook? SeededLookOf(Player player, string village, bool pet) =>
        player.Library.Seed(village).Server is var server && (pet ? server.PetLook : server.Look) is { } look
            ? new(look.AppearanceId, look.OutfitId)
            : null;

    static VisitLook? FirstLookOf(Player player, string type) =>
        player.Library.Records<CharacterRecord>().All.FirstOrDefault(kind => kind.Type == type) is { } kind
        && VillagerRules.FirstLook(player, kind) is var look
            ? new(look.AppearanceId, look.OutfitId ?? 0)
            : null;

    static VisitLook? LookOf(Player player, string type) =>
        player.Villagers.Values.FirstOrDefault(villager => player.KindOf(villager)?.Type == type) is { } villager
            ? LookOfVillager(player, villager.Id)
            : null;

    static VisitLook? LookOfVillager(Player player, int villagerId) =>
        player.Villagers.TryGetValue(villagerId, out var villager)
        && player.State<Population>().Looks.GetValueOrDefault(villager.CharacterId) is { } look
            ? new(look.AppearanceId, look.OutfitId ?? 0)
            : null;

    /// <summary>
    /// A following's record tells how much of the pair's visit energy is spent and when it renews, while it is spent
    /// at all; a follower's, the trace of their last visit, until the village has replayed it.
    /// </summary>
    [Describe]
    static object? Record(Player player, Relation relation)
    {
        if (!relation.AsFollower)
            return
                player.Shared<VisitTraces>().Find(player.Id, relation.Other) is { EnergyUsed: > 0 } spent
                && player.TimeLeft(spent.RenewsAt) is { } left
                ? new { visit_energy_used = spent.EnergyUsed, visit_time_left = left }
                : null;
        return player.Shared<VisitTraces>().Find(relation.Other, player.Id) is { Character: { } look } trace
            ? new
            {
                visit_character = Look(look),
                visit_pet = trace.Pet is { } pet ? Look(pet) : null,
                used_object_indexes = trace.UsedObjects,
            }
            : null;

        static object Look(VisitLook look) => new { appearance_id = look.AppearanceId, outfit_id = look.OutfitId };
    }
}
