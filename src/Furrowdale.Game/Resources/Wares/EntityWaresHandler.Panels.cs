namespace Furrowdale.Resources;

// Opens the build panels.
public partial class EntityWaresHandler
{
    /// <summary>The tabs that have something to show on this location.</summary>
    public List<WareCategoryModel> GetCategories() => Library.Instance.GetWareCategories().FindAll(HasWares);

    public List<WareCategoryModel> GetSocialCategories() =>
        Library.Instance.GetWareSocialCategories().FindAll(HasWares);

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

    bool HasWares(WareCategoryModel category) => GetWaresByCategory(category.strategy, false).Count > 0;

    void ShowAlone(WarePanelModel panel)
    {
        uiModel.HideHintView();
        uiModel.CloseAllWindowsAndPanels(() => uiModel.ShowPanel(panel));
    }

    void ShowAfterWindows(WarePanelModel panel, List<int>? highlightWareIds)
    {
        panel.highlightWareIds = highlightWareIds;
        uiModel.CloseAllWindows(() => uiModel.ShowPanel(panel));
    }
}
