namespace Furrowdale.Characters;

/// <summary>A bubble above a character's head that takes a tap before whatever stands behind it.</summary>
public abstract class CharacterIndicator : Component, IBubbleInteractable
{
    const float SIZE = 44;

    /// <summary>A character's frames leave room above its head for a raised tool.</summary>
    const float DROP = 44;

    protected CharacterStateRenderer? characterStateRenderer { get; private set; }

    public int sortingOrder => characterStateRenderer?.target?.sortingOrder ?? 0;

    public void Init(CharacterStateRenderer renderer) => characterStateRenderer = renderer;

    public abstract void HandlePress();

    protected static Node Bubble(string name, string frame)
    {
        var (node, picture) = (new Node(name), UIAssets.GetFrame(frame));
        var bubble = new Node("Bubble", node) { Scale = new(SIZE / picture.Size.X), Y = -DROP };
        bubble.Add(new CircleCollider { Radius = picture.Size.X / 2 });
        bubble.Add(new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue });
        return node;
    }
}
