/*
 * Holds the golden pass's sale and reminder windows, the season's info windows, and the configs,
 * buttons and reward list they use. The sale windows share a base that draws the product, wires
 * the buy button and closes on the season timer's trigger; the info windows share another that
 * draws the header art, ticket and message. In each window a Build method fills the control
 * fields, which Init and the draw methods then rely on. Subclasses mostly override small methods
 * for a label, an item type or a button's action, and the shared drawing code calls those.
 */
namespace Furrowdale.Seasons;

/// <summary>The pass windows' header picture, from the library's window record.</summary>
[LibraryType("season_premium_pass_product")]
public class SeasonPremiumPassProductWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    /// <summary>
    /// Read once, at construction; when the record has no attributes, a null id is passed to
    /// GetFileUrl.
    /// </summary>
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}

[LibraryType("season_premium_pass_reminder")]
public class SeasonPremiumPassReminderWindowConfig(RawWindowConfigData data)
    : SeasonPremiumPassProductWindowConfig(data);

/// <summary>
/// Only the library type differs from the parent. Being a SeasonPremiumPassProductWindowConfig by
/// descent, it also passes the type test in DrawHeader that looks up the header picture.
/// </summary>
[LibraryType("season_pass_perk_reminder")]
public class SeasonPassPerkReminderWindowConfig(RawWindowConfigData data) : SeasonPremiumPassReminderWindowConfig(data);

/// <summary>
/// What the golden pass's windows share: the product's banner and figure, and the buy button, which starts the
/// purchase and closes the window. The season's end closes them too.
/// </summary>
public abstract class SeasonPremiumPassProductBaseWindow : BaseWindow
{
    /// <summary>
    /// These three fields are filled by the concrete window's layout, not here, so a new subclass
    /// must assign each of them before it is drawn or put on stage.
    /// </summary>
    protected ImageLoader backgroundImage = null!;
    protected ImageLoader characterImage = null!;
    protected ActionButton actionButton = null!;

    /// <summary>
    /// Throws if the window is opened with a model that is not a
    /// SeasonPremiumPassProductWindowModel or derived from it.
    /// </summary>
    protected SeasonPremiumPassProductWindowModel windowModel => (SeasonPremiumPassProductWindowModel)model;
    protected SeasonModel season => windowModel.season;

    /// <summary>
    /// A subclass may create a different header, but it must be a WindowArtHeader, because
    /// DrawHeader casts it to that.
    /// </summary>
    protected override void InitHeader()
    {
        var ribbon = Templates.Create<RewardHeader>();
        header = ribbon;
    }

    protected override void DrawHeader()
    {
        var art = (WindowArtHeader)header!;
        // A config of another type gives a null picture url here, and the title below is still
        // set.
        art.SetHeaderImage((config as SeasonPremiumPassProductWindowConfig)?.headerImageFileUrl);
        art.SetLabelYOffset(-4);
        SetHeaderText(model.headerText);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(season.timer.triggerSignal, Close);
        // The button's signal is read at this point, so the layout must already have assigned
        // actionButton.
        Listen(actionButton.onClick, BuyPremiumPass);
    }

    protected override void DrawContent()
    {
        backgroundImage.ShowOrHide(windowModel.product?.bannerUrl);
        // Removing the handler first keeps a repeated draw from leaving two of them waiting. It is
        // added before ShowOrHide starts the load, so a picture that completes at once is still
        // aligned.
        characterImage.onLoadComplete.Remove(AlignCharacterImage);
        characterImage.onLoadComplete.AddOnce(AlignCharacterImage);
        characterImage.ShowOrHide(windowModel.product?.characterUrl);
        actionButton.SetLabel(GetButtonLabel());
    }

    /// <summary>The figure stands where the product's offsets put it, measured from the banner.</summary>
    protected void AlignCharacterImage()
    {
        var banner = backgroundImage.UiNode.AnchoredPosition;
        // A missing product or offset counts as 0, which leaves the figure placed by the banner
        // alone.
        var (offsetX, offsetY) = (
            windowModel.product?.characterOffsetX ?? 0,
            windowModel.product?.characterOffsetY ?? 0
        );
        // With the banner at (-100, 40) and offsets 30 and 10, x is (-100 + 30) * 2 = -140 and y
        // is 40 * 0.5 - 2 * 10 = 0. A larger vertical offset gives a smaller y.
        characterImage.UiNode.At((banner.X + offsetX) * 2, banner.Y * 0.5f - 2 * offsetY);
    }

