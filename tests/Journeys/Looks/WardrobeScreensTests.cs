using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

/// <summary>
/// The wardrobe's column of characters stands left of the frame. Where the screen is wide there is room for it beside
/// the centred frame; on a narrower screen the frame moves right to make room. Either way nothing is cut.
/// </summary>
public class WardrobeScreensTests : Journey
{
    [Theory]
    [InlineData("en-GB", 1024, 768)]
    [InlineData("de-DE", 1024, 768)]
    [InlineData("en-GB", 1280, 1024)]
    [InlineData("de-DE", 1280, 1024)]
    [InlineData("en-GB", 1600, 900)]
    [InlineData("de-DE", 1600, 900)]
    [InlineData("en-GB", 1920, 1080)]
    [InlineData("de-DE", 1920, 1080)]
    public void The_column_of_characters_stands_whole_beside_the_frame(string language, int width, int height)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        var window = game.OpenWardrobe();
        game.Wait(seconds: 1);
        game.Screenshot($"looks/wardrobe-{language[..2]}-{width}x{height}");
    }
}
