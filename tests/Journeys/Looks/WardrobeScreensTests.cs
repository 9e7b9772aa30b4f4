using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

/// <summary>
/// The wardrobe's column of characters stands left of its frame, which moves right to make room for it on screens of
/// every shape: the pair stands centred, nothing is cut, and the column stays clear of the portrait.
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
    public void The_column_of_characters_and_the_frame_stand_centred_and_whole(string language, int width, int height)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        var window = game.OpenWardrobe();
        game.Wait(seconds: 1);
        game.Screenshot($"looks/wardrobe-{language[..2]}-{width}x{height}");
        var portrait = game.Find<CharacterPreview>(within: window).UiNode.WorldRect;
        var items = game.All<CustomizationCharacterItem>(window);
        Assert.NotEmpty(items);
        var (left, right) = (items.Min(item => item.UiNode.WorldRect.X), window.closeButton!.UiNode.WorldRect.XMax);
        // The frame moved aside leaves as much room on the right of the close button as on the left of the column.
        Assert.True(
            Math.Abs(left - (width - right)) < 0.02f * width,
            $"{left} on the left, {width - right} on the right"
        );
        Assert.All(items, item =>
            Assert.True(item.UiNode.WorldRect.XMax < portrait.X, $"{item.UiNode.WorldRect} by {portrait}")
        );
    }
}
