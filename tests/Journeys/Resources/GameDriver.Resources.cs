namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public IReadOnlyList<LootView> Pickups => LocationViewController.worldView!.lootRenderer.pickups;

    /// <summary>The client's model of a resource.</summary>
    public GameResource Resource(string name) => User.resourcesHandler.GetResource(Id("resources", name))!;

    /// <summary>Waits until all loot on the map has been credited and has flown off.</summary>
    public void WaitForLoot() => WaitUntil(() => Pickups.Count == 0);
}
