namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>
    /// Worker slots on a panel, and the list of workers, which a tap on an empty slot opens. The list stands beside the
    /// slots, 200 high in all; in a narrow place it is better <paramref name="stacked"/> under them.
    /// </summary>
    public static UiNode Workers<T>(out T selector, bool stacked = false, WorkerSlotLoader? slots = null)
        where T : WorkerSelector, new() =>
        CharacterPicker(
            out selector,
            new WorkerLoader(),
            slots ?? new(),
            stacked || typeof(T) == typeof(CenteredWorkerSelector)
        );

    public static UiNode CharacterPicker<T>(
        out T selector,
        CharacterGroupLoader list,
        CharacterSlotLoader slots,
        bool stacked = false
    )
        where T : CharacterSelector, new()
    {
        selector = new() { characterLoader = list, slotLoader = slots };
        Node[] parts = [CharacterSlots(slots), CharacterList(list).Hidden()];
        return (stacked ? Column(12, parts) : Row(parts))
            .Padded(new(GAP, 10))
            .MinSized(0, 200)
            .Background(Shapes.Panel)
            .Flexible()
            .With(selector);
    }

    public static UiNode CharacterSlots(CharacterSlotLoader slots) =>
        Row(Row(14).Ref(out slots.conteiner), Text(out slots.descriptionTB, TextStyles.Small).Hidden())
            .Padded(new(0, 8))
            .With(slots);

    /// <summary>A heading over a strip of character items, as wide as there is room and showing whole items only.</summary>
    public static UiNode CharacterList(CharacterGroupLoader list)
    {
        var strip = new WholeItemStrip { itemRow = () => list.itemRow };
        list.scrollRect = strip;
        return Column(
                0,
                Line(out list.headerTB, TextStyles.Caption with { textSize = 22 }, Place.Left).Sized(0, 28).Flexible(),
                Ui.Scroll(strip, Axis.Horizontal, Row().Padded(new(LIST_MARGIN, 0)))
                    .Holding(ScrollBarOf(strip, Axis.Horizontal).Do(bar => bar.Y += 6))
                    .Sized(0, BaseCharacterItem.HEIGHT + 12)
                    .MinSized(2.4f * BaseCharacterItem.WIDTH, 0)
                    .Flexible()
            )
            .Flexible()
            .With(list);
    }

    /// <summary>
    /// A heading over a column of character items on a wooden panel, standing outside the left edge of its parent and
    /// as tall as it. The parent's frame moves right by <see cref="CHARACTER_COLUMN_SHIFT"/> to make room.
    /// </summary>
    public static UiNode CharacterColumn(CharacterGroupLoader list) =>
        Column(
                8,
                Backdrop(Shapes.Parchment, new(14, 14, 18, 14)),
                Text(out list.headerTB, TextStyles.Caption with { textSize = 20 }).Sized(BaseCharacterItem.WIDTH, 0),
                Ui.Scroll(out list.scrollRect, Axis.Vertical, Column().Padded(new(0, LIST_MARGIN)))
                    .Sized(BaseCharacterItem.WIDTH + 2 * LIST_MARGIN, 0)
                    .Flexible(0, 1)
            )
            .Padded(new(18, 26, 22, 26))
            .Background(Shapes.Wood)
            .IgnoreLayout()
            .Dock(Place.Left, CHARACTER_COLUMN_WIDTH, new(0, 70))
            .Do(column =>
            {
                column.Pivot = new(1, 0.5f);
                column.X = COLUMN_TUCK;
            });

    /// <summary>How far a character column stands in under its parent's frame.</summary>
    const float COLUMN_TUCK = 16;

    public const float CHARACTER_COLUMN_WIDTH = BaseCharacterItem.WIDTH + 2 * LIST_MARGIN + 40;

    /// <summary>How far a window's frame moves right when a character column stands beside it.</summary>
    public const float CHARACTER_COLUMN_SHIFT = CHARACTER_COLUMN_WIDTH * 0.5f - 42;

    /// <summary>How far a character column reaches beyond the left edge of its parent's frame.</summary>
    public const float CHARACTER_COLUMN_REACH = CHARACTER_COLUMN_WIDTH - COLUMN_TUCK;

    /// <summary>A full-length figure on the scenery of its location.</summary>
    public static UiNode CharacterStage<T>(out T scenery, out ImageLoader figure, float width = 360, float height = 430)
        where T : ContextImagePreview, new()
    {
        var backdrop = Scenery(out scenery, width, height).Clipped(24);
        scenery.contextImage.imageIcon.SetImageFit(UI.Icon.ImageFit.Cover);
        return Ui.Shape(Shapes.Panel, backdrop, Picture(out figure, width - 50, height - 70)).Sized(width, height);
    }

    /// <summary>Arrows on the left and right edges of a window, which page to another of its kind.</summary>
    public static UiNode SidePageTurner(out PageTurnerView turner) =>
        Ui.Box("Pages")
            .With(out turner)
            .Holding(
                RoundButton(out turner.leftArrow, Glyphs.LEFT, ButtonStyle.Yellow, 84).OnCorner(Place.Left, 6),
                RoundButton(out turner.rightArrow, Glyphs.RIGHT, ButtonStyle.Yellow, 84).OnCorner(Place.Right, 6)
            )
            .Stretch()
            .IgnoreLayout();

    /// <summary>A recruit's time left, on the lower edge of its portrait.</summary>
    public static UiNode TimePlate(out TextBox time, float inset = 10) =>
        Plate(Line(out time, TextStyles.Light with { textSize = 20 }))
            .Padded(new(10, 0, 10, 2))
            .OnCorner(Place.Bottom, inset)
            .NoHits();
}
