/*
 * Overrides the two clearing methods of the panel's model so that each sets one selection to null,
 * concreteWares or specifiedWareIds, and leaves the other alone.
 */
namespace Furrowdale.Social;

/// <summary>All the gifts, opened on some of them.</summary>
public class WareSocialStaticCategoriesPanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation
) : WareSocialPanelModel(userData, categories, wareIds, concreteWares, ignoreLocation)
{
    public override void ClearConcreteWares() => concreteWares = null;

    public override void ClearSpecifiedWares() => specifiedWareIds = null;
}
