namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    public IReadOnlyList<LootView> Pickups => LocationViewController.worldView!.lootRenderer.pickups;

    /// <summary>The client's model of a resource.</summary>
    public GameResource Resource(string name) => User.resourcesHandler.GetResource(Id("resources", name))!;

    /// <summary>Waits until all loot on the map has been credited and has flown off.</summary>
    /// <summary>Waits until every pickup has reached its counter and its amount has been told.</summary>
    public void WaitForLoot() =>
        WaitUntil(() => Pickups.Count == 0 && !LocationViewController.worldView!.lootRenderer.isTelling);
}
