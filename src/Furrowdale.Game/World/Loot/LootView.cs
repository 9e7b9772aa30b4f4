namespace Furrowdale.World;

/// <summary>One pickup on the map.</summary>
public class LootView : Component
{
    public const int LAYER = 9;

    readonly CircleCollider colliderBounds = new() { Layer = LAYER };

    public SpriteRenderer spriteRenderer { get; } = new();
    public GameResource? resource { get; private set; }

    /// <summary>The amount that this pickup carries.</summary>
    public int delta { get; private set; }

    /// <summary>Which of the resource's loot pictures it shows.</summary>
    public int nominal { get; private set; }
    public bool collectWindowRequired { get; private set; }

    /// <summary>Set as the amount is credited, which so happens only once.</summary>
    public bool isCollected { get; set; }

    /// <summary>Only shown, never credited.</summary>
    public bool fake { get; set; }

    /// <summary>The automatic collection that is to come.</summary>
    public Tween? timeout { get; set; }

    /// <summary>The fall or the flight. Setting it ends the one before.</summary>
    public Tween? animation
    {
        get;
        set
        {
            field?.Kill();
            field = value;
        }
    }

    public float alpha
    {
        get => spriteRenderer.Alpha;
        set => spriteRenderer.Alpha = value;
    }

    public virtual void Init(GameResource? resource, int delta, int nominal, bool collectWindowRequired)
    {
        (this.resource, this.delta) = (resource, delta);
        (this.nominal, this.collectWindowRequired) = (nominal, collectWindowRequired);
        Node.Add(colliderBounds);
        new Node("LootViewSprite", Node).Add(spriteRenderer);
        // A reward falls as many pieces of a few pictures, which are mostly at hand already: each piece waiting on
        // a load of its own made some 500 bytes of garbage.
        if (GetLoadedTexture() is { } sprite)
            Show(sprite);
        else
            LoadPicture().Forget();
    }

    protected virtual Task<Sprite?> GetTexture() => resource!.GetNominalTexture(nominal);

    /// <summary>The picture if it can be had without loading; null otherwise.</summary>
    protected virtual Sprite? GetLoadedTexture() => resource!.GetLoadedNominalTexture(nominal);

    protected override void OnDestroyed()
    {
        timeout?.Kill();
        animation = null;
    }

    async Task LoadPicture()
    {
        var sprite = await GetTexture();
        if (sprite == null)
            Logger.LogError("Unable to get texture for loot view");
        else if (!IsDestroyed)
            Show(sprite);
    }

    void Show(Sprite sprite)
    {
        spriteRenderer.Sprite = sprite;
        spriteRenderer.Node.Position = -sprite.Bounds.Center;
        colliderBounds.Radius = (sprite.Size.X + sprite.Size.Y) * 0.25f;
    }
}
