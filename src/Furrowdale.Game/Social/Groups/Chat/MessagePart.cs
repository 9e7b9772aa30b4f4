namespace Furrowdale.Social.Groups;

/// <summary>A part of a speech bubble: the tail or the body.</summary>
public class MessagePart : UIComponent
{
    public UiShape image = null!;

    public Color color
    {
        get => image.Color;
        set => image.Color = value;
    }
}
