namespace Furrowdale.Characters;

/// <summary>The bubble above a character who has a wish.</summary>
public class CharacterWishIndicator : Component, IBubbleInteractable
{
    const float SIZE = 44;

    /// <summary>A character's frames leave room above its head for a raised tool.</summary>
    const float DROP = 44;

    CharacterStateRenderer? characterStateRenderer;

    public int sortingOrder => characterStateRenderer?.target?.sortingOrder ?? 0;

    public void Init(CharacterStateRenderer renderer) => characterStateRenderer = renderer;

    public void HandlePress() => characterStateRenderer?.wishIndicatorPressSignal.Invoke();

    [Template("Prefabs/Components/CharacterWishIndicator")]
    Node Build()
    {
        var (node, picture) = (new Node("Wish"), UIAssets.GetFrame("ui_wish_bubble"));
        var bubble = new Node("Bubble", node) { Scale = new(SIZE / picture.Size.X), Y = -DROP };
        bubble.Add(new CircleCollider { Radius = picture.Size.X / 2 });
        bubble.Add(new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue });
        return node;
    }
}
