using System.Security.Cryptography;
using System.Text;

namespace Furrowdale.LocalServer;

/// <summary>The device that a request comes from, and the social sign-in that it brings, if any.</summary>
sealed record Caller(string DeviceId, string AuthType, string AuthToken)
{
    const int MaxIdLength = 256;

    /// <summary>The device id and the sign-in's type go into the keys of the accounts file, so they must be fit for it.</summary>
    public Caller Checked()
    {
        Refusal.Unless(
            DeviceId.Length <= MaxIdLength
                && AuthType.Length <= MaxIdLength
                && !$"{DeviceId}{AuthType}".Any(char.IsControl),
            "The sign-in is malformed."
        );
        return this;
    }

    /// <summary>The device as it is stored: only as a hash, since the id alone lets a device log in.</summary>
    public string Device => HashOf(DeviceId);

    /// <summary>The sign-in as it is stored: its token only as a hash.</summary>
    public string? Service => AuthType == "" || AuthToken == "" ? null : $"{AuthType}:{HashOf(AuthToken)}";

    public static string HashOf(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

/// <summary>Knows which account each device and each social sign-in plays, and hands out the login tokens.</summary>
sealed class Accounts(ServerOptions options, Realm realm, SaveFolder folder)
{
    const string FileName = "accounts";

    readonly Lock gate = new();
    readonly Dictionary<string, int> tokens = [];
    readonly Dictionary<string, string> devicesOfTokens = [];
    readonly Links links = Load(folder);
    int[] playedByDevices = [];

    /// <summary>
    /// The accounts that a device plays, as the last login left them: read without the lock, since a request that
    /// asks runs on the realm's thread, which a login under the lock may be waiting for.
    /// </summary>
    public IReadOnlyList<int> Played => Volatile.Read(ref playedByDevices);

    /// <summary>
    /// Sets up the system's random source that the tokens come from, whose first use takes some 20 ms, so that the first
    /// login does not wait for it.
    /// </summary>
    public static void Prepare() => RandomNumberGenerator.GetHexString(2);

    /// <summary>
    /// Describes the account that played last as its login would, and throws that away: each kind of record is slow to
    /// describe the first time, and this lets the player's own login find them ready. It changes nothing.
    /// </summary>
    public void Rehearse()
    {
        if (realm.LastPlayed() is not { } account)
            return;
        try
        {
            // The links are copied under the lock, and the slow rest is done outside it: the player's own login
            // needs the lock and must not wait for this.
            List<string> services;
            lock (gate)
                services = ServicesOf(account);
            _ = Record(account, services)
                .With(
                    new
                    {
                        token = "",
                        language = (string?)null,
                        alternativeWorld = (JsonObject?)null,
                    }
                )
                .ToJsonString();
        }
        catch (Exception)
        {
            // The login itself meets the same fault, and tells of it.
        }
    }

    public int OwnerOf(string token)
    {
        lock (gate)
            return tokens.TryGetValue(token, out var account)
                ? account
                : throw new Refusal("Wrong token.", Refusal.Unauthorized);
    }

    /// <summary>The device that logged in with the token, by the hash of its id.</summary>
    public string DeviceOf(string token)
    {
        lock (gate)
            return devicesOfTokens.TryGetValue(token, out var device)
                ? device
                : throw new Refusal("Wrong token.", Refusal.Unauthorized);
    }

    /// <summary>The account that the device plays.</summary>
    public int AccountOf(string device)
    {
        lock (gate)
            return links.DeviceHashes.TryGetValue(Caller.HashOf(device), out var account)
                ? account
                : throw new InvalidOperationException($"The device \"{device}\" has never logged in.");
    }

    public JsonObject LogIn(Caller caller, string language)
    {
        Refusal.Unless(caller.Checked().DeviceId != "", "The device id is missing.");
        // A code such as "en" or "pt-br": it is sent back at every login.
        Refusal.Unless(
            language.Length <= 16 && language.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'),
            "That is not a language."
        );
        lock (gate)
        {
            var linked = Linked(caller);
            if (!links.DeviceHashes.TryGetValue(caller.Device, out var account))
                account = linked ?? Found(options.Village);
            Link(caller, device: account, service: linked ?? account);

            var record = Record(account);
            // The user as the login stored it, rather than the save read once more for its language.
            var user = realm.Transact(account, player => player.User.NoteLogin(player.Now, language));
            var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
            tokens[token] = account;
            devicesOfTokens[token] = caller.Device;
            return record.With(
                new
                {
                    token,
                    language = user.Language,
                    alternativeWorld = linked is { } other && other != account ? realm.Read(other, Summary) : null,
                }
            );
        }
    }

    /// <summary>Links the sign-in to the account, unless it has another: then the answer is that one.</summary>
    public JsonObject? LinkService(int account, Caller caller)
    {
        Refusal.Unless(caller.Checked().Service is not null, "The sign-in is missing.");
        lock (gate)
        {
            if (Linked(caller) is null && links.Neighbours.Remove(account, out var neighbour))
                Link(caller, device: null, service: neighbour);
            if (Linked(caller) is { } other && other != account)
                return Record(other).With(new { alternativeWorld = realm.Read(account, Summary) });
            Link(caller, device: null, service: account);
            return null;
        }
    }

    /// <summary>From now on the device and the sign-in both play the chosen account. The other's save is kept.</summary>
    public JsonObject Switch(int account, Caller caller, string switchToId)
    {
        lock (gate)
        {
            Refusal.Unless(
                links.DeviceHashes.GetValueOrDefault(caller.Checked().Device) == account,
                "This is not the account's device."
            );
            Refusal.Unless(
                int.TryParse(switchToId, out var chosen) && (chosen == account || chosen == Linked(caller)),
                "That account is not yours."
            );
            Link(caller, device: chosen, service: chosen);
            return Record(chosen);
        }
    }

    public int AddLinked(Caller caller, string village)
    {
        lock (gate)
        {
            var account = Found(village);
            Link(caller, device: null, service: account);
            return account;
        }
    }

    int? Linked(Caller caller) => caller.Service is { } key && links.Services.TryGetValue(key, out var id) ? id : null;

    int Found(string village, bool arranged = true)
    {
        var account = links.DeviceHashes.Values.Concat(links.Services.Values).DefaultIfEmpty().Max() + 1;
        while (realm.Exists(account))
            account++;
        realm.Found(account, village);
        Neighbourhood.FoundNeighbours(realm, village);
        GroupSeeds.FoundMembers(realm, village);
        if (arranged && options.Arrange is { } arrange)
            realm.Transact(account, player =>
            {
                arrange(player);
                return player;
            });
        // The village that the start village says its player also keeps elsewhere: the showcase's, so that linking
        // a social account shows the choice between two villages. The first social account linked finds it.
        if (realm.Read(account, player => player.Library.Seed(village).Neighbour) is { } neighbour)
        {
            links.Neighbours[account] = Found(neighbour, arranged: false);
            folder.Write(FileName, links);
        }
        return account;
    }

    /// <remarks>Every login links its device again, and most change nothing, which then waits for no disk.</remarks>
    void Link(Caller caller, int? device, int service)
    {
        var changed = !folder.Has(FileName);
        if (device is { } played && !(links.DeviceHashes.TryGetValue(caller.Device, out var was) && was == played))
            (links.DeviceHashes[caller.Device], changed) = (played, true);
        if (caller.Service is { } key && !(links.Services.TryGetValue(key, out var had) && had == service))
            (links.Services[key], changed) = (service, true);
        if (changed)
            folder.Write(FileName, links);
        Volatile.Write(ref playedByDevices, [.. links.DeviceHashes.Values.Distinct()]);
    }

    JsonObject Record(int account) => Record(account, ServicesOf(account));

    List<string> ServicesOf(int account) => [.. links.Services.Where(s => s.Value == account).Select(s => s.Key)];

    JsonObject Record(int account, List<string> services) => realm.Read(account, player => Record(player, services));

    JsonObject Record(Player player, List<string> services) =>
        Summary(player)
            .With(
                new
                {
                    developerMode = player.IsDeveloper.Flag(),
                    isFirstSession = (player.User.LoginTime is null).Flag(),
                    previousLoginTime = player.User.LastVisit(player.Now),
                    linkedServices = services.Select(service => new { name = service.Split(':')[0] }),
                }
            )
            .With(player.Describe(new LoginRecord()));

    static JsonObject Summary(Player player) =>
        new()
        {
            ["id"] = $"{player.Id}",
            ["level"] = player.User.Level,
            ["experience"] = player.Amount(player.Library.Experience),
            ["coin"] = player.Amount(player.Library.Coins),
            ["premium"] = player.Amount(player.Library.Premium),
            ["last_visit_time"] = player.User.LastVisit(player.Now),
        };

    /// <summary>The links as the file holds them; one of an earlier form, which kept the device ids themselves, is
    /// moved to their hashes once.</summary>
    static Links Load(SaveFolder folder)
    {
        if (!folder.Has(FileName))
            return new();
        var links = folder.Read<Links>(FileName).Settled();
        if (links.Devices is { } clear)
        {
            foreach (var (device, account) in clear)
                links.DeviceHashes.TryAdd(Caller.HashOf(device), account);
            links.Devices = null;
            folder.Write(FileName, links);
        }
        return links;
    }

    sealed class Links
    {
        /// <summary>What an earlier form of the file kept: the devices by their ids, in the clear.</summary>
        public Dictionary<string, int>? Devices { get; set; }

        /// <summary>The account that each device plays, by the hash of its id.</summary>
        public Dictionary<string, int> DeviceHashes { get; init; } = [];
        public Dictionary<string, int> Services { get; init; } = [];

        /// <summary>The village that each account's player keeps elsewhere, until a social account they link finds it.</summary>
        public Dictionary<int, int> Neighbours { get; init; } = [];

        /// <summary>
        /// The first sign-in linked in a village takes its neighbour. An earlier form of this file kept the neighbour
        /// after that, and would give it to the next sign-in as well: once a sign-in plays either village, the
        /// neighbour is taken, and is forgotten here.
        /// </summary>
        public Links Settled()
        {
            foreach (var (account, neighbour) in Neighbours.ToList())
                if (Services.ContainsValue(account) || Services.ContainsValue(neighbour))
                    Neighbours.Remove(account);
            return this;
        }
    }
}

/// <summary>What a <see cref="DescribeAttribute"/> method takes to add members to the answer to "login".</summary>
public sealed record LoginRecord;
