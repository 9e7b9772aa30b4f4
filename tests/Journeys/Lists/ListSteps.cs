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
    }
}
