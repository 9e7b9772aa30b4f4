namespace Furrowdale.LocalServer.Tests;

/// <summary>Coins that one player sends another: a shared change with a delivery, as a gift will be.</summary>
public sealed record CoinsSent(int From, int To, int Amount) : Operation
{
    public override IEnumerable<int> Concerns() => [From, To];

    public override string Push() => "piggy-bank-added";

    public override void Apply(Shared store) => store.Deliver(this, new CoinsArrived(Amount) { To = To });
}

public sealed record CoinsArrived(int Amount) : Delivery
{
    public override void Take(Player player) => player.Gain("gift", new Cost(player.Library.Coins, Amount));
}

public class SharedStoreTests
{
    static int Coins(TestClient game, int account) => game.Server.ReadSave(account).Amount(game.Server.Library.Coins);

    static string Store(TestClient game) => File.ReadAllText(Path.Combine(game.Folder, "shared.json"));

    // The new village founds the club that its errand speaks of, so the store may be written before a test begins.
    static string? StoreIfAny(TestClient game) =>
        File.Exists(Path.Combine(game.Folder, "shared.json")) ? Store(game) : null;

    [Fact]
    public async Task A_delivery_lands_at_once_in_a_save_online_and_waits_in_the_store_for_one_offline_once()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        var coins = Coins(game, other.Account);

        // Online, the receiver's save takes it as the sender's change is stored, and its client is pushed it.
        game.Server.Controls.Change(game.Account, player => player.Share(new CoinsSent(player.Id, other.Account, 25)));
        _ = await game.Read();
        Assert.Equal("inbox-resource-sent", (string?)(await other.Read())["command"]);
        Assert.Equal(coins + 25, Coins(game, other.Account));
        Assert.DoesNotContain("coins_arrived", Store(game));

        // Offline, it waits in the store for the next login.
        game.Server.Controls.Drop();
        game.Server.Controls.Change(game.Account, player => player.Share(new CoinsSent(player.Id, other.Account, 5)));
        Assert.Contains("coins_arrived", Store(game));
        Assert.Equal(coins + 25, Coins(game, other.Account));

