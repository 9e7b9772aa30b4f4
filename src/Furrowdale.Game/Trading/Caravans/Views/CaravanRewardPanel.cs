namespace Furrowdale.Trading;

/// <summary>
/// What a trip would bring: experience, coins certain and extra, chance finds, and how long it takes. The finds stand in
/// the middle while they fit, and scroll once they are more.
/// </summary>
public class CaravanRewardPanel : UIContainer
{
    // A fifth find shows in part, so that the row plainly goes on.
    const float FINDS_WIDTH = 440;
    const float FINDS_HEIGHT = 64;

    CaravanRewardView expReward = null!;
    CaravanRewardView coinReward = null!;
    ScrollableItemLoader randomRewards = null!;
    UiNode findsRow = null!;
    SimpleTimerView timerView = null!;
    UiNode timerContainer = null!;
    TextBox rewardLabelTF = null!;
    TextBox timerDescription = null!;

    public override void Init()
    {
        base.Init();
        rewardLabelTF.text = Translator.Translate("ui_window_reward") + ":";
        var config = Library.Instance.config;
        expReward.Init(Library.Instance.GetResourceData(config.experienceResourceId));
        coinReward.Init(Library.Instance.GetResourceData(config.basicResourceId));
        randomRewards.Init("resource-reward-small-with-x");
        timerView.Init();
        InitTimerView(0);
    }

    public void InitTimerView(int seconds)
    {
        timerDescription.text = Translator.Translate("ui_time_required") + ":";
        timerView.SetBackgroundVisibility(false);
        timerView.SetTimerText(StringUtils.TimeInUSFormat(seconds, 3, " "));
    }

    public void SetCoinAmount(int amount, int extraAmount)
    {
        coinReward.SetAmount(amount);
        coinReward.SetExtraAmount(extraAmount);
        coinReward.SetUnknown(false);
        coinReward.DrawItem();
    }

    public void SetExpRewardAmount(int amount)
    {
        expReward.SetAmount(amount);
        expReward.SetUnknown(false);
        expReward.DrawItem();
    }

    /// <summary>With no town to go to there is no trip: its rewards are a dash, and it takes no time.</summary>
    public void ShowNoTrip()
    {
        foreach (var reward in new[] { expReward, coinReward })
        {
            reward.SetUnknown(true);
            reward.DrawItem();
        }
        HideTime();
    }

    public string coinText => coinReward.shownText;

    public bool isTimeShown => timerContainer.Active;

    public void SetRandomRewards(List<CostModel> rewards)
    {
        randomRewards.Clear();
        findsRow.Active = rewards.Count > 0;
        if (rewards.Count == 0)
            return;
        randomRewards.Show(rewards);
        // The row is as wide as its finds while they fit, so that the panel's column holds them in its middle.
        randomRewards.content!.LayoutNow();
        findsRow.Width = Math.Min(randomRewards.content.Size.X, FINDS_WIDTH);
        randomRewards.ResetScrollPosition();
    }

    public void ShowTime(int seconds)
    {
        if (!timerContainer.Active)
            InitTimerView(seconds);
        timerView.SetTimerText(StringUtils.TimeInUSFormat(seconds, 3, " "));
        timerContainer.Active = true;
        timerView.visible = true;
    }

    public void HideTime() => timerContainer.Active = false;

    public static UiNode Build(out CaravanRewardPanel panel)
    {
        panel = new();
        return Kit.Panel(
                Kit.Column(
                    14,
                    Kit.Heading(out panel.rewardLabelTF),
                    Kit.Row(
                        28,
                        CaravanRewardView.Build(out panel.expReward),
                        CaravanRewardView.Build(out panel.coinReward)
                    ),
                    Kit.ScrollItems(out panel.randomRewards, FINDS_WIDTH, FINDS_HEIGHT, Axis.Horizontal)
                        .Ref(out panel.findsRow)
                        .Hidden(),
                    Kit.Row(12, Kit.Text(out panel.timerDescription), Kit.Timer(out panel.timerView))
                        .Ref(out panel.timerContainer)
                )
            )
            .With(panel);
    }
}
