/*
 * Walks a character to a goal, plays strokes of work there on an interval, and reports the end
 * through signals. A goal enters by AddGoal, Init or AddVirtualGoal and goes through MoveToGoal;
 * on arrival RunGoal starts the strokes, and OnWorkComplete clears up and tells the listeners.
 * Real work sits in activeGoal and a visit in virtualGoal, and the two are not held together,
 * since real work ends a visit and refuses a new one. WorkerBehavior only records and announces
 * the server's target; the goal itself must come back through AddGoal.
 */
namespace Furrowdale.Characters;

/// <summary>Walks a character to its goal and plays the work there until something ends it.</summary>
public class WorkerBehaviorBase(MoveBehavior moveBehavior)
{
    protected readonly MoveBehavior moveBehavior = moveBehavior;
    protected IWorkerGoal? activeGoal;
    IWorkerGoal? initGoal;
    VirtualGoal? virtualGoal;
    /// <summary>
    /// Handle of the running interval. Zero means that no strokes are being played, and other
    /// members test for that.
    /// </summary>
    uint animationTimer;

    /// <summary>The work starts: whether the worker is hidden, and its pose.</summary>
    public Signal<bool, string?> workStateChange { get; } = new();

    /// <summary>True after real work, false after a visit.</summary>
    public Signal<bool> workCompleteSignal { get; } = new();
    public Signal<int, string?> workTargetAddedSignal { get; } = new();
    public Signal workTargetAnimateSignal { get; } = new();

    /// <summary>The node that the character's view must move into; null sends it back.</summary>
    public Signal<Node?> changeWorkplaceSignal { get; } = new();

    /// <summary>The milliseconds of one stroke of work.</summary>
    public int animationDelay { get; set; } = 800;
    public virtual bool isWorking => false;
    public virtual bool isWorker => true;
    public bool canWork => !isWorking && isWorker;
    /// <summary>
    /// Needs a running timer, so a worker still on its way to a hiding goal stays in sight. Visits
    /// do not count, as only activeGoal is asked.
    /// </summary>
    public bool hasHideCharacterGoal => animationTimer != 0 && activeGoal?.HideWorkerRequired() == true;

    public virtual void Update(RawCharacterLocationData data) { }

    public virtual int GetWorkObjectId() => 0;

    public virtual string? GetWorkTargetType() => null;

    public virtual bool CanStartWork(float workingTime) => true;

    public bool IsWorkingInObject(int objectId) => IsWorkingIn(objectId, WorkTargetType.TYPE_WORK_TARGET_OBJECT);

    public bool IsWorkingInArea(int areaId) => IsWorkingIn(areaId, WorkTargetType.TYPE_WORK_TARGET_AREA);

    public bool HasGoal() => activeGoal != null || virtualGoal != null;

    public void AddGoal(IWorkerGoal? goal) => ProcessGoal(goal ?? throw new ArgumentException("Goal must be not null"));

    /// <summary>Keeps a goal until <see cref="Init"/>, when the character has a view.</summary>
    public void SetInitGoal(IWorkerGoal goal) => initGoal = goal;

    public void Init()
    {
        if (initGoal is not { } goal)
            return;
        // Cleared before the goal runs, so that a second Init does nothing.
        initGoal = null;
        ProcessGoal(goal);
    }

    public void AddVirtualGoal(VirtualGoal goal)
    {
        if (activeGoal != null)
            return;
        ClearVirtualGoal();
        MoveToGoal(virtualGoal = goal);
    }

    public void ClearVirtualGoal()
    {
        if (virtualGoal == null)
            return;
        // Must come before the field is emptied, or the object's action point would stay engaged
        // with nobody left to free it.
        virtualGoal.ClearEngagedPoint();
        virtualGoal = null;
        StopAnimationTimer();
    }

    /// <summary>The character has arrived.</summary>
    public virtual void RunGoal()
    {
        if ((activeGoal ?? virtualGoal) is not { } goal)
            return;
        // Goes first, so that with a rendered target the change of workplace is announced before
        // the pose.
        OnTargetReached(goal);
        AnimateGoal(goal);
    }

    public virtual void StopWork() => OnWorkComplete(isTrueWork: true);

    public void AnimateTarget() => activeGoal?.AnimateTarget();

    /// <summary>
    /// Tells no listener, and stops the timer only if there was a visit. Whoever ends real work
    /// must stop the timer too, as OnWorkComplete does.
    /// </summary>
    public void ClearGoals()
    {
        (activeGoal, initGoal) = (null, null);
        ClearVirtualGoal();
    }

    public virtual void Clear()
    {
        StopAnimationTimer();
        workStateChange.RemoveAll();
        workCompleteSignal.RemoveAll();
        workTargetAddedSignal.RemoveAll();
        workTargetAnimateSignal.RemoveAll();
        changeWorkplaceSignal.RemoveAll();
    }

    protected virtual void ProcessGoal(IWorkerGoal goal)
    {
        // The visit must end first: OnAnimationTimeComplete would take the first stroke of the new
        // work for the end of a leftover visit.
        ClearVirtualGoal();
        StopAnimationTimer();
        MoveToGoal(activeGoal = goal);
    }

    protected virtual void ProcessUnavailableGoal() => ClearGoals();

