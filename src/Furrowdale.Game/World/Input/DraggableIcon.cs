namespace Furrowdale.World;

/// <summary>
/// The icon that follows the pointer, over all the interface, while a menu's item is dragged onto the world. It takes
/// no hits, so that what the drag passes over is found under it: the crops, pens and buildings it is dropped on.
/// </summary>
public class DraggableIcon : Component
{
    const int SORTING_ORDER = 9999;
    const float SIZE = 100;

    static readonly Vector2 OFFSET = new(-20, 30);

    UiNode? canvas;
    UiNode? fake;
    Sprite? spriteFake;

    public bool isDragging { get; set; }

    public void Init(Node? parent, Texture? texture) => Init(parent, texture == null ? null : new Sprite(texture));

    /// <param name="parent">The world view's node: the icon does not outlive it.</param>
    public void Init(Node? parent, Sprite? sprite = null)
    {
        spriteFake = sprite ?? spriteFake;
        if (parent == null || fake is { IsDestroyed: false })
            return;
        fake = Ui.Image(out var image, spriteFake).Sized(SIZE, SIZE);
        fake.Name = "FakeFake";
        image.TakesHits = false;
        canvas = parent.AddChild(Ui.Canvas(SORTING_ORDER, fake));
        isDragging = true;
        Follow();
    }

    public void Clear()
    {
        canvas?.Destroy();
        (canvas, fake, isDragging) = (null, null, false);
    }

    public void IncreaseFakeIcon(float width, float height) => fake?.Sized(width, height);

    protected override void OnUpdate() => Follow();

    protected override void OnDestroyed() => Clear();

    void Follow() => fake?.WorldPosition = Pointer.Position + OFFSET;
}
