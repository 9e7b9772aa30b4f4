/*
 * Runs the avatar's jobs one at a time. ProcessGoal checks and queues a goal, and starts it if
 * nothing is under way; ProcessNextGoal takes the head of the queue as activeGoal and sends the
 * avatar there. RunGoal then plays the stroke, and OnAnimationTimeComplete executes the action and
 * moves on to the next goal. A goal leaves goalQueue before it becomes active, so code that ends
 * work has to deal with both places.
 */
namespace Furrowdale.Characters;

/// <summary>The avatar's queue of jobs: it walks to each in turn, works one stroke and then executes its action.</summary>
public class AvatarWorkBehavior(MoveBehavior moveBehavior) : WorkerBehaviorBase(moveBehavior)
{
    readonly List<IAvatarGoal> goalQueue = [];
    bool isProcessingGoal;

    /// <summary>Whether the avatar is busy.</summary>
    public Signal<bool> avatarGoalQueueChangeSignal { get; } = new();

    public override bool isWorking => isProcessingGoal;
    public override bool isWorker => false;

    IAvatarGoal? avatarGoal => activeGoal as IAvatarGoal;

    public override void RunGoal()
    {
        if (avatarGoal is not { } goal)
            return;
        // Checked again on arrival, since the resources may have been spent since the goal was
        // queued. A failure here stops the whole queue, not just this goal.
        if (!goal.CheckGoalCosts())
        {
            StopWork();
            return;
        }
        goal.OnTargetReached();
        AnimateGoal(goal);
    }

    public override void StopWork()
    {
        avatarGoal?.OnGoalRemove();
        isProcessingGoal = false;
        // Waiting goals are told before the list is emptied, so that their targets drop the uses
        // queued on them.
        goalQueue.ForEach(goal => goal.OnGoalRemove());
        goalQueue.Clear();
        base.StopWork();
    }

    protected override void ProcessGoal(IWorkerGoal workerGoal)
    {
        if (workerGoal is not IAvatarGoal { canEnqueueTarget: true } goal)
            return;
        if (!goal.CheckGoalCosts())
        {
            goal.OnGoalRemove();
            Logger.LogWarn($"[character] unable to process goal {goal.GetType().Name}. Not enough costs");
            return;
        }
        goal.removeSignal?.Add(OnGoalRemove);
        goalQueue.Add(goal);
        goal.EnqueueTarget();
        if (!isProcessingGoal)
            ProcessNextGoal();
        avatarGoalQueueChangeSignal.Invoke(isProcessingGoal);
    }

    protected override void ProcessUnavailableGoal()
    {
        DropActiveGoal();
        ProcessNextGoal();
    }

    protected override void OnAnimationTimeComplete()
    {
        StopAnimationTimer();
        Attempt.OrLog("[character] unable to execute goal action ", ExecuteGoalAction);
        // Cleared only after the action, so a goal added by the action merely joins the queue and
        // is started below. Both steps are guarded separately: an action that throws does not keep
        // the next goal from starting.
        isProcessingGoal = false;
        Attempt.OrLog("[character] unable to process next goal ", ProcessNextGoal);
    }

    protected void DropActiveGoal()
    {
        avatarGoal?.DequeueTarget();
        ClearGoals();
    }

    protected void ProcessNextGoal()
    {
        // Goals that can no longer be processed are passed over: with A and B waiting and A
        // unusable, A is dropped and the avatar walks to B. Work is complete only when the queue
        // runs empty.
        while (goalQueue is [var goal, ..])
        {
            goalQueue.RemoveAt(0);
            activeGoal = goal;
            if (goal.canBeProcessed)
            {
                isProcessingGoal = true;
                MoveToGoal(goal);
                return;
            }
            DropActiveGoal();
        }
        isProcessingGoal = false;
        OnWorkComplete(isTrueWork: true);
    }

    void ExecuteGoalAction()
    {
        // No longer active from here on, for the action may remove its own target.
        var goal = avatarGoal;
        activeGoal = null;
        goal?.ExecuteTargetAction();
        goal?.DequeueTarget();
        avatarGoalQueueChangeSignal.Invoke(goalQueue.Count > 0);
    }

    void OnGoalRemove(IWorkerGoal goal)
    {
        ((IAvatarGoal)goal).OnGoalRemove();
        goalQueue.RemoveAll(waiting => waiting == goal);
        // A waiting goal just leaves the queue while the current walk or stroke goes on. The same
        // holds when an action removes its own target, as activeGoal is null by then.
        if (goal != activeGoal)
            return;
        activeGoal = null;
        StopAnimationTimer();
        moveBehavior.Clear();
        ProcessNextGoal();
    }
}

/// <summary>The queue of a neighbour's avatar, which asks for another goal when one has become unavailable.</summary>
public class VisitorWorkBehavior(MoveBehavior moveBehavior) : AvatarWorkBehavior(moveBehavior)
{
    public Signal requestNewGoal { get; } = new();

    public override void Clear()
    {
        base.Clear();
        requestNewGoal.RemoveAll();
    }

    protected override void ProcessUnavailableGoal()
    {
        DropActiveGoal();
        // Asked before the queue moves on, so that a goal supplied in answer can be taken up by
        // the next call instead of the work being reported complete.
        requestNewGoal.Invoke();
        ProcessNextGoal();
    }

    /// <summary>No way leads to the goal, or it lies where nobody may stand: it is given up for another.</summary>
    public void DropUnreachableGoal()
    {
        if (HasGoal())
            ProcessUnavailableGoal();
    }
}
