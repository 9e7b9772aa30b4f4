using Furrowdale.Social.Groups;

namespace Furrowdale.Social;

/// <summary>
/// The strip of the player's friends in the HUD, on two tabs, favourites and friends; the neighbour handler gives it
/// its lists and asks it to show a neighbour's locations.
/// </summary>
public class NeighbourPanelModel() : PanelModelBase("neighbours")
{
    public readonly Signal neighboursChangeSignal = new();
    public readonly Signal initSignal = new();
    public readonly Signal categoryChangeSignal = new();
    public readonly Signal visitCompleteSignal = new();
    public readonly Signal<bool> showNeighbourWindowSignal = new();
    public readonly Signal<string> showGiftsWindowSignal = new();
    public readonly Signal<List<LocationListItemModel>, Point, bool> showLocationsListSignal = new();

    readonly NeighbourCategoryStrategy followerStrategy = new(NeighbourCategoryType.CATEGORY_FOLLOWER);
    bool _initialized;

    public List<NeighbourModel> neighbours { get; private set; } = [];
    public List<NeighbourModel> groupMembers { get; private set; } = [];
    public NeighbourCategoryModel? activeCategory { get; set; }
    public NeighbourModel? neighbourVisitTarget { get; set; }

    public List<NeighbourCategoryModel> categories =>
        field ??= [
            new FavoriteNeighbourCategoryModel(NeighbourCategoryType.CATEGORY_FAVORITE),
            new NeighbourCategoryModel(NeighbourCategoryType.CATEGORY_FRIEND, "ui_category_panel_"),
        ];

    public void Init(NeighbourHandler handler)
    {
        if (_initialized)
            return;
        _initialized = true;
        GetActiveCategory();
        initSignal.Invoke();
    }

    public void SetNeighbours(List<NeighbourModel> neighbours, List<NeighbourModel> groupMembers)
    {
        (this.neighbours, this.groupMembers) = (neighbours, groupMembers);
        Logger.LogInfo($"[neighbours] SetNeighbours {_initialized}");
        if (_initialized)
            neighboursChangeSignal.Invoke();
    }

    /// <summary>The strip opens on the friends' tab.</summary>
    public NeighbourCategoryModel GetActiveCategory() => activeCategory ??= categories[1];

    public List<NeighbourModel> GetNeighbours() => GetActiveCategory().GetNeighbours(neighbours, groupMembers);

    public int GetFollowersCount() => followerStrategy.GetItems(neighbours).Count;

    public void ChangeToNextCategory()
    {
        if (activeCategory == null)
            return;
        var next = categories[(categories.IndexOf(activeCategory) + 1) % categories.Count];
        if (next == activeCategory)
            return;
        activeCategory = next;
        categoryChangeSignal.Invoke();
    }

    public void ShowLocationsList(List<LocationListItemModel> locations, Point position, bool canBeGiftable) =>
        showLocationsListSignal.Invoke(locations, position, canBeGiftable);

    public void DelegateShowNeighbourWindow() => showNeighbourWindowSignal.Invoke(false);

    public void SetNeighbourVisitTarget(NeighbourModel? neighbour) => neighbourVisitTarget = neighbour;

    public void ClearNeighbourVisitTarget() => neighbourVisitTarget = null;
}

/// <summary>One tab of the strip: the neighbours of its kind.</summary>
public class NeighbourCategoryModel : CategoryModelBase
{
    protected BaseButton? button;

    public NeighbourCategoryModel(string name, string? labelPrefix = null)
        : base(name)
    {
        if (labelPrefix != null)
            nameAlias = labelPrefix + name;
    }

    protected override object? GetStrategy() => new NeighbourCategoryStrategy(name);

    /// <summary>Made once, with the tab's name and icon.</summary>
    public override BaseButton GetButton()
    {
        if (button == null)
        {
            var tab = Templates.Create<NeighbourPanelFilterButton>(NeighbourPanelFilterButton.TEMPLATE);
            tab.Init(GetButtonName(), GetButtonHint());
            tab.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
            button = tab;
        }
        return button;
    }

    /// <summary>The strip keeps its tabs' own buttons.</summary>
    public override BaseButton? ReuseButton(BaseButton kept) => kept == button ? kept : null;

    public virtual List<NeighbourModel> GetNeighbours(
        List<NeighbourModel> neighbours,
        List<NeighbourModel> groupMembers
    ) => ((NeighbourCategoryStrategy)strategy!).GetItems(neighbours);
}

