namespace Furrowdale.Trading;

/// <summary>A stop on a caravan's map: how far, how well it pays, and what it takes to open.</summary>
public class CaravanPointData
{
    public CaravanPointData(RawCaravanPointData data)
    {
        (index, level, randoms, cityRate, time) = (
            data.index,
            data.level,
            [.. data.randoms ?? []],
            data.reward_factor,
            data.time
        );
        unlockCost = data.unlock_costs is [var first, ..] ? CostData.Create(first) : null;
        (x, y) = (2 * data.x, -2 * data.y);
        alias = data.name ?? "";
        imageFileId = data.image_file_id;
        shareIconFileId = data.share_icon_file_id ?? 0;
    }

    public int index { get; }
    public int level { get; }
    public List<string> randoms { get; }
    public float cityRate { get; }

    /// <summary>The whole trip there and back; 0 for the start.</summary>
    public int time { get; }
    public CostData? unlockCost { get; }

    /// <summary>On the map, y up.</summary>
    public float x { get; }
    public float y { get; }
    public string alias { get; }
    public int imageFileId { get; }
    public int shareIconFileId { get; }
    public string name => field ??= Library.Translate(alias);
    public string? imageUrl => field ??= Library.Instance.GetFileUrl(imageFileId);
    public string sharingImageUrl => field ??= Library.Instance.GetFileUrl(shareIconFileId) ?? "";

    public static List<CaravanPointData> Create(IEnumerable<RawCaravanPointData>? records) =>
        [.. (records ?? []).Select(record => new CaravanPointData(record))];
}
