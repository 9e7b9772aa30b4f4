/*
 * Lays out and fills a season information window from its SeasonPassInfoWindowModel. The base
 * window drives it through overrides: DrawHeader places the title and art, DrawContent adds the
 * commentator and ticket, and GetMessage, GetImageUrl and GetButtonLabel supply the rest. A
 * subclass builds its nodes with InfoLayout, and may change the button's label alias or what the
 * button does.
 */
namespace Furrowdale.Seasons;

/// <summary>The season's header art over a commentator, the golden ticket, a background picture and a message.</summary>
public abstract class SeasonPassInfoWindow : BaseInfoWindow
{
    protected ImageLoader commentatorImage = null!;
    protected ShineEffectView shine = null!;
    protected SeasonPassIconView premiumPassView = null!;

    /// <summary>
    /// The window must be opened with a SeasonPassInfoWindowModel; the cast throws for any other
    /// model.
    /// </summary>
    protected SeasonPassInfoWindowModel windowModel => (SeasonPassInfoWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        shine.visible = true;
    }

    protected override void InitHeader() => header = Templates.Create<CustomHeader>();

    protected override void DrawHeader()
    {
        var art = (WindowArtHeader)header!;
        // The title stands whether or not the picture ever arrives.
        SetHeaderText(model.headerText);
        // The art is moved in the callback, once there is a picture to place. Offsets are doubled
        // and the vertical one is negated: 10 and 5 put it at 20, -10.
        art.SetHeaderImage(windowModel.GetHeaderImageUrl(), () =>
            art.UiNode.At(2 * windowModel.GetOffsetX(), -2 * windowModel.GetOffsetY())
        );
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        commentatorImage.ShowOrHide(windowModel.GetCommentatorURL());
        premiumPassView.DrawView(windowModel.uiConfig.premiumPassImageUrl, windowModel.season.passResourceIconUrl);
    }

    protected override string? GetMessage() => windowModel.GetDescription();

    protected override string? GetImageUrl() => windowModel.GetContextBackgroundUrl();

    protected override string GetButtonLabel() => Translator.Translate(GetButtonLabelAlias());

    protected virtual string GetButtonLabelAlias() => "ui_btn_ok";

    protected override void ButtonHandler() => Close();

    /// <summary>
    /// The commentator and the ticket ignore the layout and are pinned over the 900 by 380 picture,
    /// so they take no room of their own. A subclass's nodes go between that picture and the
    /// message.
    /// </summary>
    protected UiNode InfoLayout(params ReadOnlySpan<Node?> more) =>
        Kit.Window(
            1000,
            0,
            Ui.Box(
                    Kit.Picture(out backgroundImage, 900, 380),
                    Kit.Picture(out commentatorImage, 240, 340).IgnoreLayout().Pin(Place.BottomLeft, 12, 0),
                    Ui.Box(Kit.Rays(out shine, 220), SeasonPassIconView.Build(out premiumPassView, 150))
                        .Sized(220)
                        .IgnoreLayout()
                        .Pin(Place.TopRight, -10, -10)
                )
                .Sized(900, 380),
            Ui.Box(more),
            Kit.Text(out messageView).MinSized(0, 80),
            Kit.Button<LabelButton>(out refreshButton)
        );
}
