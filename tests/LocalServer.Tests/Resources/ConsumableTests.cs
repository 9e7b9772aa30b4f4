/*
 * Sends the commands that use up an item and expects refusals: for counts of 0, -1 and 4, for a
 * resource of the wrong kind, and for a box opened again with the same parameters once the first
 * opening has used it up.
 */
namespace Furrowdale.LocalServer.Tests;

public class ConsumableTests
{
    [Theory]
    [InlineData("energize", "energy_snack", 0)]
    [InlineData("energize", "energy_snack", -1)]
    [InlineData("energize", "energy_snack", 4)]
    [InlineData("energize", "wood", 1)]
    [InlineData("loot-box-open", "wood", 1)]
    public async Task Only_an_owned_item_of_the_right_kind_can_be_used(string command, string resource, int count)
    {
        await using var game = await TestClient.Start("showcase");
        await game.Refused(command, new { resource_id = game.Id("resources", resource), count });
    }

    [Fact]
    public async Task A_box_opens_once()
    {
        await using var game = await TestClient.Start("showcase");
        var chest = new { resource_id = game.Id("resources", "golden_chest") };
        await game.Send("loot-box-open", chest);
        await game.Refused("loot-box-open", chest);
    }
}
