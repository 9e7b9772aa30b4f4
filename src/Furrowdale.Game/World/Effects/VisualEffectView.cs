using System.Runtime.CompilerServices;

namespace Furrowdale.World;

/// <summary>
/// One sprite of an effect. It drifts by the second, but grows, spins and fades by the frame. Once faded it is kept for
/// the next effect, which starts it afresh with <see cref="Init"/>.
/// </summary>
public class VisualEffectView : Component
{
    readonly Node target = new("VisualEffectView_Texture");
    readonly SpriteRenderer spriteRenderer = new();
    VisualEffectData model = null!;
    Vector2 speed;
    float spin;
    float rotation;

    // Counts the starts, so that a picture that arrives for an earlier one is not shown in a later.
    int starts;

    public float alpha => spriteRenderer.Alpha;

    public void Init(VisualEffectData data)
    {
        model = data;
        (speed, spin, rotation) = (new(-data.startSpeedX, data.startSpeedY), data.startSpin, data.startRotation);
        spriteRenderer.Alpha = data.startAlpha;
        target.Scale = new(data.startScale);
        (target.Position, target.Rotation) = (default, 0);
        spriteRenderer.Sprite = null;
        starts++;
        if (target.Parent != Node)
            Node.AddChild(target).Add(spriteRenderer);
        // An effect scatters many sprites of one picture, often several a second: from an atlas that is in already,
        // each takes the centred copy kept for that picture, with no wait and nothing made.
        if (AssetsBase.GetLoadedAtlas(data.atlasParams.atlasId) is { } atlas)
            Show(atlas.GetSprite(data.atlasParams.texture));
        else
            CreateImage(data.atlasParams).Forget();
    }

    public void UpdateView()
    {
        target.Scale += new Vector2(model.scaleVelocity);
        spriteRenderer.Alpha -= model.alphaVelocity;
        target.Position += speed * Clock.Delta;
        speed -= speed * new Vector2(model.speedXVelocity, model.speedYVelocity) * Clock.Delta;
        rotation += float.DegreesToRadians(spin);
        spin *= model.spinVelocity;
        target.Rotation += rotation;
    }

    async Task CreateImage(AtlasParams atlasParams)
    {
        var start = starts;
        var image = await AssetsBase.GetAtlasTexture(atlasParams.atlasId, atlasParams.texture);
        if (start == starts)
            Show(image);
    }

    void Show(Sprite? image)
    {
        if (image is not null)
            spriteRenderer.Sprite = centred.GetValue(image, static image =>
                new(image.Texture, image.Rect, pivot: new(0.5f))
            );
    }

    static readonly ConditionalWeakTable<Sprite, Sprite> centred = [];
}
