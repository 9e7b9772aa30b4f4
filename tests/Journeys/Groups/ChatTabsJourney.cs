/*
 * Opens the chat in English and in German and measures its tab buttons: a drawn name must stay
 * between its button's left and right edges and clear of a visible count.
 */
namespace Furrowdale.Journeys.Groups;

/// <summary>The chat's tabs, with the count of what is new on each, in every language.</summary>
public class ChatTabsJourney : Journey
{
    [Theory]
    [InlineData("en-GB", "Club news")]
    [InlineData("de-DE", "Vereinsneuigkeiten")]
    public void A_tab_holds_its_name_clear_of_its_count(string language, string news)
    {
        // Set before the start, since the tab is looked up below by its name in this language.
        game.Device.Language = language;
        game.Start();
        game.Click(game.Find<ChatAccessButton>());
        var chat = game.Find<ChatView>();
        game.Wait(seconds: 1);
        var tab = game.Button(news, within: chat).Get<BaseCategoryButton>()!;
        // Without this wait the loop could meet no visible count and skip the overlap check.
        game.WaitUntil(() => tab.notificationView is { visible: true }, what: "the count of the club's news");
        game.Screenshot(language == "en-GB" ? "groups/chat-tabs" : "groups/de/chat-tabs");
        foreach (var button in game.All<BaseCategoryButton>(chat))
        {
            var name = game.All<UiLabel>(button).First(label => label.PlainText.Length > 0);
            // Moves the text's bounds into world space, where the button's and the count's
            // rectangles are given.
            var drawn = name.TextBounds.Transform(name.UiNode.WorldMatrix);
            var face = button.UiNode.WorldRect;
            Assert.True(
                drawn.XMin >= face.XMin && drawn.XMax <= face.XMax,
                $"\"{name.PlainText}\" at {drawn} runs over its tab at {face}"
            );
            if (button.notificationView is { visible: true } badge)
                Assert.False(
                    drawn.Overlaps(badge.UiNode.WorldRect),
                    $"The count at {badge.UiNode.WorldRect} covers \"{name.PlainText}\" at {drawn}"
                );
        }
    }
}
