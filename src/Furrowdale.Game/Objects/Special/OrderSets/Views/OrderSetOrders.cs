/*
 * Shows a set's orders under a title, in a scrolling grid with room for six cards.
 * OrderSetOrdersView.Draw hands the orders to the loader, whose Render draws them and then fills
 * the free places with empty cards. Those cards are made once and reused: RemoveItems hides them
 * and Render shows as many as it needs. Init must run before Draw, since it gives the loader the
 * name of its item view.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The orders of a set in a scrolling grid; the places beyond the last order hold empty cards.</summary>
public class OrderSetOrderItemLoader : ScrollableItemLoader
{
    public const int COLUMNS = 3;
    public const int ROWS = 2;

    // Kept out of sight between drawings, as the orders' own cards are, and shown again after the last order's.
    readonly List<EmptyOrderItem> placeholders = [];

    public int maxItemCount { get; private set; }

    public override void RemoveItems()
    {
        foreach (var placeholder in placeholders)
            placeholder.visible = false;
        base.RemoveItems();
    }

    protected override void Render()
    {
        maxItemCount = ROWS * COLUMNS;
        base.Render();
        if (content == null)
            return;
        // With 4 orders this runs for 6 - 4 = 2 empty cards; with 6 or more it does not run at
        // all.
        for (var shown = 0; shown < maxItemCount - data.Count; shown++)
        {
            // The list grows only when this drawing needs more empty cards than any before it.
            if (shown == placeholders.Count)
            {
                var made = Templates.Create<EmptyOrderItem>(content);
                made.Init((Sprite?)null, 0);
                placeholders.Add(made);
            }
            placeholders[shown].visible = true;
            // A reused card may stand ahead of order cards added since, so it moves to the end to
            // keep the orders first.
            placeholders[shown].Node.MoveToLast();
        }
    }

    public static UiNode Build(out OrderSetOrderItemLoader loader)
    {
        var cell = new Vector2(OrderSetOrderItem.WIDTH, OrderSetOrderItem.HEIGHT);
        var grid = Ui.Grid(COLUMNS, cell, 16).Padded(8);
        loader = new() { content = grid, scroll = new() };
        return Kit.ScrollPane(loader.scroll, grid, Axis.Vertical)
            .Sized(COLUMNS * (cell.X + 16) + 24, ROWS * (cell.Y + 16) + 8)
            .With(loader);
    }
}

/// <summary>The title over the list of a set's orders.</summary>
public class OrderSetOrdersView : UIComponent
{
    public TextBox title = null!;
    public OrderSetOrderItemLoader orderLoader = null!;

    public override void Init()
    {
        base.Init();
        orderLoader.Init("order_set_order_item");
        orderLoader.keepsViews = true;
    }

    public void Draw(OrderSetObjectModel set)
    {
        title.text = set.uiAliases.ordersTitle;
        orderLoader.Show(set.orders);
        if (set.orders.Count > OrderSetOrderItemLoader.ROWS * OrderSetOrderItemLoader.COLUMNS)
            orderLoader.scroll.ShowScrollbar();
        else
            orderLoader.scroll.HideScrollbar();
    }

    public void Clear() => orderLoader.Clear();

    public static UiNode Build(out OrderSetOrdersView view)
    {
        view = new();
        return Kit.Column(10, Kit.Heading(out view.title), OrderSetOrderItemLoader.Build(out view.orderLoader))
            .With(view);
    }
}
