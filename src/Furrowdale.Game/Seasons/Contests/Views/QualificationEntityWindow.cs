namespace Furrowdale.Seasons;

/// <summary>
/// The window of a contest or a milestone track: its countdown, and while it is locked the steps of its qualification
/// chain with the conditions of the step under way; then its own active state.
/// </summary>
public abstract class QualificationEntityWindow<TModel> : BaseWindow<TModel>
    where TModel : WindowBaseModel
{
    public const float WIDTH = 1300;
    public const float BODY_HEIGHT = 700;

    protected QuestQualificationLockedView lockedView = null!;
    protected RibbonBigTimerView timerView = null!;
    protected BaseTimer? activeTimer;
    int instanceId;

#pragma warning disable IDE1006 // as the game's design names it
    public abstract IQualificationEntity Instance { get; }
#pragma warning restore IDE1006

    protected override void DrawContent()
    {
        ListenTo(ref activeTimer, Instance.timer, timer => Listen(timer.triggerSignal, OnActiveTimerTrigger));
        var redraw = IsNewModel();
        timerView.Init(Instance);
        if (Instance.isLocked)
            DrawLockedState(redraw);
        else
            DrawActiveState();
    }

    bool IsNewModel()
    {
        var changed = Instance.instanceId != instanceId;
        instanceId = Instance.instanceId;
        return changed;
    }

    protected virtual void OnActiveTimerTrigger() => Close();

    protected virtual void DrawLockedState(bool redraw)
    {
        lockedView.visible = true;
        Listen(lockedView.lastQuestCompleteSignal, OnLastQuestComplete);
        lockedView.Init(Instance, redraw);
    }

    protected virtual void DrawActiveState() => RemoveLockedState();

    // Heard only while the locked state shows: its end, a moment after its last quest, may come once it has gone.
    void OnLastQuestComplete()
    {
        if (lockedView.visible)
            DrawActiveState();
    }

    protected void RemoveLockedState()
    {
        lockedView.visible = false;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeTimer = null;
    }

    /// <summary>For templates: the countdown over the body, which holds the locked view and the window's own state.</summary>
    protected UiNode Frame(UiNode active) =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Lifetime(out timerView),
            Ui.Box(QuestQualificationLockedView.Build(out lockedView).Pin(Place.Top).Hidden(), active.Pin(Place.Top))
                .Sized(WIDTH - 136, BODY_HEIGHT)
        );
}
