/*
 * Draws an order set: the grid of its orders, its progress, the preview of its next orders, and
 * its performance with the rewards. Each static Build makes a component and fills its fields
 * through out parameters, so a view is ready for Init and Draw only after Build returns. In the
 * progress view, DrawContent starts the image loads and UpdateView redraws what depends on the
 * set's state. Its segments arrive later, so the view remembers the latest set and catches up with
 * it once they are there.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The orders of a set in a scrolling grid; the places beyond the last order hold empty cards.</summary>
public class OrderSetOrderItemLoader : ScrollableItemLoader
{
    public const int COLUMNS = 3;
    public const int ROWS = 2;

    readonly List<EmptyOrderItem> placeholders = [];

    public int maxItemCount { get; private set; }

    public override void RemoveItems()
    {
        // The empty cards are held in this class's own list, so they are cleared and destroyed
        // here before the base removes its items. Emptying the list afterwards keeps destroyed
        // cards from being handled again.
        foreach (var placeholder in placeholders)
        {
            placeholder.Clear();
            placeholder.Node.Destroy();
        }
        placeholders.Clear();
        base.RemoveItems();
    }

    protected override void Render()
    {
        maxItemCount = ROWS * COLUMNS;
        base.Render();
        // Counting starts at the number of orders: 4 orders give i = 4 and 5, so two empty cards,
        // and 6 or more give none. Without a content node nothing is added.
        for (var i = data.Count; i < maxItemCount && content != null; i++)
        {
            var placeholder = Templates.Create<EmptyOrderItem>(content);
            placeholder.Init((Sprite?)null, 0);
            placeholders.Add(placeholder);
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
    }

    public void Draw(OrderSetObjectModel set)
    {
        title.text = set.uiAliases.ordersTitle;
        orderLoader.Show(set.orders);
        // Six orders fill the two rows of three exactly, so the scrollbar appears from the seventh
        // on.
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

/// <summary>A chest that keeps the hint of the set's bonus.</summary>
public class OrderSetChest : InteractiveImageLoader
{
    /// <summary>
    /// Empty until Init has translated it.
    /// </summary>
    public string hintText { get; private set; } = "";

    public override void Init()
    {
        base.Init();
        hintText = Translator.Translate("ui_order_set_bonus_hint");
    }
}

/// <summary>What the set holds: the chest and coins while orders are open, a table during the show and the cooldown.</summary>
public class OrderSetProgressStateView : UIComponent
{
    public OrderSetChest chestFull = null!;
    public ImageLoader coins = null!;
    public UiNode tableContainer = null!;
    public ImageLoader tableImage = null!;
    public TextBox tableText = null!;

    OrderSetAliasData? aliases;

    public void DrawContent(OrderSetObjectModel set)
    {
        aliases = set.uiAliases;
        chestFull.Init();
        chestFull.LoadImage(set.uiImages.chestFullUrl);
        coins.LoadImage(set.uiImages.coinsUrl).Forget();
        tableImage.LoadImage(set.uiImages.waitViewUrl).Forget();
        // A first text for the table; Draw replaces it whenever the table is shown.
        tableText.text = aliases.waitStateTableText.ToUpperInvariant();
    }

    public void Draw(OrderSetObjectModel set)
    {
        // The table and the chest with its coins exclude each other: one flag shows the first and
        // hides the other two.
        var tableShown = set.isWorkState || set.isWaitState;
        chestFull.visible = coins.visible = !tableShown;
        tableContainer.Active = tableShown;
        if (tableShown)
            tableText.text = (
                set.isWorkState ? set.uiAliases.workStateTableText : set.uiAliases.waitStateTableText
            ).ToUpperInvariant();
    }

    public static UiNode Build(out OrderSetProgressStateView view)
    {
        view = new();
        return Ui.Box(
                "State",
                Kit.ClickablePicture(out view.chestFull, 130, 110).Pin(Place.Center, -20, 0),
                Kit.Picture(out view.coins, 70, 60).Pin(Place.BottomRight, -6, 4),
                Ui.Box(
                        "Table",
                        Kit.Picture(out view.tableImage, 190, 110).Stretch(),
                        Kit.Line(out view.tableText, TextStyles.Heading with { textSize = 24 })
                            .Stretch(new(14, 20, 14, 30))
                    )
                    .Ref(out view.tableContainer)
                    .Stretch()
            )
            .Sized(200, 130)
            .With(view);
    }
}

/// <summary>How many of the set's orders are filled, as segments, beside what the set holds and the coins it pays.</summary>
public class OrderSetProgressView : UIComponent
{
    public const float SEGMENT_WIDTH = 100;
    public const float SEGMENT_HEIGHT = 60;

    public ImageLoader baseView = null!;
    public OrderSetProgressStateView stateView = null!;
    public SimpleItemLoader coinRewardItem = null!;
    public UiNode ticketsContainer = null!;

    /// <summary>
    /// One image for each order the set can hold, filled a single time by LoadSegments. The index
    /// is the order's place in the count, not a particular order.
    /// </summary>
    readonly List<UiImage> tickets = [];
    /// <summary>
    /// Kept after the first successful load, so a later DrawContent does not load it again.
    /// </summary>
    Sprite? segmentTexture;
    /// <summary>
    /// The set drawn last, or null after Clear. LoadSegments reads it after its wait, when its own
    /// argument may be out of date.
    /// </summary>
    OrderSetObjectModel? set;

    public void DrawContent(OrderSetObjectModel set)
    {
        this.set = set;
        baseView.LoadImage(set.uiImages.progressViewUrl).Forget();
        // Not awaited, so the rest is drawn while the segment picture loads. Until then the list
        // is empty and DrawProgress has nothing to do.
        LoadSegments(set).Forget();
        stateView.DrawContent(set);
        coinRewardItem.Init("resource-reward-with-x");
    }

    public void UpdateView(OrderSetObjectModel set, bool animate)
    {
        this.set = set;
        stateView.Draw(set);
        coinRewardItem.Clear();
        // The reward is shown only in the active state and only if there is one; this check is
        // what allows the null-forgiving call below. Clearing first means a hidden item keeps no
        // old reward.
        coinRewardItem.visible = set.isActiveState && set.GetCoinsReward() != null;
        if (coinRewardItem.visible)
            coinRewardItem.Show([set.GetCoinsReward()!]);
        DrawProgress(set.completeOrdersCount, animate);
    }

    public void Clear()
    {
        coinRewardItem.Clear();
        set = null;
    }

    /// <summary>
    /// Shows the segments whose index is below the filled count and hides the rest. With 2 filled
    /// out of 5, segments 0 and 1 are opaque and 2 to 4 transparent.
    /// </summary>
    void DrawProgress(int filled, bool animate)
    {
        for (var i = 0; i < tickets.Count; i++)
        {
            var group = tickets[i].Node.GetOrAdd<UiGroup>();
            if (i >= filled)
            {
                // A fade still running would raise the opacity again after it is set to 0, so it
                // is stopped first.
                group.KillTweens();
                group.Opacity = 0;
            }
            else if (group.Opacity < 1)
            {
                // Segments already at full opacity never get here, so going from 2 filled to 3
                // fades in the third alone.
                if (animate)
                {
                    group.Opacity = 0;
                    group.TweenAlpha(1, 0.8f);
                }
                else
                    group.Opacity = 1;
            }
        }
    }

    /// <summary>
    /// Makes the segments once their picture is there. Without a picture address or a loaded
    /// texture none are made, and a later DrawContent tries again.
    /// </summary>
    async Task LoadSegments(OrderSetObjectModel set)
    {
        if (
            segmentTexture == null
            && set.uiImages.progressSegmentUrl is { } url
            && await UIAssets.LoadImage(url) is { } texture
        )
            segmentTexture = new Sprite(texture);
        // Checked after the wait because things may have changed meanwhile: two calls can both be
        // loading, and the one that resumes second finds the segments made and leaves. A view
        // destroyed while loading gets no new nodes.
        if (segmentTexture == null || tickets.Count > 0 || IsDestroyed)
            return;
        for (var i = 0; i < set.maxOrderAmount; i++)
        {
            var node = Ui.Image(out var ticket, segmentTexture).Sized(SEGMENT_WIDTH, SEGMENT_HEIGHT);
            node.GetOrAdd<UiGroup>().Opacity = i < set.completeOrdersCount ? 1 : 0;
            ticketsContainer.AddChild(node);
            tickets.Add(ticket);
        }
        // Orders may have been filled during the load, so the segments are brought in line with
        // the latest set, without a fade. After Clear there is no set and this is skipped.
        if (this.set != null)
            DrawProgress(this.set.completeOrdersCount, false);
    }

    public static UiNode Build(out OrderSetProgressView view)
    {
        view = new();
        // The row keeps at least 5 * 100 + 16 = 516 of width, enough for five segments and the
        // four gaps of 4 between them, so the panel holds its layout before the segments arrive.
        return Kit.Panel(
                Ui.Box(
                        "Base",
                        Kit.Picture(out view.baseView, 200, 130).Stretch(),
                        OrderSetProgressStateView.Build(out view.stateView).Stretch()
                    )
                    .Sized(200, 130),
                Ui.Row(4).Ref(out view.ticketsContainer).MinSized(SEGMENT_WIDTH * 5 + 16, SEGMENT_HEIGHT),
                Ui.Spacer(),
                Kit.Rewards(out view.coinRewardItem)
            )
            .With(view);
    }
}

/// <summary>The resources that the set's next orders will ask for.</summary>
public class OrderSetSimpleWaitView : UIComponent
{
    public UiNode background = null!;
    public UiNode ordersBackground = null!;
    public SimpleItemLoader orders = null!;
    public TextBox description = null!;

    /// <summary>
    /// Read by Init to switch the backdrop on or off; a derived view overrides it instead of
    /// touching the node.
    /// </summary>
    protected virtual bool hasBackground => false;

    /// <summary>
    /// Must run before Draw, because it names the item view with which the next orders are shown.
    /// </summary>
    public virtual void Init(OrderSetObjectModel set)
    {
        orders.Init("order_set_next_order_item");
        background.Active = hasBackground;
    }

    public virtual void Draw(OrderSetObjectModel set)
    {
        description.text = set.uiAliases.waitStateDescription;
        orders.Show(set.nextOrders);
    }

    public void Clear() => orders.Clear();

    /// <summary>
    /// Builds the layout shared by this view and those derived from it, writing the nodes into the
    /// view it is given. The nodes in above join the same column as the description and the orders.
    /// </summary>
    protected static UiNode Parts(OrderSetSimpleWaitView view, params ReadOnlySpan<Node?> above) =>
        Ui.Box(
                "Wait",
                Kit.Backdrop(Shapes.Panel).Ref(out view.background),
                Kit.Column(
                        16,
                        Kit.Text(out view.description),
                        Kit.Panel(Kit.ItemRow(out view.orders, 16)).Ref(out view.ordersBackground)
                    )
                    .Holding(above)
                    .Padded(20)
            )
            .With(view);

    /// <summary>
    /// The assignment inside the argument sets the out parameter before Parts fills the view's
    /// fields.
    /// </summary>
    public static UiNode Build(out OrderSetSimpleWaitView view) => Parts(view = new());
}

/// <summary>The cooldown of a set in its window, with a title over the preview.</summary>
public class OrderSetWaitView : OrderSetSimpleWaitView
{
    public TextBox title = null!;

    protected override bool hasBackground => true;

    public override void Draw(OrderSetObjectModel set)
    {
        base.Draw(set);
        title.text = set.uiAliases.waitStateTitle;
    }

    public static UiNode Build(out OrderSetWaitView view)
    {
        view = new();
        var node = Parts(view, Kit.Heading(out view.title));
        // The heading is added to a column that already has the description and the orders, so it
        // is moved to the front to stand over them.
        view.title.Node.MoveToFirst();
        return node;
    }
}

/// <summary>What the set's performance will pay.</summary>
public class OrderSetBonusView : UIComponent
{
    public TextBox title = null!;
    public SimpleItemLoader rewardLoader = null!;

    public void Draw(string text, List<CostModel> rewards)
    {
        title.text = text;
        rewardLoader.Show(rewards);
    }

    public void Clear() => rewardLoader.Clear();

    public static UiNode Build(out OrderSetBonusView view)
    {
        view = new();
        return Kit.Panel(Kit.Column(10, Kit.Heading(out view.title), Kit.Rewards(out view.rewardLoader))).With(view);
    }
}

/// <summary>The set's performance as it plays, beside what it will pay.</summary>
public class PerformanceView : UIComponent
{
    public OrderSetBonusView bonusView = null!;
    public AnimatedImageLoader performance = null!;

    public void Draw(OrderSetObjectModel set)
    {
        bonusView.Draw(set.uiAliases.bonusViewTitle, set.rewards);
        // A set without a performance passes null here. The load is not awaited, so Play is called
        // without waiting for the config.
        performance.LoadConfig(set.performance?.performanceUrl).Forget();
        performance.Play();
    }

    /// <summary>
    /// Stops the animation as well as clearing the rewards, so nothing plays on after the view is
    /// cleared.
    /// </summary>
    public void Clear()
    {
        bonusView.Clear();
        performance.Stop();
    }

    public static UiNode Build(out PerformanceView view)
    {
        view = new();
        var node = Kit.Column(
                14,
                Kit.Animation(out view.performance, 400, 280),
                OrderSetBonusView.Build(out view.bonusView)
            )
            .With(view);
        // Possible only here, since the loader does not exist until Kit.Animation has assigned it
        // above.
        view.performance.isFitSize = true;
        return node;
    }
}