/// <summary>The favourites' tab: the favourite neighbours and group members, each once.</summary>
public class FavoriteNeighbourCategoryModel(string name) : NeighbourCategoryModel(name)
{
    protected override object? GetStrategy() => new FavouriteCategoryStrategy(name);

    /// <summary>Made once, with the tab's name only.</summary>
    public override BaseButton GetButton()
    {
        if (button == null)
        {
            var tab = Templates.Create<FavoriteNeighbourFilterButton>(FavoriteNeighbourFilterButton.TEMPLATE);
            tab.Init(GetButtonName());
            button = tab;
        }
        return button;
    }

    public override List<NeighbourModel> GetNeighbours(
        List<NeighbourModel> neighbours,
        List<NeighbourModel> groupMembers
    )
    {
        var strategy = (NeighbourCategoryStrategy)this.strategy!;
        return [.. strategy.GetItems(neighbours).Concat(strategy.GetItems(groupMembers)).Distinct()];
    }
}

/// <summary>A tab of the strip, with its name and icon.</summary>
public class NeighbourPanelFilterButton : LabelButton
{
    public const string TEMPLATE = "Prefabs/Controls/Button/Neighbour/NeighbourPanelFilterButton";

    /// <summary>The label only: the strip's tabs show no hint.</summary>
    public void Init(string label, string? hintText) => Init(label);

    [Template(TEMPLATE)]
    static Node Build() => Kit.Tab(out NeighbourPanelFilterButton _).MinSized(200, 68);
}

/// <summary>The favourites' tab of the strip, named without an icon.</summary>
public class FavoriteNeighbourFilterButton : NeighbourPanelFilterButton
{
    public new const string TEMPLATE = "Prefabs/Controls/Button/Neighbour/FavoriteNeighbourFilterButton";

    [Template(TEMPLATE)]
    static Node Build() => Kit.Tab(out FavoriteNeighbourFilterButton _).MinSized(200, 68);
}

/// <summary>A free place of the strip, which opens the neighbour book on its followers.</summary>
public sealed class NeighbourPanelSlot : IRenderableItem;

/// <summary>The strip of friends over two tabs with their search, and the book's button with the count of followers.</summary>
public class NeighbourPanelView : BasePanel
{
    const float GAP = 16;
    const float STRIP_WIDTH = NeighbourPanelLoader.COLS_COUNT * (NeighbourPanelItem.SIZE + 20 + GAP);

    CategoryLoader categoryLoader = null!;
    NeighbourPanelLoader neighboursLoader = null!;
    NeighbourBookButton bookBtn = null!;
    LocationListNeighbourView locationsListView = null!;
    NeighbourPanelSearchView searchField = null!;
    NeighbourPanelModel? model;

    /// <summary>The book's button was pressed.</summary>
    public readonly Signal showNeighboursWindowSignal = new();

    /// <summary>The tab row's choice.</summary>
    public Signal<CategoryModelBase> changeCategorySignal => categoryLoader.changeCategorySignal;

    public void Init(NeighbourPanelModel model)
    {
        this.model = model;
        neighboursLoader.Init(NeighbourPanelItem.TYPE);
        neighboursLoader.onAddedToLoaderSignal.Add(item => item.onClick.Add(OnItemClick));
        bookBtn.Init(Translator.Translate("ui_btn_neighbour_book"));
        bookBtn.onClick.Add(showNeighboursWindowSignal.Invoke);
        model.neighboursChangeSignal.Add(DrawIfShown);
        model.categoryChangeSignal.Add(DrawIfShown);
        locationsListView.Init();
        // Kept while the strip is away, so that it is drawn whenever it comes back, whichever hook comes first.
        searchField.resultSignal.Add(OnFoundNeighbour);
        neighboursLoader.completeDrawSignal.Add(OnNeighbourItemsReady);
        neighboursLoader.onDragStart.Add(OnLocationsViewClose);
        Hide(instant: true);
    }

    public override void Hide(bool instant = false)
    {
        OnLocationsViewClose();
        base.Hide(instant);
    }

