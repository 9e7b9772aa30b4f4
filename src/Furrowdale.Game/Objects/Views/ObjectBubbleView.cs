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

    public void FlipHorizontal() => Node.Scale *= new Vector2(-1, 1);
}

/// <summary>A bubble with a sprite in it.</summary>
public class ObjectBubbleWithIcon : ObjectBubbleView
{
    protected SpriteRenderer renderer = null!;

    public void SetIcon(Sprite? sprite) => renderer.Sprite = sprite;
}

/// <summary>A bubble with a downloaded picture in it.</summary>
public class ObjectBubbleWithLoadableIcon : ObjectBubbleView
{
    protected ImageLoader icon = null!;

    public void Init(StateRenderer stateRenderer, string? iconUrl)
    {
        Init(stateRenderer);
        icon.LoadImage(iconUrl).Forget();
    }
}
