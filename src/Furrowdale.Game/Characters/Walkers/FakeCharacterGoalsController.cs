/*
 * Keeps a list of scenes for each object, by instance id, with playing and waiting ones together.
 * CreateGoal adds a scene and starts it if the limit allows; when a scene completes, it leaves the
 * list and the first one still in queue is started. ClearGoals ends an object's scenes without
 * starting others.
 */
namespace Furrowdale.Characters;

/// <summary>Plays the scenes of objects, a few for each object at a time; the others wait their turn.</summary>
public class FakeCharacterGoalsController(CharactersHandler charactersHandler)
{
    readonly Dictionary<int, List<FakeCharacterGoalSequence>> goals = [];

    public static Point CalculateSourcePoint(
        FakeCharacterGoalsConfig goalsConfig,
        float sourceIsoX,
        float sourceIsoY,
        bool flipped
    )
    {
        var offset = goalsConfig.soursePoint;
        // Flipping swaps the axes of the offset: with (2, 5) and an object at (10, 20) the point
        // is (12, 25), or (15, 22) when flipped.
        return new(sourceIsoX + (flipped ? offset.Y : offset.X), sourceIsoY + (flipped ? offset.X : offset.Y));
    }

    public void CreateGoal(string action, FakeCharacterGoalsConfig? config, ObjectModel source)
    {
        if (config?.GetActionGoals(action) is not { } steps)
            return;
        var point = CalculateSourcePoint(config, source.isoX, source.isoY, source.flipped);
        var sequence = new FakeCharacterGoalSequence(source, steps, point, this);
        goals.TryAdd(source.instanceId, []);
        goals[source.instanceId].Add(sequence);
        // The count takes in the new scene: with a limit of 1 the first starts, and a second makes
        // 2 and waits.
        if (goals[source.instanceId].Count <= config.goalLimit)
            ExecuteGoal(sequence);
    }

    public void ClearGoals(int objectId)
    {
        if (goals.Remove(objectId, out var sequences))
            sequences.ForEach(sequence => sequence.Clear());
    }

    public void Clear()
    {
        // Goes over a copy of the keys, as ClearGoals takes entries out.
        foreach (var objectId in goals.Keys.ToList())
            ClearGoals(objectId);
    }

    public FakeCharacterModel CreateFakeCharacter(int characterId, Point startPoint) =>
        charactersHandler.CreateFakeCharacter(characterId, startPoint);

    public void RemoveFakeCharacter(FakeCharacterModel character) => charactersHandler.RemoveFakeCharacter(character);

    void ExecuteGoal(FakeCharacterGoalSequence sequence)
    {
        sequence.inQueue = false;
        // Added before Execute, since a scene with no steps completes within that call.
        sequence.completeSignal.Add(OnGoalSequenceComplete);
        sequence.Execute();
    }

    void OnGoalSequenceComplete(FakeCharacterGoalSequence sequence)
    {
        var sequences = goals[sequence.objectModel.instanceId];
        sequences.Remove(sequence);
        if (sequences.Count == 0)
            goals.Remove(sequence.objectModel.instanceId);
        else if (sequences.Find(other => other.inQueue) is { } next)
            ExecuteGoal(next);
    }
}
