/*
 * Holds the categories of the group window and what the window should open on, and relays requests
 * to switch from the group handler. The window calls FollowHandler when it receives the model, and
 * OnWindowClose ends that link. In between, a request goes from the handler's signal through
 * OnChangeWindowCategory to changeCategorySignal, which the window listens to.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group window: the player's group, the search, the creation and the editor, one at a time.</summary>
public class UserGroupWindowModel : WindowBaseModel
{
    public const string TYPE = "user_group";

    public readonly Signal<string?, bool, bool> changeCategorySignal = new();

    public UserGroupWindowModel(GroupHandler? groupHandler)
        : base(TYPE)
    {
        this.groupHandler = groupHandler;
        headerText = Translator.Translate("ui_user_group_header");
        searchCategory = new SearchUserGroupCategory(groupHandler);
        // The order matters: the window falls back to the first enabled category, so the player's
        // own group comes before the search.
        categories =
        [
            new MyUserGroupCategory(groupHandler),
            new CreateUserGroupCategory(groupHandler),
            new EditUserGroupCategory(groupHandler),
            searchCategory,
        ];
    }

    public GroupHandler? groupHandler { get; }
    public List<UserGroupWindowBaseCategory> categories { get; }
    public SearchUserGroupCategory searchCategory { get; }
    public string? activeCategoryName { get; set; }
    public string? alertTabName { get; set; }

    /// <summary>The group that the search shows at once; 0 for none.</summary>
    public int targetGroupId
    {
        // Kept in the search category rather than here, because the search view reads it from
        // there and resets it to 0 once used.
        get => searchCategory.targetGroupId;
        set => searchCategory.targetGroupId = value;
    }

    /// <summary>
    /// Each category decides for itself whether it may stand beside the given one. Asking for the
    /// editor, for instance, leaves out the own group's tab but keeps the search.
    /// </summary>
    public List<UserGroupWindowBaseCategory> GetCategories(string? activeCategoryName) =>
        [.. categories.Where(category => category.CanBeShown(activeCategoryName))];

    /// <summary>
    /// A named method, so that the same handler can be both added and removed.
    /// </summary>
    public void OnChangeWindowCategory(string? categoryName, bool redrawCategories, bool forceChange) =>
        changeCategorySignal.Invoke(categoryName, redrawCategories, forceChange);

    public override void UpdateBy(WindowBaseModel other)
    {
        base.UpdateBy(other);
        // Takes over the other model's requested tab and alert, even when they are null, and
        // leaves this model's own categories in place.
        if (other is UserGroupWindowModel model && model != this)
            (activeCategoryName, alertTabName) = (model.activeCategoryName, model.alertTabName);
    }

    public override void OnWindowClose()
    {
        // Without this the handler, which can outlive the window, would keep the closed model
        // referenced and go on sending it requests.
        groupHandler?.changeWindowCategorySignal.Remove(OnChangeWindowCategory);
        base.OnWindowClose();
    }

    /// <summary>While open, the handler's requests to switch go to the window.</summary>
    public void FollowHandler()
    {
        // Removed first, so that calling this again for the same model does not leave two
        // subscriptions and switch twice for one request.
        groupHandler?.changeWindowCategorySignal.Remove(OnChangeWindowCategory);
        groupHandler?.changeWindowCategorySignal.Add(OnChangeWindowCategory);
    }
}
