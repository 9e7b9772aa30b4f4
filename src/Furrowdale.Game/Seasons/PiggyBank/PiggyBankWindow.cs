/*
 * Draws the bank held by the window model and sends the purchase back through that model. Init
 * sets what no bank is needed for, DrawContent loads what depends on the bank and ends in
 * DrawProgress, and DrawProgress runs again on each changeStateSignal while the window is on
 * stage. The handler reuses one window model, so the bank is read anew through it each time and
 * may differ between showings.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The bank's big picture at its stage, its count and fill bar with a mark at each stage, the offer's countdown and the
/// button that buys the bank open once it holds enough.
/// </summary>
[Window(PiggyBankWindowModel.WINDOW_TYPE)]
public class PiggyBankWindow : BaseWindow<PiggyBankWindowModel>
{
    /// <summary>
    /// The text column is what the picture leaves: 1240 - 460 - 200 = 580 for the texts, and 560
    /// for the bar.
    /// </summary>
    const float WIDTH = 1240;
    const float PICTURE = 460;
    const int TUTORIAL_DELAY_MILLISECONDS = 1000;

    ContextImagePreview background = null!;
    ImageLoader mainImage = null!;
    PiggyBankTimerView timerView = null!;
    TextBox countText = null!;
    TextBox descriptionText = null!;
    PiggyBankProgress progress = null!;
    ActionButton buyButton = null!;
    ImageLoader resourceIcon = null!;
    PreloaderSmall preloader = null!;
    UiNode preloaderContainer = null!;
    /// <summary>
    /// The address last loaded into mainImage, kept so that DrawProgress can tell whether the
    /// picture has to change.
    /// </summary>
    string? mainImageUrl;

    PiggyBankModel? bank => windowModel.piggyBank;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        background.Init();
        descriptionText.text = Translator.Translate("ui_piggy_bank_description");
        buyButton.SetLabel(Translator.Translate("ui_piggy_bank_buy_button_prefix"));
        ListenForLife(buyButton.onClick, OnBuyButtonClick);
        // The price stays on one line beside the words.
        buyButton.labelTB!.textField.MaxWidth = WIDTH - PICTURE - 260;
        progress.Init();
        progress.DrawMilestones([]);
        preloaderContainer.Active = false;
    }

    protected override void AfterAddedToStage()
    {
        if (bank is not { } model)
            return;
        Listen(model.changeStateSignal, DrawProgress);
        timerView.Follow(model.timer);
        DrawPreloader();
    }

    /// <summary>
    /// Following null lets go of the bank's timer, so that its ticks do not reach a window that is
    /// off stage.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        timerView.Follow(null);
    }

    protected override void DrawContent()
    {
        if (bank is not { } model)
            return;
        // Marks are spaced by the last stage's amount: for 0, 50 and 200 the second stands at a
        // quarter of the bar. The fill is a share of resourceMax instead, so marks and fill line
        // up when the last amount equals resourceMax.
        progress.DrawMilestones([.. model.staticData.stages.Select(stage => stage.amount)]);
        progress.LoadFill(Library.Instance.GetFileUrl(model.ui.progress_bar_file_id));
        buyButton.SetLabel(
            $"{Translator.Translate("ui_piggy_bank_buy_button_prefix")} ${(model.product is { } product ? TextUtils.FormatPrice(product.price, "USD", "0.00") : "USD")}"
        );
        resourceIcon.LoadImage(model.resourceIconUrl);
        timerView.Draw(model.timer);
        background.SetContextImage(Library.Instance.GetFileUrl(model.ui.bg_image_file_id));
        DrawProgress();
        // The preference holds one library id, so a bank with another id counts as unseen again.
        // It is saved before the delay, so that a redraw within that second does not schedule the
        // tutorial twice.
        if (!model.isSeen && config.HasTutorial())
        {
            model.SendPiggyBankWasSeen();
            Ticker.SetTimeout(ShowTutorial, TUTORIAL_DELAY_MILLISECONDS);
        }
    }

    /// <summary>
    /// The number changes at once while the bar catches up: 30 of 200 is a share of 0.15, which the
    /// bar reaches in 0.25 s.
    /// </summary>
    void DrawProgress()
    {
        if (bank is not { } model)
            return;
        progress.UpdateProgress(model.progressCoefficient);
        countText.text = $"{model.progress}";
        var url = Library.Instance.GetFileUrl(model.GetMainImageId());
        // A new count within the same stage gives the same address and keeps the picture.
        // Otherwise the old stage's picture is cleared first, so that it does not stand in while
        // the new one loads.
        if (url != mainImageUrl)
        {
            mainImageUrl = url;
            mainImage.ClearImage();
            mainImage.LoadImage(url);
        }
        if (buyButton.interactable != model.isCanBuy)
            buyButton.interactable = model.isCanBuy;
    }

    void DrawPreloader()
    {
        // The pattern also fails for a missing product, so the spinner shows only for a product
        // that the store has not taken in yet.
        var waiting = bank?.product is { isAddedToStore: false };
        preloaderContainer.Active = waiting;
        preloader.visible = waiting;
    }

    /// <summary>
    /// The model closes the window after this, even when the bank turns the purchase down.
    /// </summary>
    void OnBuyButtonClick() => windowModel.BuyProduct();

    [Template("Prefabs/Windows/PiggyBank/PiggyBankWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Row(
                36,
                Ui.Box(
                        "Pig",
                        Kit.Scenery(out background, PICTURE, PICTURE).Stretch(),
                        Kit.Picture(out mainImage, PICTURE - 60).Pin(Place.Center)
                    )
                    .Sized(PICTURE),
                Kit.Column(
                    22,
                    PiggyBankTimerView.Build(out timerView),
                    Kit.Row(
                        12,
                        Kit.Picture(out resourceIcon, 72),
                        Kit.Line(out countText, TextStyles.Outlined(64, Palette.WoodDark))
                    ),
                    Kit.Text(out descriptionText, TextStyles.Body).Sized(WIDTH - PICTURE - 200, 0),
                    PiggyBankProgress.Build(out progress, WIDTH - PICTURE - 220),
                    Ui.Box(
                            "Buy",
                            Kit.Button(out buyButton, ButtonStyle.Green, size: ButtonSize.Medium).Pin(Place.Center),
                            Ui.Box(Kit.Busy(out preloader, 60)).Ref(out preloaderContainer).Pin(Place.Center)
                        )
                        .Sized(WIDTH - PICTURE - 200, (float)ButtonSize.Medium)
                )
            )
        );
}
