namespace Furrowdale.LocalServer.Tests;

public class SnapshotTests
{
    // The answers' check compares each record kept with the one described afresh: the first that differs is named
    // by its section and key, with both.
    [Fact]
    public async Task The_first_record_in_which_two_snapshots_differ_is_named_with_both()
    {
        await using var game = await TestClient.Start();
        var player = game.Save;
        var before = new Snapshot(player);
        Assert.Null(before.FirstDifference(new Snapshot(player)));

        var moved = player.Objects.Values.First();
        moved.X += 1;
        var difference = before.FirstDifference(new Snapshot(player));
        Assert.StartsWith($"objects[{moved.Id}]: ", difference);
        Assert.Contains($"\"x\":{moved.X},", difference!.Split(", afresh ")[1]);
    }
}
