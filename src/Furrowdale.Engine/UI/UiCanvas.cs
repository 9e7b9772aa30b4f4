namespace Furrowdale.Engine.UI;

/// <summary>
/// The root of a UI tree on the screen, which it covers. Nested in another canvas, it gives its part of the tree a
/// place of its own in the drawing order.
/// </summary>
public sealed class UiCanvas : UiElement
{
    // A view may be made at the top of the scene and moved into another canvas afterwards.
    (Vector2 SizeDelta, Vector2 AnchoredPosition, Vector2 Scale)? beforeFitting;

    /// <summary>Higher is in front. Setting it turns on <see cref="SortsItself"/>.</summary>
    public int SortingOrder
    {
        get;
        set => (field, SortsItself) = (value, true);
    }

    /// <summary>Off, a nested canvas is drawn where it stands in the tree. On, it also escapes the clips above it.</summary>
    public bool SortsItself { get; set; }

    /// <summary>Screen pixels to one unit of this canvas. Scalers don't compound: the nearest one decides.</summary>
    public float ScaleFactor => Node.GetInParents<UiScaler>()?.Factor ?? UiScaler.DesignFactor;

    internal bool IsRoot => Node.Parent?.GetInParents<UiCanvas>() is null;

    /// <summary>Whether the screen draws this canvas by itself rather than as part of the one above.</summary>
    internal bool IsLayer => IsActive && (SortsItself || IsRoot) && Node.GetInParents<UiWorldCanvas>() is null;

    /// <summary>Lays a root, or a nested canvas with a scaler, over the screen. Happens by itself in every frame.</summary>
    public void FitToScreen()
    {
        if (Node.GetInParents<UiWorldCanvas>() is not null || (!IsRoot && Node.Get<UiScaler>() is null))
        {
            if (beforeFitting is { } own)
                (UiNode.SizeDelta, UiNode.AnchoredPosition, Node.Scale) = own;
            beforeFitting = null;
            return;
        }

        beforeFitting ??= (UiNode.SizeDelta, UiNode.AnchoredPosition, Node.Scale);
        float factor = ScaleFactor;
        UiNode.DriveSize(Axis.Horizontal, Screen.Width / factor);
        UiNode.DriveSize(Axis.Vertical, Screen.Height / factor);
        if (Vector2.Distance(Node.WorldScale, new Vector2(factor)) > 0.0001f)
            Node.WorldScale = new Vector2(factor);
        if (Vector2.Distance(Node.WorldPosition, Screen.Size * UiNode.Pivot) > 0.01f)
            Node.WorldPosition = Screen.Size * UiNode.Pivot;
    }

    protected override void OnCreated() => FitToScreen();

    protected override void OnAncestryChanged() => FitToScreen();

    protected override void OnActivated()
    {
        UiSystem.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDeactivated() => UiSystem.Canvases.Remove(this);
}

/// <summary>Gives the canvas on its node a design size of its own.</summary>
public sealed class UiScaler : UiElement
{
    public static Vector2 DesignSize => new(1920, 1080);

    /// <summary>The least design size of a window taller than it is wide, as a <see cref="PortraitSize"/>.</summary>
    public static Vector2 PortraitDesignSize => new(1280, 1920);

    public Vector2 ReferenceSize { get; set; } = DesignSize;

    /// <summary>0 matches the screen's width, 1 its height; null fits the whole reference size on the screen.</summary>
    public float? Match { get; set; }

    /// <summary>
    /// A narrower size for a window taller than it is wide: where fitting it gives bigger units than fitting the
    /// reference size, it is used instead, so that a tall window does not shrink everything to fit the full width.
    /// </summary>
    public Vector2? PortraitSize { get; set; }

    public float Factor =>
        PortraitSize is { } portrait
            ? Math.Max(FactorFor(ReferenceSize, Match), FactorFor(portrait, null))
            : FactorFor(ReferenceSize, Match);

    internal static float DesignFactor => FactorFor(DesignSize, null);

    /// <summary>The factor of a scaler with the design size and, for a tall window, the portrait design size.</summary>
    public static float PortraitDesignFactor => Math.Max(DesignFactor, FactorFor(PortraitDesignSize, null));

    static float FactorFor(Vector2 reference, float? match)
    {
        var ratio = Screen.Size / reference;
        return match is { } weight
            ? MathF.Pow(ratio.X, 1 - weight) * MathF.Pow(ratio.Y, weight)
            : Math.Min(ratio.X, ratio.Y);
    }
}
