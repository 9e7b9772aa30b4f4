using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

/// <summary>How a quest's page reads in German, whose texts run longer.</summary>
public class QuestPageJourney : Journey
{
    // A story of two lines or more wraps into lines of about one length, and starts at the column's left as a
    // one-line story does: German "Wintervorräte" had left "ewig." alone on its last line.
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

    // A skip button in a row with a give button is as tall as that, with its room at the ends: German's
    // "Überspringen 10" had stood on a smaller button beside "Laden", its gem by the rounded end.
    [Fact]
    public void A_skip_button_is_as_tall_as_the_give_button_beside_it()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase);
        game.Host.Resize(1280, 720);
        var page = game.OpenQuest("winter_stores");
        game.Wait(seconds: 1);
        var skip = game.All<PremiumButtonSmall>(page).First(button => button.Node.IsActiveInScene);
        var give = game.All<ResourceGiveButton>(page).First(button => button.Node.IsActiveInScene);
        var (rect, scale) = (skip.UiNode.WorldRect, skip.UiNode.WorldRect.Height / skip.UiNode.Height);
        Assert.Equal(give.UiNode.WorldRect.Height, rect.Height, 0.5f);
        var label = skip.labelTB!.textField;
        var (text, icon) = (label.TextBounds.Transform(label.UiNode.WorldMatrix), skip.iconLoader!.UiNode.WorldRect);
        Assert.True(label.Layout.Options.Shrink >= 0.94f, $"\"{label.PlainText}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(
            text.X - rect.X >= 24 * scale && rect.XMax - icon.XMax >= 24 * scale,
            $"\"{label.PlainText}\" from {text.X:F1} and its gem up to {icon.XMax:F1} on a button from {rect.X:F1} to {rect.XMax:F1}"
        );
    }
}
