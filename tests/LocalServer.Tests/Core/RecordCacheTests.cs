namespace Furrowdale.LocalServer.Tests;

public class RecordCacheTests
{
    // The records kept from one snapshot to the next, as they are written, must come to what describing each save afresh
    // comes to: the same answers and pushes, byte for byte, and the same files, which are written with the parts as
    // the snapshot after the change wrote them. The play touches things, villagers, areas, relations and the club, and
    // pushes to a second player.
    [Fact]
    public async Task Answers_pushes_and_saves_are_what_they_are_with_every_record_described_afresh()
    {
        var kept = await Play(keepsRecords: true);
        var afresh = await Play(keepsRecords: false);
        Assert.Equal(afresh.Count, kept.Count);
        foreach (var (ours, theirs) in kept.Zip(afresh))
            Assert.Equal(theirs, ours);
    }

    static async Task<List<string>> Play(bool keepsRecords)
    {
        await using var game = await TestClient.Start("showcase");
        // Without the check of each answer, which reads every part of the save again before it is written.
        await game.Restart(options: options => options with { ChecksAnswers = false });
        await using var other = await game.Join("phone");
        game.Server.Realm.KeepsRecords = keepsRecords;
        var seen = new List<string>();
        var step = 0;

        async Task Send(TestClient client, string command, object? parameters = null, TestClient? pushed = null)
        {
            await client.Write(command, parameters);
            seen.Add($"{++step} {client.Device} {command}: {await client.ReadText()}");
            if (pushed is not null)
                seen.Add($"{step} pushed to {pushed.Device}: {await pushed.ReadText()}");
            foreach (var player in new[] { game, other })
                seen.Add($"{step} {player.Device}'s save: {File.ReadAllText(player.SavePath)}");
        }

        var built = await StoredPlays.BuildAShopAndPlantWheat(game, (client, command, parameters) =>
            Send(client, command, parameters)
        );
        game.Wait(3);
        await Send(
            game,
            "object/move",
            new
            {
                user_object_id = built,
                x = 70,
                y = 124,
            }
        );
        var hazel = game.Save.Villagers.Values.Single(one => one.Name == "Hazel").Id;
        await Send(game, "character/wish-generate", new { user_character_id = hazel });
        await Send(game, "social/follow", new { user_id = other.Account }, pushed: other);
        await Send(other, "social/follow", new { user_id = game.Account }, pushed: game);
        var wheat = game.Id("resources", "wheat");
        await Send(other, "social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat }, game);
        await Send(game, "social/gift-accept", new { user_ids = new[] { other.Account } });
        await Send(game, "social/favourite-add", new { user_id = other.Account });
        game.Wait(60);
        await Send(other, "social/visit", new { user_id = game.Account, location_id = game.Id("locations", "home") });
        await Send(game, "user/get-fullscreen");
        return seen;
    }
}
