/*
 * Holds a node's own answers to what a layout asks, and Measure hands out those of one axis as a
 * single request. Each value starts at -1, which SizeRequest.Or takes as unanswered, so one can be
 * set without the others. OverridesGivenSize keeps its default of true, so these answers outrank a
 * size given to the node.
 */
namespace Furrowdale.Engine.UI;

/// <summary>Overrides what its node asks of a layout. A negative value leaves that question to the node.</summary>
public sealed class LayoutSize : UiElement, ILayoutSource
{
    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;
    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;
    public float PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;
    public float PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;
    public float FlexibleWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;
    public float FlexibleHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    public bool IgnoresLayout
    {
        get;
        set
        {
            // The parent places its other children differently once this one leaves or joins.
            if (SetLayoutValue(ref field, value))
                (Node?.Parent as UiNode)?.MarkLayoutDirty();
        }
    }

    public SizeRequest Measure(Axis axis) =>
        axis == Axis.Horizontal
            ? new SizeRequest(MinWidth, PreferredWidth, FlexibleWidth)
            : new SizeRequest(MinHeight, PreferredHeight, FlexibleHeight);
}
