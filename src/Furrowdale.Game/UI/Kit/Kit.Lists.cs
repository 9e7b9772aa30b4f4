namespace Furrowdale.UI;

// Lists. A size of 0 leaves that axis to the row or column that the list stands in.
public static partial class Kit
{
    private const float LIST_GAP = 16;
    private const float SCROLL_BAR = 12;
    private const float STRIP_HEIGHT = 64;
    public const float ARROW_ROOM = 84;

    /// <summary>Room around the items of a clipped list, for their rims and badges.</summary>
    public const float LIST_MARGIN = 8;

    /// <summary>A row of all the items, as large as they are.</summary>
    public static UiNode ItemRow<T>(out T loader, float gap = LIST_GAP)
        where T : SimpleItemLoader, new() => Items(out loader, Row(gap));

    public static UiNode ItemColumn<T>(out T loader, float gap = LIST_GAP)
        where T : SimpleItemLoader, new() => Items(out loader, Column(gap));

    /// <summary>All the items, laid out by any row, column or grid.</summary>
    public static UiNode Items<T>(out T loader, UiNode content)
        where T : SimpleItemLoader, new() => content.With(loader = new() { content = content });

    /// <summary>A plain grid of a typed loader, as large as its items. A loader that leaves its views to the layout
    /// of its content places nothing here: it belongs in <see cref="Items"/> over a row, column or grid.</summary>
    public static UiNode ItemGrid<T>(out T loader, int columns, float gap = LIST_GAP)
        where T : UIComponent, new() =>
        typeof(AbstractItemLoader).IsAssignableFrom(typeof(T))
            ? throw new ArgumentException(
                $"{typeof(T).Name} leaves its views to a layout and would draw nothing in a grid: use Kit.Items",
                nameof(loader)
            )
            : Ui.Box("Grid")
                .With(
                    new ItemLoaderConfigurator
                    {
                        controlType = ControlType.None,
                        cellsCount = columns,
                        cellsCount2 = int.MaxValue,
                        itemOffset = new(gap),
                        horizontalLayout = ItemLoaderConfigurator.Layout.FitSize,
                        verticalLayout = ItemLoaderConfigurator.Layout.FitSize,
                    }
                )
                .With(out loader);

    /// <summary>A vertical list of a <see cref="ScrollableItemLoader{T,D}"/>. Its bar stands just outside its right edge.</summary>
    public static UiNode List<T>(out T loader, float width, float height, int columns = 1, float gap = LIST_GAP)
        where T : UIComponent, new() =>
        ListBox(width, height)
            .With(
                new ItemLoaderConfigurator
                {
                    axis = Axis.Vertical,
                    cellsCount = columns,
                    itemOffset = new(gap),
                    containerOffset = LIST_MARGIN,
                    scrollbarAutoHide = false,
                }
            )
            .With(out loader);

    /// <summary>
    /// A horizontal list of a <see cref="ScrollableItemLoader{T,D}"/>. One that is swiped or shifted has arrows just
    /// outside its ends; make it as wide as a whole number of items with their gaps.
    /// </summary>
    public static UiNode Strip<T>(
        out T loader,
        float width,
        float height,
        ControlType control = ControlType.Drag,
        int rows = 1,
        float gap = LIST_GAP,
        bool loop = false
    )
        where T : UIComponent, new()
    {
        Arrows? arrows = null;
        return ListBox(width, height, control == ControlType.Drag ? null : ListArrows(out arrows))
            .With(
                new ItemLoaderConfigurator
                {
                    controlType = control,
                    cellsCount = rows,
                    itemOffset = new(gap),
                    containerOffset = new(gap / 2, LIST_MARGIN),
                    loop = loop,
                    arrows = arrows,
                }
            )
            .With(out loader);
    }

    /// <summary>A scrolling column or row in which every item has a view, of any size.</summary>
    public static UiNode ScrollItems<T>(
        out T loader,
        float width,
        float height,
        Axis axis = Axis.Vertical,
        float gap = LIST_GAP
    )
        where T : ScrollableItemLoader, new()
    {
        var content = (axis == Axis.Vertical ? Column(gap) : Row(gap)).Padded(LIST_MARGIN);
        loader = new() { content = content, scroll = new() };
        var node = ScrollPane(loader.scroll, content, axis).Sized(width, height).FlexibleWhereUnsized().With(loader);
        if (loader is ScrollLoaderWithJump jumping)
            return node.Holding(
                RoundButton(out jumping.jumpButton, Glyphs.UP, ButtonStyle.Yellow)
                    .Pin(Place.BottomRight, -GAP, GAP)
                    .Hidden()
            );
        loader.scroll.ShowScrollbar();
        return node;
    }

