/*
 * Holds the small views that an episode's screens are put together from: price, cover, level,
 * lock, closing note, generator and remaining time. Most follow one pattern: a static Build makes
 * the view and its nodes, Init gives it its texts or model, and a Draw method sets what is seen.
 * The two views with timers also listen to a tick signal once they are on the stage, and rewrite
 * only their text at each tick. They read the model when they draw and keep no copy of its state.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The start price of an episode, or the word that it is free.</summary>
public class EpisodeCostView : UIComponent
{
    public EpisodePopupCostLoader costLoader = null!;
    public TextBox label = null!;
    bool initialized;

    public override void Init()
    {
        // Later calls end here, so the base setup and the cost loader's Init run once for each
        // view.
        if (initialized)
            return;
        initialized = true;
        base.Init();
        costLoader.Init("ware-cost-item");
    }

    public void DrawView(List<CostModel>? costs)
    {
        // The pattern needs at least one element, so a null list and an empty one both count as
        // free.
        if (costs is [_, ..])
            DrawCosts(costs);
        else
            DrawFreeView();
    }

    public void Clear()
    {
        costLoader.Clear();
        // Both are hidden until the next DrawView, which turns exactly one of them on again.
        costLoader.visible = label.visible = false;
    }

    void DrawCosts(List<CostModel> costs)
    {
        costLoader.visible = true;
        label.visible = false;
        costLoader.Show(costs);
    }

    void DrawFreeView()
    {
        costLoader.visible = false;
        label.visible = true;
        label.text = Translator.Translate("ui_episode_start_free");
    }

    public static UiNode Build(out EpisodeCostView view)
    {
        // The view has to exist before the tree is built, since the Kit calls write their parts
        // straight into its fields.
        view = new();
        return Ui.Box(
                Kit.ItemRow(out view.costLoader, 0).Pin(Place.Center),
                Kit.Line(out view.label, TextStyles.Enough).Pin(Place.Center)
            )
            .Sized(WIDTH_OF_COSTS, 70)
            .With(view);
    }

    const float WIDTH_OF_COSTS = 460;
}

/// <summary>The start price's items, side by side.</summary>
public class EpisodePopupCostLoader : SmallCostLoader;

/// <summary>The cover picture of an episode.</summary>
public class EpisodeCoverView : UIComponent
{
    public ImageLoader image = null!;
    public EpisodeModel? episode { get; private set; }

    public void Init(EpisodeModel model)
    {
        Init();
        episode = model;
        // Only DrawCover loads the new picture, so the one of an earlier episode is taken off here
        // rather than left standing until then.
        image.ClearImage();
    }

    /// <summary>
    /// The load is not awaited: the method returns before the picture need be there. Without an
    /// episode the link passed on is null.
    /// </summary>
    public void DrawCover() => image.LoadImage(episode?.coverImageUrl).Forget();

    public void SetGreyScale() { }

    public void RemoveGreyScale() { }

    public static UiNode Build(out EpisodeCoverView view, float width, float height)
    {
        view = new();
        return Kit.Picture(out view.image, width, height).Clipped(18).With(view);
    }
}

/// <summary>The player's level that the start needs.</summary>
public class EpisodeLevelRequirementView : LevelRequirementView
{
    /// <summary>
    /// With the label "Level" and a level of 5, the text becomes "Level: 5".
    /// </summary>
    public override void DrawView(int level) => labelTF.text = $"{label}: {level}";
}

/// <summary>The episode that must be got through first; its hint text is kept, not shown.</summary>
public class EpisodeLockerView : LockedQuestWareView
{
    public string hintText { get; private set; } = "";

    public void Init(string description, string hintText)
    {
        Init(description);
        this.hintText = hintText;
    }
}

/// <summary>The note that an episode is over.</summary>
public class EpisodePopupFinishedView : UIComponent
{
    public TextBox textBox = null!;

    public override void Init()
    {
        base.Init();
        textBox.text = Translator.Translate("ui_episode_finished_text");
    }

    public static UiNode Build(out EpisodePopupFinishedView view, float width)
    {
        view = new();
        return Kit.Text(out view.textBox, TextStyles.Small).Sized(width, 60).With(view);
    }
}

/// <summary>
/// A finished episode's generator: the time to its next reward, the reward waiting with its button, or a tick.
/// </summary>
public class EpisodeFinishedView : UIComponent
{
    public UIContainer timerContainer = null!;
    public TextBox timerText = null!;
    public UIContainer rewardContainer = null!;
    public ActionButton getRewardButton = null!;
    public UIContainer tick = null!;
    public UIContainer chestIcon = null!;
    public ShineEffectView shine = null!;
    public EpisodeModel? episode { get; private set; }

    public void Init(EpisodeModel model)
    {
        Init();
        episode = model;
        getRewardButton.Init(Translator.Translate("ui_button_take_episode_reward"));
    }

    public void DrawView()
    {
        // Before Init has given an episode, nothing on the view is changed.
        if (episode is not { } model)
            return;
        // A waiting reward goes before a running timer: if both hold, the button is shown and the
        // countdown is hidden. The tick is left for an episode with neither.
        if (model.hasGeneratorReward)
            DrawRewardView();
        else if (model.IsTimerRunning())
            DrawTimerView();
        else
            DrawFinishView();
    }

    public void DrawTimerView()
    {
        getRewardButton.visible = false;
        // The chest stays beside the countdown; only the button to take the reward is missing.
        rewardContainer.visible = timerContainer.visible = true;
        tick.visible = false;
        shine.Hide();
        // Written at once, so that the text need not wait for the next tick to be right.
        DrawTime();
    }

    public void DrawRewardView()
    {
        timerContainer.visible = false;
        rewardContainer.visible = getRewardButton.visible = true;
        tick.visible = false;
        // The chest that waits to be opened shines.
        shine.Show();
    }

    public void DrawFinishView()
    {
        // The shine needs no call of its own here: Build puts it inside rewardContainer, so it
        // goes out of sight with the chest.
        getRewardButton.visible = rewardContainer.visible = timerContainer.visible = false;
        tick.visible = true;
    }

    protected override void AfterAddedToStage()
    {
        Listen(getRewardButton.onClick, OnGetRewardButtonClick);
        // Init does not subscribe, so the episode has to be set before the view goes on the stage
        // for its ticks to arrive.
        if (episode != null)
            Listen(episode.timer.tickSignal, DrawTime);
    }

    /// <summary>
    /// A tick changes the text alone. Going from countdown to reward or tick mark takes another
    /// call of DrawView.
    /// </summary>
    void DrawTime() => timerText.text = episode?.timer.GetTimeActiveFormat() ?? "";

    /// <summary>
    /// The click is left to the model, and nothing is redrawn here.
    /// </summary>
    void OnGetRewardButtonClick() => episode?.HandleGeneratorUse();

    public static UiNode Build(out EpisodeFinishedView view)
    {
        view = new();
        return Kit.Row(
                16,
                Ui.Box(
                        Kit.Rays(out view.shine, 130).Pin(Place.Center).Hidden(),
                        Kit.Icon("ui_episode_generator_chest", 72).With(out view.chestIcon).Pin(Place.Center)
                    )
                    .Sized(90)
                    .With(out view.rewardContainer),
                Ui.Box(Kit.Line(out view.timerText, TextStyles.Number).Stretch())
                    .Sized(200, 50)
                    .With(out view.timerContainer),
                Kit.Button(out view.getRewardButton, ButtonStyle.Green, "ui_button_take_episode_reward"),
                Kit.Icon("ui_ico_tick", 56).With(out view.tick)
            )
            .With(view);
    }
}

/// <summary>The time that a completed episode's access has left, counting down while it is shown.</summary>
public class EpisodeCompleteTimerView : ObjectTimerView
{
    BaseTimer? timer;

    public void Init(BaseTimer episodeTimer)
    {
        // When the view is handed a different timer, the old one must be let go, or its ticks
        // would go on redrawing the text beside those of the new one.
        if (timer != episodeTimer)
            timer?.tickSignal.Remove(OnTick);
        timer = episodeTimer;
        descriptionTB.text = Translator.Translate("ui_time_left");
        // On the stage already, AfterAddedToStage has run and will not pick up this timer, so the
        // listening starts here. Off the stage it is left to that method.
        if (isAddedToStage)
            Listen(timer.tickSignal, OnTick);
        // Shows the time straight away instead of leaving the text as it was until the first tick.
        OnTick();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (timer != null)
            Listen(timer.tickSignal, OnTick);
    }

    void OnTick() => UpdateTime(timer?.GetTimeUSFormat() ?? "");

    public static UiNode Build(out EpisodeCompleteTimerView view) => Kit.TimerRow(out view).Hidden();
}

/// <summary>A labelled button of the episodes, with nothing of its own.</summary>
public class EpisodeButton : LabelButton;