    /// <summary>A neighbour's locations over the portrait pressed, until a drag, a tab or another portrait.</summary>
    public void DrawLocationsList(List<LocationListItemModel> locations, Point position, bool canBeGiftable)
    {
        OnLocationsViewClose();
        locationsListView.DrawView(locations, canBeGiftable);
        if (pressedItem is { IsDestroyed: false } item)
            ScreenSpaceDeterminant.RotateRelativeToScreen(item.Node, locationsListView);
        categoryLoader.changeCategorySignal.Add(CloseLocationsList);
        locationsListView.closeSignal.Add(OnLocationsViewClose);
        locationsListView.showGiftsWindowSignal.Add(OnGiftsClick);
    }

    void CloseLocationsList(CategoryModelBase _)
    {
        HideVisitHelper();
        OnLocationsViewClose();
    }

    void OnGiftsClick() => model?.showGiftsWindowSignal.Invoke("");

    void OnLocationsViewClose()
    {
        categoryLoader.changeCategorySignal.Remove(CloseLocationsList);
        locationsListView.closeSignal.Remove(OnLocationsViewClose);
        locationsListView.showGiftsWindowSignal.Remove(OnGiftsClick);
        locationsListView.Clear();
    }

    protected override void ShowHandler() => DrawPanel();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        searchField.Init();
    }

    void DrawIfShown()
    {
        if (isShow)
            DrawPanel();
    }

    void DrawPanel()
    {
        if (model == null)
            return;
        categoryLoader.SetItems(model.categories);
        categoryLoader.SetActiveItem(model.GetActiveCategory().name);
        UpdateNeighboursView();
        bookBtn.SetNotificationNumber(model.GetFollowersCount());
    }

    /// <summary>The tab's neighbours, as the search text chooses them: a change of tab keeps the text.</summary>
    void UpdateNeighboursView()
    {
        if (model == null)
            return;
        searchField.data = model.GetNeighbours();
        searchField.SearchByCurrentQuery();
    }

    /// <summary>The neighbours found first, then empty places up to six.</summary>
    void OnFoundNeighbour(List<NeighbourModel> found)
    {
        List<IRenderableItem> slots = [.. found];
        while (slots.Count < NeighbourPanelLoader.COLS_COUNT)
            slots.Add(new NeighbourPanelSlot());
        neighboursLoader.data = slots;
        neighboursLoader.Redraw();
    }

    /// <summary>Once the strip is drawn, a frame later, the neighbour to visit is pointed at.</summary>
    void OnNeighbourItemsReady() => Ticker.CallOnNextFrame(ShowVisitTarget);

    void ShowVisitTarget()
    {
        if (model?.neighbourVisitTarget is not { } target || !isShow)
            return;
        if (neighboursLoader.data.OfType<NeighbourModel>().FirstOrDefault(shown => shown.id == target.id) is { } shown)
            neighboursLoader.ShowHelper(shown);
    }

    void HideVisitHelper()
    {
        model?.ClearNeighbourVisitTarget();
        PanelArrowPointer.RemoveArrow();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        HideVisitHelper();
    }

    /// <summary>An empty place opens the book on the tab that matters most.</summary>
    void OnItemClick(BaseRenderableItem item)
    {
        if (item.baseModel is NeighbourPanelSlot)
            model?.showNeighbourWindowSignal.Invoke(true);
        else if (item.baseModel is NeighbourModel { blocked: true } blocked)
            blocked.ShowBlockedNotificationText();
        else if (item.baseModel is NeighbourModel neighbour)
        {
            pressedItem = item;
            var place = item.UiNode.WorldRect.Center;
            neighbour.ShowLocationsList(new(place.X, place.Y));
        }
    }

    BaseRenderableItem? pressedItem;

    [Template("Prefabs/Panels/NeighbourPanelView")]
    private Node Build() =>
        Sliding(
            Place.Bottom,
            360,
            Ui.Box(
                    Kit.Column(
                            0,
                            Kit.Row(
                                    Kit.Categories(out categoryLoader),
                                    Ui.Spacer(),
                                    Kit.Nested(out searchField).Named("Search")
                                )
                                .Padded(new(40, 0, 40, 0)),
                            Kit.Board(
                                Kit.Row(
                                    Kit.GAP,
                                    Kit.Strip(
                                        out neighboursLoader,
                                        STRIP_WIDTH,
                                        NeighbourPanelItem.HEIGHT + 20,
                                        gap: GAP
                                    ),
                                    Kit.Button(out bookBtn, ButtonStyle.Yellow)
                                )
                            )
                        )
                        .Pin(Place.Bottom, 0, 8),
                    Kit.Nested(out locationsListView)
                )
                .Stretch()
        );
}

