using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A server that forgets a write which it answered is caught, whatever the command was: after a cut link and Refresh,
/// and after a kill, by what the client was shown.
/// </summary>
public partial class LossTests : Journey
{
    /// <summary>What a break run would do to the game.</summary>
    Breaker Breaker => field ??= new(game);

    public LossTests() => game.NotesFacts = true;

    [Theory]
    [InlineData("move", false)]
    [InlineData("move", true)]
    [InlineData("claim", false)]
    [InlineData("claim", true)]
    [InlineData("setting", false)]
    [InlineData("setting", true)]
    public void An_answered_command_that_the_server_forgets_is_seen(string command, bool killed)
    {
        var lost = command switch
        {
            "move" => Move(),
            "claim" => Claim(),
            _ => TurnTheMusicOff(),
        };
        Assert.Contains(lost, Lost(killed));
    }

    // The rest of what the client is shown comes as changes of the server's own, which it pushes: a crop taken, a
    // look chosen, a farm set to work, a character turned out of its home, a name given, a step towards a quest's goal, a
    // stage of an area's clearing, a pet named, an outfit worn, a pet taken out, a title taken, a stage of a
    // research, an order taken down, a generator's yield, taxes, a stock that an extraction site works and its load,
    // an object's wish fulfilled, an order of a set delivered, a character's wish.
    [Theory]
    [InlineData("crop", false)]
    [InlineData("crop", true)]
    [InlineData("look", false)]
    [InlineData("look", true)]
    [InlineData("plan", false)]
    [InlineData("plan", true)]
    [InlineData("home", false)]
    [InlineData("home", true)]
    [InlineData("name", false)]
    [InlineData("name", true)]
    [InlineData("goal", false)]
    [InlineData("goal", true)]
    [InlineData("stage", false)]
    [InlineData("stage", true)]
    [InlineData("pet's name", false)]
    [InlineData("pet's name", true)]
    [InlineData("outfit", false)]
    [InlineData("outfit", true)]
    [InlineData("follower", false)]
    [InlineData("follower", true)]
    [InlineData("title", false)]
    [InlineData("title", true)]
    [InlineData("research", false)]
    [InlineData("research", true)]
    [InlineData("order", false)]
    [InlineData("order", true)]
    [InlineData("growth", false)]
    [InlineData("growth", true)]
    [InlineData("taxes", false)]
    [InlineData("taxes", true)]
    [InlineData("extraction", false)]
    [InlineData("extraction", true)]
    [InlineData("load", false)]
    [InlineData("load", true)]
    [InlineData("object's wish", false)]
    [InlineData("object's wish", true)]
    [InlineData("order set", false)]
    [InlineData("order set", true)]
    [InlineData("character's wish", false)]
    [InlineData("character's wish", true)]
    public void A_pushed_change_that_the_server_forgets_is_seen(string kind, bool killed)
    {
        game.Start(Village.Showcase);
        var (change, lost) = kind switch
        {
            "crop" => TakeACrop(game.Save),
            "look" => PaintTheGazebo(game.Save),
            "plan" => SetToWork(game.Save),
            "home" => TurnOut(game.Save),
            "goal" => GetOn(game.Save),
            "stage" => ClearAStage(game.Save),
            "pet's name" => NameThePet(game.Save),
            "outfit" => DressThePet(game.Save),
            "follower" => TakeThePetOut(game.Save),
            "title" => (now => now.State<Profile>().Title = "Beekeeper", "title: was Beekeeper, the save has "),
            "research" => Study(game.Save),
            "order" => TakeDownAnOrder(game.Save),
            "growth" => Ripen(game.Save),
            "taxes" => Tax(game.Save),
            "extraction" => SetToExtract(game.Save),
            "load" => Extract(game.Save),
            "object's wish" => FulfilAWish(game.Save),
            "order set" => DeliverAnOrder(game.Save),
            "character's wish" => Wish(game.Save),
            _ => (now => now.User.VillageName = "Elmsworth", "village name: was Elmsworth, the save has Furrowdale"),
        };
        game.Controls.LoseAWriteOnTheNextDrop(game.Account, "change");
        game.Change(change);
        Assert.Contains(Lost(killed), line =>
            line.StartsWith("lost: ", StringComparison.Ordinal) && line.EndsWith(lost, StringComparison.Ordinal)
        );
    }

    // A generator's cycle ends while the link is down, and the login after Refresh adds its yield to what the lost
    // write left: the fact that it notes is the one expected after it, but the save as stored before it tells.
    [Fact]
    public void A_loss_that_the_login_after_Refresh_changes_again_is_seen()
    {
        var id = 0;
        game.Start(Village.Showcase, save =>
        {
            var generator = save.ObjectsNamed("pump_well").First();
            var growth = generator.State<Growth>();
            (growth.Amount, growth.CycleEnd, growth.Spent, id) = (0, save.Now + 20, false, generator.Id);
        });
        game.Controls.LoseAWriteOnTheNextDrop(game.Account, "change");
        game.Change(now => now.Objects[id].State<Growth>().Amount = 2);
        Assert.True(game.CloseWindows());
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();
        game.Wait(seconds: 30);

        Assert.Contains(BreakRuns.BackFromADrop(Breaker, shown, ran), line =>
            line.StartsWith($"lost: object {id} ", StringComparison.Ordinal) && line.Contains("growth: was 2 held")
        );
        Assert.NotEqual(0, game.Save.Objects[id].State<Growth>().Amount);
    }

    const string None = "none";

    /// <summary>
    /// What the checks find once the link is cut and the village has loaded again, or once the server has been killed
    /// and started again, as it would after a kill that took the writes with it.
    /// </summary>
    List<string> Lost(bool killed)
    {
        Assert.True(game.CloseWindows());
        Assert.Empty(game.Disagreements());
        game.Tolerate("[network] disconnected");
        if (killed)
        {
            game.Controls.Drop();
            return BreakRuns.BackFromAKill(game, new SaveKiller());
        }
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();
        return BreakRuns.BackFromADrop(Breaker, shown, ran);
    }

    string Move()
    {
        var id = 0;
        game.Start(Village.Showcase, save =>
        {
            var cottage = save.ObjectsNamed("cottage").First();
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 } && owned != cottage)
                .ToList()
                .ForEach(save.RemoveObject);
            (cottage.X, cottage.Y, id) = (64, 113, cottage.Id);
        });
        game.LookAt(72, 118);
        var cottage = game.Await("the cottage", () =>
            LocationViewController.locationModel!.GetLocationObjects().Find(model => model.instanceId == id)
        );
        game.Controls.LoseAWriteOnTheNextDrop(game.Account, "object/move");
        game.Lift(cottage);
        game.Carry(68, 120);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Save.Objects[id] is { X: 68, Y: 120 });
        return $"lost: object {id} (Cottage): was 68, 120, the save has 64, 113";
    }

    string Claim()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        game.Controls.LoseAWriteOnTheNextDrop(game.Account, "quest-get-rewards");
        game.Click(game.QuestIcon("stone"));
        var quest = game.Id("quests", "stone");
        game.WaitUntil(() => game.Save.Quests[quest].State == Furrowdale.LocalServer.QuestState.Archived);
        return $"lost: quest {quest}: was archived, the save has completed";
    }

    string TurnTheMusicOff()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Controls.LoseAWriteOnTheNextDrop(game.Account, "user/set-settings");
        game.Click(game.Named("ui_settings_music", within: game.Window<SettingsWindow>()));
        game.WaitUntil(() => game.Save.State<Settings>().Record?["music"]?.GetValue<bool>() == false);
        return "lost: setting music: was false, the save has true";
    }
}
