namespace Furrowdale.Social;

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
        // The loader's rows: what their signals hold goes with them.
        ListenForLife(neighboursLoader.onAddedToLoaderSignal, item => item.onClick.Add(OnItemClick));
        bookBtn.Init(Translator.Translate("ui_btn_neighbour_book"));
        ListenForLife(bookBtn.onClick, showNeighboursWindowSignal.Invoke);
        ListenForLife(model.neighboursChangeSignal, DrawIfShown);
        ListenForLife(model.categoryChangeSignal, DrawIfShown);
        locationsListView.Init();
        // Kept while the strip is away, so that it is drawn whenever it comes back, whichever hook comes first.
        ListenForLife(searchField.resultSignal, OnFoundNeighbour);
        ListenForLife(neighboursLoader.completeDrawSignal, OnNeighbourItemsReady);
        ListenForLife(neighboursLoader.onDragStart, OnLocationsViewClose);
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
        ListenTo(ref listShown, locationsListView, ListenToLocations);
    }

    // The neighbour's locations while they are shown.
    LocationListNeighbourView? listShown;

    void ListenToLocations(LocationListNeighbourView list)
    {
        Listen(categoryLoader.changeCategorySignal, CloseLocationsList);
        Listen(list.closeSignal, OnLocationsViewClose);
        Listen(list.showGiftsWindowSignal, OnGiftsClick);
    }

    void CloseLocationsList(CategoryModelBase _)
    {
        HideVisitHelper();
        OnLocationsViewClose();
    }

    /// <summary>The friend picked goes on to the gifts window, and is not let go as the places close behind it.</summary>
    void OnGiftsClick()
    {
        pickedForGift = null;
        model?.showGiftsWindowSignal.Invoke("");
    }

    void OnLocationsViewClose()
    {
        StopListeningTo(ref listShown);
        locationsListView.Clear();
        LetGoOfTheGiftPick();
    }

    // The friend whom the press on their portrait picked for the gift that their places offer. The pick is for that
    // button only: kept after the places had closed, it went with any later gift, to whomever the player picked in
    // the send window as well, though the portrait had only been pressed for a visit.
    NeighbourModel? pickedForGift;

    /// <summary>Takes the pick back; the friend's select is the toggle that made it.</summary>
    void LetGoOfTheGiftPick()
    {
        if (pickedForGift is { selected: true } friend)
            friend.HandleSelect();
        pickedForGift = null;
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
            // The places shown before close first, and let go of their friend: the friend pressed is picked alone,
            // and pressed again, picked still, where the second press had taken the pick away under its gift button.
            neighbour.ShowLocationsList(new(place.X, place.Y));
            if (neighbour.selected)
                pickedForGift = neighbour;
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
