/*
 * Shows an unlocked contest: Init resets the controls and starts Draw, which waits for the places
 * and then fills the list, button and track bar. Clicks leave as signals, which the window answers
 * by claiming the prize or closing. The drawing counter decides which of several overlapping draws
 * may touch the view.
 */
namespace Furrowdale.Seasons;

/// <summary>The bands of a contest with their players, the linked track's bar, and the prize's button.</summary>
public class LocalRatingWindowUnlockedView : UIComponent
{
    public readonly Signal getRewardSignal = new();
    public readonly Signal closeSignal = new();

    const float LIST_HEIGHT = 540;
    const float FULL_LIST_HEIGHT = 680;

    LocalRatingScrollLoader ratingLoader = null!;
    UiNode listBox = null!;
    ActionButton getRewardButton = null!;
    EventMilestoneProgressBar progress = null!;
    TextBox endedText = null!;
    LocalRatingModel? localRatingModel;
    /// <summary>
    /// Number of the latest draw; it also rises on removal from the stage, which makes a waiting
    /// draw stale.
    /// </summary>
    int drawing;

    public void Init(LocalRatingModel rating)
    {
        Init();
        ratingLoader.Init(LocalRatingRankItem.ITEM_TYPE);
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        // Hidden until the places have arrived, when Draw decides whether a prize can be taken.
        getRewardButton.visible = false;
        endedText.text = Translator.Translate("ui_local_rating_ended");
        endedText.visible = rating.isCompleted;
        Listen(progress.onClickProgress, ShowEventMilestoneWindow);
        Listen(getRewardButton.onClick, getRewardSignal.Invoke);
        Draw(rating);
    }

    /// <summary>A draw that a later one overtook while it waited for the places leaves the view to that one.</summary>
    async void Draw(LocalRatingModel rating)
    {
        localRatingModel = rating;
        var turn = ++drawing;
        try
        {
            await rating.RequestRating();
        }
        catch (Exception e)
        {
            // Nothing awaits this async void method, so a failed request is caught and logged
            // here; the list stays as it was and the button hidden.
            Logger.LogError($"[local ratings] Request ratings error. {e.Message}");
            return;
        }
        // If draws 1 and 2 both wait, drawing is 2, so draw 1 stops here whichever answer comes
        // first.
        if (turn != drawing || !IsActive)
            return;
        ratingLoader.Show(rating.rankModels);
        // Once the bands have been laid out, where the player's place stands is known.
        Ticker.SetTimeout(ratingLoader.JumpToPlayer, 200);
        getRewardButton.visible = rating.canGetReward;
        progress.milestone = rating.eventMilestone;
        // A prize that can be taken has precedence: the track's bar shows only without one, and
        // only for a contest linked to a milestone.
        progress.visible = !rating.canGetReward && rating.eventMilestone != null;
        if (progress.visible)
            progress.Init();
        // With nothing under them, the places take the room.
        listBox.Height = progress.visible || endedText.visible ? LIST_HEIGHT : FULL_LIST_HEIGHT;
    }

    void ShowEventMilestoneWindow()
    {
        // The contest's window is told to close before the milestone's window is shown.
        closeSignal.Invoke();
        localRatingModel?.eventMilestone?.ShowWindow();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        progress.visible = false;
        // Overtakes a draw still waiting, even if the view is back on the stage when its answer
        // comes.
        drawing++;
    }

    public static UiNode Build(out LocalRatingWindowUnlockedView view)
    {
        view = new();
        return Kit.Column(
                16,
                Kit.ScrollItems(
                        out view.ratingLoader,
                        QualificationEntityWindow<WindowBaseModel>.WIDTH - 200,
                        LIST_HEIGHT
                    )
                    .Ref(out view.listBox),
                EventMilestoneProgressBar.Build(out view.progress).Hidden(),
                Kit.Line(out view.endedText, TextStyles.Heading).Hidden(),
                Kit.Button(out view.getRewardButton).Hidden()
            )
            .With(view);
    }
}
