/*
 * Draws a ware through the view entry that FindView picks for an item type, and leads the player
 * on to the build panel, a required quest or the research. Render and ReRender give null when no
 * entry matches, while GetViewType throws. Windows and error notices are reached through userData.
 */
namespace Furrowdale.Resources;

// Where a ware leads the player. Its views are the entries of the item view table for its class.
public abstract partial class WareModel : IRenderableItem
{
    public virtual BaseRenderableItem? Render(string itemType) => FindView(itemType)?.Render(this);

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        FindView(itemType)?.ReRender(this, item);

    public virtual Type? GetViewType(string itemType) =>
        FindView(itemType)?.viewType
        ?? throw new NotSupportedException($"WareModel. Item renderer type {itemType} is not supported");

    public void NavigateToWarePanel()
    {
        // A social ware opens nothing here, so ExecuteResearchHelper does nothing for it either.
        if (!isSocial)
            userData.entityWaresHandler.ShowWaresPanel(GetWareCategoryModels(), null, [this], false);
    }

    public void ExecuteResearchHelper(UserData userData) => NavigateToWarePanel();

    /// <summary>The build panel's tabs, with those that the ware is not in locked.</summary>
    public List<WareCategoryModel> GetWareCategoryModels()
    {
        var own = Library.Instance.GetWareCategoriesByNames(categories);
        // The lock depends on this ware, so the tabs are built anew on each call: a ware only in
        // plants gets every other tab locked. The order of GetCategories is kept.
        return userData
            .entityWaresHandler.GetCategories()
            .ConvertAll(category => new WareCategoryModel(category.name, isLocked: !own.Contains(category)));
    }

    public void ShowQuestWindow()
    {
        // Looks up the first required id alone; an empty list gives id 0.
        switch (userData.questsHandler.GetQuestModel(staticModel.requiredQuestIds.FirstOrDefault()))
        {
            case null:
                ShowError("ui_notification_quest_unavailable");
                break;
            case { isArchived: true }:
                ShowError("ui_notification_quest_completed");
                break;
            case var quest:
                userData.uiModel.HideActiveWindow();
                quest.HandlePanelItemClick();
                break;
        }
    }

    /// <summary>
    /// Does nothing when the ware requires no research.
    /// </summary>
    public void ShowResearchWindow() => GetLockedResearch()?.ShowResearchWindow();

    public void HandleSharePost() =>
        userData.sharingActivity.ShowSharePostWindow(new SharePostSocialWare(userData, this));

    protected virtual ItemView? FindView(string itemType) => ItemView.Find(this, itemType);

    protected void ShowError(string alias) => userData.uiModel.ShowErrorNotification(Translator.Translate(alias));
}
