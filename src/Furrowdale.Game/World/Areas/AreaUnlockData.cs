/*
 * Reads the terms for opening an area and the stages of work from the library's record. AreaData
 * creates it only when the record has attributes, which the constructor needs. Stages are sorted
 * once, and UserAreaModel then steps through them with GetBuildup, taking costs, time, workers and
 * bounds from the current one.
 */
namespace Furrowdale.World;

/// <summary>What it takes to open an area: the conditions and the stages of work.</summary>
public class AreaUnlockData(RawAreaData data)
{
    readonly string? descriptionAlias = data.attributes.unlock_description_alias;
    readonly string? buttonAlias = data.attributes.unlock_button_alias;

    public int[] parentAreaIds { get; } = data.parent_area_ids ?? [];
    public List<int> requiredQuestIds { get; } = data.required_quest_ids ?? [];
    public int level { get; } = data.level ?? 0;
    public int iconFileId { get; } = data.attributes.unlock_icon_file_id;
    public List<AreaUnlockBuildupData> buildupsData { get; } =
    [
        .. (data.attributes.buildups ?? throw new InvalidDataException("Buildups is null"))
            .Select(raw => new AreaUnlockBuildupData(raw))
            .OrderBy(stage => stage.index),
    ];

    /// <summary>
    /// Counts by position in the sorted list, not by the stage's own index. With stages indexed 0,
    /// 1 and 2 the two agree, and GetBuildup(3) gives null.
    /// </summary>
    public AreaUnlockBuildupData? GetBuildup(int index) => buildupsData.ElementAtOrDefault(index);

    public int GetBuildupsCount() => buildupsData.Count;

    public string GetDescriptionAlias() => descriptionAlias ?? "area_unlock_description";

    public string GetButtonAlias() => buttonAlias ?? "unlock_button_alias";
}

/// <summary>One stage of the work that opens an area.</summary>
public class AreaUnlockBuildupData
{
    public AreaUnlockBuildupData(RawBuildup data)
    {
        (index, time, workerCount) = (data.index ?? 0, data.time ?? 0, data.worker_count ?? 0);
        costs = CostData.CreateCosts(data.costs);
        animation = data.animation ?? "build";
        // Bounds may be missing only for a stage without workers; one that has workers but no
        // bounds throws, since workers take their spots from them.
        if (data.work_bounds is { } bounds)
        {
            workBounds = new Rect(bounds.x, bounds.y, bounds.w, bounds.h);
            // A missing or empty list leaves actionPoints null, and UserAreaModel.GetActionPoints
            // then makes default points around the bounds. Points listed without bounds are not
            // read.
            if (data.action_points is { Count: > 0 } points)
                actionPoints = points.ConvertAll(point => new ActionPointData(
                    point.x,
                    point.y,
                    bounds.w,
                    bounds.h,
                    point
                ));
        }
        else if (workerCount != 0)
            throw new InvalidDataException("Work bounds is null");
    }

    public int index { get; }
    public int time { get; }
    public int workerCount { get; }
    public List<CostData> costs { get; }
    public string animation { get; }
    public Rect workBounds { get; }
    public List<ActionPointData>? actionPoints { get; }
}
