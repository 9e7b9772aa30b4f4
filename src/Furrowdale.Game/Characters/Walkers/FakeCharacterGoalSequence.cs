/*
 * Plays a queue of walks, one walker at a time, with walkers that the controller makes and
 * removes. Execute takes the next goal, sends a walker along its route and returns; the walker's
 * arrival removes it and calls Execute again, until an empty queue raises completeSignal. Clear
 * ends the scene at any point and drops its listeners.
 */
namespace Furrowdale.Characters;

/// <summary>One scene: its walks follow each other, and all of an object's scenes end when it is moved or removed.</summary>
public class FakeCharacterGoalSequence
{
    readonly Queue<FakeGoalData> goals;
    readonly Point sourcePoint;
    readonly FakeCharacterGoalsController goalsController;
    FakeCharacterModel? character;

    public FakeCharacterGoalSequence(
        ObjectModel objectModel,
        List<RawFakeGoalData> steps,
        Point sourcePoint,
        FakeCharacterGoalsController goalsController
    )
    {
        this.objectModel = objectModel;
        this.sourcePoint = sourcePoint;
        this.goalsController = goalsController;
        goals = new(steps.Select(step => new FakeGoalData(step)));
        // Listened to from the start, so that a scene still waiting its turn goes away with its
        // object too.
        objectModel.releaseNodesSignal.Add(OnObjectLeave);
        objectModel.removeEntitySignal.Add(OnObjectRemove);
    }

    public Signal<FakeCharacterGoalSequence> completeSignal { get; } = new();
    public ObjectModel objectModel { get; }
    public bool inQueue { get; set; } = true;

    public void Execute()
    {
        if (!goals.TryDequeue(out var goal))
        {
            // Told before Clear, which would drop the listener that starts the next waiting scene.
            completeSignal.Invoke(this);
            Clear();
            return;
        }
        var (start, end) = goal.GetRoute(sourcePoint);
        character = goalsController.CreateFakeCharacter(goal.characterId, start);
        character.moveCompleteSignal.Add(OnCharacterReachTarget);
        character.MoveToPosition((int)end.x, (int)end.y);
    }

    public void Clear()
    {
        objectModel.releaseNodesSignal.Remove(OnObjectLeave);
        objectModel.removeEntitySignal.Remove(OnObjectRemove);
        RemoveCharacter();
        goals.Clear();
        completeSignal.RemoveAll();
    }

    void OnCharacterReachTarget()
    {
        RemoveCharacter();
        Execute();
    }

    void RemoveCharacter()
    {
        if (character == null)
            return;
        goalsController.RemoveFakeCharacter(character);
        character.Remove();
        character = null;
    }

    void OnObjectLeave(BaseObjectModel _) => OnObjectRemove();

    /// <summary>
    /// Goes through the controller, which takes out the object's whole list and clears each scene
    /// in it.
    /// </summary>
    void OnObjectRemove() => goalsController.ClearGoals(objectModel.instanceId);
}
