namespace Furrowdale.Characters;

/// <summary>The bubble above a character who has a wish.</summary>
public class CharacterWishIndicator : Component, IBubbleInteractable
{
    const float SIZE = 52;

    CharacterStateRenderer? characterStateRenderer;

    public int sortingOrder => characterStateRenderer?.target?.sortingOrder ?? 0;

    public void Init(CharacterStateRenderer renderer) => characterStateRenderer = renderer;

    public void HandlePress() => characterStateRenderer?.wishIndicatorPressSignal.Invoke();

    [Template("Prefabs/Components/CharacterWishIndicator")]
    Node Build()
    {
        var (node, picture) = (new Node("Wish"), UIAssets.GetFrame("ui_wish_bubble"));
        node.Add(new CircleCollider { Radius = SIZE / 2 });
        var bubble = new Node("Bubble", node) { Scale = new(SIZE / picture.Size.X) };
        bubble.Add(new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue });
        return node;
    }
}
