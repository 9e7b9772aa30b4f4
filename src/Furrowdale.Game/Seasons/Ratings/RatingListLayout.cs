namespace Furrowdale.Seasons;

/// <summary>
/// How a rating's list stands in its window: as high as a whole number of lines, so that none is cut at rest, with the
/// player's own line apart under it.
/// </summary>
public static class RatingListLayout
{
    public const float LINE_GAP = 12;

    /// <summary>From the list's lower edge to the player's own line, room enough for the line's glow.</summary>
    public const float OWN_LINE_GAP = 20;

    public static float ListHeight(int lines) =>
        lines * UserListItem.HEIGHT + (lines - 1) * LINE_GAP + 2 * Kit.LIST_MARGIN;

    /// <summary>The scrolling lines, <paramref name="lines"/> of them in view.</summary>
    public static UiNode List<T>(out T loader, float width, int lines)
        where T : ScrollableItemLoader, new() => Kit.ScrollItems(out loader, width, ListHeight(lines), gap: LINE_GAP);
}
