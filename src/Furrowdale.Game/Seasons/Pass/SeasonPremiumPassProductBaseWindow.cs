namespace Furrowdale.Seasons;

/// <summary>
/// What the golden pass's windows share: the product's banner and figure, and the buy button, which starts the
/// purchase and closes the window. The season's end closes them too.
/// </summary>
public abstract class SeasonPremiumPassProductBaseWindow : BaseWindow
{
    protected ImageLoader backgroundImage = null!;
    protected ImageLoader characterImage = null!;
    protected ActionButton actionButton = null!;

    protected SeasonPremiumPassProductWindowModel windowModel => (SeasonPremiumPassProductWindowModel)model;
    protected SeasonModel season => windowModel.season;

    protected override void InitHeader()
    {
        var ribbon = Templates.Create<RewardHeader>();
        header = ribbon;
    }

    protected override void DrawHeader()
    {
        var art = (WindowArtHeader)header!;
        art.SetHeaderImage((config as SeasonPremiumPassProductWindowConfig)?.headerImageFileUrl);
        art.SetLabelYOffset(-4);
        SetHeaderText(model.headerText);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(season.timer.triggerSignal, Close);
        Listen(actionButton.onClick, BuyPremiumPass);
    }

    protected override void DrawContent()
    {
        backgroundImage.ShowOrHide(windowModel.product?.bannerUrl);
        Listen(characterImage.onLoadComplete, AlignCharacterImage);
        characterImage.ShowOrHide(windowModel.product?.characterUrl);
        actionButton.SetLabel(GetButtonLabel());
    }

    /// <summary>The figure stands where the product's offsets put it, measured from the banner.</summary>
    protected void AlignCharacterImage()
    {
        var banner = backgroundImage.UiNode.AnchoredPosition;
        var (offsetX, offsetY) = (
            windowModel.product?.characterOffsetX ?? 0,
            windowModel.product?.characterOffsetY ?? 0
        );
        characterImage.UiNode.At((banner.X + offsetX) * 2, banner.Y * 0.5f - 2 * offsetY);
    }

    /// <summary>The price, then the currency, as the shop writes it: 4.99 USD, or 4,99 USD in German.</summary>
    protected virtual string GetButtonLabel() =>
        TextUtils.FormatPrice(windowModel.price, Translator.Translate("ui_usd").ToUpperInvariant());

    void BuyPremiumPass()
    {
        windowModel.Buy();
        Close();
    }
}
