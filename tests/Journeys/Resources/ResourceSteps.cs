namespace Furrowdale.Journeys;

public static class ResourceSteps
{
    extension(GameDriver game)
    {
        public IReadOnlyList<LootView> Pickups => LocationViewController.worldView!.lootRenderer.pickups;

        /// <summary>The client's model of a resource.</summary>
        public GameResource Resource(string name) =>
            game.User.resourcesHandler.GetResource(game.Id("resources", name))!;

        /// <summary>Waits until every pickup has reached its counter and its amount has been told.</summary>
        public void WaitForLoot() =>
            game.WaitUntil(() => game.Pickups.Count == 0 && !LocationViewController.worldView!.lootRenderer.isTelling);

        /// <summary>The cards of the open window whose amount is short, in their order.</summary>
        public List<CostItem> ShortCards() =>
            game.All<CostItem>(within: game.All<BaseWindow>().Last(window => window.visible))
                .FindAll(card => !card.cost.isEnough);
    }
}
