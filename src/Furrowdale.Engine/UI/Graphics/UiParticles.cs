/*
 * Steps a particle cloud by the UI clock and draws one tinted sprite image per particle. Paints
 * and Draw both read placements from Cloud.Describe and ignore the box, so bounds and drawing
 * agree. Placements have y pointing up and the canvas down, so both negate y.
 */
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Particles in a UI tree, around the node's pivot. They start afresh whenever the node is activated.</summary>
public sealed class UiParticles : UiGraphic
{
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);

    public UiParticles(ParticleSettings settings) => (Cloud, TakesHits) = (new(settings), false);

    public ParticleCloud Cloud { get; }

    protected override void OnActivated()
    {
        Cloud.Clear();
        Cloud.Play();
    }

    protected internal override void OnUpdate() => Cloud.Advance(Clock.Delta);

    /// <summary>
    /// Stays true after emission stops, until the last particle is gone.
    /// </summary>
    internal override bool IsChanging => Cloud.Count > 0 || Cloud.IsEmitting;

    internal override bool PaintsOver => Cloud.Settings.Blend == BlendMode.Normal;

    /// <summary>The particles as they stand, each as far as its sprite reaches.</summary>
    internal override SKRect Paints(SKRect box)
    {
        var sprite = Cloud.Sprite.Bounds;
        Rect? all = null;
        for (int i = 0; i < Cloud.Count; i++)
        {
            var placed = sprite.Transform(Cloud.Describe(i).Placement);
            // Null until the first particle, so the union takes in no stray point at the origin.
            all = all?.Union(placed) ?? placed;
        }
        return all is { } reach ? new SKRect(reach.XMin, -reach.YMax, reach.XMax, -reach.YMin) : SKRect.Empty;
    }

    protected override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        var sprite = Cloud.Sprite;
        var target = new SKRect(sprite.Bounds.XMin, -sprite.Bounds.YMax, sprite.Bounds.XMax, -sprite.Bounds.YMin);
        for (int i = 0; i < Cloud.Count; i++)
        {
            var (m, color) = Cloud.Describe(i);
            var tint = SpritePaint.For(color * Color.WithAlpha(paint.ColorF.Alpha), Grey, Cloud.Settings.Blend);
            canvas.Save();
            // Flips y on both sides of the placement: M12, M21 and M32 change sign, so an offset
            // of (3, 5) becomes (3, -5).
            canvas.Concat(new SKMatrix44(m.M11, -m.M12, 0, 0, -m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, -m.M32, 0, 1));
            canvas.DrawImage(sprite.Texture.ToDraw(sampling), sprite.Source, target, sampling, tint);
            canvas.Restore();
        }
    }
}
