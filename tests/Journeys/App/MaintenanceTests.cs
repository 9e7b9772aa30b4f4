/*
 * Sets a reason to stay out before the launch, since the game meets it while it starts, and checks
 * which window appears. The list of commands shows that the game sends nothing while it is kept
 * out.
 */
namespace Furrowdale.Journeys.App;

/// <summary>The server's own reasons to keep the player out: maintenance, for everyone or for one, and a newer build.</summary>
public class MaintenanceTests : Journey
{
    [Fact]
    public void Maintenance_leaves_only_the_way_to_the_community()
    {
        game.StartServer(Village.New);
        game.Controls.StartMaintenance();
        game.Launch();
        game.Label("We are mending a few fences");
        game.Screenshot("app/maintenance");
        Assert.Empty(game.IllegibleTexts());
        game.Click(game.Button("Community"));
        Assert.Equal([LocalSetting.community_url], game.Host.OpenedUrls);
        Assert.Empty(game.Commands);
    }

    [Fact]
    public void Personal_maintenance_reloads_at_its_end_and_never_without_one()
    {
        game.StartServer();
        game.Controls.StartUserMaintenance("maintenance_personal_message");
        game.Launch();
        var first = game.Find<MaintenancePersonalWindow>();
        game.Wait(minutes: 5);
        // Without an end there is no countdown, and five minutes later the same window still
        // stands.
        Assert.False(first.IsDestroyed || game.Sees("Back in"));
        game.Screenshot("app/personal-maintenance-open");

        game.Quit();
        game.Controls.StartUserMaintenance("maintenance_personal_message", secondsLeft: 90);
        game.Launch();
        // Of the 90 seconds the first is already running, hence 1:29.
        game.Label("00:01:29");
        game.Screenshot("app/personal-maintenance");
        game.Controls.EndMaintenance();
        // Ending the maintenance on the server does not bring the game back at once: it waits for
        // its own countdown to run out.
        game.Wait(seconds: 85);
        Assert.Empty(game.Commands);
        game.WaitUntilLoaded();
    }

    [Fact]
    public void Only_a_newer_build_in_the_store_requires_an_update()
    {
        // A store build equal to the installed one lets the player in; one higher does not.
        game.Device.StoreBuild = LocalSetting.GetVersionInfo().androidBundleVersionCode;
        game.Start();

        game.Quit();
        game.Device.StoreBuild++;
        game.Launch();
        game.Click(game.Button("Update"));
        Assert.Equal([LocalSetting.link_application_android], game.Host.OpenedUrls);
        game.Label("A new version");
        Assert.DoesNotContain(game.Log, line => line.Contains(">> login"));
        game.Screenshot("app/update");
    }
}
