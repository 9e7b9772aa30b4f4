/*
 * Keeps a window in step with tabs whose availability depends on the player's group state. The
 * model owns the category objects and filters them through CanBeShown; the window puts the result
 * in the strip, picks an enabled tab and asks it for a content item. Requests to switch come from
 * the strip, from the content item's signal, or from the handler by way of the model, which relays
 * them after FollowHandler. RenderCategory removes the former view before it makes the next.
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
        // The search tab is held here and in the list as the same object, so a targetGroupId set
        // on the model reaches the tab that is rendered. List order counts too: the window falls
        // back to the first enabled tab.
        searchCategory = new SearchUserGroupCategory(groupHandler);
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
        get => searchCategory.targetGroupId;
        set => searchCategory.targetGroupId = value;
    }

    /// <summary>
    /// The name passed is the tab about to be active, not a filter by name. For a group member,
    /// null gives my group and search, while EDIT_GROUP with the permission gives edit and search,
    /// because my group steps aside for its editor.
    /// </summary>
    public List<UserGroupWindowBaseCategory> GetCategories(string? activeCategoryName) =>
        [.. categories.Where(category => category.CanBeShown(activeCategoryName))];

    public void OnChangeWindowCategory(string? categoryName, bool redrawCategories, bool forceChange) =>
        changeCategorySignal.Invoke(categoryName, redrawCategories, forceChange);

    public override void UpdateBy(WindowBaseModel other)
    {
        base.UpdateBy(other);
        if (other is UserGroupWindowModel model && model != this)
            (activeCategoryName, alertTabName) = (model.activeCategoryName, model.alertTabName);
    }

    public override void OnWindowClose()
    {
        groupHandler?.changeWindowCategorySignal.Remove(OnChangeWindowCategory);
        base.OnWindowClose();
    }

    /// <summary>While open, the handler's requests to switch go to the window.</summary>
    public void FollowHandler()
    {
        // Removing first keeps a single subscription when the method runs again for the same
        // model; with two, one request would switch twice.
        groupHandler?.changeWindowCategorySignal.Remove(OnChangeWindowCategory);
        groupHandler?.changeWindowCategorySignal.Add(OnChangeWindowCategory);
    }
}

/// <summary>A tab of the group window, which makes its own view.</summary>
public abstract class UserGroupWindowBaseCategory(GroupHandler? groupHandler, string iconName)
    : CategoryModelBase(null, iconName)
{
    public GroupHandler? groupHandler { get; } = groupHandler;

    public abstract UserGroupCategoryBaseItem CreateRenderableItem();

    public abstract bool CanBeShown(string? activeCategoryName);

    /// <summary>
    /// False without a handler as well, since null does not match the pattern, so a tab that
    /// requires it may use groupHandler! when it creates its item.
    /// </summary>
    protected bool isInGroup => groupHandler?.userGroupId is > 0;

    LabelButton? button;

    /// <summary>The tab keeps its button, so that an arrow can point at the one shown.</summary>
    public override BaseButton GetButton()
    {
        // True for a missing button and for a destroyed one, so a fresh button is built only then;
        // label, icon and enabled state are renewed on every call.
        if (button is not { IsDestroyed: false })
            button = Templates.Create<LabelButton>(TAB_TEMPLATE);
        button.Init(GetButtonName());
        button.Node.Name = name;
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        button.enable = enabled;
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => null;

    public const string TAB_TEMPLATE = "Prefabs/Buttons/UserGroup/CategoryButtonWithIcon";

    const float TAB_ICON_GAP = 10;

    [Template(TAB_TEMPLATE)]
    static Node BuildTab()
    {
        var node = Kit.Button(out ActionButton tab, ButtonStyle.Wood, size: ButtonSize.Small);
        tab.button.colors = tab.button.colors with { selected = Palette.Gold };
        // The icon stands a little apart from the label and clear of the rim, as on a tab with a long German label.
        var row = node.Get<StackLayout>()!;
        row.Spacing = TAB_ICON_GAP;
        // Only left and right grow, on top of what the button kit set: a side padding of 16 would
        // become 26, with top and bottom unchanged.
        row.Padding = row.Padding with
        {
            Left = row.Padding.Left + TAB_ICON_GAP,
            Right = row.Padding.Right + TAB_ICON_GAP,
        };
        return node;
    }
}

public class MyUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.MY_GROUP)
{
    protected override string GetCategoryName() => GroupCategoryName.MY_GROUP;

    public override bool CanBeShown(string? active) => isInGroup && active != GroupCategoryName.EDIT_GROUP;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<MyUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}

public class EditUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.EDIT_GROUP)
{
    protected override string GetCategoryName() => GroupCategoryName.EDIT_GROUP;

    /// <summary>
    /// The tab is offered only while it is itself the requested one, so leaving the editor drops it
    /// from the list. isInGroup stands before the permission check because it proves that the
    /// handler is not null.
    /// </summary>
    public override bool CanBeShown(string? active) =>
        active == GroupCategoryName.EDIT_GROUP && isInGroup && groupHandler!.GetPermission(GroupActions.EDIT_GROUP);

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<EditUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}

public class CreateUserGroupCategory(GroupHandler? handler) : EditUserGroupCategory(handler)
{
    protected override string GetCategoryName() => GroupCategoryName.CREATE_GROUP;

    /// <summary>
    /// Needs the opposite of the editor's group state: the player must be in no group and
    /// hasGroupHall must be true. A missing handler compares as null and gives false.
    /// </summary>
    public override bool CanBeShown(string? active) =>
        active == GroupCategoryName.CREATE_GROUP && !isInGroup && groupHandler?.hasGroupHall == true;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<CreateUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}

public class SearchUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.SEARCH_GROUP)
{
    /// <summary>A group to show at once the next time the search is drawn; 0 for none.</summary>
    public int targetGroupId { get; set; }

    protected override string GetCategoryName() => GroupCategoryName.SEARCH_GROUP;

    public override bool CanBeShown(string? active) => active != GroupCategoryName.CREATE_GROUP;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<SearchUserGroupCategoryItem>();
        item.Init(groupHandler!, this);
        return item;
    }
}

/// <summary>The content of one tab of the group window.</summary>
public class UserGroupCategoryBaseItem : UIComponent
{
    public readonly Signal<string?, bool, bool> changeCategorySignal = new();
    public readonly Signal closeSignal = new();

    /// <summary>
    /// Filled by Preloader(), so a subclass must place that node in its template before
    /// ShowPreloader or HidePreloader is used.
    /// </summary>
    protected PreloaderSmallV2 preloader = null!;

    public virtual void Refresh() => DrawItem();

    public virtual void DrawItem() { }

    public virtual void Clear() { }

    public void ShowPreloader() => preloader.show = true;

    public void HidePreloader() => preloader.show = false;

    protected UiNode Preloader() => Kit.Busy(out preloader, 96).IgnoreLayout().Hidden();
}

/// <summary>The group window: a strip of the tabs that the player's state allows over the one shown.</summary>
[Window(UserGroupWindowModel.TYPE)]
public class UserGroupWindow : BaseWindow<UserGroupWindowModel>
{
    public const float CONTENT_WIDTH = 1380;
    public const float CONTENT_HEIGHT = 640;

    CategoryLoader categoryLoader = null!;
    UiNode categoryContainer = null!;

    public UserGroupCategoryBaseItem? activeCategoryView { get; private set; }
    public UserGroupWindowBaseCategory? activeCategory { get; private set; }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        Node.GetInChildren<TutorialButton>(true)?.hintText = Translator.Translate("ui_btn_tutorial");
    }

    protected override void AfterModelSet()
    {
        Listen(windowModel.changeCategorySignal, OnChangeCategory);
        windowModel.FollowHandler();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(categoryLoader.changeCategorySignal, TryRenderCategory);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        RemoveActiveCategory();
    }

    /// <summary>The tabs offered, and an arrow at the one that the model asks to be looked at.</summary>
    void DrawTabs(List<UserGroupWindowBaseCategory> tabs)
    {
        categoryLoader.SetItems(tabs);
        if (tabs.Find(tab => tab.name == windowModel.alertTabName) is { } alerted)
            PanelArrowPointer.ShowArrowPointerAt(alerted.GetButton());
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.GetCategories(null));
        if (windowModel.activeCategoryName == null)
            TryRenderCategory(categoryLoader.GetActiveCategory());
        else
        {
            var name = windowModel.activeCategoryName;
            // The requested tab is used once: cleared here, it cannot pull the player back on the
            // next redraw. The change is forced so that it also overrides a tab already open.
            windowModel.activeCategoryName = null;
            OnChangeCategory(name, false, true);
        }
    }

    /// <summary>The tutorial opens on the slides of the tab in view.</summary>
    protected override string? GetTutorialTag() => activeCategory?.name;

    public void OnChangeCategory(string? categoryName, bool withRedrawCategoryLoader, bool forceChange)
    {
        var list = windowModel.GetCategories(categoryName);
        if (withRedrawCategoryLoader)
            DrawTabs(list);
        // The tab in view wins when no name is given, or when an unforced request leaves it
        // allowed. With search open, an unforced MY_GROUP request stays on search, since search
        // can be shown beside it; a forced one switches. With my group open, a player who may edit
        // reaches EDIT_GROUP even unforced, because my group hides for that name.
        if (
            activeCategory != null
            && (string.IsNullOrEmpty(categoryName) || !forceChange && activeCategory.CanBeShown(categoryName))
        )
            categoryName = activeCategory.name;
        list = [.. list.Where(category => category.enabled)];
        // A name that is not offered or is disabled gives way to the first enabled tab; with none
        // left, the current view stays.
        var chosen = list.FirstOrDefault(category => category.name == categoryName) ?? list.FirstOrDefault();
        if (chosen == null)
            return;
        categoryLoader.SetActiveItem(chosen.name);
        TryRenderCategory(chosen);
    }

    public void TryRenderCategory(CategoryModelBase? category)
    {
        // Failures are logged rather than passed on to the signal that called. A null category
        // takes the same path: it fails the type test, and the throw is caught below.
        try
        {
            if (category is not UserGroupWindowBaseCategory tab)
                throw new InvalidOperationException($"Category '{category?.name}' must implement IRenderable");
            RenderCategory(tab);
        }
        catch (Exception e)
        {
            ExternalLogger.LogWarning("[group] render window category error", null, e);
            Logger.LogError($"[group] render window category error {e}");
        }
    }

    public void RenderCategory(UserGroupWindowBaseCategory category)
    {
        if (!category.enabled)
        {
            // A disabled tab is traded for an enabled one. This leads back into RenderCategory,
            // but OnChangeCategory filters out disabled tabs first, so the detour does not repeat,
            // and with none enabled it ends there.
            OnChangeCategory(null, true, true);
            return;
        }
        // The view is tested too because activeCategory is assigned before the view exists: if
        // CreateRenderableItem throws, choosing the same tab again builds it anew instead of
        // refreshing nothing.
        if (category == activeCategory && activeCategoryView != null)
        {
            activeCategoryView.Refresh();
            return;
        }
        RemoveActiveCategory();
        activeCategory = category;
        var view = activeCategoryView = category.CreateRenderableItem();
        view.closeSignal.Add(Close);
        view.changeCategorySignal.Add(OnChangeCategory);
        // An error while drawing is caught after the view has become the active one, so the view
        // stays, and choosing the tab again calls its Refresh.
        try
        {
            view.Node.SetParent(categoryContainer);
            view.UiNode.Pin(Place.Top);
            view.DrawItem();
        }
        catch (Exception e)
        {
            Logger.LogError("[user group] Draw category error.\n" + e);
        }
    }

    public void RemoveActiveCategory()
    {
        if (activeCategoryView is not { } view)
            return;
        activeCategory = null;
        // The handlers come off before Clear and Destroy, so a signal raised while the view is
        // torn down can neither close the window nor switch tabs.
        view.closeSignal.Remove(Close);
        view.changeCategorySignal.Remove(OnChangeCategory);
        view.Clear();
        view.Node.Destroy();
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/UserGroup/UserGroupWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Column(
                16,
                Kit.Row(Kit.Categories(out categoryLoader), Ui.Spacer()).Sized(CONTENT_WIDTH, 76),
                Ui.Box().Ref(out categoryContainer).Sized(CONTENT_WIDTH, CONTENT_HEIGHT)
            )
        );
}
