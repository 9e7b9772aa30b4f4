/*
 * Joins the two pass headers, the reward track, the points still to gather and the level skip into
 * one tab. Init prepares the nested views and subscribes to the track's signals, and DrawItem or
 * Refresh then redraws them from the shared season model. The track drives the rest: its start
 * signal sets the points counting, and its complete signal brings out the skip button or the
 * ornament that takes its place.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The rewards tab: the two pass headers beside the track, the points the next level asks, and the paid level skip
/// once the track's fill has settled.
/// </summary>
public class SeasonRewardCategoryItem : SeasonCategoryBaseItem
{
    const int REFRESH_DELAY_MILLISECONDS = 100;

    SeasonPassRewardView rewardView = null!;
    SeasonPremiumPassView premiumPassItem = null!;
    SeasonBasicPassView basicPassItem = null!;
    SeasonResourceToNextLevelView resourceToNextLevelView = null!;
    PremiumButtonBig skipLevelButton = null!;
    TextBox skipLevelLabel = null!;
    DecorationOrnamentView decor = null!;

    public override void Init(SeasonModel season)
    {
        base.Init(season);
        rewardView.Init(season);
        premiumPassItem.Init(season);
        basicPassItem.Init(season);
        resourceToNextLevelView.Init();
        skipLevelButton.Init("");
        // The button and its label stay hidden until the track first reports that its fill is
        // complete.
        skipLevelButton.visible = false;
        skipLevelLabel.visible = false;
        // The track is the tab's own and draws with it, before the tab is on the stage: a drawing that needs no
        // animation reports at once, and its report of the points to the next level must not be missed.
        rewardView.onAnimationStartSignal.Add(OnAnimationStart);
        rewardView.onAnimationCompleteSignal.Add(DrawSkipLevelButton);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(season.skipLevelCompleteSignal, OnSkipLevelComplete);
        Listen(skipLevelButton.onClick, SkipLevel);
    }

    public override void DrawItem()
    {
        premiumPassItem.DrawItem();
        basicPassItem.DrawItem();
        rewardView.DrawView();
        DrawResourceToNextLevel();
    }

    /// <summary>
    /// The headers change at once while the track waits 100 milliseconds, so its redraw runs after
    /// this call has returned.
    /// </summary>
    public override void Refresh()
    {
        premiumPassItem.DrawItem();
        basicPassItem.DrawItem();
        Ticker.SetTimeout(RefreshTrack, REFRESH_DELAY_MILLISECONDS);
        DrawResourceToNextLevel();
    }

    /// <summary>
    /// The tab may have been destroyed or hidden during the delay, so both are checked before the
    /// track is touched.
    /// </summary>
    void RefreshTrack()
    {
        if (!IsDestroyed && Node.Active)
            rewardView.Refresh();
    }

    /// <summary>
    /// At the last level there is no next one to count towards, so the view is hidden, and
    /// OnAnimationStart then passes it no points either.
    /// </summary>
    void DrawResourceToNextLevel()
    {
        resourceToNextLevelView.visible = !season.isMaxLevelReached;
        if (resourceToNextLevelView.visible)
            resourceToNextLevelView.DrawView(
                season.mainResource?.iconUrl,
                season.GetLevelMaxPoints() - (season.mainResource?.amount ?? 0)
            );
    }

    /// <summary>
    /// The number counts for as long as the track says its fill takes, so both run over the same
    /// time.
    /// </summary>
    void OnAnimationStart(int points, float seconds)
    {
        if (resourceToNextLevelView.visible)
            resourceToNextLevelView.UpdateAmountText(points, seconds);
    }

    /// <summary>
    /// Runs each time the track's fill completes, and shows either the ornament or the button with
    /// its label, not both.
    /// </summary>
    public void DrawSkipLevelButton()
    {
        if (!season.skipLevelEnabled)
        {
            decor.visible = true;
            skipLevelButton.visible = skipLevelLabel.visible = false;
            return;
        }
        decor.visible = false;
        skipLevelButton.visible = skipLevelLabel.visible = true;
        // Enables the button again after OnSkipLevelComplete turned it off for the previous skip.
        skipLevelButton.enable = true;
        skipLevelLabel.text = Translator.Translate(
            "ui_season_level_skip_enabled_label",
            new() { ["count"] = $"{season.levelSkipCount}/{season.levelSkipTotalCount}" }
        );
        skipLevelButton.SetLabel($"{Translator.Translate("ui_season_level_skip_label")} {season.GetLevelSkipPrice()}");
    }

    /// <summary>
    /// A click is ignored while the track still holds a progress animation, so a further level
    /// can't be bought in the middle of a fill.
    /// </summary>
    public void SkipLevel()
    {
        if (rewardView.progressAnimation == null)
            season.SkipLevel();
    }

    void OnSkipLevelComplete() => skipLevelButton.enable = false;

    [Template("Prefabs/Windows/Season/SeasonRewardCategoryItem")]
    Node Build() =>
        Kit.Column(
                6,
                Kit.Row(
                    12,
                    Kit.Column(20, Kit.Nested(out premiumPassItem), Kit.Nested(out basicPassItem)).Sized(220, 460),
                    Kit.Nested(out rewardView)
                ),
                Kit.Row(
                        24,
                        Kit.Nested(out resourceToNextLevelView),
                        Ui.Spacer(),
                        Kit.Ornament(out decor, 320),
                        Kit.Line(out skipLevelLabel, TextStyles.Small),
                        Kit.Button(out skipLevelButton)
                    )
                    .Sized(SeasonPassWindow.CONTENT_WIDTH - 40, 100)
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}
