/*
 * Puts a bubble on an object and passes taps on through bubblePressSignal, which HandlePress
 * raises and Clear empties of listeners. Init ties the bubble to the renderer's view, from which
 * it takes its sorting order. The two derived bubbles build their own nodes and differ in their
 * icon: one is handed a sprite, the other loads a picture by its address.
 */
namespace Furrowdale.Objects;

/// <summary>A bubble over an object that the player can tap. The object's feature gives it its template.</summary>
public class ObjectBubbleView : Component, IBubbleInteractable
{
    IsoObjectView? objectView;

    public Signal bubblePressSignal { get; } = new();
    public int sortingOrder => objectView?.sortingOrder ?? 0;

    public void Init(StateRenderer stateRenderer) => objectView = stateRenderer.target;

    public void HandlePress() => bubblePressSignal.Invoke();

    public void Clear() => bubblePressSignal.RemoveAll();

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Mirrors the children along with the bubble; a second call turns it back.
    /// </summary>
    public void FlipHorizontal() => Node.Scale *= new Vector2(-1, 1);
}

/// <summary>A bubble with a sprite in it.</summary>
public class ObjectBubbleWithIcon : ObjectBubbleView
{
    const float SIZE = 48;
    const float ICON_SIZE = 28;

    protected SpriteRenderer renderer = null!;

    /// <summary>
    /// The longer side is brought to ICON_SIZE and the proportions are kept: a sprite of 56 by 112
    /// gets the scale 28 / 112 = 0.25 and shows as 14 by 28.
    /// </summary>
    public void SetIcon(Sprite sprite) =>
        (renderer.Sprite, renderer.Node.Scale) = (sprite, new(ICON_SIZE / Math.Max(sprite.Size.X, sprite.Size.Y)));

    [Template("Prefabs/Components/ObjectBubbleWithIcon")]
    Node Build()
    {
        var (node, picture) = (new Node("Bubble"), UIAssets.GetFrame("ui_bubble"));
        var back = new Node("Back", node) { Scale = new(SIZE / picture.Size.X) };
        // The radius is in the picture's own units, since the scale of this node applies to it
        // too: a picture 96 wide has the scale 0.5 and a radius of 48, which comes to 24.
        back.Add(new CircleCollider { Radius = picture.Size.X / 2 });
        back.Add(new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue - 1 });
        renderer = new Node("Icon", node) { Y = 3 }.Add(new SpriteRenderer { SortingOrder = short.MaxValue });
        return node;
    }
}

/// <summary>
/// A bubble with a downloaded picture in it. The stock's draws its own picture and is given none to download.
/// </summary>
public class ObjectBubbleWithLoadableIcon : ObjectBubbleView
{
    const float WIDTH = 40;
    const float ICON_SIZE = 24;

    protected SpriteRenderer icon = null!;
    string? iconUrl;

    public void Init(StateRenderer stateRenderer, string? iconUrl)
    {
        Init(stateRenderer);
        LoadIcon(iconUrl).Forget();
    }

    // Only the address asked for last is shown, whichever picture comes first.
    async Task LoadIcon(string? url)
    {
        iconUrl = url;
        // The old picture goes at once, so it is not seen while the new one loads, and an empty
        // address leaves the bubble without an icon.
        icon.Sprite = null;
        if (string.IsNullOrEmpty(url))
            return;
        // Init does not await this task, so a failed download has to be caught and logged here.
        try
        {
            if (await UIAssets.LoadImagePromise(url) is not { } picture || url != iconUrl || IsDestroyed)
                return;
            var sprite = new Sprite(picture);
            (icon.Sprite, icon.Node.Scale) = (sprite, new(ICON_SIZE / Math.Max(sprite.Size.X, sprite.Size.Y)));
        }
        catch (Exception error)
        {
            Logger.LogError($"[ObjectBubble] Error {url}: {error.Message}");
        }
    }

    [Template("Prefabs/Components/StockBubble")]
    Node Build()
    {
        var (node, picture) = (new Node("Bubble"), UIAssets.GetFrame("ui_stock_bubble"));
        // Picture and icon share the offset WIDTH / 2; change both together, or the icon leaves
        // its place on the bubble.
        new Node("Picture", node) { Scale = new(WIDTH / picture.Size.X), Y = WIDTH / 2 }.Add(
            new SpriteRenderer { Sprite = picture, SortingOrder = short.MaxValue - 1 }
        );
        icon = new Node("Icon", node) { Y = WIDTH / 2 }.Add(new SpriteRenderer { SortingOrder = short.MaxValue });
        return node;
    }
}
