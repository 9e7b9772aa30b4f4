/*
 * Shows how far an order set has come: a row of segments for filled orders, a picture of what the
 * set holds, and the coins it pays. DrawContent starts the image loads for a set, and UpdateView
 * then redraws what changes with its state. The segments are made only when their picture has
 * loaded, so the view keeps the latest set and LoadSegments ends by drawing that set's count.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A chest that keeps the hint of the set's bonus.</summary>
public class OrderSetChest : InteractiveImageLoader
{
    /// <summary>
    /// Stays empty until Init, which DrawContent of the state view calls.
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
        // Gives the table a text before the first Draw, which sets it anew each time the table is
        // shown.
        tableText.text = aliases.waitStateTableText.ToUpperInvariant();
    }

    public void Draw(OrderSetObjectModel set)
    {
        var tableShown = set.isWorkState || set.isWaitState;
        chestFull.visible = coins.visible = !tableShown;
        tableContainer.Active = tableShown;
        // The work text wins if both states hold; the wait text is used only outside the work
        // state. While the table is hidden its old text is left alone.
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
    public CoinRewardView coinRewardItem = null!;
    public UiNode ticketsContainer = null!;

    /// <summary>
    /// Filled once and then kept; a segment's index is compared with the number of filled orders.
    /// </summary>
    readonly List<UiImage> tickets = [];
    Sprite? segmentTexture;
    /// <summary>
    /// Null after Clear, which tells a load still under way that there is no progress to draw.
    /// </summary>
    OrderSetObjectModel? set;

    public void DrawContent(OrderSetObjectModel set)
    {
        this.set = set;
        baseView.LoadImage(set.uiImages.progressViewUrl).Forget();
        LoadSegments(set).Forget();
        stateView.DrawContent(set);
    }

    public void UpdateView(OrderSetObjectModel set, bool animate)
    {
        this.set = set;
        stateView.Draw(set);
        // The coins are fetched once and tested in the same step, so the view is filled only in
        // the active state with a reward present. In every other case it is cleared and hidden.
        if (set.isActiveState && set.GetCoinsReward() is { } coins)
        {
            coinRewardItem.Init();
            coinRewardItem.cost = coins;
            coinRewardItem.DrawItem();
            coinRewardItem.visible = true;
        }
        else
        {
            coinRewardItem.Clear();
            coinRewardItem.visible = false;
        }
        DrawProgress(set.completeOrdersCount, animate);
    }

    public void Clear()
    {
        coinRewardItem.Clear();
        set = null;
    }

    /// <summary>
    /// Brings each segment in line with the count: with 3 filled, indexes 0 to 2 are shown and the
    /// others hidden. Before the segments exist it does nothing.
    /// </summary>
    void DrawProgress(int filled, bool animate)
    {
        for (var i = 0; i < tickets.Count; i++)
        {
            var group = tickets[i].Node.GetOrAdd<UiGroup>();
            if (i >= filled)
            {
                // Stopping the fade comes first, or it would go on raising the opacity of a
                // segment that should be hidden.
                group.KillTweens();
                group.Opacity = 0;
            }
            else if (group.Opacity < 1)
            {
                // Only segments not yet fully shown reach this point, so those filled earlier do
                // not fade in again.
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
    /// Runs on after DrawContent has returned. If there is no picture address, or no texture comes
    /// back, the row stays empty and the next DrawContent tries again.
    /// </summary>
    async Task LoadSegments(OrderSetObjectModel set)
    {
        if (
            segmentTexture == null
            && set.uiImages.progressSegmentUrl is { } url
            && await UIAssets.LoadImageOrNone(url) is { } texture
        )
            segmentTexture = new Sprite(texture);
        // These tests follow the wait on purpose: another call may have made the segments in the
        // meantime, and making them twice would double the row. The view may also have been
        // destroyed by then.
        if (segmentTexture == null || tickets.Count > 0 || IsDestroyed)
            return;
        for (var i = 0; i < set.maxOrderAmount; i++)
        {
            var node = Ui.Image(out var ticket, segmentTexture).Sized(SEGMENT_WIDTH, SEGMENT_HEIGHT);
            node.GetOrAdd<UiGroup>().Opacity = i < set.completeOrdersCount ? 1 : 0;
            ticketsContainer.AddChild(node);
            tickets.Add(ticket);
        }
        // The argument may be older than the set passed to the last UpdateView, so the count is
        // taken again from the field, without animation.
        if (this.set != null)
            DrawProgress(this.set.completeOrdersCount, false);
    }

    public static UiNode Build(out OrderSetProgressView view)
    {
        view = new();
        // The least width is 5 * 100 + 16 = 516, which holds five segments with four gaps of 4 and
        // keeps the space while the row is still empty.
        var node = Kit.Panel(
                Ui.Box(
                        "Base",
                        Kit.Picture(out view.baseView, 200, 130).Stretch(),
                        OrderSetProgressStateView.Build(out view.stateView).Stretch()
                    )
                    .Sized(200, 130),
                Ui.Row(4).Ref(out view.ticketsContainer).MinSized(SEGMENT_WIDTH * 5 + 16, SEGMENT_HEIGHT),
                Ui.Spacer(),
                CoinRewardView.Build(out view.coinRewardItem)
            )
            .With(view);
        return node;
    }
}
