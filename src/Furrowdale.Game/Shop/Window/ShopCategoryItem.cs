/*
 * Provides the foldable strips of the shop window and the strip that holds the product cards. A
 * strip keeps its open or folded state in its model, and its animations share one sequence, so
 * starting one ends the one before. The products strip makes its cards on the first draw, groups
 * them into columns, and uses those columns for fading in and out. Clear has to run when the strip
 * goes, as it stops both the sequence and the repeating highlight timer.
 */
namespace Furrowdale.Shop;

/// <summary>A strip of the shop window, which folds and unfolds.</summary>
public abstract class ShopCategoryItem : BaseRenderableItem
{
    public const float HEIGHT = 640;

    public readonly Signal onArrowClick = new();

    protected ShopCategoryModel categoryModel = null!;
    protected Sequence? sequence;

    public virtual void Init(ShopCategoryModel model) => categoryModel = model;

    public abstract void Expand(float width);

    public abstract void Collapse(Action callback);

    public override void Clear() => sequence?.Kill();

    protected Sequence StartSequence()
    {
        // Kills the running animation first, so that a fold and an unfold never drive the same
        // cards at once.
        sequence?.Kill();
        sequence = Tween.Sequence();
        sequence.WithTarget(this);
        return sequence;
    }
}

/// <summary>The currency packs in two rows, and the other products beside them. The cards fade column by column.</summary>
public class ProductsCategoryItem : ShopCategoryItem
{
    const float FADE_TIME = 0.1f;
    const float HIGHLIGHT_STEP = 0.12f;
    const float HIGHLIGHT_PAUSE_MS = 10_000;
    const float GAP = 14;

    readonly List<BaseRenderableItem> items = [];
    readonly List<BaseRenderableItem[]> columns = [];
    UiNode upperRow = null!;
    UiNode lowerRow = null!;
    UiNode bigProductsContainer = null!;
    uint ticker;

    public override void DrawItem()
    {
        // The cards are made once and reused on later draws; a second run would add every card
        // again.
        if (items.Count == 0)
            DrawItems();
        content!.Active = categoryModel.isExpanded;
        if (categoryModel.isExpanded)
            Expand(0);
        HighlightItems();
    }

    public override void Expand(float width)
    {
        categoryModel.isExpanded = content!.Active = true;
        // Starts the cards from transparent, so the fade in runs its full course even if a fold
        // was cut short.
        items.ForEach(item => item.alpha = 0);
        Fade(columns, 1);
    }

    public override void Collapse(Action callback)
    {
        categoryModel.isExpanded = false;
        // The last column goes first. The content stays active until the fade ends, and only then
        // is it hidden and the caller told, which lets the other strip unfold into free room.
        Fade(Enumerable.Reverse(columns), 0).Call(() => content!.Active = false).Call(callback);
    }

    public override void Clear()
    {
        base.Clear();
        Ticker.ClearTimeout(ticker);
    }

    void DrawItems()
    {
        var byIsCurrency = categoryModel.GetProducts().ToLookup(product => product.isCurrency);
        // With 7 packs half is 3: packs 0 to 2 go to the upper row, 3 to 5 to the lower one, and
        // the odd pack 6 to the end of the upper row.
        var (packs, half) = (byIsCurrency[true].ToList(), byIsCurrency[true].Count() / 2);
        var small = packs.Select((pack, i) => AddCard(pack, i >= half && i < 2 * half ? lowerRow : upperRow)).ToList();
        var big = byIsCurrency[false].Select(product => AddCard(product, bigProductsContainer)).ToList();
        // Pairs each upper card with the one below it, so that both fade together: for 7 packs
        // these are 0 and 3, 1 and 4, 2 and 5.
        for (int i = 0; i < half; i++)
            columns.Add([small[i], small[half + i]]);
        // The odd pack, if there is one, and each of the other products form columns of their own.
        columns.AddRange(small.Skip(2 * half).Concat(big).Chunk(1));
    }

    BaseRenderableItem AddCard(ProductModel product, UiNode place)
    {
        var card = product.Render(categoryModel.GetRenderedItemType())!;
        card.Node.SetParent(place);
        card.DrawItem();
        // Passes a card's wish to close on to the strip, whose closeSignal the window listens to.
        card.closeSignal.Add(DispatchNeedCloseSignal);
        items.Add(card);
        return card;
    }

    Sequence Fade(IEnumerable<BaseRenderableItem[]> steps, float opacity)
    {
        // Each column starts 0.1 seconds after the one before and takes as long to fade, so 6
        // columns are done in 0.6 seconds.
        var fade = StartSequence();
        foreach (var (step, cards) in steps.Index())
        foreach (var card in cards)
            fade.Insert(step * FADE_TIME, card.canvasGroup.TweenAlpha(opacity, FADE_TIME));
        return fade;
    }

    void HighlightItems()
    {
        foreach (var (i, item) in items.Index())
            item.Animate(HIGHLIGHT_STEP * (i + 1), 2);
        // The method sets itself up to run again after 10 seconds. Dropping the pending timer
        // first keeps a single chain going when DrawItem calls in between.
        Ticker.ClearTimeout(ticker);
        ticker = Ticker.SetTimeout(HighlightItems, HIGHLIGHT_PAUSE_MS);
    }

    [Template("Prefabs/Items/Shop/ProductsCategoryItem")]
    Node Build()
    {
        var packs = Kit.Column(GAP, Kit.Row(GAP).Ref(out upperRow), Kit.Row(GAP).Ref(out lowerRow));
        var cards = Kit.Row(GAP, packs, Kit.Row(GAP).Ref(out bigProductsContainer)).Padded(12);
        // Folding switches off this scroll only; the box around it stays active.
        content = Ui.Scroll(out _, Axis.Horizontal, cards).Background(Shapes.Panel).Stretch();
        return Ui.Box(content).Sized(1034, HEIGHT).Pin(Place.Left);
    }
}