    /// <summary>The price, then the currency, as the shop writes it: 4.99 USD, or 4,99 USD in German.</summary>
    protected virtual string GetButtonLabel() =>
        TextUtils.FormatPrice(windowModel.price, Translator.Translate("ui_usd").ToUpperInvariant());

    void BuyPremiumPass()
    {
        // Buy returns nothing, so the window closes without learning how the purchase went.
        windowModel.Buy();
        Close();
    }
}

/// <summary>The shop page of the golden pass: its ticket, what it brings, the season's time left and its price.</summary>
[Window("season_premium_pass_product")]
public class SeasonPremiumPassProductWindow : SeasonPremiumPassProductBaseWindow
{
    SimpleTimerView timerView = null!;
    TextBox timerLabel = null!;
    SeasonPassIconView premiumPassView = null!;
    TextBox description = null!;
    ShineEffectView shine = null!;

    /// <summary>
    /// The caption does not change while the window is open, so it is written once here rather than
    /// at each draw.
    /// </summary>
    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        timerLabel.text = Translator.Translate("ui_time_left") + ":";
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Ticks rewrite only the time text; the rest of the page waits for DrawContent.
        Listen(season.timer.tickSignal, OnTimerTickSignal, now: true);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        shine.visible = true;
        premiumPassView.DrawView(season.ui.premiumPassImageUrl, season.passResourceIconUrl);
        // The description comes from a special offer's data alone; a missing product or another
        // kind of data passes null to Translate.
        description.text = Library.Translate(
            windowModel.product?.productData is SpecialOfferData offer ? offer.description : null
        );
        actionButton.SetLabel(GetButtonLabel());
        // Writes the time at once, so a redraw does not have to wait for the next tick.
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

/// <summary>What the golden pass would have brought on the levels reached, three at a time, and its price.</summary>
[Window("season_premium_pass_reminder")]
public class SeasonPremiumPassReminderWindow : SeasonPremiumPassProductBaseWindow
{
    protected TextBox description = null!;
    protected TextBox loaderTitle = null!;
    protected SeasonPassPremiumRewardLoader rewardLoader = null!;
    protected RibbonBigStaticTimerView timeView = null!;

    /// <summary>
    /// Asks for more than the base's cast: a plain product model is enough for windowModel but
    /// throws here.
    /// </summary>
    SeasonPremiumPassReminderWindowModel reminderModel => (SeasonPremiumPassReminderWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // The loader is told which item view to use before DrawLoader hands it any rewards.
        // GetItemType is virtual, so a subclass can show the same list with another view.
        rewardLoader.Init(GetItemType());
    }

    /// <summary>The season's art header, as the season's info windows have, over the window's own picture.</summary>
    protected override void InitHeader() => header = Templates.Create<CustomHeader>();

    protected override void DrawContent()
    {
        // The base call also sets the button's label, and through the override below it already
        // has the longer text.
        base.DrawContent();
        timeView.SetTimerText(reminderModel.GetFormattedAvailableDate());
        description.text = reminderModel.description;
        // Only the big button carries a ticket to fill; a layout that assigns another kind of
        // button skips this step.
        if (actionButton is SeasonPremiumPassBuyButtonBig big)
            big.DrawPremiumPassView(season.ui.premiumPassImageUrl, season.passResourceIconUrl);
        DrawLoader();
    }

    /// <summary>
    /// Puts the translated words and a space before the base's price, so a price of 4.99 ends the
    /// label as 4.99 USD.
    /// </summary>
    protected override string GetButtonLabel() =>
        $"{Translator.Translate("ui_button_buy_for")} {base.GetButtonLabel()}";

    protected virtual string GetItemType() => SeasonLevelModel.PREMIUM_REWARD_ITEM;

    /// <summary>
    /// The text behind this alias receives an amount parameter from DrawLoader, so an override
    /// should name one that uses the same parameter.
    /// </summary>
    protected virtual string GetLoaderTitleAlias() => "ui_season_premium_pass_reward_amount";

    /// <summary>
    /// The title's number and the list come from one GetReward result, so they agree; with no
    /// levels reached the title says 0 and the list is empty.
    /// </summary>
    protected virtual void DrawLoader()
    {
        var rewards = reminderModel.GetReward();
        loaderTitle.text = Translator.Translate(GetLoaderTitleAlias(), new() { ["amount"] = $"{rewards.Count}" });
        rewardLoader.Show(rewards);
    }

