using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>Makes everything on and under its node sort among itself, and take one place in the order outside.</summary>
public sealed class SortingGroup : Sortable
{
    /// <summary>Multiplies the opacity of every member.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Draws the group with a glowing outline.</summary>
    public bool IsHighlighted
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Draws the group after the other members of the group that it is in, above them, wherever it sorts.</summary>
    public bool IsRaised
    {
        get;
        set => Change(ref field, value);
    }

    internal DrawList Members { get; }

    public SortingGroup() => Members = new() { Owner = this };

    (float Alpha, bool IsHighlighted, bool IsRaised) seen = (1, false, false);

    private protected override Node? GroupSearchStart => Node.Parent;

    protected override void OnActivated()
    {
        if (Node.HeldGroup == null)
            Node.HeldGroup = this;
        else if (Node.HeldGroup != this)
            isUntracked = true;
        Touch();
        Regroup();
    }

    protected override void OnDeactivated()
    {
        if (Node.HeldGroup == this)
            Node.HeldGroup = null;
        Regroup();
    }

    // A second group on one node is not told of moves, and so is looked at in every frame.
    bool isUntracked;

    /// <summary>
    /// Whether anything in the group may have changed since the world's kept picture last looked at it: it moved, or
    /// something in it did, changed its looks, came or went.
    /// </summary>
    internal bool IsTouched { get; set; } = true;

    /// <summary>
    /// Whether the world's kept picture must look at it in every frame all the same: something in it changes without
    /// telling, as a renderer that reports no changes or a picture on its way.
    /// </summary>
    internal bool KeepsLooking
    {
        get => field || isUntracked;
        set;
    }

    /// <summary>
    /// The pixels of what is in sight in the group, and how each may be cut, as the world's kept picture last noticed
    /// them, in the view of the camera that it counts as <see cref="PiecesSeenIn"/>.
    /// </summary>
    internal List<(SKRectI Pixels, Cut Cut)>? SeenPieces { get; private set; }

    internal int PiecesSeenIn { get; private set; } = -1;

    /// <summary>Keeps the pieces from the first of a list on, as noted in a view of the camera.</summary>
    internal void KeepPieces(List<(SKRectI Pixels, Cut Cut)> pieces, int first, int view)
    {
        PiecesSeenIn = view;
        if (SeenPieces == null && pieces.Count == first)
            return;
        (SeenPieces ??= []).Clear();
        for (var i = first; i < pieces.Count; i++)
            SeenPieces.Add(pieces[i]);
    }

    /// <summary>
    /// Says that something in the group may have changed, and so in each group that it is in: a group that is touched
    /// is in groups that are, as each is untouched only as it is looked at, before what is in it.
    /// </summary>
    internal void Touch()
    {
        for (var group = this; group is { IsTouched: false }; group = group.List?.Owner)
            group.IsTouched = true;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Touch();
    }

    /// <summary>The box around its members as the world's kept picture last noted them.</summary>
    internal Rect SeenBounds { get; set; }

    internal override void Render(WorldCanvas canvas)
    {
        // Painting only some areas again comes right after the members were noted: a group away from all is skipped.
        if (Alpha <= 0 || canvas.IsLimited && !canvas.Reaches(SeenBounds))
            return;
        var outer = canvas.Alpha;
        canvas.Alpha *= Alpha;
        if (!IsHighlighted)
            canvas.Render(Members);
        else if (MeasureMembers() is { } bounds && bounds.Overlaps(canvas.VisibleRect))
        {
            // The glow is worked out from the whole group at once, so the group is painted whole in one area.
            if (!canvas.IsLimited)
                canvas.RenderGlowing(Members, bounds);
            else
                for (var i = 0; i < canvas.AreaCount; i++)
                    if (canvas.EnterGlowArea(i, bounds))
                    {
                        canvas.RenderGlowing(Members, bounds);
                        canvas.LeaveArea();
                    }
        }
        canvas.Alpha = outer;
    }

    internal override void StartHalvings(WorldCanvas canvas)
    {
        if (Alpha > 0)
            canvas.StartHalvings(Members);
    }

    /// <summary>Takes note of its opacity, glow and raise: true when any differs from the last note.</summary>
    internal bool NoticeLook()
    {
        var now = (Alpha, IsHighlighted, IsRaised);
        var changed = now != seen;
        seen = now;
        return changed;
    }

    /// <summary>The world box around all members; null if they show nothing.</summary>
    internal Rect? MeasureMembers()
    {
        Rect? total = null;
        foreach (var member in Members.InOrder)
        {
            var bounds = member is SortingGroup group ? group.MeasureMembers() : ((Renderer)member).Bounds;
            if (bounds is { IsEmpty: false } box)
                total = total?.Union(box) ?? box;
        }
        return total;
    }

    void Regroup()
    {
        JoinGroup();
        if (!Node.IsActiveInScene)
            return;
        foreach (var member in Node.GetAllInChildren<Sortable>())
            member.JoinGroup();
    }
}
