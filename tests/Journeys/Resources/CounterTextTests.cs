using System.Reflection;
using Furrowdale.LocalServer;
using Line = Furrowdale.Data.Cost;

namespace Furrowdale.Journeys.Resources;

/// <summary>
/// The amount of loot that reaches a counter of the HUD is told beside it or above it, clear of the buttons round it
/// and of the numbers on their badges, which it would hide as it sets out.
/// </summary>
public class CounterTextTests : Journey
{
    [Theory]
    [InlineData("experience", 5, 1920, 1080, false, "en-GB")]
    [InlineData("experience", 5, 1280, 720, true, "de-DE")]
    [InlineData("honey", 1, 1920, 1080, false, "en-GB")]
    [InlineData("honey", 1, 1280, 720, true, "de-DE")]
    public void Loot_told_at_its_counter_covers_no_other_button_and_no_badge(
        string name,
        int amount,
        int width,
        int height,
        bool petAlong,
        string language
    )
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save =>
        {
            if (!petAlong)
                return;
            var dog = save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "dog"));
            dog.State<Pet>().FedUntil = save.Now + 600;
            save.State<Follower>().PetId = dog.Id;
        });
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        var resource = game.Resource(name);
        var model = (TopPanelModel)
            typeof(TopPanelView)
                .GetField("model", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(game.Find<TopPanelView>())!;
        var counter = model.animationPoints.GetPointByResourceId(resource.instanceId);
        var covered = new List<string>();
        var seen = false;
        // Loot that comes in turn, as a harvest's pieces, is told in line: each text behind the one before.
        for (var moment = 0; moment < 120; moment++, game.Wait(seconds: 0.04))
        {
            if (moment % 15 == 0 && moment < 45)
                game.Do(() =>
                    game.User.resourcesHandler.ProcessDropLocationLoot(
                        [new Line(resource.instanceId, amount)],
                        DropLootPosition.WORLD_CENTER,
                        true
                    )
                );
            foreach (
                var told in game.All<TextNotification>()
                    .Where(text => game.Texts(text).Any(said => said.StartsWith('+')))
            )
            {
                if (!seen)
                    game.Screenshot($"resources/counter-text-{name}-{width}x{height}-{language}");
                seen = true;
                var text = told.UiNode.WorldRect;
                if (told.canvasGroup.Opacity > 0.3f)
                    foreach (var (what, rect) in Obstacles())
                        if (text.Overlaps(rect))
                            covered.Add($"{moment * 0.04:0.00} s: {what} {rect} under {text}");
            }
        }
        Assert.True(seen, $"no +{amount} told at the {name}'s counter");
        Assert.Empty(covered);

        // The buttons of the HUD but the counter's own, and every badge shown on them.
        IEnumerable<(string, Rect)> Obstacles()
        {
            BasePanel[] hud =
            [
                game.Find<TopPanelView>(),
                game.Find<RightBottomPanelView>(),
                game.Find<LeftPanelView>(),
            ];
            foreach (var panel in hud.Where(panel => panel.isShow))
            {
                foreach (var button in game.All<BaseButton>(panel).Where(button => button.visible))
                    if (!button.UiNode.WorldRect.Contains(counter))
                        yield return (button.GetType().Name, button.UiNode.WorldRect);
                foreach (var badge in game.All<NotificationCircle>(panel).Where(badge => badge.visible))
                    yield return ("badge", badge.UiNode.WorldRect);
            }
        }
    }

    /// <summary>
    /// A tap on the map just under the buttons below the experience bar, as on a tree there, tells what it brought at
    /// the pointer: the text goes round the pet's button and the one beside it, as round the portrait, rather than rise
    /// over them.
    /// </summary>
    [Fact]
    public void A_text_told_at_the_pointer_under_the_pet_button_rises_beside_it()
    {
        game.Start();
        var pet = game.Find<PetPanelView>().UiNode.WorldRect;
        var point = new Point((int)pet.Center.X, (int)pet.YMin - 30);
        game.Do(() => game.User.uiModel.ShowTextNotification("+5", Palette.Gold, point));
        for (var moment = 0; moment < 10; moment++, game.Wait(seconds: 0.2))
        {
            var text = game.Find<TextNotification>().UiNode.WorldRect;
            if (moment == 1)
                game.Screenshot("resources/pointer-text-under-the-pet-button");
            Assert.False(text.Overlaps(pet), $"{moment * 0.2:0.0} s: the text {text} crosses the pet's button {pet}");
            foreach (var badge in game.All<NotificationCircle>(game.Find<TopPanelView>()).Where(one => one.visible))
                Assert.False(
                    text.Overlaps(badge.UiNode.WorldRect),
                    $"{moment * 0.2:0.0} s: the text {text} covers a badge"
                );
        }
    }
}
