namespace Furrowdale.World;

/// <summary>One sprite of an effect. It drifts by the second, but grows, spins and fades by the frame.</summary>
public class VisualEffectView : Component
{
    readonly Node target = new("VisualEffectView_Texture");
    readonly SpriteRenderer spriteRenderer = new();
    VisualEffectData model = null!;
    Vector2 speed;
    float spin;
    float rotation;

    public float alpha => spriteRenderer.Alpha;

    public void Init(VisualEffectData data)
    {
        model = data;
        (speed, spin, rotation) = (new(-data.startSpeedX, data.startSpeedY), data.startSpin, data.startRotation);
        spriteRenderer.Alpha = data.startAlpha;
        target.Scale = new(data.startScale);
        Node.AddChild(target).Add(spriteRenderer);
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

    public void Remove() => Node.Destroy();

    async Task CreateImage(AtlasParams atlasParams)
    {
        if (await AssetsBase.GetAtlasTexture(atlasParams.atlasId, atlasParams.texture) is { } image)
            spriteRenderer.Sprite = new(image.Texture, image.Rect, pivot: new(0.5f));
    }
}
