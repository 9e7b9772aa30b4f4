namespace Furrowdale.Shop;

// TODO(shop): build this; so far it holds only what the HUD calls, and is inert.
public class BoosterWindowModel : WindowBaseModel
{
    public BoosterWindowModel(
        ObjectModel? target,
        Dictionary<string, BoosterCategoryModel> categories,
        List<int>? resourceIds,
        bool needResetTab
    )
        : base("booster") { }
}
