namespace Furrowdale.Quests;

/// <summary>A page of the quest window: the story, the rewards and the conditions of one quest.</summary>
[ItemView<QuestModel>("quest-window-item")]
public class QuestWindowItem : BaseRenderableItem<QuestModel>
{
    public const float HEIGHT = 680;

    const float WIDTH = 1236;
    const float STORY_HEIGHT = 236;
    const float REWARDS_PANEL_WIDTH = 400;
    const float REWARDS_ROOM = REWARDS_PANEL_WIDTH - 2 * Kit.GAP;
    const float DESCRIPTION_WIDTH = 560;

    QuestConditionLoader conditionsLoader = null!;
    QuestRewardLoader rewardsLoader = null!;
    UiNode rewardsPlace = null!;
    QuestBackgroundImagesRenderer backgroundImagesRenderer = null!;
    BaseButton reviewDialogButton = null!;
    TextBox rewardTitle = null!;
    LifetimeTimerView lifetimeTimerView = null!;
    RibbonBigTimerView timerView = null!;

    public override void Init(QuestModel quest)
    {
        base.Init(quest);
        conditionsLoader.Init();
        // A page is refilled for the quest it shows at each opening, and builds the views of its rewards and conditions
        // once.
        rewardsLoader.keepsViews = true;
        conditionsLoader.keepsViews = true;
        rewardTitle.text = Translator.Translate("ui_window_reward") + ":";
        reviewDialogButton.visible = quest.hasDialogsToReview;
        Listen(reviewDialogButton.onClick, quest.ReviewDialogs);
        Listen(quest.changeStateSignal, DrawState);
    }

    /// <summary>Whether the page was drawn without its conditions and rewards, which wait until it comes into sight.</summary>
    public bool isWaiting { get; set; }

    public override void DrawItem()
    {
        backgroundImagesRenderer.DrawRenderer(model.GetBackgroundImages(), ignoreIconY: true);
        base.DrawItem();
        QuestTimers.Draw(model, lifetimeTimerView, timerView);
        if (isWaiting)
            CloseIfOver();
        else
            Fill();
    }

    /// <summary>Draws the conditions and the rewards.</summary>
    public void Fill()
    {
        isWaiting = false;
        DrawState();
        rewardsLoader.Show(model.GetRewardModels());
        FitRewards();
    }

    /// <summary>
    /// Three rewards fit their panel; a fourth would stand half outside it on both sides, so the row grows smaller
    /// instead.
    /// </summary>
    void FitRewards()
    {
        var row = rewardsLoader.content!;
        row.Scale = Vector2.One;
        row.LayoutNow();
        var across = row.MeasureContent(Axis.Horizontal).Preferred;
        var high = row.MeasureContent(Axis.Vertical).Preferred;
        var scale = across > REWARDS_ROOM ? REWARDS_ROOM / across : 1;
        row.Scale = new Vector2(scale);
        var place = rewardsPlace.GetOrAdd<LayoutSize>();
        (place.MinWidth, place.PreferredWidth) = (across * scale, across * scale);
        (place.MinHeight, place.PreferredHeight) = (high * scale, high * scale);
    }

    protected override string GetTitle() => Library.Translate(model.descriptionAlias);

    // Lines of about one length, not a word alone on the last (German "ewig."): they close in from the right, and
    // the box keeps the column's width, so that the text starts where a one-line description does.
    protected override void SetTitleText(string text)
    {
        base.SetTitleText(text);
        title!.BalanceLines(DESCRIPTION_WIDTH);
        title.textField.Margin = new(0, 0, Math.Max(0, DESCRIPTION_WIDTH - title.textField.MaxWidth), 0);
    }

    // A quest without a scene of its own shows its icon.
    protected override string? GetIconUrl() => model.GetBackgroundImages() is [_, ..] ? "" : model.iconUrl;

    void DrawState()
    {
        if (isWaiting)
        {
            Fill();
            return;
        }
        conditionsLoader.Show(model.GetConditions());
        CloseIfOver();
    }

    void CloseIfOver()
    {
        if (model.isArchived || model.isCompleted || model.isExpired)
            DispatchNeedCloseSignal();
    }

    [Template("Prefabs/Windows/QuestWindow/QuestWindowItem")]
    Node Build() =>
        Kit.Column(
                10,
                Kit.Row(
                        20,
                        Kit.Disc(
                            STORY_HEIGHT - 16,
                            QuestBackgroundImagesRenderer.Build(out backgroundImagesRenderer, STORY_HEIGHT - 16),
                            Kit.Picture(out imageLoader, 170),
                            Kit.RoundButton(out reviewDialogButton, Glyphs.INFO, ButtonStyle.Blue, 60)
                                .Named("Replay")
                                .At(84, 80)
                        ),
                        Kit.Column(
                                8,
                                // Across the whole column, so that a one-line description starts where a longer one does.
                                Kit.Text(out title, align: Place.Left).Sized(DESCRIPTION_WIDTH, 0),
                                Kit.Lifetime(out lifetimeTimerView),
                                Kit.Lifetime(out timerView)
                            )
                            .Sized(560, STORY_HEIGHT - 24),
                        Kit.Panel(
                                Kit.Column(
                                        8,
                                        Kit.Heading(out rewardTitle),
                                        Ui.Box(Kit.Rewards(out rewardsLoader).Pin(Place.Top)).Ref(out rewardsPlace)
                                    )
                                    .Flexible(1, 0)
                            )
                            // The story's full height: the heading over the rewards keeps its size.
                            .Sized(REWARDS_PANEL_WIDTH, STORY_HEIGHT)
                    )
                    .Sized(WIDTH, STORY_HEIGHT),
                Kit.ScrollItems(out conditionsLoader, WIDTH - 20, HEIGHT - STORY_HEIGHT - 10, gap: 10)
            )
            .Sized(WIDTH, HEIGHT);
}

public class QuestRewardLoader : SimpleItemLoader;