/// <summary>Ties the strip to its model: the locations to show, the book's button and the tab chosen.</summary>
public class NeighbourPanelViewController
{
    public NeighbourPanelViewController(NeighbourPanelModel model, NeighbourPanelView view)
    {
        (this.model, this.view) = (model, view);
        model.showLocationsListSignal.Add(view.DrawLocationsList);
        view.showNeighboursWindowSignal.Add(model.DelegateShowNeighbourWindow);
        view.changeCategorySignal.Add(OnCategoryChange);
    }

    public NeighbourPanelModel model { get; }
    public NeighbourPanelView view { get; }

    void OnCategoryChange(CategoryModelBase category)
    {
        if (category is not NeighbourCategoryModel tab || tab == model.activeCategory)
            return;
        model.activeCategory = tab;
        model.categoryChangeSignal.Invoke();
    }
}

/// <summary>A neighbour in the strip: their portrait, name and level, and the mark of a favourite.</summary>
[ItemView<NeighbourModel>(TYPE)]
public class NeighbourPanelItem : UserItemBase, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-panel-item";
    public const float SIZE = 150;
    public const float HEIGHT = SIZE + 40;

    NeighbourModel neighbour = null!;
    ActionButton favouriteButton = null!;
    UiNode favouriteMark = null!;
    TextBox levelText = null!;
    UiNode groupEmblem = null!;
    SelectedItemView backgroundStroke = null!;

    public virtual void Init(NeighbourModel model)
    {
        StopFollowing();
        neighbour = model;
        base.Init(model.user!);
        Init((IRenderableItem)model);
        neighbour.changeStateSignal.Add(Redraw);
        neighbour.changeVisitEnergySignal.Add(OnVisitEnergyChange);
        (user as UserModel)?.renameSignal.Add(OnRename);
    }

    void StopFollowing()
    {
        neighbour?.changeStateSignal.Remove(Redraw);
        neighbour?.changeVisitEnergySignal.Remove(OnVisitEnergyChange);
        (user as UserModel)?.renameSignal.Remove(OnRename);
    }

    /// <summary>Another list brought the friend's new name into the shared model: only the name is drawn anew.</summary>
    void OnRename() => SetTitleText(GetTitle());

    /// <summary>The friend being visited is framed; one whose visit energy is spent is dimmed.</summary>
    public override void DrawItem()
    {
        base.DrawItem();
        levelText.text = $"{neighbour.level}";
        favouriteMark.Active = neighbour.favourite;
        GroupEmblemSlot.Draw(groupEmblem, neighbour.isMyGroupMember ? neighbour.user?.groupId ?? 0 : 0);
        if (neighbour.isVisitStarted)
            backgroundStroke.DrawActiveView();
        else
            backgroundStroke.DrawInactiveView();
        DrawEnergyState();
    }

    void DrawEnergyState() => alpha = neighbour.objectSocialUseEnabled && neighbour.visitEnergyAmount < 1 ? 0.5f : 1;

    /// <summary>Energy spent or renewed changes no state of the relation, and is drawn at once all the same.</summary>
    public virtual void OnVisitEnergyChange(int delta) => DrawEnergyState();

    public override void Redraw()
    {
        base.Redraw();
        DrawItem();
    }

    protected override void DrawLevelView() { }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        favouriteButton.onClick.Add(OnFavouriteClick);
        button.onClick.Add(ShowLocationsList);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        favouriteButton.onClick.Remove(OnFavouriteClick);
        button.onClick.Remove(ShowLocationsList);
        StopFollowing();
    }

    void OnFavouriteClick() => neighbour.HandleChangeFavouriteState();

    /// <summary>The portrait's press opens the neighbour's locations over it, through the strip.</summary>
    void ShowLocationsList() => onClick.Invoke(this);

    [Template("Prefabs/Panels/NeighbourPanelItem")]
    private Node Build() => Layout();

    /// <summary>
    /// For templates: the portrait with the level over one corner, the favourite's heart over the other and the club's
    /// mark low on the ring.
    /// </summary>
    protected UiNode Layout() =>
        Ui.Box(
                Portrait(SIZE - 24).With(button = new()).Holding(Kit.Selection(out backgroundStroke, ShapeStyle.Round)),
                // The level stands over the ring's corner from the item's own left edge: reaching past it, a long
                // level was cut by the strip's edge, and the next friend's showed a sliver beyond the sixth.
                Kit.Plate(Kit.Line(out levelText, TextStyles.Light)).IgnoreLayout().Pin(Place.TopLeft, 0, -4),
                Kit.RoundButton(out favouriteButton, Glyphs.HEART, ButtonStyle.Wood, 56)
                    .Holding(Kit.Glyph(Glyphs.HEART, 30, Palette.Alert).At(0, 2).Ref(out favouriteMark))
                    .OnCorner(Place.TopRight, 30),
                // The club's mark sits on the ring's lower left, above the name, which a long one fills to the edge.
                Ui.Box()
                    .Ref(out groupEmblem)
                    .Sized(56)
                    .IgnoreLayout()
                    .AnchorAt(Place.BottomLeft)
                    .At(30, 60)
                    .NoHits()
                    .Hidden()
            )
            .Sized(SIZE + 20, HEIGHT);
}

