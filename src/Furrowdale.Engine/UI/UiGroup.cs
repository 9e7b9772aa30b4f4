namespace Furrowdale.Engine.UI;

/// <summary>Settings for a node and everything below it.</summary>
public sealed class UiGroup : UiElement
{
    /// <summary>A group at opacity 0 is still active and still takes hits.</summary>
    public float Opacity
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public float Grey { get; set; }
    public bool TakesHits { get; set; } = true;

    /// <summary>Off, the controls below still stop the pointer but don't react.</summary>
    public bool Interactable { get; set; } = true;
}

/// <summary>Cuts the drawing and the hits of everything below its node to the node's rectangle.</summary>
public sealed class UiClip : UiElement
{
    public Insets Padding { get; set; }
    public float CornerRadius { get; set; }
}
