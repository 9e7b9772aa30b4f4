namespace Furrowdale.UI;

/// <summary>A rounded surface whose fill and rim can be coloured; put it on a shape.</summary>
public class BasePane : UIContainer
{
    private UiShape shape => Node.Get<UiShape>()!;

    public void ColorizeBackground(Color color) => shape.Style = shape.Style with { Fill = color };

    public void ColorizeBorder(Color color) => shape.Style = shape.Style with { Stroke = color };
}