/// <summary>A friend in the strip, artificial or not: the item keeps the friend's relation beside the friend.</summary>
public class FriendPanelItem : NeighbourPanelItem
{
    public FriendBehavior? behavior { get; private set; }
    public NeighbourModel? model { get; private set; }

    public override void Init(NeighbourModel model) => Init(model, model.behavior as FriendBehavior);

    public void Init(NeighbourModel model, FriendBehavior? behavior)
    {
        (this.model, this.behavior) = (model, behavior);
        base.Init(model);
    }

    [Template("Prefabs/Panels/FriendPanelItem")]
    private Node Build() => Layout();
}

/// <summary>The button that opens the neighbour book, with the count of the followers who wait.</summary>
public class NeighbourBookButton : NotificationBaseButton;

/// <summary>The HUD's button that brings the neighbours' strip, under its caption.</summary>
public class NeighboursAccessButton : CircleButton
{
    public override void Init() => base.Init("");
}

/// <summary>A free place in the strip.</summary>
[ItemView<NeighbourPanelSlot>(NeighbourPanelItem.TYPE)]
public class NeighbourPanelSlotItem : BaseRenderableItem<NeighbourPanelSlot>
{
    public override void DrawItem() { }

    protected override void AfterAddedToStage() => button.onClick.Add(OnClick);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        button.onClick.Remove(OnClick);
    }

    void OnClick() => onClick.Invoke(this);

    [Template("Prefabs/Panels/EmptySlotItem/Neighbour")]
    private Node Build() =>
        Ui.Box(Kit.EmptySlot(NeighbourPanelItem.SIZE - 20, NeighbourPanelItem.SIZE - 10).With(button = new()))
            .Sized(NeighbourPanelItem.SIZE + 20, NeighbourPanelItem.HEIGHT);
}

/// <summary>The strip's search: every change of the text finds the neighbours whose name or level holds it.</summary>
public class NeighbourPanelSearchView : UIComponent
{
    NeighbourSearchField searchField = null!;

    public Signal<List<NeighbourModel>> resultSignal => searchField.findSignal;

    public List<NeighbourModel> data
    {
        set => searchField.data = value;
    }

    public override void Init() => searchField.Init();

    public void SearchByCurrentQuery() => searchField.SearchByCurrentQuery();

    [Template("Prefabs/Panels/NeighbourPanelSearchView")]
    Node Build() => Kit.Input(out searchField, 320, 64, 28);
}

/// <summary>The strip's places, which can point at one neighbour, scrolled into sight first.</summary>
public class NeighbourPanelLoader : UI.ItemLoader.ScrollableItemLoader
{
    /// <summary>The strip never shows fewer places.</summary>
    public const int COLS_COUNT = 6;

    public readonly Signal onDragStart = new();

    /// <summary>A neighbour in sight is pointed at where it stands; the first and last in sight count as out of it.</summary>
    public void ShowHelper(NeighbourModel model)
    {
        PanelArrowPointer.RemoveArrow();
        var index = data.ToList().IndexOf(model);
        if (index < 0 || axisSystem is null)
            return;
        var (first, last) = axisSystem.GetViewportIndexRange();
        if (first < index && index < last)
            PointAt(model);
        else
            ScrollToItemAt(index, () => PointAt(model));
    }

    void PointAt(NeighbourModel model)
    {
        if (itemArray.Find(item => item.baseModel == model) is { } item)
            PanelArrowPointer.ShowArrowPointerAt(item, offsetY: 0, numJumps: 6, offsetX: 0);
    }

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        onDragStart.Invoke();
        PanelArrowPointer.RemoveArrow();
    }
}
