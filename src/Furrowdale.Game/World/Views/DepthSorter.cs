using System.Runtime.InteropServices;

namespace Furrowdale.World;

/// <summary>
/// Orders the views around the screen by depth, and culls all others. The far ones are looked at only when they
/// move, or when the camera has left the zone that was last surveyed.
/// </summary>
public class DepthSorter
{
    const float ZONE_MARGIN = 160;

    readonly HashSet<SortableObject> sortableObjects = [];
    readonly List<SortableObject> nearby = [];
    Rect zone;
    bool hasNewcomers;

    public int count => sortableObjects.Count;

    public void Add(IsoObjectView view)
    {
        if (view.sortable != null)
            throw new ArgumentException($"View {view} is sorted already");
        sortableObjects.Add(view.sortable = new(view, this));
        Survey(view.sortable);
    }

    /// <summary>Call every frame, after the camera has moved: what comes into sight takes its place at once.</summary>
    public void Follow(Rect visible)
    {
        if (
            !zone.Contains(visible.Min)
            || !zone.Contains(visible.Max)
            || zone.Height > visible.Height + 4 * ZONE_MARGIN
        )
        {
            zone = visible.Inflate(ZONE_MARGIN);
            foreach (var item in sortableObjects)
                Survey(item);
        }
        if (hasNewcomers)
            Sort();
    }

    public void Sort()
    {
        hasNewcomers = false;

        // One pass, since each view is a trip through memory: it drops those that have left the zone, and takes the
        // depths of the rest, which the sort then goes by.
        var items = CollectionsMarshal.AsSpan(nearby);
        var kept = 0;
        var (previous, isOrdered) = (float.MinValue, true);
        foreach (var item in items)
        {
            if (!(item.isListed = !item.view.isOffScreen))
                continue;
            item.depth = item.view.depth;
            isOrdered &= item.depth >= previous;
            previous = item.depth;
            items[kept++] = item;
        }
        CollectionsMarshal.SetCount(nearby, kept);
        items = items[..kept];
        if (!isOrdered)
            SortByDepth(items);
        for (var i = 0; i < items.Length; i++)
            items[i].view.sortingGroup.SortingOrder = i;
    }

    // Between two sorts only the views that walk have changed their depths, and by a little: an insertion sort puts
    // them right in about one pass, where a full sort would go through the whole list many times. Once the moves
    // add up to more than a few passes, as when the camera has come to another part of the village, it sorts afresh.
    static void SortByDepth(Span<SortableObject> items)
    {
        var movesLeft = 4 * items.Length + 64;
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && items[j].depth.CompareTo(item.depth) > 0; j--)
                items[j + 1] = items[j];
            items[j + 1] = item;
            if ((movesLeft -= i - 1 - j) < 0)
            {
                items.Sort(static (a, b) => a.depth.CompareTo(b.depth));
                return;
            }
        }
    }

    internal void Survey(SortableObject item)
    {
        item.view.isOffScreen = !item.view.cullingBounds.Overlaps(zone);
        if (item.view.isOffScreen || item.isListed)
            return;
        item.isListed = hasNewcomers = true;
        nearby.Add(item);
    }

    internal void Remove(SortableObject item)
    {
        sortableObjects.Remove(item);
        item.view.sortable = null;
        item.view.isOffScreen = true;
    }
}

/// <summary>A view's entry in the depth sort.</summary>
sealed class SortableObject(IsoObjectView view, DepthSorter sorter)
{
    public IsoObjectView view { get; } = view;

    /// <summary>The view's depth as of the latest sort.</summary>
    public float depth { get; set; }

    public bool isListed { get; set; }

    public void OnMoved() => sorter.Survey(this);

    public void Destroy() => sorter.Remove(this);
}
