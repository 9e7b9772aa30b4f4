using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

/// <summary>
/// A quest's story of two lines or more wraps into lines of about one length, and starts at the column's left as a
/// one-line story does: German "Wintervorräte" had left "ewig." alone on its last line.
/// </summary>
public class QuestDescriptionJourney : Journey
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-GB")]
    public void A_long_story_wraps_into_even_lines(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        game.Host.Resize(1280, 720);
        var page = game.OpenQuest("winter_stores");
        game.Wait(seconds: 1);
        game.Screenshot($"quests/story-{language[..2]}");
        var story = game.All<UiLabel>(page)
            .Single(label => label.PlainText == Translator.Translate(page.model.descriptionAlias));
        var (widest, lines) = (story.Layout.Size.X, story.Layout.LineCount);
        var whole = story.PreferredWidth - story.Margin.Total(Axis.Horizontal);
        Assert.True(lines > 1, $"\"{story.PlainText}\" in one line");
        Assert.True(
            widest * lines <= 1.25f * whole,
            $"\"{story.PlainText}\" wraps into {lines} lines up to {widest:F0} wide of {whole:F0} in all"
        );
        var column = story.UiNode.WorldRect;
        var text = story.TextBounds.Transform(story.UiNode.WorldMatrix);
        Assert.True(
            text.X - column.X < 2,
            $"\"{story.PlainText}\" starts at {text.X:F1} in a column from {column.X:F1}"
        );
    }
}
