namespace Furrowdale.Hud;

/// <summary>A short list of locations on a board, with an arrow that points at what was pressed.</summary>
public class LocationsListView : UIComponent, IRotatable
{
    private const int MOST_VISIBLE = 3;
    private const float GAP = 10;
    private const float RIM = 24;
    private const float ARROW = 26;
    private const float ARROW_INSET = 8;

    public readonly Signal closeSignal = new();
    public readonly Signal showGiftsWindowSignal = new();

    private LocationListLoader locationLoader = null!;
    private UiNode arrow = null!;

    // What sticks out of the arrow; the placement may not change it.
    public float horizontalOffset
    {
        get => ARROW - ARROW_INSET;
        set { }
    }

    public float verticalOffset
    {
        get => ARROW - ARROW_INSET;
        set { }
    }

    public Action? onCompleteLoadLocation
    {
        set => locationLoader.onLocationReady = value;
    }

    public override void Init()
    {
        locationLoader.Init();
        visible = false;
    }

    /// <summary>How much taller a kind of the list is for what it adds below the locations.</summary>
    protected virtual float extraHeight => 0;

    public virtual void DrawView(IReadOnlyCollection<ILocationListItemModel>? entries, bool canBeGiftable = false)
    {
        if (entries is not { Count: > 0 })
            return;
        locationLoader.height = Math.Min(entries.Count, MOST_VISIBLE) * (LocationListItem.HEIGHT + GAP) + GAP;
        height = locationLoader.height + 2 * RIM + extraHeight;
        visible = true;
        locationLoader.Show([.. entries]);
        Listen(locationLoader.closeSignal, DispatchCloseSignal);
    }

    public virtual void Clear()
    {
        locationLoader.Clear();
        visible = false;
    }

    public void DispatchCloseSignal() => closeSignal.Invoke();

    public void DrawLeft() => PointTo(Place.Right, 90);

    public void DrawRight() => PointTo(Place.Left, -90);

    public void DrawTop() => PointTo(Place.Bottom, 0);

    public void DrawBottom() => PointTo(Place.Top, 180);

    private void PointTo(Place side, float rotation)
    {
        UiNode.PivotAt(side);
        arrow.OnCorner(side, ARROW_INSET).Rotated(rotation);
    }

    [Template("Prefabs/View/LocationsListView")]
    private Node Build() => Board();

    private UiNode List() =>
        Kit.List(out locationLoader, LocationListItem.WIDTH + 2 * GAP, LocationListItem.HEIGHT, gap: GAP);

    /// <summary>For templates: the board with its arrow and list, and what a kind of it adds below the list.</summary>
    protected UiNode Board(Node? below = null) =>
        Ui.Box(
                Ui.Shape(
                        new(Palette.Wood)
                        {
                            Path = "M0 0L50 100L100 0Z",
                            Stroke = Palette.WoodDark,
                            StrokeWidth = 4,
                        }
                    )
                    .Sized(48, ARROW + ARROW_INSET)
                    .PivotAt(Place.Top)
                    .Ref(out arrow),
                Ui.Shape(Shapes.Wood with { Radius = 32 }).Stretch(),
                Ui.Shape(Shapes.Parchment with { Radius = 20 }).Stretch(12),
                below == null ? List() : Kit.Column(0, List(), below).Pin(Place.Center)
            )
            .Sized(LocationListItem.WIDTH + 2 * (GAP + RIM), LocationListItem.HEIGHT);
}
