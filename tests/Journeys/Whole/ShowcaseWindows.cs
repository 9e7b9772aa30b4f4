using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// What the journey that opens every window and the bench that times them share: the village they begin with, and the
/// window types that the showcase village cannot bring up.
/// </summary>
public static class ShowcaseWindows
{
    /// <summary>
    /// The showcase village, with the meadow by the shore cleared for a new barn and the club hall and its banner moved
    /// from there to the river bank, the sheep short of hay, the dough about to rise and a journeyman with five minutes
    /// of his hire left.
    /// </summary>
    public static void Arrange(GameDriver game, Player save)
    {
        // The hall stays, so that it is tapped for the club's windows and the chat button opens the chat: without a hall
        // that button leads to building one.
        var club = ClubOnTheBank.ToDictionary(spot => save.ObjectsNamed(spot.Name).Single(), spot => spot);
        save.Objects.Values.Where(owned => !club.ContainsKey(owned) && OnTheMeadow(owned.X, owned.Y))
            .ToList()
            .ForEach(save.RemoveObject);
        foreach (var (owned, spot) in club)
        {
            (owned.X, owned.Y) = (spot.X, spot.Y);
            if (!save.Fits(owned, standsHere: true))
                throw new InvalidOperationException(
                    $"The {spot.Name} has no room on the river bank at {spot.X},{spot.Y}."
                );
        }
        save.State<Wallet>().Amounts[game.Id("resources", "hay")] = 1;
        save.StartQuest("rising_dough");
        save.AddVillager(game.Id("characters", "journeyman"), save.User.LocationId).HiredUntil = save.Now + 300;
        // The developer's menu is opened too, and the season's task done and its levels come from its skips.
        GameDriver.AsDeveloper(save);
    }

    /// <summary>Whether a place is on the meadow by the shore, which is kept clear for a new barn.</summary>
    public static bool OnTheMeadow(double x, double y) => x < 88 && y > 111;

    /// <summary>Where the club hall and its banner stand once the meadow is cleared: on the river bank beside a cottage.</summary>
    static readonly (string Name, int X, int Y)[] ClubOnTheBank = [("group_hall", 70, 98), ("club_banner", 68, 98)];

    /// <summary>The window types that the showcase village cannot bring up, and why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Unreachable = new Dictionary<string, string>
    {
        ["frameless"] = "the base of the frameless windows, which show as their own kinds",
        ["reward_one_line"] =
            "registered beside the inbox windows, but nothing opens one: rewards that are not in the inbox show in the "
            + "frameless reward window",
    };
}
