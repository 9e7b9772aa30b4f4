namespace Furrowdale.Social;

/// <summary>A button of a visit, whose icon takes a tint.</summary>
public class VisitButton : BaseButton
{
    public Color iconColor
    {
        set => iconLoader?.color = value;
    }
}
