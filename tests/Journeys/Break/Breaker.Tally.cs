namespace Furrowdale.Journeys;

// Where the random input is, as the tally of a break run counts its actions.
public sealed partial class Breaker
{
    /// <summary>How the random input has spent its actions so far.</summary>
    public ActionTally Spent { get; } = new();

    /// <summary>
    /// Where the next random action is made: the loading screen, the window or alert on top, a story being told, an
    /// object in the hand, a bubble, a menu of the map, a field that has the keyboard, or the bare map.
    /// </summary>
    string WhereTheInputIs()
    {
        var open = game.OpenWindows();
        if (!game.IsLoaded)
            return open is [.., var shown] ? $"loading, {shown.GetType().Name}" : "loading";
        if (open is [.., var top])
            return top.GetType().Name;
        if (game.Talks() is [_, ..])
            return "story";
        if (game.InHand != null)
            return "in hand";
        if (game.ShowsABubble)
            return "bubble";
        if (
            game.All<BasePanel>()
                .FirstOrDefault(panel => panel is BaseWarePanel or ExtractPanelView or MovePanelView && panel.isShow) is
            { } menu
        )
            return menu.GetType().Name;
        if (game.All<EditPanelView>().Any(panel => panel.isShow))
            return "edit mode";
        return UiSystem.Focused?.Get<UiInputField>() != null ? "field" : "map";
    }
}
