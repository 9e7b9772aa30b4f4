using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A server that forgets a write which it answered is caught, whatever the command was: after a cut link and Refresh,
/// and after a kill, by what the client was shown.
/// </summary>
public class LossTests : Journey
{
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
        Assert.True(game.CloseWindows());
        Assert.Empty(game.Disagreements());
        game.Tolerate("[network] disconnected");
        List<string> found;
        if (killed)
        {
            // The kill takes the write with it, as it would from a server that answered before it wrote.
            game.Controls.Drop();
            found = BreakRuns.BackFromAKill(game, new SaveKiller());
        }
        else
        {
            var (shown, ran) = (game.Shown(), game.Ledger.Count);
            game.DropNow();
            found = BreakRuns.BackFromADrop(game, shown, ran);
        }
        Assert.Contains(lost, found);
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
        game.Controls.LoseAWriteOnTheNextDrop("object/move");
        game.Lift(cottage);
        game.Carry(68, 120);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Save.Objects[id] is { X: 68, Y: 120 });
        return $"lost: object {id} (Cottage): was 68, 120, the save has 64, 113";
    }

    string Claim()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        game.Controls.LoseAWriteOnTheNextDrop("quest-get-rewards");
        game.Click(game.QuestIcon("stone"));
        var quest = game.Id("quests", "stone");
        game.WaitUntil(() => game.Save.Quests[quest].State == Furrowdale.LocalServer.QuestState.Archived);
        return $"lost: quest {quest}: was archived, the save has completed";
    }

    string TurnTheMusicOff()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Controls.LoseAWriteOnTheNextDrop("user/set-settings");
        game.Click(game.Named("ui_settings_music", within: game.Window<SettingsWindow>()));
        game.WaitUntil(() => game.Save.State<Settings>().Record?["music"]?.GetValue<bool>() == false);
        return "lost: setting music: was false, the save has true";
    }
}
