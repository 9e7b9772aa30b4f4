namespace Furrowdale.World;

/// <summary>A bubble over an object or character, which takes taps on its colliders.</summary>
public interface IBubbleInteractable
{
    /// <summary>An object of this order or a higher one hides the bubble from taps.</summary>
    int sortingOrder { get; }

    void HandlePress();
}
