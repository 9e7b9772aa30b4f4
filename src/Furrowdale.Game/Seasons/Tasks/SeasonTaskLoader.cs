namespace Furrowdale.Seasons;

/// <summary>
/// A row of season tasks. While all fit, the row stands in the middle between two upright ornaments, one at its start
/// and one at its end; more than fit scroll, without them. It passes on its cells' wish to fly their points.
/// </summary>
public class SeasonTaskLoader : ScrollableItemLoader
{
    /// <summary>How many cells stand side by side without scrolling.</summary>
    public const int FITTING = 4;
    const float SCROLLED_SHIFT = 12;
    const float DECOR_GAP = 6;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected DecorationOrnamentView topDecor = null!;
    protected DecorationOrnamentView bottomDecor = null!;
    protected UiNode contentRect = null!;
    protected ItemLoaderScrollRect scrollRect = null!;
    UiNode list = null!;

    public bool scrolls { get; private set; }

    public static UiNode Build<T>(out T loader, float width, float height)
        where T : SeasonTaskLoader, new()
    {
        var list = Kit.ScrollItems(out loader, width, height, Axis.Horizontal, 12);
        var made = loader;
        var node = Ui.Box(list.Stretch(), Upright(out made.topDecor, height), Upright(out made.bottomDecor, height))
            .Sized(width, height);
        (made.contentRect, made.scrollRect, made.list) = (made.content!, made.scroll.scroll, node);
        return node;
    }

    /// <summary>A flourish turned about its middle, to stand across a row at its end.</summary>
    public static UiNode Upright(out DecorationOrnamentView decor, float height)
    {
        var node = Kit.Ornament(out decor, height * 0.8f)
            .PivotAt(Place.Center)
            .AnchorAt(Place.Left)
            .IgnoreLayout()
            .NoHits();
        node.Rotation = 90;
        return node;
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        scrolls = itemArray.Count > FITTING;
        SetDecorationsVisibility(!scrolls);
        scrollRect.Horizontal = scrolls;
        scrollRect.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        if (scrolls)
        {
            contentRect.AnchoredPosition = new(-SCROLLED_SHIFT, contentRect.AnchoredPosition.Y);
            return;
        }
        CenterBetween(list, contentRect, topDecor.UiNode, bottomDecor.UiNode, DECOR_GAP, () =>
            !IsDestroyed && !scrolls
        );
    }

    /// <summary>
    /// Puts a row that fits in the middle of its list, with an upright ornament at each end; and again in the next
    /// frame, once the cells are laid out at their final width, while <paramref name="still"/> holds.
    /// </summary>
    public static void CenterBetween(UiNode list, UiNode content, UiNode start, UiNode end, float gap, Func<bool> still)
    {
        void Center()
        {
            content.LayoutNow();
            var offset = list.Width / 2 - content.Width / 2;
            content.AnchoredPosition = content.AnchoredPosition with { X = offset };
            // Each ornament turns about its middle: its thickness is its height.
            start.At(offset - gap - start.Height / 2, 0);
            end.At(offset + content.Width + gap + end.Height / 2, 0);
        }
        Center();
        Ticker.CallOnNextFrame(() =>
        {
            if (still())
                Center();
        });
    }

    public void SetDecorationsVisibility(bool visible) => topDecor.visible = bottomDecor.visible = visible;

    protected override void AddListeners(BaseRenderableItem item) => Listen(SignalOf(item), animateRewardSignal.Invoke);

    static Signal<ImageLoader, Vector2, int>? SignalOf(BaseRenderableItem item) =>
        item switch
        {
            SeasonTaskQuestItem quest => quest.animateRewardSignal,
            SeasonTaskItem<SeasonDailyTaskSlotModel> slot => slot.animateRewardSignal,
            _ => null,
        };
}
