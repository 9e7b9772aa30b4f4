namespace Furrowdale.Resources;

/// <summary>The places of big rewards: centred rows of six, of which there are at most three; then the rows grow.</summary>
public sealed class RewardRows<T>
{
    public const float ITEM_OFFSET_X = 200;
    public const float ITEM_OFFSET_Y = 232;

    /// <summary>
    /// Each reward says under its amount what it is, in a second line when the name is long: rows stand that line
    /// further apart, so that a name does not run under the icons of the row below.
    /// </summary>
    public const float ROW_STEP = ITEM_OFFSET_Y + ResourceRewardBig.NAME_LINE;
    const int MAX_ITEMS_IN_ROW = 6;
    const int MAX_ROWS = 3;

    readonly List<List<T>> rows = [];

    public int count => rows.Count;

    /// <summary>Several rows stand in the middle of the room that they take with the names under the lowest.</summary>
    float lift => count > 1 ? ResourceRewardBig.NAME_LINE : 0;

    public IEnumerable<(T item, Vector2 position)> places =>
        rows.SelectMany(
            (row, r) =>
                row.Select(
                    (item, j) =>
                        (
                            item,
                            new Vector2(
                                (j - (row.Count - 1) / 2f) * ITEM_OFFSET_X,
                                ((count - 1) / 2f - r) * ROW_STEP + lift
                            )
                        )
                )
        );

    /// <summary>Beyond six, a row grows at its two ends in turn.</summary>
    public void Add(T item)
    {
        if (count < MAX_ROWS && rows.TrueForAll(row => row.Count >= MAX_ITEMS_IN_ROW))
            rows.Add([]);
        var row = rows.MinBy(row => row.Count)!;
        row.Insert(row.Count < MAX_ITEMS_IN_ROW || row.Count % 2 == 1 ? row.Count : 0, item);
    }

    public bool Replace(T old, T item)
    {
        var row = rows.Find(row => row.Contains(old));
        row?[row.IndexOf(old)] = item;
        return row != null;
    }

    public void Remove(T item) => rows.RemoveAll(row => row.Remove(item) && row.Count == 0);

    public void Clear() => rows.Clear();
}