    protected void MoveToGoal(IWorkerGoal goal)
    {
        // The goal is already stored in its field by now, so refusing it means clearing the fields
        // again. No completion is signalled.
        if (!goal.isTargetAvailable)
        {
            ProcessUnavailableGoal();
            return;
        }
        // The end of an earlier walk must not pass for the arrival.
        moveBehavior.Clear();
        var point = goal.GetGoalActionPoint(moveBehavior.x, moveBehavior.y);
        // A character that already stands in the right cell starts at once, so the strokes may be
        // running before AddGoal returns.
        if (moveBehavior.IsInCell(point.x, point.y))
            RunGoal();
        else
            moveBehavior.RequestMove(point.x, point.y, ignorePassableTile: true, goal.ignoreLockedAreaId);
    }

    protected void AnimateGoal(IWorkerGoal goal)
    {
        // Starts before workStateChange is raised, so that a listener who reads
        // hasHideCharacterGoal gets the answer for this goal.
        StartAnimationTimer();
        var point = goal.GetGoalActionPoint(moveBehavior.x, moveBehavior.y);
        moveBehavior.SetDirectionScale(point.GetDirectionScaleAtPoint(moveBehavior.x, moveBehavior.y));
        if (point.flip)
            moveBehavior.Flip();
        workStateChange.Invoke(goal.HideWorkerRequired(), goal.GetAnimationStateAlias());
    }

    /// <summary>A visit lasts one stroke; real work goes on until the server ends it.</summary>
    protected virtual void OnAnimationTimeComplete()
    {
        if (virtualGoal != null)
            OnWorkComplete(isTrueWork: false);
    }

    protected void OnWorkComplete(bool isTrueWork)
    {
        // Cleared before the signals, so that their listeners find no goal left and can add the
        // next one.
        ClearGoals();
        StopAnimationTimer();
        workCompleteSignal.Invoke(isTrueWork);
        changeWorkplaceSignal.Invoke(null);
    }

    protected void StopAnimationTimer()
    {
        Ticker.ClearInterval(animationTimer);
        animationTimer = 0;
    }

    bool IsWorkingIn(int id, string type) => GetWorkObjectId() == id && GetWorkTargetType() == type;

    void OnTargetReached(IWorkerGoal goal)
    {
        goal.OnTargetReached();
        if (goal.GetTarget()?.GetRenderer() is not ObjectStateRenderer renderer)
            return;
        // The workplace is part of the rendered object, so an object that is not drawn yet is
        // awaited.
        if (renderer.isRendered)
            EnterWorkplace();
        else
            renderer.renderCompleteSignal.AddOnce(EnterWorkplace);

        void EnterWorkplace()
        {
            // Rendering may finish after the goal was dropped or replaced; a late call for an old
            // goal must not move the character.
            if (goal == (activeGoal ?? virtualGoal))
                changeWorkplaceSignal.Invoke(renderer.GetCharacterWorkplace());
        }
    }

    void StartAnimationTimer()
    {
        if (animationTimer != 0)
            Logger.LogWarn("[character] goal animation timer is already running");
        StopAnimationTimer();
        // The delay is read here, so a new animationDelay counts from the next start. At 800, a
        // visit ends 800 ms after arrival, on its first tick.
        animationTimer = Ticker.SetInterval(TimerTickHandler, animationDelay);
    }

    void TimerTickHandler()
    {
        // Raised before the completion check, so that the single stroke of a visit is announced
        // too.
        workTargetAnimateSignal.Invoke();
        Attempt.OrLog("[character] on animation time complete error ", OnAnimationTimeComplete);
    }
}

/// <summary>Works wherever the server's record says.</summary>
public class WorkerBehavior(MoveBehavior moveBehavior) : WorkerBehaviorBase(moveBehavior)
{
    int workTargetId;
    string? workTargetType;

    public override bool isWorking => workTargetId > 0;

    public override int GetWorkObjectId() => workTargetId;

    public override string? GetWorkTargetType() => workTargetType;

    /// <summary>
    /// An object wins over an area, and zero counts as absent: object 0 with area 7 gives 7 and the
    /// area type. The type is stored before the id, because SetWorkTargetId sends both.
    /// </summary>
    public override void Update(RawCharacterLocationData data)
    {
        (var id, workTargetType) = data switch
        {
            { work_object_id: int objectId and not 0 } => (objectId, WorkTargetType.TYPE_WORK_TARGET_OBJECT),
            { work_area_id: int areaId and not 0 } => (areaId, WorkTargetType.TYPE_WORK_TARGET_AREA),
            _ => (0, null),
        };
        SetWorkTargetId(id);
    }

    void SetWorkTargetId(int value)
    {
        // A repeated record with the same id must not announce the work again. A change from 5 to
        // 7 only announces 7, while 5 to 0 completes the work.
        if (workTargetId == value)
            return;
        workTargetId = value;
        if (isWorking)
            workTargetAddedSignal.Invoke(workTargetId, workTargetType);
        else
            OnWorkComplete(isTrueWork: true);
    }
}

/// <summary>A recruit takes only jobs that end before its hire does.</summary>
// Once the hire is over, the timer runs on for the while that the recruit waits to be kept on: he works no more then.
public class RecruitWorkerBehavior(MoveBehavior moveBehavior, CharacterTimerBehavior timerBehavior, Func<bool> waiting)
    : WorkerBehavior(moveBehavior)
{
    public override bool isWorker => timerBehavior.running && !waiting();

    /// <summary>
    /// The comparison is strict: with 60 seconds left, a job of 59 is accepted and one of 60 is
    /// refused.
    /// </summary>
    public override bool CanStartWork(float workingTime) => isWorker && workingTime < timerBehavior.timer.secondsLeft;
}
