/*
 * Turns the library's raw record of a map point into typed static data, from which the point's
 * model is later made. The factory picks the subclass by type, then fills in the fields shared by
 * all kinds, and last the map position, icons, path and random sets. Names and icon addresses are
 * looked up in the library at first read, so they need the alias and file ids to be set by then.
 */
namespace Furrowdale.Trading;

/// <summary>A point of the trading map as the library has it.</summary>
public class TradingMapPointData
{
    public const string TYPE_TOWN = "town";
    public const string TYPE_EXPLORING = "exploring";

    public int id { get; private set; }
    public string type { get; private set; } = "";
    public string nameAlias { get; private set; } = "";
    public int level { get; private set; }
    public int objectId { get; private set; }
    public int index { get; private set; }
    public int? evolutionTownId { get; private set; }
    public bool enabled { get; private set; }

    /// <summary>On the map, y up.</summary>
    public float x { get; private set; }
    public float y { get; private set; }
    public int mapIconFileId { get; private set; }
    public int itemIconFileId { get; private set; }
    public int shareIconFileId { get; private set; }

    /// <summary>In the map picture's units, y down.</summary>
    public List<Vector2> pathPoints { get; private set; } = [];
    public List<FakeRandomData>? fakeRandomSet { get; private set; }

    public string name => field ??= Library.Translate(nameAlias);
    /// <summary>
    /// A null answer is not kept, so the next read asks the library again; a found address is kept.
    /// The share icon differs: its null becomes an empty string, which is kept.
    /// </summary>
    public string? mapIconUrl => field ??= Library.Instance.GetFileUrl(mapIconFileId);
    public string? itemIconUrl => field ??= Library.Instance.GetFileUrl(itemIconFileId);
    public string shareIconFileUrl => field ??= Library.Instance.GetFileUrl(shareIconFileId) ?? "";

    /// <summary>The model of this point with its server record; none for a point of no kind.</summary>
    public virtual TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => null;

    /// <exception cref="InvalidDataException">No type, a type of no point, a town without offers or first order.</exception>
    public static TradingMapPointData CreateTradingPintFromData(RawTradingMapPointData record)
    {
        // The subclass constructors run before the shared fields below are filled, so they can't
        // rely on id, type or level. An exploring record with evolution_town_id 5 gives a town
        // exploring point; with null or 0 it gives a resource point.
        TradingMapPointData point = record.type switch
        {
            null => throw new InvalidDataException("TradingMapPointData. Type must be not null"),
            TYPE_TOWN => new TownPointData(record),
            TYPE_EXPLORING when record.evolution_town_id is > 0 => new TownExploringPointData(
                record.exploring_attributes
            ),
            TYPE_EXPLORING => new ResourceExploringPointData(record.exploring_attributes),
            _ => throw new InvalidDataException($"TradingMapPointData. Unknown type {record.type}"),
        };
        (point.id, point.type, point.objectId, point.index) = (record.id, record.type, record.object_id, record.index);
        (point.level, point.nameAlias, point.evolutionTownId) = (
            record.user_level,
            record.alias ?? "",
            record.evolution_town_id
        );
        point.enabled = record.enabled == 1;
        point.ParseUIAttributes(record.ui_attributes);
        return point;
    }

    public void ParseUIAttributes(RawTradingPointUIAttributes? record)
    {
        // Without attributes the point stays at 0, 0 with an empty path and no random sets.
        if (record is null)
            return;
        (x, y) = (2f * record.x, -2f * record.y);
        (mapIconFileId, itemIconFileId, shareIconFileId) = (
            record.map_icon_file_id,
            record.item_icon_file_id,
            record.share_icon_file_id
        );
        // Path points keep the record's units, unlike x and y above, which are doubled and
        // flipped: a record at 10, 20 lands at 20, -40. The point model does the same conversion
        // when it samples the path.
        pathPoints = [.. (record.path_points ?? []).Select(point => new Vector2(point.x, point.y))];
        fakeRandomSet = CreateFakeRandomSet(record.fake_random_set);
    }

    public static List<FakeRandomData>? CreateFakeRandomSet(List<RawFakeRandomSet>? records) =>
        records is null ? null : [.. records.Select(record => new FakeRandomData(record))];

    /// <summary>The choices of the random sets, highest chance first; worked out once.</summary>
    protected static List<RandomSetChoice> SortedChoices(IEnumerable<string>? sets) =>
        [.. RandomSetChoice.GetRandomChoices(sets ?? [], "[trading map]").OrderByDescending(choice => choice.chance)];
}
