namespace Furrowdale.Journeys;

// What the random input spends its gems on. The village's gems are few, and every errand that pays them stops once
// they are gone: random presses, drawn back again and again to the purchase of what a plan lacks, had spent all of a
// run's gems before its late stretches, which then never finished, skipped or lit anything.
public sealed partial class Breaker
{
    /// <summary>The gems that the input may spend before it goes at a pace: a player's first splurge.</summary>
    const int GemsAtFirst = 300;

    /// <summary>Past the first splurge, one gem more may be spent for each so many actions.</summary>
    const int ActionsPerGem = 40;

    /// <summary>Once so many are spent, no one place may have spent more than a third of them.</summary>
    const int GemsBeforeShares = 100;

    /// <summary>The gems spent so far, in all and by the place of the press that paid them.</summary>
    int gemsSpent;

    readonly Dictionary<string, int> gemsSpentIn = [];

    /// <summary>The place of a gem button that this action pressed, and of the last one pressed.</summary>
    string? pressedGemsIn,
        lastGemsPlace;

    /// <summary>
    /// Whether a button that pays gems is left alone this time: while the run has spent its gems faster than a player
    /// who comes back to the village day after day would, or its place (a window, the hints) has spent more than its
    /// share of them, as the purchase of what a plan lacks had, which a random run's plans lacked again and again.
    /// </summary>
    bool HoldsBackGems(Node control, string place) =>
        control.Get<PremiumButtonExtraSmall>() != null && HoldsBackGemsIn(place);

    /// <summary>Whether the gem buttons of a place are left alone this time; see <see cref="HoldsBackGems"/>.</summary>
    bool HoldsBackGemsIn(string place) =>
        gemsSpent > GemsAtFirst + Spent.Actions / ActionsPerGem
        || gemsSpent >= GemsBeforeShares && gemsSpentIn.GetValueOrDefault(place) * 3 > gemsSpent;

    /// <summary>Notes that a press of an errand's own pays gems in a place, as the skip of a trade's trip does.</summary>
    Vector2? PaysGemsIn(string place, Vector2? press)
    {
        if (press != null)
            pressedGemsIn = place;
        return press;
    }

    /// <summary>The gems at hand, or null while no village is loaded.</summary>
    int? GemsAtHand() => game.IsLoaded ? Gems() : null;

    /// <summary>
    /// Notes the gems that an action spent, under the place of the gem button that it pressed, or else, where it answered
    /// the question of a price, of the last one pressed, or else where the input was.
    /// </summary>
    void NoteGemsSpent(int? before, string where)
    {
        if (pressedGemsIn != null)
            lastGemsPlace = pressedGemsIn;
        if (before is not { } had || GemsAtHand() is not { } has || has >= had)
            return;
        gemsSpent += had - has;
        // The question of a price answers for the press that asked it; anything else for where it was made.
        var asked = where is nameof(ConfirmPurchaseWindow) or nameof(ConfirmWindow) ? lastGemsPlace : null;
        var place = pressedGemsIn ?? asked ?? where;
        gemsSpentIn[place] = gemsSpentIn.GetValueOrDefault(place) + had - has;
    }
}

// The chores' gems, bought in the shop as a player buys them.
public sealed partial class Breaker
{
    /// <summary>Below this many gems, a chore first buys a chest of them.</summary>
    internal const int GemsForAChore = 200;

    /// <summary>
    /// Buys a chest of gems in the shop, through its own checkout, while the player has fewer than a chore may pay:
    /// random presses spend the village's gems as they go, and late in some runs there were none left for the chores
    /// that finish, skip or buy for gems, which then sent nothing. A chore that pays more asks for as many.
    /// </summary>
    internal static void KeepGemsForAChore(GameDriver game, int atLeast = GemsForAChore)
    {
        var gems = game.User.resourcesHandler.premiumResource;
        for (var chest = 0; chest < 3 && gems.amount < atLeast; chest++)
            BuyAChestOfGems(game);
    }

    static void BuyAChestOfGems(GameDriver game)
    {
        var gems = game.User.resourcesHandler.premiumResource;
        game.Click(game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == gems.iconUrl).resourceBuyButton!);
        var shop = game.Window<ShopWindow>();
        game.Wait(seconds: 1.5);
        var chest = game.Find<ProductItem>(item => item.product.id == game.Id("products", "gems_chest"), shop);
        game.Click(chest.Node.GetInChildren<LabelButton>()!);
        game.Click(game.Button("OK"));
        game.Click(game.Button("OK", within: game.Window<OrderCompletedWindow>()));
        game.CloseWindows();
    }
}
