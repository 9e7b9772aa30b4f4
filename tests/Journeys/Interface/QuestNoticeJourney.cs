using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Interface;

/// <summary>The card that tells of a quest done, as a new village's first quest brings it over the wood behind.</summary>
public class QuestNoticeJourney : Journey
{
    // The card stands over the birch wood, locked in a new village: a press on the card, at any time while it is on
    // the screen, is the card's, and the wood behind it hears nothing.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Presses_on_the_card_of_a_quest_done_stay_off_the_map_behind_it(string language)
    {
        game.Device.Language = language;
        game.Start(Village.New);
        game.Change(save => save.QuestNamed("weeding").Conditions[0].Progress = 1);
        var presses = 0;
        game.Do(() => game.Location.inputController.OnPress.Add(_ => presses++));
        var page = game.OpenQuest("weeding");
        var goal = game.All<QuestConditionItemBase>(within: page).First(row => !row.model.completed);
        game.Click(game.Button(Translator.Translate("ui_button_show"), within: goal));
        game.Gone<QuestWindow>();
        game.Click(game.All<Furrowdale.UI.ActionButton>(within: game.Find<StockHint>()).Last());
        var done = Translator.Translate("ui_notification_quest_complete");
        var card = game.Await("the card of the quest done", () =>
            game.All<GameNotificationView>().Find(view => view.visible && view.notificationText.text == done)
        );
        var camera = Camera.Main.Position;
        var wait = 0.0;
        foreach (
            var (after, part) in ((double, UiNode)[])
                [(0.3, card.notificationText.UiNode), (0.8, card.notificationIcon.UiNode), (1.5, card.UiNode)]
        )
        {
            game.Wait(seconds: after - wait);
            wait = after;
            var at = part.WorldRect.Center - (part == card.UiNode ? new Vector2(part.WorldRect.Width / 4, 0) : default);
            Assert.True(UiSystem.HitTest(at)?.IsInside(card.Node) == true, $"the card does not take a press at {at}");
            game.Host.Press(at);
            game.Host.Release();
            game.Settle();
        }
        game.Screenshot(language == "en-GB" ? "ui/quest-notice-pressed" : "ui/de/quest-notice-pressed");
        Assert.Equal(0, presses);
        Assert.Equal(camera, Camera.Main.Position);
        Assert.DoesNotContain(game.All<BaseWindow>(), window => window.Node.IsActiveInScene);
        // Once the pointer has left it, the card goes its way; a press on it as it fades is still the card's, which
        // stands again for it.
        game.MoveTo(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 3));
        game.WaitUntil(() => card.canvasGroup.Opacity is > 0 and < 1, what: "the card fading");
        game.Host.Press(card.notificationText.UiNode.WorldRect.Center);
        game.Host.Release();
        game.Settle();
        Assert.Equal(0, presses);
        Assert.Equal(1, card.canvasGroup.Opacity);
        game.MoveTo(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 3));
        game.Gone<GameNotificationView>();
    }
}