    /// <summary>The banner and figure beside the dates, the words, the list of what was missed and the buy button.</summary>
    protected UiNode ReminderLayout(Node? list = null) =>
        Kit.Window(
            1200,
            0,
            Kit.Row(
                24,
                Ui.Box(
                        Kit.Picture(out backgroundImage, 360, 520),
                        Kit.Picture(out characterImage, 200, 280).IgnoreLayout().Pin(Place.BottomLeft)
                    )
                    .Sized(360, 520),
                Kit.Column(
                        12,
                        Kit.Lifetime(out timeView),
                        Kit.Text(out description, TextStyles.Small).Sized(660, 80),
                        Kit.Text(out loaderTitle, TextStyles.Caption).Sized(680, 60),
                        Ui.Box(Kit.Pages(out rewardLoader, LIST_WIDTH, 290, 3, 1), list).Sized(LIST_WIDTH, 290),
                        SeasonPremiumPassBuyButtonBig.Build(out var big).Do(_ => actionButton = big)
                    )
                    .Sized(700, 640)
            )
        );

    // Three golden rewards side by side, with the page's arrows beside them.
    protected const float LIST_WIDTH =
        3 * 160 + 2 * SeasonPassPremiumRewardLoader.ITEM_OFFSET + 2 * Kit.ARROW_ROOM + 16;

    [Template("Prefabs/Windows/Season/SeasonPremiumPassReminderWindow")]
    Node Build() => ReminderLayout();
}

/// <summary>The golden rewards in the reminder, three to a page; more turn the page round.</summary>
public class SeasonPassPremiumRewardLoader : BaseItemLoader
{
    /// <summary>
    /// Also part of LIST_WIDTH, so changing it resizes the reminder's list: three items have two
    /// gaps, 2 * 8 = 16.
    /// </summary>
    public const float ITEM_OFFSET = 8;

    /// <summary>
    /// Sets one row of three after the base's own setup. LIST_WIDTH makes room for exactly three
    /// items, so the column count and that width must change together.
    /// </summary>
    public override void Init(string itemType)
    {
        base.Init(itemType);
        (rowsCount, columnCount, itemOffsetX) = (1, 3, ITEM_OFFSET);
    }

    /// <summary>
    /// The base lays out the items first; the content's x is then put back to 0 and its y kept.
    /// Without content there is nothing to move.
    /// </summary>
    public override void DrawLoader()
    {
        base.DrawLoader();
        if (content is { } container)
            container.AnchoredPosition = container.AnchoredPosition with { X = 0 };
    }

    protected override string GetPaginationType() => "round";
}

/// <summary>A buy button that carries the pass's ticket.</summary>
public class SeasonPremiumPassBuyButtonBig : ActionButton
{
    /// <summary>
    /// Set by Build; on a button made any other way it stays null and DrawPremiumPassView has no
    /// effect.
    /// </summary>
    public SeasonPassIconView? seasonIcon;

    public static UiNode Build(out SeasonPremiumPassBuyButtonBig button)
    {
        var node = Kit.Button(out button, ButtonStyle.Green);
        node.Holding(SeasonPassIconView.Build(out var icon, 64).OnCorner(Place.Left, -40).NoHits());
        // Kept on the button because the picture urls are not known yet; the reminder window
        // supplies them when it draws.
        button.seasonIcon = icon;
        return node;
    }

    public void DrawPremiumPassView(string? bgrIconUrl, string? resourceIconUrl) =>
        seasonIcon?.DrawView(bgrIconUrl, resourceIconUrl);
}

/// <summary>The small buy button of a queue factory's perk offer, with the pass's ticket.</summary>
public class SeasonPremiumPassBuyButtonSmall : ActionButtonSmall
{
    public SeasonPassIconView? seasonIcon;

    /// <summary>
    /// Differs from the big button in leaving the style to Kit's default and in using a ticket of
    /// 44 instead of 64.
    /// </summary>
    public static UiNode Build(out SeasonPremiumPassBuyButtonSmall button)
    {
        var node = Kit.Button(out button);
        // The ticket sits on the button's corner, inside the card that holds the button.
        node.Holding(SeasonPassIconView.Build(out var icon, 44).OnCorner(Place.TopLeft, 4).NoHits());
        button.seasonIcon = icon;
        return node;
    }

    /// <summary>
    /// Can be called again with other urls, and does nothing when the button has no ticket.
    /// </summary>
    public void DrawPremiumPassView(string? bgrIconUrl, string? resourceIconUrl) =>
        seasonIcon?.DrawView(bgrIconUrl, resourceIconUrl);
}

/// <summary>The season's header art over a commentator, the golden ticket, a background picture and a message.</summary>
public abstract class SeasonPassInfoWindow : BaseInfoWindow
{
    protected ImageLoader commentatorImage = null!;
    protected ShineEffectView shine = null!;
    protected SeasonPassIconView premiumPassView = null!;

