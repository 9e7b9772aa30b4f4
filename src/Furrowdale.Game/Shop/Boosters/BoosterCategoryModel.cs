namespace Furrowdale.Shop;

/// <summary>The resource types that are boosters; each is also a tab of the booster window.</summary>
public static class BoosterTypes
{
    public const string ENERGETIC = "energetic";
    public const string FERTILIZER = "fertilizer";
    public const string STOCK_DESTROYER = "stock_destroyer";

    public static readonly string[] BOOSTER_TYPES = [ENERGETIC, FERTILIZER, STOCK_DESTROYER];
}

// TODO(shop): derive from the resource tab model, with the strategy and the button.
/// <summary>One tab of the booster window.</summary>
public class BoosterCategoryModel(string name)
{
    public string name { get; } = name;
}
