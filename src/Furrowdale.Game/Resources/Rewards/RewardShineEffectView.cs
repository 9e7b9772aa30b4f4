/*
 * Puts rays behind rewards with a burst of sparks over them; Show makes the view visible and
 * replaces the spark node, while Hide only turns visibility off and leaves the sparks in place.
 */
namespace Furrowdale.Resources;

/// <summary>Rays and sparks behind rewards. The sparks start afresh with every showing.</summary>
public class RewardShineEffectView : UIComponent
{
    UiNode? particles;

    public static UiNode Build(out RewardShineEffectView view) =>
        Ui.Box("Shine", Kit.Rays(out _, 760)).IgnoreLayout().With(out view);

    public void Show()
    {
        visible = true;
        PlayParticles();
    }

    public void Hide() => visible = false;

    public void PlayParticles()
    {
        // Null before the first showing; later the old node goes first, or sparks would pile up.
        particles?.Destroy();
        var sparks = new ParticleSettings
        {
            Burst = 30,
            Rate = 10,
            Lifetime = (1, 2),
            Direction = (0, 360),
            Speed = (160, 460),
            Drag = 0.8f,
            Size = (8, 20),
            EndScale = 0.3f,
            Tints = [Palette.Gold, Palette.Parchment],
        };
        particles = Node.AddChild(Ui.Box("Sparks").With(new UiParticles(sparks)));
    }
}
