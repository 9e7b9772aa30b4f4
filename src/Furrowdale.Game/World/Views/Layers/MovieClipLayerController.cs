namespace Furrowdale.World;

/// <summary>The graphic of a movie-clip layer: a sprite and the animator that flips through its frames.</summary>
public class MovieClipLayerController : Component
{
    public const string TEMPLATE = "Prefabs/LayerViews/MovieClipLayer";

    public SpriteRenderer spriteRenderer { get; } = new();
    public SpriteAnimator spriteAnimator { get; } = new();

    [Template(TEMPLATE)]
    Node Build()
    {
        var node = new Node("MovieClipLayer");
        node.Add(spriteRenderer);
        node.Add(spriteAnimator);
        return node;
    }
}
