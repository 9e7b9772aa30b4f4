using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The random runs: random input, with or without commands refused.
public static partial class BreakRuns
{
    /// <summary>
    /// What a full run's village has for the commands that need it: the quests that ask the player to look at the
    /// achievements' window and the episodes' map (they send their commands only while such a quest waits), an ended
    /// story with a level of its achievement open, a season still to begin, two quests of work at the old well, a
    /// caved-in mine, a resting crate at the sorting stall and the mayor away in the woods.
    /// </summary>
    internal static void ForAFullRun(Player save)
    {
        save.StartQuest("ribbons_to_see");
        save.StartQuest("map_of_the_coast");
        // The heron isle's story is over with a level of its achievement still open, which only gems can buy now.
        save.State<EpisodeBook>().Runs[save.Library.Id("episodes", "heron_isle")] = new()
        {
            Status = Episodes.Finished,
        };
        save.StartQuest("keeper_of_the_lamp_1");
        // Two quests ask for work at the old well: one such work ends by itself, the other is finished for gems.
        foreach (var quest in Breaker.QuestsOfWorkAtTheWell)
            save.StartQuest(quest);
        // The old mine has caved in, and its repair costs can be dealt anew.
        save.ObjectsNamed("old_mine").Single().State<WornExpedition>().TripsLeft = 0;
        // The sorting stall's crate is drawn empty and rests for an hour.
        var crate = save.ObjectsNamed("sorting_stall").Single().State<MergeGame>();
        (crate.DeckAmount, crate.DeckEnd) = (0, save.Now + 3600);
        // The mayor lives in the woods, with no home, and a cottage at home has room for him.
        save.ObjectsNamed("cottage").First().UpgradeIndex++;
        var mayor = save.Villagers.Values.Single(one => one.CharacterId == save.Library.Id("characters", "mayor"));
        (mayor.LocationId, mayor.HomeId) = (save.Library.Id("locations", "woods"), null);
        // The quests whose goals are a choice of the centrepiece, and a look at a fountain's price in the build panel.
        save.StartQuest("laying_the_table");
        save.StartQuest("guided_tour");
        // The Harvest Season has not begun for the player yet: it begins some minutes into the run.
        save.State<SeasonBook>().Runs.Clear();
        save.State<SeasonBook>().SeenAll = false;
        // More of the friends have sent a gift, to be taken or turned down.
        foreach (var friend in (string[])["neighbour_hazel", "neighbour_elsie", "neighbour_finn", "neighbour_greta"])
        {
            var wheat = save.Library.Id("resources", "wheat");
            save.Share(
                new GiftSent(
                    Neighbourhood.AccountOf(save.Library, friend),
                    save.Id,
                    wheat,
                    save.GiftAmount(wheat),
                    save.Now
                )
            );
        }
        // Hazel asks the club for wheat once more, for longer than the run's hours of waiting last: the seeded request
        // runs out within the run's first waits.
        var club = save.Shared<GroupsStore>().Of(save.Id)!;
        var asked = club.ResourceRequests.Single(request => request.By.Name == "Hazel");
        save.Share(
            new ResourceRequested(
                club.Id,
                new()
                {
                    Id = $"{asked.Id}-again",
                    By = asked.By,
                    ResourceId = asked.ResourceId,
                    Capacity = asked.Capacity,
                    HelpCount = asked.HelpCount,
                    Generate = asked.Generate,
                    Reward = asked.Reward,
                    Time = save.Now,
                    End = save.Now + (long)TimeSpan.FromDays(5 * 365).TotalSeconds,
                },
                [.. club.MemberIds]
            )
        );
    }

    /// <summary>Random input; afterwards the windows close, the map drags and the client agrees with the server.</summary>
    /// <param name="refusedShare">The share of socket commands that the server refuses.</param>
    /// <param name="meddle">Puts the server at fault once the village is loaded, to see that the run notices.</param>
    public static List<string> Monkey(
        int actions,
        int seed = 1,
        double refusedShare = 0,
        Action<GameDriver>? meddle = null,
        List<string>? trail = null,
        bool slowFrames = false
    )
    {
        var run = new Run($"{(refusedShare > 0 ? "refusals" : "monkey")}-seed{seed}");
        var random = new Random(seed);
        run.Breaker.RunsErrands = true;
        // At full size the run without refusals is to reach every command that a player sends: what a row of presses in
        // the later areas' windows sends, and random presses never strung together, is done as a chore now and then,
        // in a village that has what some of them need. The run with refusals plays the showcase as it stands.
        var reachesAll = ListsWhatItNeverSent && refusedShare == 0;
        run.Breaker.DoesChores = reachesAll;
        run.Breaker.Trail = trail;
        using var slow = slowFrames ? Breaker.SlowFrames() : null;
        run.Start(meddle, reachesAll ? ForAFullRun : null);
        if (refusedShare > 0)
        {
            run.Game.ExpectErrors("Refused by chance for a test");
            // Buying several missing resources at once stops at a refused one, and says so in its own error line.
            run.Game.Tolerate("Failed to purchase");
            run.Game.Controls.RefuseAtRandom(refusedShare, seed);
        }
        // What a relaunch would set right is looked at first: what the client showed until the player quit must have
        // agreed with the server too.
        // The server refuses nothing meanwhile, so that what a refusal left to be sent again is answered.
        var action = 0;
        run.Breaker.BeforeRelaunch = () =>
        {
            run.Game.Controls.RefuseAtRandom(0);
            run.LookAtTheQuit($"action {action}");
            run.Game.Controls.RefuseAtRandom(refusedShare, seed + action);
        };
        for (; action < actions; action++)
            run.Try($"action {action}", () => run.Breaker.Mash(random));
        run.Game.Controls.RefuseAtRandom(0);
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }
}
