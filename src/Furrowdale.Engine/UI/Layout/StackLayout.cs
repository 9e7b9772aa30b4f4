/*
 * Lays children out along Direction and lines them up across it, one axis per call. Measure and
 * Arrange both rest on RequestOf, which asks one child, and Total, which combines the answers, so
 * the size asked for agrees with the sizes handed out. PlaceItem then sets each child within its
 * slot.
 */
namespace Furrowdale.Engine.UI;

/// <summary>A row or a column. Children get their minimum, then up to their preferred size, then flexible shares.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction
    {
        get;
        set => SetLayoutValue(ref field, value);
    }
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }
    public bool Reversed
    {
        get;
        set => SetLayoutValue(ref field, value);
    }
    public bool ControlsWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;
    public bool ControlsHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    /// <summary>Treats every child as flexible in width.</summary>
    public bool ExpandsWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Treats every child as flexible in height.</summary>
    public bool ExpandsHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public override bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? ControlsWidth : ControlsHeight;

    public override SizeRequest Measure(Axis axis)
    {
        var total = Total(CollectItems(), axis);
        // Flexible stays at -1: flexible children don't make the stack itself ask for spare room.
        return new SizeRequest(total.Min + Padding.Total(axis), total.Preferred + Padding.Total(axis));
    }

    public override void Arrange(Axis axis)
    {
        var items = CollectItems();
        float room = InnerSize(axis);
        if (axis != Direction)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var request = RequestOf(items[i], axis);
                // Across the stack a flexible child fills the room and another stops at its
                // preferred size, but the minimum wins even where it overflows.
                float size = Math.Max(request.Min, request.Flexible > 0 ? room : Math.Min(room, request.Preferred));
                PlaceItem(items[i], axis, StartOf(axis, size), size);
            }
            return;
        }

        var total = Total(items, axis);
        // How far all children grow from minimum to preferred: with 100 and 200 in total and room
        // for 150, each gets half its own difference. Equal totals would divide by zero, hence the
        // 0.
        float growth =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        // Room beyond the preferred total, per unit of flexibility: 60 left over among 3 units
        // gives 20 each.
        float share = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) / total.Flexible : 0;
        // With flexible children the content takes up all spare room, so Alignment shifts it only
        // when there are none or the minimums overflow.
        float position = StartOf(axis, float.Lerp(total.Min, total.Preferred, growth) + share * total.Flexible);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[Reversed ? items.Count - 1 - i : i];
            var request = RequestOf(item, axis);
            float size = float.Lerp(request.Min, request.Preferred, growth) + request.Flexible * share;
            PlaceItem(item, axis, position, size);
            position += size + Spacing;
        }
    }

    void PlaceItem(UiNode item, Axis axis, float start, float slot)
    {
        // A child whose size isn't controlled keeps it and is aligned within the slot, which may
        // be larger when the axis expands.
        float size = ControlsSize(axis) ? slot : OwnSize(item, axis);
        item.PlaceAt(axis, start + (slot - size) * Alignment.Leading(axis), size);
    }

    SizeRequest Total(List<UiNode> items, Axis axis)
    {
        float gaps = axis == Direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        // Gaps count in both minimum and preferred, so they cancel out of the growth in Arrange.
        var total = new SizeRequest(gaps, gaps, 0);
        for (int i = 0; i < items.Count; i++)
        {
            var item = RequestOf(items[i], axis);
            total =
                axis == Direction
                    ? new SizeRequest(
                        total.Min + item.Min,
                        total.Preferred + item.Preferred,
                        total.Flexible + item.Flexible
                    )
                    : total.Max(item);
        }
        return total;
    }

    SizeRequest RequestOf(UiNode item, Axis axis)
    {
        var request = ControlsSize(axis) ? item.Measure(axis) : SizeRequest.Exactly(OwnSize(item, axis));
        bool expands = axis == Axis.Horizontal ? ExpandsWidth : ExpandsHeight;
        // Raises an unanswered -1 to 0, which would otherwise lower the sum in Total.
        return request with { Flexible = Math.Max(request.Flexible, expands ? 1 : 0) };
    }

    /// <summary>
    /// Asks an enabled fitter first, since Size holds the fitted size only once the fitter has
    /// arranged; where it gives null, Size counts.
    /// </summary>
    static float OwnSize(UiNode item, Axis axis) =>
        (item.Get<SizeFitter>() is { Enabled: true } fitter ? fitter.FittedSize(axis) : null) ?? item.Size.Along(axis);
}
