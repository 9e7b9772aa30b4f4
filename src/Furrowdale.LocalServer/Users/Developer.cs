namespace Furrowdale.LocalServer;

/// <summary>The commands of the developer menu, which change a test account directly. Only developers may send them.</summary>
static class Developer
{
    extension(Player player)
    {
        /// <summary>A developer account, or any account while the server runs for developers: that is not kept.</summary>
        public bool IsDeveloper => player.User.Developer || player.LaunchedAsDeveloper;

        public void RequireDeveloper() => Refusal.Unless(player.IsDeveloper, "Only a developer account may do that.");
    }

    /// <summary>Levels come as the experience that they need; the answer raises the level by one at most.</summary>
    [Command("developer/get-resources")]
    static void GetResources(Player player, int levelCount, int resourceCount)
    {
        player.RequireDeveloper();
        Refusal.Unless(levelCount >= 0 && resourceCount >= 0, "The counts cannot be negative.");
        if (levelCount > 0 && player.Library.Records<LevelRecord>().Find(player.User.Level + levelCount) is { } level)
            player.Gain(
                "developer",
                new Cost(player.Library.Experience, level.Experience - player.Amount(player.Library.Experience))
            );
        if (resourceCount > 0)
            player.Gain(
                "developer",
                [
                    new(player.Library.Coins, resourceCount),
                    new(player.Library.Premium, resourceCount),
                    .. Goods(player).Select(resource => new Cost(resource.Id, resourceCount)),
                ]
            );
    }

    [Command("developer/reset-resources")]
    static void ResetResources(Player player)
    {
        player.RequireDeveloper();
        int[] kept = [player.Library.Experience, player.Library.VipPoints];
        player.Pay(
            "developer",
            player
                .State<Wallet>()
                .Amounts.Where(held => held.Value > 0 && !kept.Contains(held.Key))
                .Select(held => new Cost(held.Key, -held.Value))
                .ToList()
        );
    }

    [Command("developer/stock-cleaner")]
    static void CleanStock(Player player)
    {
        player.RequireDeveloper();
        player.Pay(
            "developer",
            Goods(player).Select(resource => new Cost(resource.Id, -player.Amount(resource.Id))).ToList()
        );
    }

    /// <summary>Founds the village again from the one it began with. Ids go on counting, so none is used twice.</summary>
    [Command("reset-progress")]
    static void ResetProgress(Player player, string? receipt = null)
    {
        player.RequireDeveloper();
        var (start, developer) = (player.User.StartVillage ?? "new", player.User.Developer);
        player.Save.ForgetAll();
        player.Announce(VillageFounded.Of(player.Library, start));
        (player.User.StartVillage, player.User.Developer) = (start, developer);
    }

    static readonly string[] GoodsCategories = ["material", "ingredient", "food"];

    /// <summary>The materials and food of the stock; boosters, boxes and keys are not goods.</summary>
    static IEnumerable<ResourceRecord> Goods(Player player) =>
        player
            .Library.Records<ResourceRecord>()
            .All.Where(resource => GoodsCategories.Contains(resource.StorageCategory));
}
