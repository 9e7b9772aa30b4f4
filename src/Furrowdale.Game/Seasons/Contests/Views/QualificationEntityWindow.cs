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
        activeTimer?.triggerSignal.Remove(OnActiveTimerTrigger);
        activeTimer = Instance.timer;
        activeTimer?.triggerSignal.Add(OnActiveTimerTrigger);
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
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
        lockedView.lastQuestCompleteSignal.Add(DrawActiveState);
        lockedView.Init(Instance, redraw);
    }

    protected virtual void DrawActiveState() => RemoveLockedState();

    protected void RemoveLockedState()
    {
        lockedView.visible = false;
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeTimer?.triggerSignal.Remove(OnActiveTimerTrigger);
        activeTimer = null;
        lockedView.lastQuestCompleteSignal.Remove(DrawActiveState);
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
