namespace Furrowdale.Journeys;

/// <summary>
/// The window types that the showcase village cannot bring up, and why: the journey that opens every window and the
/// bench that times them pass over these.
/// </summary>
public static class ShowcaseWindows
{
    public static readonly IReadOnlyDictionary<string, string> Unreachable = new Dictionary<string, string>
    {
        ["account_switch"] =
            "asked only when a sign-in finds the account already linked to another village, and a data folder holds "
            + "one village",
        ["frameless"] = "the base of the frameless windows, which show as their own kinds",
        [FramelessInteractiveRewardWindowModel.TYPE] =
            "shown when an exploring party, a target search or a trading post of the trading map is collected, which "
            + "the village has not yet",
        ["resource_selector"] = "asked by the caravans of the trading map, which the village has not yet",
        ["reward_one_line"] =
            "registered beside the inbox windows, but nothing opens one: rewards that are not in the inbox show in the "
            + "frameless reward window",
    };
}
