using Furrowdale.Engine.Tweens;

namespace Furrowdale.Engine.UI;

/// <summary>Tells a <see cref="RecyclingList"/> what to show.</summary>
public interface IListSource
{
    int GetCellCount(RecyclingList list);

    /// <summary>The cell's length along the list.</summary>
    float GetCellSize(RecyclingList list, int index);

    /// <summary>Gets a cell from <see cref="RecyclingList.Take"/> and draws the item into it.</summary>
    ListCell GetCell(RecyclingList list, int index);
}

/// <summary>A view that a <see cref="RecyclingList"/> uses for one item after another.</summary>
public class ListCell : UiElement
{
    /// <summary>Cells of one kind stand in for each other.</summary>
    public object? Kind { get; internal set; }

    public int Index { get; set; }
    public bool InUse { get; internal set; }

    /// <summary>Draws the cell's item again.</summary>
    public virtual void Refresh() { }

    /// <summary>Lets go of the item, before the cell is put aside or destroyed.</summary>
    public virtual void Clear() { }
}

/// <summary>A scrolling row or column that has views only for the items in sight.</summary>
public class RecyclingList : ScrollView
{
    readonly List<ListCell> active = [];
    readonly List<ListCell> spare = [];
    readonly List<float> starts = [];
    readonly List<float> ends = [];
    Travel? travel;

    /// <summary>Raised when a cell comes into use and when it is put aside.</summary>
    public event Action<ListCell>? CellVisibilityChanged;

    public IListSource? Source { get; set; }

    public Axis Direction
    {
        get;
        set => (field, Horizontal, Vertical) = (value, value == Axis.Horizontal, value == Axis.Vertical);
    } = Axis.Vertical;

    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where cells stand across the list; null stretches them over its breadth.</summary>
    public Place? CellAlignment { get; set; }

    /// <summary>The cells in use, in the order of their items.</summary>
    public IReadOnlyList<ListCell> ActiveCells => active;

    public int CellCount => starts.Count;
    public float ViewLength => Viewport.Size.Along(Direction);
    public float ContentLength => (ends.Count > 0 ? ends[^1] - starts[0] : 0) + Padding.Total(Direction);

    /// <summary>The largest scroll position.</summary>
    public float ScrollRange => Math.Max(0, ContentLength - ViewLength);

    /// <summary>Distance scrolled from the first cell.</summary>
    public float ScrollPosition
    {
        get => Content.AnchoredPosition.Along(Direction) * Sign;
        set
        {
            StopMovement();
            Content.AnchoredPosition = Vector2.Zero.With(Direction, Math.Clamp(value, 0, ScrollRange) * Sign);
            RefreshCells();
        }
    }

    float Sign => Direction == Axis.Vertical ? 1 : -1;

    /// <summary>The scroll position that puts a cell at the start of the view, as far as the list scrolls.</summary>
    public float PositionOf(int index) =>
        CellCount == 0 ? 0 : Math.Min(starts[Math.Clamp(index, 0, CellCount - 1)] - starts[0], ScrollRange);

    /// <summary>A spare cell of a kind, or else a new one.</summary>
    public T Take<T>(object kind, Func<T> create)
        where T : ListCell
    {
        int index = spare.FindLastIndex(cell => kind.Equals(cell.Kind));
        var taken = index < 0 ? create() : (T)spare[index];
        if (index >= 0)
            spare.RemoveAt(index);
        taken.Kind = kind;
        taken.Node.SetParent(Content);
        taken.Node.Active = true;
        return taken;
    }

    /// <summary>Asks the source for everything again, and scrolls to a place between 0 (start) and 1 (end).</summary>
    public virtual void Reload(float place = 0)
    {
        StopTravel();
        while (active.Count > 0)
            Recycle(active[^1]);
        starts.Clear();
        ends.Clear();
        for (int i = 0, count = Source?.GetCellCount(this) ?? 0; i < count; i++)
        {
            starts.Add(i == 0 ? Padding.Leading(Direction) : ends[^1] + Spacing);
            ends.Add(starts[i] + Source!.GetCellSize(this, i));
        }
        Content.SetSize(Direction, ContentLength);
        UiNode.LayoutNow();
        ScrollPosition = place * ScrollRange;
    }

