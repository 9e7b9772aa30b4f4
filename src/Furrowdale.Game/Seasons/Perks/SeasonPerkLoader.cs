/*
 * Lays out perks in a row that either scrolls or stands centred. Build finds the scroll view and
 * adds the ornaments, and each DrawLoader chooses the mode anew from the item count, so the same
 * row can change between them.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The perks in a row: from four on it scrolls, a perk at a time by its arrows; fewer stand in its middle between
/// two ornaments.
/// </summary>
public class SeasonPerkLoader : MaskedItemLoader
{
    public const int SCROLL_FROM = 4;
    const float DECOR_GAP = 26;

    UiNode leftDecor = null!;
    UiNode rightDecor = null!;
    UiNode list = null!;
    ScrollView view = null!;

    public bool scrolls { get; private set; }

    public static UiNode Build(out SeasonPerkLoader loader, float width, float height) =>
        Build<SeasonPerkLoader>(out loader, width, height);

    protected static UiNode Build<T>(out T loader, float width, float height)
        where T : SeasonPerkLoader, new()
    {
        var node = Kit.MaskedItems(out loader, width, height, SCROLL_FROM - 1);
        var made = loader;
        made.list = node;
        // The scroll view may sit on the built node or on a direct child; First throws if neither
        // has one.
        made.view = node.Get<ScrollView>()
            ?? node.Children.Select(child => child.Get<ScrollView>()).First(found => found != null)!;
        node.Holding(
            SeasonTaskLoader.Upright(out _, height * 0.6f).Ref(out made.leftDecor),
            SeasonTaskLoader.Upright(out _, height * 0.6f).Ref(out made.rightDecor)
        );
        return node;
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        // Three perks stand still, four scroll.
        scrolls = totalItemCount >= SCROLL_FROM;
        view.Horizontal = scrolls;
        view.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        arrows?.visible = scrolls;
        leftDecor.Active = rightDecor.Active = !scrolls;
        if (scrolls)
        {
            // Starts the row at its first perk, whatever offset an earlier drawing or scroll left.
            view.Content.AnchoredPosition = view.Content.AnchoredPosition with { X = 0 };
            return;
        }
        // The condition passed last turns false once the loader is destroyed or a later drawing
        // makes the row scroll.
        SeasonTaskLoader.CenterBetween(list, view.Content, leftDecor, rightDecor, DECOR_GAP, () =>
            !IsDestroyed && !scrolls
        );
    }
}
