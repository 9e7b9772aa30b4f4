/*
 * Turns a raw record into the start values and rates of VisualEffectView, and spawns its sprites.
 * CreateVisualEffectView hands this same object to the renderer once per sprite, and each sprite's
 * Init reads the start values, so the sprites of one burst differ where the record is silent. The
 * rates are read again at every step and have fixed defaults.
 */
namespace Furrowdale.World;

/// <summary>An effect made of drifting sprites. A start value that the record leaves out is drawn anew on every read.</summary>
public class VisualEffectData : AbstractVisualEffect
{
    const int NOT_SPECIFIED_VALUE = -1;

    readonly RawVisualEffectAttributes data;

    public VisualEffectData(string id, RawVisualEffectAttributes attributes)
        : base(id, attributes) =>
        (data, atlasParams) = (attributes, new AtlasParams(attributes.atlas_id, attributes.texture));

    public AtlasParams atlasParams { get; }

    /// <summary>Sprites for each cell of the target.</summary>
    public float area => data.area ?? 1;
    public float startAlpha => Specified(data.start_alpha) ?? 1 - MathUtils.Looks.NextSingle();
    public float startScale => Specified(data.start_scale) ?? float.Lerp(0.2f, 1, MathUtils.Looks.NextSingle());
    /// <summary>
    /// RandomDigit gives 1 to 9, so the default is an even number from 2 to 18. The view negates
    /// it, which sends the sprite towards lower X.
    /// </summary>
    public float startSpeedX => Specified(data.start_speed_x) ?? 2 * RandomDigit();
    public float startSpeedY => Specified(data.start_speed_y) ?? 10 * RandomDigit();
    public float startRotation => Specified(data.start_rotation) ?? 3 * RandomDigit();
    public float startSpin => Specified(data.start_spin) ?? float.Lerp(-3, 3, MathUtils.Looks.NextSingle());
    public float scaleVelocity => data.scale_velocity ?? 0.03f;
    /// <summary>
    /// Only null brings the default here, not -1. It is taken off once per step: from alpha 1, a
    /// rate of 0.03 needs about 30 steps to reach the renderer's limit of 0.1.
    /// </summary>
    public float alphaVelocity => data.alpha_velocity ?? 0.03f;
    public float speedXVelocity => Specified(data.speed_x_velocity) ?? 0.2f;
    public float speedYVelocity => Specified(data.speed_y_velocity) ?? 0.1f;
    public float spinVelocity => data.spin_velocity ?? 0.9f;

    public override void CreateVisualEffectView(
        Vector2 position,
        Rect bounds,
        VisualEffectRenderer renderer,
        Node layer,
        int tileSize
    )
    {
        var cloud = bounds.Size * tileSize;
        // The count rounds up: 2 by 1 cells with an area of 0.6 make 1.2, hence two sprites. An
        // area of 0 makes none.
        for (var i = 0; i < bounds.Width * bounds.Height * area; i++)
        {
            // For 2 by 1 cells and a tile size of 50, X shifts by -50 to 50 and Y by -50 to 0.
            var scatter = new Vector2(MathUtils.Looks.NextSingle() - 0.5f, -MathUtils.Looks.NextSingle()) * cloud;
            renderer.Spawn(this, layer, randomizePosition ? position + scatter : position);
        }
    }

    public override string ToString() => $"VisualEffectData. Id +{id}, atlas params {atlasParams}";

    /// <summary>
    /// Null, -1 and anything lower count as left out, while 0 and -0.5 are kept.
    /// </summary>
    static float? Specified(float? value) => value > NOT_SPECIFIED_VALUE ? value : null;

    static int RandomDigit() => MathUtils.Looks.Next(1, 10);
}
