/*
 * Keeps a row of pack items between two padder nodes and lays it out by the number of packs.
 * SetData fills the items, puts the children in order and ends with DrawLoader, which chooses
 * between centring and scrolling. A press on an item comes to OnSelectStickerPack, which updates
 * the selection flag of the packs in _data and then passes the pack on through selectSignal. Init
 * must run once for the arrows to turn pages.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The row of packs: each pack's picture, the chosen one larger. A few packs stand in the middle between two padders,
/// with a flourish on each side when there are three or fewer; more than four scroll, with arrows.
/// </summary>
public class StickerPackLoader : UIComponent
{
    public const float CELL_WIDTH = 80;
    public const float SPACING = 12;
    public const float LIST_WIDTH = StickerPanel.WIDTH - 40 - 2 * Kit.ARROW_ROOM;

    UiNode row = null!;
    ScrollView scroll = null!;
    Arrows arrows = null!;
    UiNode leftPadder = null!;
    UiNode rightPadder = null!;
    List<StickerPackModel> _data = [];
    readonly List<StickerPackItem> items = [];
    readonly List<UiNode> decorations = [];

    public Signal<StickerPackModel> selectSignal { get; } = new();
    public bool arrowsShown => arrows.UiNode.Active;
    public bool paddersShown => leftPadder.Active && rightPadder.Active;
    public int decorationCount => decorations.Count(decor => decor.Active);

    public override void Init()
    {
        ListenForLife(arrows.showPreviousPage, ScrollBack);
        ListenForLife(arrows.showNextPage, ScrollOn);
    }

    public void SetData(List<StickerPackModel> data)
    {
        _data = data;
        // Items are only added, and kept for later calls: after five packs, a list of three reuses
        // the first three and hides the other two. The select listener is attached at creation, so
        // reuse does not attach it again.
        while (items.Count < data.Count)
        {
            var item = Templates.Create<StickerPackItem>(row);
            ListenForLife(item.selectSignal, OnSelectStickerPack);
            items.Add(item);
        }
        for (var i = 0; i < items.Count; i++)
        {
            items[i].visible = i < data.Count;
            if (i >= data.Count)
                continue;
            items[i].UiNode.Name = "Cell " + i;
            // Child 0 is the left padder, so the item of pack 0 stands at child 1.
            items[i].UiNode.SiblingIndex = i + 1;
            items[i].Init(data[i]);
            items[i].DrawItem();
        }
        // Newly created items are put into the row after the right padder, so it is moved to the
        // end again once the items are in place.
        rightPadder.SiblingIndex = row.Children.Count - 1;
        DrawLoader();
    }

    /// <summary>Lays the row out again for the number of packs: padders and flourishes for a few, arrows for many.</summary>
    public void DrawLoader()
    {
        var count = _data.Count;
        var scrolls = count > 4;
        arrows.UiNode.Active = scrolls;
        leftPadder.Active = rightPadder.Active = !scrolls;
        if (!scrolls)
        {
            // Half of the room the packs leave free goes to each side. Three packs take 3 * 80 + 2
            // * 12 = 264, so each padder gets (LIST_WIDTH - 264) / 2; a negative result becomes 0.
            var width = MathF.Max(0, (LIST_WIDTH - (count * CELL_WIDTH + SPACING * Math.Max(0, count - 1))) / 2);
            leftPadder.Width = rightPadder.Width = width;
        }
        // Four packs are the case between: they are centred by the padders, but without
        // flourishes.
        var decorated = !scrolls && count <= 3;
        // The flourishes are made the first time a short row needs them; afterwards they are only
        // switched on and off.
        if (decorated && decorations.Count == 0)
        {
            decorations.Add(Decor(leftPadder, mirrored: false));
            decorations.Add(Decor(rightPadder, mirrored: true));
        }
        foreach (var decor in decorations)
            decor.Active = decorated;
        // Must follow the setting of the padder widths above, since the flourishes are sized from
        // them.
        if (decorated)
            FitDecorations();
        scroll.HorizontalPosition = 0;
    }

    /// <summary>The flourish at the inner edge of a padder, the right one mirrored, as wide as the padder allows.</summary>
    static UiNode Decor(UiNode padder, bool mirrored)
    {
        var decor = padder.AddChild(Kit.Icon("ui_text_decor", 1).NoHits().IgnoreLayout());
        decor.Name = "Decor";
        // The pivot is on the picture's right edge, so the scale of -1 flips a mirrored picture
        // over to the other side of its anchor. Both flourishes thus reach from the padder's inner
        // edge outwards, away from the packs.
        decor.Pivot = new(1, 0.5f);
        var edge = new Vector2(mirrored ? 0 : 1, 0.5f);
        decor.SetAnchors(edge, edge);
        decor.Scale = new(mirrored ? -1 : 1, 1);
        return decor;
    }

    void FitDecorations()
    {
        // The 8 leaves 4 on each side of the flourish. A padder of 60 gives a width of 52 and a
        // height of 52 * 0.12 = 6.24; one of 108 or more gives the full 100.
        var width = MathF.Min(DECOR_WIDTH, leftPadder.Width - 8);
        foreach (var decor in decorations)
        {
            decor.SizeDelta = new(width, width * DECOR_RATIO);
            // A negative scale marks the right flourish, which moves right by 4; the left one
            // moves left, so both keep off the packs.
            decor.AnchoredPosition = new(decor.Scale.X < 0 ? 4 : -4, 0);
        }
    }

    const float DECOR_WIDTH = 100;
    const float DECOR_RATIO = 24f / 200;

    /// <summary>A page of the row, as a share of how far it scrolls.</summary>
    float page => LIST_WIDTH / MathF.Max(1, scroll.Content.Size.X - LIST_WIDTH);

    /// <summary>
    /// Positions run from 0 to 1 over the hidden part of the content. With content three times
    /// LIST_WIDTH, a page is 1 / (3 - 1) = 0.5, so two steps cross the row; the clamps stop it at
    /// the ends.
    /// </summary>
    void ScrollBack() => scroll.HorizontalPosition = MathF.Max(0, scroll.HorizontalPosition - page);

    void ScrollOn() => scroll.HorizontalPosition = MathF.Min(1, scroll.HorizontalPosition + page);

    public void OnSelectStickerPack(StickerPackModel selectedModel)
    {
        // The flags are set before the signal goes out, so its listeners already find the new
        // selection in the packs.
        foreach (var pack in _data)
            pack.isSelected = pack == selectedModel;
        selectSignal.Invoke(selectedModel);
    }

    [Template("Prefabs/Chat/Sticker/StickerPackLoader")]
    Node Build() =>
        Ui.Box(
                Ui.Scroll(
                        out scroll,
                        Axis.Horizontal,
                        Ui.Row(SPACING)
                            .Ref(out var content)
                            .Holding(
                                Ui.Box().Sized(0, 80).Ref(out var left).Named("Left padder"),
                                Ui.Box().Sized(0, 80).Ref(out var right).Named("Right padder")
                            )
                    )
                    .Sized(LIST_WIDTH, 90)
                    .Pin(Place.Center),
                Kit.ListArrows(out arrows).Hidden()
            )
            .Sized(StickerPanel.WIDTH - 40, 90)
            .Do(_ =>
            {
                row = (UiNode)content;
                leftPadder = (UiNode)left;
                rightPadder = (UiNode)right;
            });
}
