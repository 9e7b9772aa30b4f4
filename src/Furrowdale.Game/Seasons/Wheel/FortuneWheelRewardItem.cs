/*
 * Shows a won sector's picture twice, a larger pale copy behind the sharp one, with the amount
 * below. Build makes the nodes and has to run before Init, which copies the picture out of a
 * loader that already shows it. Animate then pulses the glow through SetGlow, and the running
 * pulse is the state to clean up.
 */
namespace Furrowdale.Seasons;

/// <summary>The won item: the sector's picture with a glow behind it and the amount, as it flies and waits.</summary>
public class FortuneWheelRewardItem : UIComponent
{
    const float ICON = 120;

    public UiNode resourceView = null!;
    public TextBox amountTF = null!;
    public ImageLoader shadow = null!;
    public ImageLoader outline = null!;
    /// <summary>
    /// The tween reads its starting value here, so SetGlow writes this and the shadow's alpha
    /// together.
    /// </summary>
    float glow = 0.2f;
    Tween? pulse;

    /// <summary>Two copies of the sector's picture, the first a pale glow under the second.</summary>
    public void Init(ImageLoader source, int amount)
    {
        Init();
        foreach (var copy in new[] { shadow, outline })
        {
            // Copies whichever form the source holds at this moment; if it holds neither, both
            // copies stay without a picture.
            if (source.sprite is { } sprite)
                copy.SetImage(sprite);
            else if (source.texture is { } texture)
                copy.Render(texture);
        }
        shadow.color = Color.White;
        shadow.Node.Scale = new(1.25f);
        SetGlow(0.2f);
        amountTF.text = $"{amount}";
        amountTF.visible = amount > 0;
    }

    void SetGlow(float value) => shadow.alpha = glow = value;

    /// <summary>The glow swells and settles, as often as asked.</summary>
    public void Animate(int times = 1)
    {
        // Two pulses running together would both write the glow.
        pulse?.Kill();
        var sequence = Tween.Sequence().WithTarget(this);
        // One round takes 0.8 seconds, up and down, so Animate(5) lasts 4 seconds.
        for (var i = 0; i < times; i++)
            sequence
                .Append(Tween.To(() => glow, SetGlow, 0.5f, 0.4f))
                .Append(Tween.To(() => glow, SetGlow, 0.2f, 0.4f));
        pulse = sequence;
    }

    protected override void OnDestroyed()
    {
        pulse?.Kill();
        base.OnDestroyed();
    }

    public static UiNode Build(out FortuneWheelRewardItem view)
    {
        view = new();
        return Ui.Box(
                "Won item",
                Ui.Box(
                        "Icons",
                        Kit.Picture(out view.shadow, ICON).Pin(Place.Center),
                        Kit.Picture(out view.outline, ICON).Pin(Place.Center)
                    )
                    .Ref(out view.resourceView)
                    .Sized(ICON)
                    .Pin(Place.Center),
                Kit.Line(out view.amountTF, TextStyles.Outlined(40, Palette.WoodDark))
                    .Sized(ICON * 1.4f, 50)
                    .Pin(Place.Bottom, 0, 30)
            )
            .Sized(ICON * 1.4f)
            .NoHits()
            .With(view);
    }
}