    /// <summary>A row of which arrows show a few items at a time.</summary>
    public static UiNode MaskedItems<T>(out T loader, float width, float height, int visible, float gap = LIST_GAP)
        where T : MaskedItemLoader, new()
    {
        var scroll = Ui.Scroll(out var view, Axis.Horizontal, Row(gap).Padded(LIST_MARGIN)).Stretch();
        var node = ListBox(width, height, scroll, ListArrows(out var arrows));
        var stepper = node.Add(new ScrollSetterPosition(view));
        loader = new()
        {
            content = view.Content,
            arrows = arrows,
            scrollSetterPosition = stepper,
            maxVisibleCount = visible,
        };
        arrows.showNextPage.Add(stepper.NextPage);
        arrows.showPreviousPage.Add(stepper.BackPage);
        view.ValueChanged += loader.UpdateArrows;
        return node.With(loader);
    }

    /// <summary>Pages of items between arrows, over a strip of dots unless another is given. The size includes all these.</summary>
    public static UiNode Pages<T>(
        out T loader,
        float width,
        float height,
        int columns,
        int rows = 1,
        BasePagination? strip = null
    )
        where T : BaseItemLoader, new()
    {
        var view = new ScrollRectWithSignals();
        var pages = Ui.Scroll(view, Axis.Horizontal, Ui.Box("Content"));
        loader = new()
        {
            content = view.Content,
            scrollRect = view,
            pageWidth = width - 2 * ARROW_ROOM,
            columnCount = columns,
            rowsCount = rows,
        };
        return Paged(loader, pages, strip, width, height);
    }

    /// <summary>One item in the middle, <paramref name="spread"/> from the inner edge of its neighbours.</summary>
    public static UiNode Carousel<T>(
        out T loader,
        float width,
        float height,
        float spread = 100,
        BasePagination? strip = null
    )
        where T : CarouselLoader, new()
    {
        loader = new() { content = Ui.Box("Content").Clipped().Hittable(), shiftFromCenter = spread };
        return Paged(loader, loader.content, strip, width, height);
    }

    /// <summary>A list of cells that differ in kind or size.</summary>
    public static UiNode Cells<T>(
        out T source,
        float width,
        float height,
        Axis axis = Axis.Vertical,
        float gap = LIST_GAP,
        bool arrows = false
    )
        where T : RenderableScrollerDelegate, new()
    {
        var list = (source = new()).scroll;
        (list.Spacing, list.Padding) = (gap, LIST_MARGIN);
        var node = Ui.List(list, axis).Sized(width, height).FlexibleWhereUnsized().With(source);
        if (!arrows)
            return node.Holding(ScrollBarOf(list, axis));
        node.Holding(ListArrows(out var pair));
        list.arrows = pair;
        return node;
    }

    /// <summary>The tabs of a window, in a row or a column.</summary>
    public static UiNode Categories(out CategoryLoader loader, Axis axis = Axis.Horizontal, float gap = 10) =>
        (axis == Axis.Horizontal ? Row(gap) : Column(gap)).With(out loader).With(loader.itemsList);

    /// <summary>Anything that scrolls, such as a long text.</summary>
    public static UiNode Scroll(out ScrollView view, float width, float height, params ReadOnlySpan<Node?> children) =>
        Ui.Scroll(out view, Axis.Vertical, Column(LIST_GAP, children).Padded(LIST_MARGIN))
            .Holding(ScrollBarOf(view, Axis.Vertical))
            .Sized(width, height)
            .FlexibleWhereUnsized();

    /// <summary>A pane with a bar for each axis. With one axis the content spans its breadth; with both it is sized by hand.</summary>
    public static UiNode ScrollPane(BaseScrollPane pane, UiNode content, params ReadOnlySpan<Axis> axes)
    {
        var view = new ItemLoaderScrollRect();
        var node = Ui.Scroll(view, axes[0], content);
        if (axes.Length > 1)
        {
            view.Viewport.PivotAt(Place.TopLeft);
            content.Pin(Place.TopLeft);
        }
        foreach (var axis in axes)
            node.Holding(ScrollBarOf(view, axis));
        pane.scroll = view;
        return node.With(pane);
    }

