namespace Furrowdale.Social;

// TODO(social): its view, and the switch for anonymous gifts.
/// <summary>The gifts that can be placed on a friend's location.</summary>
public class WareSocialPanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation
) : WarePanelModel("ware_social", userData, categories, wareIds, concreteWares, ignoreLocation);

/// <summary>All the gifts, opened on some of them.</summary>
public class WareSocialStaticCategoriesPanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation
) : WareSocialPanelModel(userData, categories, wareIds, concreteWares, ignoreLocation)
{
    protected override bool showsChoiceOnce => true;
}
