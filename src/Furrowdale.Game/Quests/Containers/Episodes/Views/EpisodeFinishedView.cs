/*
 * Shows the state of a finished episode's generator in one row. Init must come first to store the
 * episode; DrawView then picks one of three looks, and each sets the visibility of the shared
 * parts. The timer's tick only rewrites the time, so passing from the countdown to the waiting
 * reward takes another call of DrawView. The button hands the claim to the episode itself.
 */
namespace Furrowdale.Quests.Containers;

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
        if (episode is not { } model)
            return;
        // A waiting reward comes before a running timer, so the button shows even while the next
        // countdown is under way.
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
        // The chest stays in view during the countdown, without its rays and without the button.
        rewardContainer.visible = timerContainer.visible = true;
        tick.visible = false;
        shine.Hide();
        // Fills in the time at once, so no old text stands until the first tick.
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
        // The rays sit inside the reward container and vanish with it, so they need no Hide of
        // their own.
        getRewardButton.visible = rewardContainer.visible = timerContainer.visible = false;
        tick.visible = true;
    }

    protected override void AfterAddedToStage()
    {
        Listen(getRewardButton.onClick, OnGetRewardButtonClick);
        // The countdown is followed only if Init has already set the episode when the view joins
        // the stage.
        if (episode != null)
            Listen(episode.timer.tickSignal, DrawTime);
    }

    void DrawTime() => timerText.text = episode?.timer.GetTimeActiveFormat() ?? "";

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
