/*
 * Runs timed spawn points that launch birds along curved routes. Init replaces the routes, Update
 * must then be called with the seconds passed, and Clear takes away both birds and routes. In each
 * Update the birds in flight move first, and those at the end of their route are removed; then
 * each spawn point may add one, which addEntitySignal announces and which starts to move at the
 * next call.
 */
namespace Furrowdale.Characters;

/// <summary>Sends birds across the drawn location now and then, along the routes that the location lists.</summary>
public class LocationEntourageHandler
{
    readonly List<SpawnPoint> spawnPoints = [];
    readonly List<EntourageModel> flying = [];

    public Signal<EntourageModel> addEntitySignal { get; } = new();

    public void Init(IEnumerable<RawLocationEntourageData> routes)
    {
        Clear();
        spawnPoints.AddRange(routes.Select(route => new SpawnPoint(route)));
    }

    public void Update(float seconds)
    {
        // Backwards, so that RemoveAt does not shift a bird still to be moved.
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            if (flying[i].Advance(seconds))
                continue;
            flying[i].Remove();
            flying.RemoveAt(i);
        }
        foreach (var point in spawnPoints)
        {
            if (point.Advance(seconds) is not { } model)
                continue;
            flying.Add(model);
            addEntitySignal.Invoke(model);
        }
    }

    public void Clear()
    {
        flying.ForEach(model => model.Remove());
        flying.Clear();
        spawnPoints.Clear();
    }

    sealed class SpawnPoint(RawLocationEntourageData route)
    {
        float wait = route.start_time / 1000f;
        int spawned;

        public EntourageModel? Advance(float seconds)
        {
            // Once the repeats are spent the wait no longer runs; without a repeat the route has
            // one spawn.
            if (spawned == (route.repeat ?? 1) || (wait -= seconds) > 0)
                return null;
            wait = MathUtils.CorrectMathRandom(route.spawn_min_time, route.spawn_max_time, isInteger: true);
            // Kinds take turns: with three ids, four spawns use the first, second, third and first
            // again. An id with no data still uses up its turn.
            var characterId = route.character_ids[spawned++ % route.character_ids.Length];
            return Library.Instance.GetCharacterData(characterId) is { } kind ? new(kind, route) : null;
        }
    }
}

/// <summary>A bird on its way. It flies over everything and cannot be tapped.</summary>
public class EntourageModel : CharacterModelBase
{
    const float FLIGHT_DEPTH = 100_000;

    readonly CurvePath path;
    readonly float duration;
    float elapsed;

    public EntourageModel(AbstractCharacterData staticModel, RawLocationEntourageData route)
        : base(MathUtils.GenerateFakeId(), staticModel, null)
    {
        path = new([.. route.points.Select(point => new Vector2(point.x, point.y))]);
        duration = route.duration;
        _locationId = 0;
        Advance(0);
    }

    public override bool selectable => false;

    public override float GetDepth() => base.GetDepth() + FLIGHT_DEPTH;

    public override void OnViewInit()
    {
        // Taken from the two ends of the path, so the bends between them do not count.
        var heading = path.PointAt(1) - path.PointAt(0);
        moveBehavior.UpdateDirection(
            MoveBehavior.GetWalkDirection(heading.X, heading.Y),
            heading.X >= heading.Y ? 1 : -1
        );
    }

    /// <summary>False once the route has ended.</summary>
    public bool Advance(float seconds)
    {
        elapsed += seconds;
        // Capped at the end of the path: with a duration of 10, an elapsed 10.4 gives 1, not 1.04,
        // and the result is false.
        var at = path.PointAt(Math.Min(1, elapsed / duration));
        Move(at.X, at.Y);
        return elapsed < duration;
    }
}
