/*
 * Two commands trade a held resource for others: each checks the resource's type, pays, then
 * gains, so a refused payment ends the request before anything is given.
 */
namespace Furrowdale.LocalServer;

public sealed record LootBoxOpened(int ResourceId) : PlayerAction;

/// <summary>Resources that are used up for something else: energy items and loot boxes.</summary>
static class Consumables
{
    [Command("energize")]
    static void Energize(Player player, int resourceId, int count)
    {
        var item = Resource(player, resourceId, "energetic");
        // The multiplication below refuses a negative count itself but lets 0 through, which would
        // succeed while paying and gaining nothing.
        Refusal.Unless(count > 0, "That is not a possible count.");
        player.Pay("energize", new Cost(item.Id, -1) * count);
        player.Gain("energize", new Cost(player.Library.Energy, item.EnergyAmount) * count);
    }

    [Command("loot-box-open")]
    static void Open(Player player, int resourceId)
    {
        var box = Resource(player, resourceId, "loot_box").Server;
        player.Pay("loot_box_open", new Cost(resourceId, -1));
        // Each choice is drawn on its own, so a box may add several finds or none.
        player.Gain("loot_box_open", [.. box.Contents, .. player.Roll(box.RandomSets)]);
        player.Raise(new LootBoxOpened(resourceId));
    }

    static ResourceRecord Resource(Player player, int id, string type)
    {
        var resource = player.Library.Records<ResourceRecord>().Get(id);
        Refusal.Unless(resource.Type == type, "That cannot be used in this way.");
        player.Echo("resources", id);
        return resource;
    }
}
