/*
 * Builds the panel models of the catalogue and hands them to uiModel once whatever is in the way
 * has been closed. Tabs are first cut down to those with wares at the current location. The full
 * panels go through ShowAlone, which closes windows and panels alike; the static ones go through
 * ShowAfterWindows, which closes windows only and can mark cards to shine.
 */
namespace Furrowdale.Resources;

// Opens the build panels.
public partial class EntityWaresHandler
{
    /// <summary>The tabs that have something to show on this location.</summary>
    public List<WareCategoryModel> GetCategories() => WithWares(Library.Instance.GetWareCategories());

    public List<WareCategoryModel> GetSocialCategories() => WithWares(Library.Instance.GetWareSocialCategories());

    /// <summary>
    /// The constructor adds this to the build menu signal; the tabs are worked out anew at each
    /// request.
    /// </summary>
    public void OnShowBuildPanelRequest() => ShowWaresPanel(GetCategories(), null, null, false);

    public void OnSocialBuildMenuRequest() => ShowSocialWaresWindow(GetSocialCategories(), null, null, false);

    public void ShowWaresPanel(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) => ShowAlone(new WarePanelModel(WarePanelModel.TYPE, userData, categories, ids, concreteWares, ignoreLocation));

    public void ShowSocialWaresWindow(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) => ShowAlone(new WareSocialPanelModel(userData, categories, ids, concreteWares, ignoreLocation));

    public void ShowWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    )
    {
        ShowAfterWindows(
            new WareStaticCategoriesPanelModel(userData, GetCategories(), wareIds, concreteWares, ignoreLocation),
            highlightWareIds
        );
        uiModel.HideHintView();
    }

    public void ShowSocialWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    ) =>
        ShowAfterWindows(
            new WareSocialStaticCategoriesPanelModel(
                userData,
                GetSocialCategories(),
                wareIds,
                concreteWares,
                ignoreLocation
            ),
            highlightWareIds
        );

    public void SaveAnonymousGiftsFlag(bool value) => userData.userPreferences.anonymousGifts = value;

    public bool GetAnonymousGiftsFlag() => userData.userPreferences.anonymousGifts;

    // Asked as the build panel opens: each tab is only looked through, rather than sorted into the list it shows.
    List<WareCategoryModel> WithWares(List<WareCategoryModel> categories)
    {
        // Fetched once for all tabs, with the location in force, so the result holds only until
        // locationId or the wares change.
        var here = GetWares(false);
        return categories.FindAll(category => category.strategy.HasAny(here));
    }

    void ShowAlone(WarePanelModel panel)
    {
        uiModel.HideHintView();
        // Shown from the callback, so that the closing doesn't take the new panel with it.
        uiModel.CloseAllWindowsAndPanels(() => uiModel.ShowPanel(panel));
    }

    void ShowAfterWindows(WarePanelModel panel, List<int>? highlightWareIds)
    {
        // Set before the panel is shown, as the highlight is taken at the showing.
        panel.highlightWareIds = highlightWareIds;
        uiModel.CloseAllWindows(() => uiModel.ShowPanel(panel));
    }
}
