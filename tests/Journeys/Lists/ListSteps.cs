namespace Furrowdale.Journeys;

public static class ListSteps
{
    extension(GameDriver game)
    {
        /// <summary>The items that a horizontal list's window shows in part: cut at its left or right end.</summary>
        public static List<UiNode> CutAtTheEnds(ScrollView list, IEnumerable<UiNode> items)
        {
            const float Slack = 1;
            var window = list.Viewport.WorldRect;
            return
            [
                .. items.Where(item =>
                    item.WorldRect is var rect
                    && rect.XMax > window.XMin + Slack
                    && rect.XMin < window.XMax - Slack
                    && (rect.XMin < window.XMin - Slack || rect.XMax > window.XMax + Slack)
                ),
            ];
        }

        /// <summary>The items that a vertical list's window shows in part: cut at its top or bottom.</summary>
        public static List<UiNode> CutAtTopOrBottom(ScrollView list, IEnumerable<UiNode> items)
        {
            const float Slack = 1;
            var window = list.Viewport.WorldRect;
            return
            [
                .. items.Where(item =>
                    item.WorldRect is var rect
                    && rect.YMax > window.YMin + Slack
                    && rect.YMin < window.YMax - Slack
                    && (rect.YMin < window.YMin - Slack || rect.YMax > window.YMax + Slack)
                ),
            ];
        }
    }
}
