namespace Furrowdale.Engine.Rendering;

/// <summary>Makes everything on and under its node sort among itself, and take one place in the order outside.</summary>
public sealed class SortingGroup : Sortable
{
    /// <summary>Multiplies the opacity of every member.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the group with a glowing outline.</summary>
    public bool IsHighlighted { get; set; }

    internal DrawList Members { get; } = new();

    private protected override Node? GroupSearchStart => Node.Parent;

    protected override void OnActivated() => Regroup();

    protected override void OnDeactivated() => Regroup();

    internal override void Render(WorldCanvas canvas)
    {
        if (Alpha <= 0)
            return;
        var outer = canvas.Alpha;
        canvas.Alpha *= Alpha;
        if (!IsHighlighted)
            canvas.Render(Members);
        else if (MeasureMembers() is { } bounds && bounds.Overlaps(canvas.VisibleRect))
            canvas.RenderGlowing(Members, bounds);
        canvas.Alpha = outer;
    }

    /// <summary>The world box around all members; null if they show nothing.</summary>
    Rect? MeasureMembers()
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