        await other.Enter();
        Assert.Equal(coins + 30, Coins(game, other.Account));
        Assert.DoesNotContain("coins_arrived", Store(game));
        await other.Enter();
        await game.Restart();
        await other.Enter();
        Assert.Equal(coins + 30, Coins(game, other.Account));
    }

    [Fact]
    public async Task A_kill_between_the_callers_save_and_the_store_loses_and_doubles_nothing()
    {
        var killer = new StoreKiller();
        await using var game = await TestClient.Start(saveStream: killer.Wrap);
        await using var other = await game.Join("phone");
        var coins = Coins(game, other.Account);
        var store = StoreIfAny(game);

        // The sender's save holds the operation in its outbox, and the store is not written.
        killer.Armed = 1;
        game.Server.Controls.Change(game.Account, player => player.Share(new CoinsSent(player.Id, other.Account, 25)));
        _ = await game.Read();
        StoreKiller.Killed(game);
        Assert.Contains("coins_sent", File.ReadAllText(game.SavePath));
        Assert.Equal(store, StoreIfAny(game));

        // Started again, the store takes the outbox once: the delivery waits, and lands once.
        await game.Restart();
        Assert.Contains("coins_arrived", Store(game));
        await other.Enter();
        Assert.Equal(coins + 25, Coins(game, other.Account));

        // The other way: the receiver's save has taken the delivery, at its login, and the store that it leaves is
        // not written.
        game.Server.Controls.Drop();
        game.Server.Controls.Change(game.Account, player => player.Share(new CoinsSent(player.Id, other.Account, 5)));
        var token = (string)(await other.LogIn())["data"]!["token"]!;
        await other.Connect();
        killer.Armed = 1;
        await other.Send("auth", new { token });
        StoreKiller.Killed(game);
        Assert.Equal(coins + 30, Coins(game, other.Account));
        Assert.Contains("coins_arrived", Store(game));
        await game.Restart();
        Assert.DoesNotContain("coins_arrived", Store(game));
        await other.Enter();
        Assert.Equal(coins + 30, Coins(game, other.Account));
    }

    [Fact]
    public async Task A_refused_request_leaves_its_operations_out_of_the_save_and_the_store()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        var (before, store) = (File.ReadAllText(game.SavePath), StoreIfAny(game));
        Assert.Throws<Refusal>(() => game.Server.Controls.Change(game.Account, player =>
            {
                player.Share(new CoinsSent(player.Id, other.Account, 25));
                throw new Refusal("Not after all.");
            }));
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.Equal(store, StoreIfAny(game));
    }

    // A part of it is read when a request first asks for it, and told of as the store, not as the caller's save.
    [Theory]
    [InlineData("{ spoilt")]
    [InlineData("""{"follows":{"all":5}}""")]
    [InlineData("""{"follows":{"everyone":[]}}""")]
    [InlineData("""{"follows":null}""")]
    public async Task A_store_that_cannot_be_read_is_kept_and_told_of(string spoilt)
    {
        await using var game = await TestClient.Start();
        var path = Path.Combine(game.Folder, "shared.json");
        File.WriteAllText(path, spoilt);
        await game.Restart(enter: false);
        Assert.Contains("shared.json cannot be read", await game.RefusedEntry());
        Assert.Equal(spoilt, File.ReadAllText(path));
        Assert.All(game.Faults, fault => Assert.IsType<DataFolderException>(fault));
        game.Faults.Clear();
        File.Delete(path);
    }

    // A request reads other players' saves as it needs them (the neighbours at the login), each part when it is asked
    // for: one that cannot be read is told of as that player's save, not as the caller's.
    [Fact]
    public async Task A_part_of_another_players_save_that_cannot_be_read_is_told_of_as_that_save()
    {
        await using var game = await TestClient.Start("showcase");
        var others = Directory.GetFiles(game.Folder, "save-*.json").Where(path => path != game.SavePath).ToList();
        foreach (var path in others)
            SpoilUser(path);
        await game.Restart(enter: false);

        var told = await game.RefusedEntry();
        Assert.Contains(others, path => told?.StartsWith($"{path} cannot be read") == true);
        Assert.All(game.Faults, fault => Assert.IsType<DataFolderException>(fault));
        game.Faults.Clear();
    }

    /// <summary>Gives the user of a save a key that its class does not know, which makes the save one that cannot be read.</summary>
    static void SpoilUser(string save)
    {
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(save))!;
        file["user"]!["spoilt"] = 1;
        File.WriteAllText(save, file.ToJsonString());
    }

    // What a change tells another player online is read from that player's save, whose parts are read only then: one
    // that cannot be read is for that player's own next request to tell of, and the caller's change, stored already,
    // is answered as done.
    [Fact]
    public async Task A_change_is_answered_though_the_save_of_another_player_it_concerns_cannot_be_read()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        SpoilUser(other.SavePath);

        var answer = await game.Send("social/follow", new { user_id = other.Account });
        Assert.NotNull(answer["following"]?[$"{other.Account}"]);
        Assert.Contains($"\"followed\":{other.Account}", Store(game));
        Assert.Empty(game.Faults);
        Assert.Contains("cannot be read", await other.Refused("user/set-village-name", new { name = "Elmford" }));
        Assert.All(game.Faults, fault => Assert.IsType<DataFolderException>(fault));
        game.Faults.Clear();
    }

    [Fact]
    public async Task A_visit_reads_another_save_as_it_is_stored_and_changes_nothing()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        var before = File.ReadAllText(other.SavePath);
        int? level = null;
        game.Server.Controls.Change(game.Account, player =>
        {
            var visited = player.Visit(other.Account);
            level = visited.User.Level;
            visited.Gain("test", new Cost(player.Library.Coins, 100));
            Assert.Throws<InvalidOperationException>(() => visited.Share(new CoinsSent(other.Account, player.Id, 1)));
        });
        _ = await game.Read();
        Assert.Equal(other.Save.User.Level, level);
        Assert.Equal(before, File.ReadAllText(other.SavePath));
        Assert.Throws<Refusal>(() => game.Server.Controls.Change(game.Account, player => player.Visit(player.Id)));
        Assert.Throws<Refusal>(() => game.Server.Controls.Change(game.Account, player => player.Visit(999)));
    }
}
