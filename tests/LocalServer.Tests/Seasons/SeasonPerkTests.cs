namespace Furrowdale.LocalServer.Tests;

/// <summary>A season's perk works for its time, but never past the end of its season.</summary>
public class SeasonPerkTests
{
    [Fact]
    public async Task A_perk_gained_near_its_seasons_end_stops_at_that_end()
    {
        var library = new Library(ContentFolder.Find());
        var season = library.Get("seasons", library.Id("seasons", "harvest_season"));
        var end = season.Int("end_time");
        await using var game = await TestClient.Start("showcase", at: end - 3600);
        var given = await game.Give("season_daily_boost", 1);
        var (id, modifier) = Assert.Single(given["modifiers"]!.AsObject());
        Assert.InRange((int)modifier!["time_left"]!, 3599, 3600);

        game.Wait(seconds: 3601);
        // It goes with the season, as do the season's other perks that the village holds.
        var later = await game.Give("coins", 1);
        Assert.True(later["modifiers"]!.AsObject().TryGetPropertyValue(id, out var gone));
        Assert.Null(gone);
        Assert.All(later["modifiers"]!.AsObject(), entry => Assert.Null(entry.Value));
    }
}
