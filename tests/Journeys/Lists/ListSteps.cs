namespace Furrowdale.Journeys;

public static class ListSteps
{
    extension(GameDriver game)
    {
        /// <summary>The items that a horizontal list's window shows in part: cut at its left or right end.</summary>
        public static List<UiNode> CutAtTheEnds(ScrollView list, IEnumerable<UiNode> items) =>
            CutAlong(list, items, rect => (rect.XMin, rect.XMax));

        /// <summary>The items that a vertical list's window shows in part: cut at its top or bottom.</summary>
        public static List<UiNode> CutAtTopOrBottom(ScrollView list, IEnumerable<UiNode> items) =>
            CutAlong(list, items, rect => (rect.YMin, rect.YMax));
    }

    // The items that overlap the list's window along one way and reach past either of its ends, from where each and the
    // window begin and end along that way.
    static List<UiNode> CutAlong(ScrollView list, IEnumerable<UiNode> items, Func<Rect, (float Min, float Max)> along)
    {
        const float Slack = 1;
        var window = along(list.Viewport.WorldRect);
        return
        [
            .. items.Where(item =>
                along(item.WorldRect) is var span
                && span.Max > window.Min + Slack
                && span.Min < window.Max - Slack
                && (span.Min < window.Min - Slack || span.Max > window.Max + Slack)
            ),
        ];
    }
}
