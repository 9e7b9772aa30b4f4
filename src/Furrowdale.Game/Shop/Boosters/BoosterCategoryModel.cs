namespace Furrowdale.Shop;

/// <summary>The resource types that are boosters; each is also a tab of the booster window.</summary>
public static class BoosterTypes
{
    public const string ENERGETIC = "energetic";
    public const string FERTILIZER = "fertilizer";
    public const string STOCK_DESTROYER = "stock_destroyer";

    public static readonly string[] BOOSTER_TYPES = [ENERGETIC, FERTILIZER, STOCK_DESTROYER];
}

/// <summary>One tab of the booster window.</summary>
public class BoosterCategoryModel(string name) : ResourceCategoryModel(name)
{
    public override BaseButton GetButton()
    {
        var button = Templates.Create<TexturedCategoryButtonBooster>();
        button.Init(this);
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept)
    {
        if (kept is not TexturedCategoryButtonBooster button)
            return null;
        button.Init(this);
        return button;
    }

    protected override object GetStrategy() => new BoosterCategoryStrategy(_name);
}

/// <summary>Picks the boosters of one type, also those of which the player has none.</summary>
public class BoosterCategoryStrategy(string boosterType) : ResourceCategoryStrategy(boosterType)
{
    protected override bool CheckResource(GameResource resource) =>
        resource.type == category && resource is { category: "booster" or "equipment", alive: true };
}

public class TexturedCategoryButtonBooster : TexturedCategoryButton
{
    public override void Init(CategoryModelBase model)
    {
        Follow(model);
        SetLabel(model.GetButtonName());
    }

    [Template("Prefabs/Buttons/TexturedCategoryButtonBooster")]
    static Node Build() => Kit.Tab(out TexturedCategoryButtonBooster _);
}
