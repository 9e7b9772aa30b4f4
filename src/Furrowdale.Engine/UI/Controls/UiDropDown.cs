/*
 * Keeps an index into a list of texts, shows the chosen one in the caption and builds a popup of
 * rows on a click. The popup is made afresh from the current options and styles at each opening
 * and destroyed at closing. A click on a row closes it and then sets Value, while a click
 * elsewhere only closes it.
 */
namespace Furrowdale.Engine.UI;

/// <summary>Shows one of several texts, and on a click a list of them all above everything else.</summary>
public class UiDropDown : UiControl, IPointerClick
{
    const int TopmostOrder = 30_000;
    const float ListPadding = 8;
    const float ListGap = 4;

    int selected;
    UiNode? popup;

    /// <summary>Raised on every change of <see cref="Value"/>, also one made by code.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Shows the chosen option; the rows of the list copy its style.</summary>
    public UiLabel? Caption { get; set; }

    public ShapeStyle ListStyle { get; set; } = new(Color.White, 12);
    public ShapeStyle SelectedStyle { get; set; } = new(new Color(0, 0, 0, 0.12f), 8);
    public float RowHeight { get; set; } = 56;
    public int MaxRows { get; set; } = 7;
    public bool IsOpen => popup is not null;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            // The list is copied, so later edits to the caller's collection do not show. Open rows
            // hold indexes into the old list and must go. The selection is then clamped without an
            // event: index 5 becomes 2 when three options remain.
            field = [.. value];
            Close();
            SetSilently(selected);
        }
    } = [];

    public int Value
    {
        get => selected;
        set
        {
            // Compared after clamping: with three options and 2 selected, setting 9 raises
            // nothing.
            int previous = selected;
            SetSilently(value);
            if (selected != previous)
                ValueChanged?.Invoke(selected);
        }
    }

    public void SetSilently(int index)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, where Clamp would throw on
        // -1; the caption then gets null.
        selected = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = Options.ElementAtOrDefault(selected);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Open();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        // Three options give 3 * 56 + 16 = 184; ten stop at seven rows, 408, and the rest scroll.
        float height = Math.Min(Options.Count, MaxRows) * RowHeight + 2 * ListPadding;
        var head = UiNode.WorldRect;
        // The list's height is in the node's own units, so it is scaled to world units before it
        // is compared with the room under the head.
        bool fitsBelow = head.Y >= (height + ListGap) * head.Height / UiNode.Height;
        var rows = Ui.Column(0, [.. Options.Select(BuildRow)]).ExpandChildren(width: true);
        var list = Ui.Shape(ListStyle, Ui.Scroll(out _, Axis.Vertical, rows).Stretch(ListPadding))
            .Dock(fitsBelow ? Place.Bottom : Place.Top, height)
            .PivotAt(fitsBelow ? Place.Top : Place.Bottom)
            .At(0, fitsBelow ? -ListGap : ListGap);
        // The negative inset reaches far beyond the head on all sides, to catch clicks outside the
        // list.
        var blocker = Ui.Box("Blocker").Stretch(-10_000).Hittable().OnClick(Close);

        // The button keeps presses on the list's own rim from reaching the head.
        popup = Ui.Box("Options", blocker, list).Stretch().IgnoreLayout().OnClick(Close);
        popup.Add(new UiCanvas { SortingOrder = TopmostOrder });
        popup.SetParent(Node);
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Close();
    }

    UiNode BuildRow(string option, int index)
    {
        var text = Ui.Label(out var label, option, Caption?.FontSize ?? 28, Caption?.Color ?? Color.Black, Place.Left);
        (label.Font, label.Effect) = (Caption?.Font ?? label.Font, Caption?.Effect);
        (label.Wraps, label.MinFontSize) = (false, label.FontSize / 2);
        var row = index == selected ? Ui.Shape(SelectedStyle) : Ui.Box("Option").Hittable();
        return row.Holding(text.Stretch(new Insets(12, 0)))
            .Sized(0, RowHeight)
            .OnClick(() =>
            {
                // Closing first lets handlers of ValueChanged find the list closed.
                Close();
                Value = index;
            });
    }
}