    /// <summary>A strip of dots on its own.</summary>
    public static UiNode PageDots(out Pagination pagination)
    {
        var strip = new RoundPagination { pageContainer = Row(10) };
        return strip.pageContainer.With(strip).With(pagination = new(strip));
    }

    /// <summary>A free place, with a plus sign where a press fills it.</summary>
    /// <param name="plus">Off for a slot that only keeps a row at its length.</param>
    public static UiNode EmptySlot(float width, float height, bool plus = true) =>
        Ui.Shape(
                Shapes.Panel with
                {
                    Stroke = Palette.SandDark,
                    StrokeWidth = 3,
                },
                plus ? Glyph(Glyphs.PLUS, width * 0.3f, Palette.SandDark) : null
            )
            .Sized(width, height);

    /// <summary>The face of a page button, gold while its page is shown.</summary>
    public static UiNode PageFace(PageBtn button, float size, float radius, Node? label = null) =>
        Face(
            Ui.Box(label).Sized(size),
            button,
            ColorBlock.Of(Palette.SandDark) with
            {
                selected = Palette.Gold,
                disabled = Palette.Sand,
            },
            radius
        );

    /// <summary>A pair of arrows just outside the ends of its parent.</summary>
    public static UiNode ListArrows(out Arrows arrows) =>
        Ui.Box("Arrows")
            .With(out arrows)
            .Holding(
                RoundButton(out arrows.leftArrow, Glyphs.LEFT, ButtonStyle.Yellow).Pin(Place.Left),
                RoundButton(out arrows.rightArrow, Glyphs.RIGHT, ButtonStyle.Yellow).Pin(Place.Right)
            )
            .Stretch(new(-ARROW_ROOM, 0));

    private static UiNode ListBox(float width, float height, params ReadOnlySpan<Node?> children) =>
        Ui.Box("List", children).Sized(width, height).FlexibleWhereUnsized();

    private static UiNode FlexibleWhereUnsized(this UiNode node) =>
        node.Flexible(node.Width == 0 ? 1 : 0, node.Height == 0 ? 1 : 0);

    /// <summary>The band of the strip folds away while there is only one page, and the whole grows shorter by it.</summary>
    private static UiNode Paged(BaseItemLoader loader, UiNode pages, BasePagination? strip, float width, float height)
    {
        strip ??= new RoundPagination();
        strip.pageContainer = Row(10).Pin(Place.Bottom, 0, strip is RoundPagination ? 14 : 0);
        loader.pagination = new(strip);
        var frame = Ui.Box(pages.Stretch(), ListArrows(out var arrows))
            .Stretch(new(ARROW_ROOM, 0, ARROW_ROOM, STRIP_HEIGHT));
        loader.arrows = arrows;
        var node = Ui.Box("Pages", frame, strip.pageContainer.With(strip))
            .With(loader.pagination)
            .With(loader)
            .Sized(width, height);
        loader.fitPageStrip = shown =>
        {
            frame.Stretch(new(ARROW_ROOM, 0, ARROW_ROOM, shown ? STRIP_HEIGHT : 0));
            if (height != 0)
                node.Height = shown ? height : height - STRIP_HEIGHT;
        };
        return node;
    }

    private static UiNode ScrollBarOf(ScrollView view, Axis axis)
    {
        var track = new ShapeStyle(Palette.Wood.WithAlpha(0.16f), ShapeStyle.Round);
        var bar = Ui.Slider(out var slider, axis, track, new(Palette.WoodLight, ShapeStyle.Round));
        const float OUTSIDE = -SCROLL_BAR - 2;
        if (axis == Axis.Vertical)
        {
            view.VerticalBar = slider;
            return bar.Dock(Place.Right, SCROLL_BAR, new(0, LIST_MARGIN, OUTSIDE, LIST_MARGIN));
        }
        view.HorizontalBar = slider;
        return bar.Dock(Place.Bottom, SCROLL_BAR, new(LIST_MARGIN, 0, LIST_MARGIN, OUTSIDE));
    }
}
