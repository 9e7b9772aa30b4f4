namespace Furrowdale.Seasons;

/// <summary>
/// A contest: while it is locked, the steps of its qualification; then its prize bands with their players, scrolled
/// to the player's place, the track it is linked to, and once it has ended the button that takes the prize. A window
/// whose prize is due does not close without taking it.
/// </summary>
[Window(LocalRatingWindowModel.WINDOW_TYPE)]
public class LocalRatingWindow : QualificationEntityWindow<LocalRatingWindowModel>
{
    LocalRatingWindowUnlockedView unlockedView = null!;

    LocalRatingModel rating => windowModel.localRatingModel;

    public override IQualificationEntity Instance => rating;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(rating.updateStateSignal, Redraw);
        Listen(rating.lastQuestCompleteSignal, OnRatingStateInit);
        Listen(unlockedView.getRewardSignal, windowModel.GetReward);
        Listen(unlockedView.closeSignal, CloseWindowAnyway);
    }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        Node.GetInChildren<TutorialButton>(true)?.hintText = Translator.Translate("ui_btn_local_rating_tutorial");
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        // A contest seen for the first time explains itself, where the window's configuration has a tutorial.
        if (!rating.isSeen && config.GetTutorial() != null)
        {
            rating.SendLocalRatingWasSeen();
            Ticker.SetTimeout(ShowTutorial, 1000);
        }
    }

    protected override void DrawLockedState(bool redraw)
    {
        RemoveUnlockedState();
        base.DrawLockedState(redraw);
    }

    protected override void DrawActiveState() => DrawUnlockedState();

    /// <summary>The places of the contest, asked for anew at each drawing (the rating keeps them until its refresh).</summary>
    void DrawUnlockedState()
    {
        base.DrawActiveState();
        unlockedView.visible = true;
        unlockedView.Init(rating);
    }

    void RemoveUnlockedState() => unlockedView.visible = false;

    void Redraw()
    {
        if (!rating.isLocked)
            DrawUnlockedState();
        else
            lockedView.OnProgressUpdate();
    }

    void OnRatingStateInit()
    {
        if (lockedView.visible)
            lockedView.OnProgressUpdate();
        else
            DrawUnlockedState();
    }

    /// <summary>A contest still qualifying closes at its end; one that was competing stays, to show its prize.</summary>
    protected override void OnActiveTimerTrigger()
    {
        if (rating.goalQuest == null)
            Close();
    }

    void CloseWindowAnyway() => windowModel.CloseWindow();

    /// <summary>The close button stays, whether or not the window may close: a prize that is due is taken by it.</summary>
    protected override void DrawCloseButton() => closeButton?.visible = true;

    protected override void CloseButtonClick()
    {
        if (rating is { canGetReward: true, isProcessing: false })
            windowModel.GetReward();
        else
            Close();
    }

    [Template("Prefabs/Windows/LocalRating/LocalRatingWindow")]
    Node Build() => Frame(LocalRatingWindowUnlockedView.Build(out unlockedView).Hidden());
}
