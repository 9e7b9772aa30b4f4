using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// What the journey that opens every window and the bench that times them share: the village they begin with, and the
/// window types that the showcase village cannot bring up.
/// </summary>
public static class ShowcaseWindows
{
    /// <summary>
    /// The showcase village, with the meadow by the shore cleared for a new barn, the sheep short of hay, the dough about
    /// to rise and a journeyman with five minutes of his hire left.
    /// </summary>
    public static void Arrange(GameDriver game, Player save)
    {
        save.Objects.Values.Where(owned => OnTheMeadow(owned.X, owned.Y)).ToList().ForEach(save.RemoveObject);
        save.State<Wallet>().Amounts[game.Id("resources", "hay")] = 1;
        save.StartQuest("rising_dough");
        save.AddVillager(game.Id("characters", "journeyman"), save.User.LocationId).HiredUntil = save.Now + 300;
    }

    /// <summary>Whether a place is on the meadow by the shore, which is kept clear for a new barn.</summary>
    public static bool OnTheMeadow(double x, double y) => x < 88 && y > 111;

    /// <summary>The window types that the showcase village cannot bring up, and why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Unreachable = new Dictionary<string, string>
    {
        ["frameless"] = "the base of the frameless windows, which show as their own kinds",
        ["reward_one_line"] =
            "registered beside the inbox windows, but nothing opens one: rewards that are not in the inbox show in the "
            + "frameless reward window",
    };
}
