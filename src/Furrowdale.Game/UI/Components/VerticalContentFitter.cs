namespace Furrowdale.UI;

/// <summary>Makes its element as high as another would like to be.</summary>
public class VerticalContentFitter(UiNode target) : UiElement, ILayoutController
{
    public void Arrange(Axis axis)
    {
        if (axis == Axis.Vertical)
            UiNode.DriveSize(axis, target.Measure(axis).Preferred);
    }
}