    /// <summary>
    /// Info windows need a SeasonPassInfoWindowModel; the windows below cast the same model
    /// further, to their own type.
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
        // The offsets are read and applied inside the callback, not when the header is first
        // drawn. Offsets of 3 and 5 put the header at x = 6 and y = -10, as both are doubled and
        // the vertical one changes sign.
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

    /// <summary>
    /// Translation stays here and the alias is a separate method, so a subclass changes the label
    /// by naming another alias.
    /// </summary>
    protected override string GetButtonLabel() => Translator.Translate(GetButtonLabelAlias());

    protected virtual string GetButtonLabelAlias() => "ui_btn_ok";

    /// <summary>
    /// The default button only dismisses the window; a window that leads somewhere overrides this.
    /// </summary>
    protected override void ButtonHandler() => Close();

    /// <summary>
    /// The extra nodes go between the picture and the message: the start window passes its dates,
    /// the upcoming window its countdown row. The layout also fills the inherited picture, message
    /// and button fields, so a subclass's Build has to go through it or assign them itself.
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

/// <summary>Greets a new season, gives its dates, and leads to its pass.</summary>
[Window("season_pass_start")]
public class SeasonPassStartWindow : SeasonPassInfoWindow
{
    RibbonBigStaticTimerView timeView = null!;

    SeasonPassStartWindowModel startModel => (SeasonPassStartWindowModel)model;

    protected override void DrawContent()
    {
        base.DrawContent();
        timeView.SetTimerText(startModel.GetFormattedAvailableDate());
    }

    protected override string GetButtonLabelAlias() => "ui_button_show";

    /// <summary>
    /// Closes the greeting first, so the season window is not opened while this one is still up.
    /// </summary>
    protected override void ButtonHandler()
    {
        Close();
        startModel.ShowSeasonWindow();
    }

    [Template("Prefabs/Windows/Season/SeasonPassStartWindow")]
    Node Build() => InfoLayout(Kit.Lifetime(out timeView));
}

/// <summary>Counts down to a season that has not begun, and closes itself when it begins.</summary>
[Window("season_pass_upcoming")]
public class SeasonPassUpcomingWindow : SeasonPassInfoWindow
{
    ObjectTimerView timerView = null!;
    /// <summary>
    /// The timer now being listened to, or null. Only ListenToTimer assigns it, so handlers are
    /// taken off the same timer they were put on.
    /// </summary>
    BaseTimer? timer;

    SeasonPassUpcomingWindowModel upcomingModel => (SeasonPassUpcomingWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        timerView.rubber = false;
    }

    protected override void AfterRemovedFromStage()
    {
        // The handlers are added straight to the timer's signals, so they must be taken off here,
        // or a timer that outlives the window would go on calling it.
        ListenToTimer(null);
        base.AfterRemovedFromStage();
    }

    protected override void DrawContent()
    {
        // Must come before DrawTimer, which reads the field set here; a redraw may also bring a
        // different timer.
        ListenToTimer(upcomingModel.GetTimer());
        base.DrawContent();
        DrawTimer();
    }

    /// <summary>
    /// Moves both handlers from the old timer to the new one. Passing the same timer again removes
    /// and re-adds them, so repeated draws leave one of each.
    /// </summary>
    void ListenToTimer(BaseTimer? value)
    {
        if (timer != null)
        {
            timer.tickSignal.Remove(UpdateTimer);
            timer.triggerSignal.Remove(Close);
        }
        // The assignment happens before the test, so passing null clears the field as well as
        // ending the method.
        if ((timer = value) == null)
            return;
        timer.tickSignal.Add(UpdateTimer);
        timer.triggerSignal.Add(Close);
    }

    /// <summary>
    /// Sets the caption and the time together; with no timer the time is an empty string.
    /// </summary>
    void DrawTimer() =>
        timerView.DrawView(Translator.Translate("ui_season_upcoming_timer_descr"), timer?.GetTimeUSFormat() ?? "");

    /// <summary>
    /// Runs on each tick and rewrites the time alone, leaving the caption DrawTimer set.
    /// </summary>
    void UpdateTimer() => timerView.UpdateTime(timer?.GetTimeUSFormat() ?? "");

    [Template("Prefabs/Windows/Season/SeasonPassUpcomingWindow")]
    Node Build() => InfoLayout(Kit.TimerRow(out timerView));
}
