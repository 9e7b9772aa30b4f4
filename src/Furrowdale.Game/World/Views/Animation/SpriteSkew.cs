namespace Furrowdale.World;

/// <summary>Leans the sprite of its node. Changes show at once, so a still sprite costs nothing.</summary>
public class SpriteSkew : Component
{
    protected SpriteRenderer? spriteRenderer { get; private set; }

    public float skewX
    {
        get;
        set => Change(ref field, value);
    }

    public float skewY
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of the node's space that stays in place.</summary>
    public Vector2 offset
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnActivated()
    {
        spriteRenderer = Node.Get<SpriteRenderer>()
            ?? throw new InvalidOperationException($"{this}: the sprite renderer is missing");
        UpdateParams();
    }

    protected void UpdateParams()
    {
        spriteRenderer?.Skew = new(skewX, skewY);
        spriteRenderer?.SkewOrigin = offset;
    }

    void Change<T>(ref T parameter, T value)
    {
        parameter = value;
        UpdateParams();
    }
}