    /// <summary>
    /// Glides to a scroll position along <paramref name="ease"/>. <paramref name="done"/> runs on arrival, or when a
    /// press cuts it short.
    /// </summary>
    public void ScrollTo(float position, float seconds = 0, Action? done = null, Ease ease = Ease.OutQuad)
    {
        travel = new Travel(ScrollPosition, Math.Clamp(position, 0, ScrollRange), seconds, done, ease);
        Advance(0);
    }

    public void JumpTo(int index, float seconds = 0, Action? done = null, Ease ease = Ease.OutQuad) =>
        ScrollTo(PositionOf(index), seconds, done, ease);

    /// <summary>Stops a glide where it is, without its callback.</summary>
    public void StopTravel() => travel = null;

    public virtual void Recycle(ListCell cell)
    {
        if (!active.Remove(cell))
            return;
        spare.Add(cell);
        cell.Clear();
        cell.Node.Active = false;
        (cell.Index, cell.InUse) = (0, false);
        CellVisibilityChanged?.Invoke(cell);
    }

    public override void OnPrepareDrag(PointerEvent pointer)
    {
        base.OnPrepareDrag(pointer);
        EndTravel();
    }

    /// <summary>Puts aside the cells that are out of sight and fetches those that have come into sight.</summary>
    protected virtual void RefreshCells()
    {
        int first = FirstAbove(ends, ScrollPosition);
        int end = FirstAbove(starts, ScrollPosition + ViewLength - 0.01f);
        for (int i = active.Count - 1; i >= 0; i--)
            if (active[i].Index < first || active[i].Index >= end)
                Recycle(active[i]);
        for (int index = first; index < end; index++)
            if (index - first >= active.Count || active[index - first].Index != index)
                AddCell(index, index - first);
    }

    protected override void OnScrolled(Vector2 normalizedPosition)
    {
        RefreshCells();
        base.OnScrolled(normalizedPosition);
    }

    protected internal override void OnLateUpdate()
    {
        Advance(Math.Min(Clock.RealDelta, Clock.MaxDelta));
        base.OnLateUpdate();
    }

    static int FirstAbove(List<float> sorted, float value) =>
        sorted.BinarySearch(value) is var found && found < 0 ? ~found : found + 1;

    void AddCell(int index, int slot)
    {
        var cell = Source!.GetCell(this, index);
        (cell.Index, cell.InUse) = (index, true);
        active.Insert(Math.Min(slot, active.Count), cell);

        var node = cell.UiNode;
        var across = Direction == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;
        float edge = Vector2.UnitY.Along(Direction);
        float length = ends[index] - starts[index];
        float breadth = CellAlignment is null ? -Padding.Total(across) : node.Size.Along(across);
        var (min, max) = CellAlignment is { } place ? (place.Point(), place.Point()) : (Vector2.Zero, Vector2.One);
        float lowPadding = across == Axis.Horizontal ? Padding.Left : Padding.Bottom;
        float side = lowPadding - min.Along(across) * (breadth + Padding.Total(across));
        var corner = new Vector2(side).With(Direction, Direction == Axis.Vertical ? -ends[index] : starts[index]);
        var size = new Vector2(breadth).With(Direction, length);
        node.SetAnchors(min.With(Direction, edge), max.With(Direction, edge));
        node.SetOffsets(corner, corner + size);
        CellVisibilityChanged?.Invoke(cell);
    }

    void Advance(float seconds)
    {
        if (travel is not { } current)
            return;
        current.Elapsed += seconds;
        float done = current.Elapsed >= current.Duration ? 1 : current.Elapsed / current.Duration;
        ScrollPosition = float.Lerp(current.From, current.To, current.Ease.At(done));
        if (done == 1)
            EndTravel();
    }

    void EndTravel()
    {
        var done = travel?.Done;
        travel = null;
        done?.Invoke();
    }

    sealed record Travel(float From, float To, float Duration, Action? Done, Ease Ease)
    {
        public float Elapsed { get; set; }
    }
}
