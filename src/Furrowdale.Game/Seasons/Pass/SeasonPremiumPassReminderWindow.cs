namespace Furrowdale.Seasons;

/// <summary>What the golden pass would have brought on the levels reached, three at a time, and its price.</summary>
[Window("season_premium_pass_reminder")]
public class SeasonPremiumPassReminderWindow : SeasonPremiumPassProductBaseWindow
{
    protected TextBox description = null!;
    protected TextBox loaderTitle = null!;
    protected SeasonPassPremiumRewardLoader rewardLoader = null!;
    protected RibbonBigStaticTimerView timeView = null!;

    SeasonPremiumPassReminderWindowModel reminderModel => (SeasonPremiumPassReminderWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        rewardLoader.Init(GetItemType());
    }

    /// <summary>The season's art header, as the season's info windows have, over the window's own picture.</summary>
    protected override void InitHeader() => header = Templates.Create<CustomHeader>();

    protected override void DrawContent()
    {
        base.DrawContent();
        timeView.SetTimerText(reminderModel.GetFormattedAvailableDate());
        description.text = reminderModel.description;
        if (actionButton is SeasonPremiumPassBuyButtonBig big)
            big.DrawPremiumPassView(season.ui.premiumPassImageUrl, season.passResourceIconUrl);
        DrawLoader();
    }

    protected override string GetButtonLabel() =>
        $"{Translator.Translate("ui_button_buy_for")} {base.GetButtonLabel()}";

    protected virtual string GetItemType() => SeasonLevelModel.PREMIUM_REWARD_ITEM;

    protected virtual string GetLoaderTitleAlias() => "ui_season_premium_pass_reward_amount";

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
