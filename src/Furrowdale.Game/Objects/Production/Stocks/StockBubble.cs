namespace Furrowdale.Objects.Production;

/// <summary>The hourglass over a stock whose every unit is queued. It takes no presses.</summary>
public class StockBubble : ObjectBubbleView
{
    const float WIDTH = 40;

    [Template("Prefabs/Components/StockBubble")]
    Node Build()
    {
        var (node, picture) = (new Node("Bubble"), UIAssets.GetFrame("ui_stock_bubble"));
        new Node("Picture", node) { Scale = new(WIDTH / picture.Size.X), Y = WIDTH / 2 }.Add(
            new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue }
        );
        return node;
    }
}
