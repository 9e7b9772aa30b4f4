namespace Furrowdale.Objects.Production;

/// <summary>Draws the soil, and then has the crop drawn over it.</summary>
public class PlotStateRenderer : ObjectStateRenderer
{
    CropStateRenderer? cropRenderer;

    public PlotStateRenderer() => renderCompleteSignal.Add(OnPlotRenderComplete);

    public void SetCropRenderer(CropStateRenderer renderer) => cropRenderer = renderer;

    public void ClearCropRenderer()
    {
        cropRenderer?.Clear();
        cropRenderer = null;
    }

    public override void AnimateOnRollOver() => cropRenderer?.AnimateOnRollOver();

    protected override SpriteRenderer? GetSpriteRenderer(Node graphic) => graphic.GetInChildren<SpriteRenderer>();

    void OnPlotRenderComplete()
    {
        cropRenderer?.target = target;
        cropRenderer?.RenderCrop();
    }
}

/// <summary>Draws a crop's layers standing on their feet, so that they can sway.</summary>
public class CropStateRenderer : ObjectStateRenderer
{
    /// <summary>From this many layers on, each is a single plant: it tilts rather than leans.</summary>
    const int TILT_LAYER_COUNT = 3;
    const int SCATTER_LAYER_COUNT = 4;
    static readonly Vector2 cropPivot = new(0.5f, 1);

    public void SetCropState(GraphicStateData state) => stateData = state;

    public override void Clear()
    {
        (target as ObjectView)?.TakeHitsOver(null);
        base.Clear();
    }

    public void RenderCrop() => RenderNow();

    /// <summary>A click on the stalks that stand above the soil is a click on the plot.</summary>
    public CropStateRenderer() => renderCompleteSignal.Add(TakeHitsOnStalks);

    // The crop's own outline, in the plot's space as its layers are: the stalks that stand over the neighbours behind
    // take their clicks, and the ground beside them, which a box around the crop would take too, does not.
    void TakeHitsOnStalks() => (target as ObjectView)?.TakeHitsOver(layers.Count > 0 ? stateData?.hitPolygon : null);

    public override void AnimateOnRollOver()
    {
        if (stateData is { canBeFlatten: true })
            layers.ForEach(layer => Animate(layer, layers.Count));
    }

    protected override Node? GetGraphic(AbstractLayerData layer, TextureAtlas? atlas) =>
        GetGraphic(layer, atlas, cropPivot);

    protected override SpriteRenderer? GetSpriteRenderer(Node graphic) => graphic.GetInChildren<SpriteRenderer>();

    protected override Vector2 GetLayerPosition(AbstractLayerData layer, SpriteRenderer? spriteRenderer)
    {
        var corner = new Vector2(layer.offsetX, -layer.offsetY);
        return layer is TextureLayer && spriteRenderer?.Sprite?.Bounds is { } box
            ? corner - new Vector2(box.X, box.YMax)
            : corner;
    }

    protected override void AnimateLayer(AbstractLayerData layerData, int layerCount, Node layerGraphic)
    {
        if (layerData.canBeFlatten)
            Animate(layerGraphic, layerCount);
    }

    protected override void RandomizePosition(AbstractLayerData layerData, int layerCount, Node layerGraphic)
    {
        if (layerCount >= SCATTER_LAYER_COUNT && layerData.canBeFlatten)
            layerGraphic.Position += new Vector2(MathUtils.Looks.Next(-3, 3), MathUtils.Looks.Next(-3, 3));
    }

    static void Animate(Node layerGraphic, int layerCount)
    {
        if (layerCount < TILT_LAYER_COUNT)
        {
            (layerGraphic.Get<CropAnimationComponent>() ?? layerGraphic.Add<CropAnimationComponent>()).Animate();
            return;
        }
        layerGraphic.KillTweens();
        layerGraphic.Rotation = float.RadiansToDegrees(MathUtils.Looks.NextSingle() - 0.5f + 0.15f);
        layerGraphic.TweenRotation(0, 1).WithEase(Ease.OutElastic);
    }
}

/// <summary>Squashes and leans a crop, and lets it spring back.</summary>
public class CropAnimationComponent : SpriteSkew
{
    const float MAX_SKEW = 0.3f;
    const float START_HEIGHT = 0.8f;

    Tween? tween;

    public void Animate()
    {
        tween?.Kill();
        var startSkew = (MathUtils.Looks.NextSingle() * 2 - 1) * MAX_SKEW;
        tween = Tween.Between(0, 1, 1, Step).WithEase(Ease.OutElastic).WithTarget(this);

        void Step(float t)
        {
            skewX = float.Lerp(startSkew, 0, t);
            Node.Scale = new(1, float.Lerp(START_HEIGHT, 1, Math.Clamp(t, 0, 1)));
        }
    }
}
