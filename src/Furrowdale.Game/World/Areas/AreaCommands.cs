/*
 * Carries requests about areas to the server and applies the outcome to the area's model. The
 * objects in an answer are kept by OnUpdateObjects and used later in OnHandleComplete, so they
 * must arrive in that order. Build, skip and trigger share one ending: the area is freed, then
 * OnAreaUnlock celebrates if the area is now open.
 */
namespace Furrowdale.World;

/// <summary>A command that may open an area, and so remembers the objects that its answer brought.</summary>
public abstract class AreaOpeningCommand(string name, params ReadOnlySpan<(string key, object? value)> parameters)
    : BaseCommand(name, parameters)
{
    protected Dictionary<int, RawUserObjectData?>? updatedObjects { get; private set; }

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects) =>
        base.OnUpdateObjects(updatedObjects = objects);
}

/// <summary>A command about an area's stages. The area is busy until it is answered, one way or the other.</summary>
public abstract class AreaStageCommand(
    UserAreaModel area,
    string name,
    params ReadOnlySpan<(string key, object? value)> parameters
) : AreaOpeningCommand(name, parameters)
{
    protected UserAreaModel areaModel { get; } = area;

    protected override void OnHandleComplete()
    {
        areaModel.isProcessing = false;
        // Returns at once while the area is still locked, so this call is harmless after a stage
        // that was not the last.
        areaModel.OnAreaUnlock(updatedObjects);
    }

    protected override void ProcessErrorResponse() => areaModel.isProcessing = false;
}

public class AreaBuildCommand(UserAreaModel area, IEnumerable<int>? workerIds)
    : AreaStageCommand(
        area,
        CommonCommandTypes.AREA_BUILD,
        ("area_id", area.id),
        ("worker_ids", workerIds?.ToArray() ?? [])
    )
{
    /// <summary>
    /// The ids are enumerated here and again for the parameter, so pass a sequence that can be read
    /// twice. Null gives an empty collection in both places.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = [.. workerIds ?? []];

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        // An opened area has already been logged by OnAreaUnlock, so one answer logs either the
        // opening or the stage.
        if (!areaModel.unlocked)
            userData.fbLogger.BuildArea(areaModel.id);
    }
}

public class AreaBuildSkipCommand(UserAreaModel area)
    : AreaStageCommand(area, CommonCommandTypes.AREA_BUILD_SKIP, ("area_id", area.id));

public class AreaTrigger(UserAreaModel area, string? type)
    : AreaStageCommand(area, CommonCommandTypes.AREA_TRIGGER, ("id", area.id), ("type", type));
