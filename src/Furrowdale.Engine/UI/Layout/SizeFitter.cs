namespace Furrowdale.Engine.UI;

public enum FitMode
{
    None,
    Min,
    Preferred,

    /// <summary>The preferred size, unless the node was given a size, is stretched or is sized by a group.</summary>
    Auto,
}

/// <summary>Sizes its node to its content.</summary>
public sealed class SizeFitter : UiElement, ILayoutController
{
    public FitMode Horizontal
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = FitMode.Auto;
    public FitMode Vertical
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = FitMode.Auto;

    public void Arrange(Axis axis)
    {
        if (UiNode.ParentGroup?.ControlsSize(axis) != true && FittedSize(axis) is { } size)
            UiNode.DriveSize(axis, size);
    }

    internal float? FittedSize(Axis axis) =>
        (axis == Axis.Horizontal ? Horizontal : Vertical) switch
        {
            FitMode.Min => UiNode.MeasureContent(axis).Min,
            FitMode.Preferred => UiNode.MeasureContent(axis).Preferred,
            FitMode.Auto when !UiNode.IsStretched(axis) => UiNode.Measure(axis).Preferred,
            _ => null,
        };
}
