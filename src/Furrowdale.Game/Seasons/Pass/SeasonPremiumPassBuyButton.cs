/*
 * Pairs the pass's ticket with a buy button and offers two draw states, which set the same ticket
 * pictures and differ in whether the shine and the button show.
 */
namespace Furrowdale.Seasons;

/// <summary>The golden pass's picture, shining while it is for sale, with its buy button.</summary>
public class SeasonPremiumPassBuyButton : InteractiveUIComponent
{
    ShineEffectView shine = null!;
    SeasonPassIconView seasonIcon = null!;
    ActionButton buyButton = null!;

    /// <summary>
    /// Forwards the inner button's signal, so Build must have filled that field before this is
    /// read.
    /// </summary>
    public Signal onClick => buyButton.onClick;

    public override void Init()
    {
        base.Init();
        seasonIcon.Init();
        buyButton.SetLabel(Translator.Translate("ui_season_premium_pass_buy"));
    }

    public void DrawView(string? bgrIconUrl, string? resourceIconUrl)
    {
        seasonIcon.DrawView(bgrIconUrl, resourceIconUrl);
        shine.visible = true;
        buyButton.visible = true;
    }

    /// <summary>
    /// Both draw methods set both flags, so the view can go from one state to the other without a
    /// reset.
    /// </summary>
    public void DrawInactiveView(string? bgrIconUrl, string? resourceIconUrl)
    {
        seasonIcon.DrawView(bgrIconUrl, resourceIconUrl);
        shine.visible = false;
        buyButton.visible = false;
    }

    [Template("Prefabs/Windows/Season/SeasonPremiumPassBuyButton")]
    Node Build() =>
        Kit.Row(
                10,
                Ui.Box(Kit.Rays(out shine, 120), SeasonPassIconView.Build(out seasonIcon, 90)).Sized(100),
                Kit.Button(out buyButton)
            )
            .With(this);
}
