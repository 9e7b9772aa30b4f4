namespace Furrowdale.Social;

/// <summary>
/// The gifts that can be put down on a friend's location, and the player's choice to give them without a name, which
/// each gift placed sends.
/// </summary>
public class WareSocialPanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation
) : WarePanelModel("ware_social", userData, categories, wareIds, concreteWares, ignoreLocation)
{
    public bool isAnonymousChecked => userData.entityWaresHandler.GetAnonymousGiftsFlag();

    public void HandleAnonymousCheck(bool value) => userData.entityWaresHandler.SaveAnonymousGiftsFlag(value);
}
