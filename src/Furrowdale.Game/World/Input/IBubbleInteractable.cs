namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public interface IBubbleInteractable
{
    int sortingOrder { get; }
    void HandlePress();
}
