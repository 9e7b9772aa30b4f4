/*
 * Fills the pass's shop page on top of the base window, which draws the banner and figure, handles
 * the purchase and closes at the season's end. Init writes the fixed time caption, DrawContent
 * fills in what depends on the product and the season, and a listener on the season timer's tick
 * keeps the time left current. Build makes the controls these methods write to, including the
 * picture and button fields inherited from the base, so it has to run before them.
 */
namespace Furrowdale.Seasons;

/// <summary>The shop page of the golden pass: its ticket, what it brings, the season's time left and its price.</summary>
[Window("season_premium_pass_product")]
public class SeasonPremiumPassProductWindow : SeasonPremiumPassProductBaseWindow
{
    SimpleTimerView timerView = null!;
    TextBox timerLabel = null!;
    SeasonPassIconView premiumPassView = null!;
    TextBox description = null!;
    ShineEffectView shine = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        timerLabel.text = Translator.Translate("ui_time_left") + ":";
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(season.timer.tickSignal, OnTimerTickSignal, now: true);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        shine.visible = true;
        premiumPassView.DrawView(season.ui.premiumPassImageUrl, season.passResourceIconUrl);
        // Only a special offer brings a description; with no product, or product data of another
        // kind, null is passed to Translate.
        description.text = Library.Translate(
            windowModel.product?.productData is SpecialOfferData offer ? offer.description : null
        );
        actionButton.SetLabel(GetButtonLabel());
        OnTimerTickSignal();
    }

    void OnTimerTickSignal() => timerView.SetTimerText(season.timer.GetTimeUSFormat());

    [Template("Prefabs/Windows/Season/SeasonPremiumPassProductWindow")]
    Node Build() =>
        Kit.Window(
            1100,
            0,
            Kit.Row(
                24,
                Ui.Box(
                        Kit.Picture(out backgroundImage, 460, 420),
                        Kit.Picture(out characterImage, 220, 300).IgnoreLayout().Pin(Place.BottomLeft)
                    )
                    .Sized(460, 420),
                Kit.Column(
                        16,
                        Ui.Box(Kit.Rays(out shine, 200), SeasonPassIconView.Build(out premiumPassView, 150)).Sized(200),
                        Kit.Text(out description).Sized(480, 110),
                        Kit.Row(8, Kit.Line(out timerLabel, TextStyles.Small), Kit.Timer(out timerView)),
                        Kit.Button(out actionButton, ButtonStyle.Green)
                    )
                    .Sized(500, 560)
            )
        );
}
