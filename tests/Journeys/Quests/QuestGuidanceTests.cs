using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

/// <summary>How the quests lead a player on: the greeting, the help pages, and the way to every goal of the story.</summary>
public class QuestGuidanceTests : Journey
{
    [Fact]
    public void A_new_player_is_greeted_shown_the_weeds_and_led_on_to_sowing()
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        game.Label("Welcome home, dear!");
        game.Screenshot("quests/story-greeting");
        game.ReadDialog();
        Assert.True(game.QuestIcon("weeding").model.isArrowActive);
        game.Screenshot("quests/story-marked");

        game.Relaunch(minutesLater: 1);
        game.Screenshot("quests/story-relaunched");
        Assert.True(game.Save.QuestNamed("weeding").IsNew);
        Assert.Equal(QuestPanelState.New, game.QuestIcon("weeding").viewState);
        Assert.Single(game.All<ArrowPointer>(within: game.QuestIcon("weeding")));

        for (var pulled = 1; pulled <= 2; pulled++)
        {
            game.OpenQuest("weeding");
            game.Click(game.Button("Show", within: game.ConditionRow("weeding", 1)));
            game.Gone<QuestWindow>();
            var hint = game.Find<Furrowdale.Objects.Production.StockHint>();
            if (pulled == 1)
                game.Screenshot("quests/story-show");
            game.Click(game.Button("1", hint));
            game.WaitUntil(() => game.Save.QuestNamed("weeding").Conditions[0].Progress == pulled, seconds: 30);
        }
        game.WaitUntil(() => game.QuestIcon("weeding").viewState == QuestPanelState.Complete);
        // A new player is told, not left to notice a tick on the icon.
        game.Label("Quest complete!");
        var coins = game.Save.Amount("coins");
        game.Click(game.QuestIcon("weeding"));
        game.Wait(seconds: 2);
        game.Screenshot("quests/story-reward");
        game.Back();
        game.WaitUntil(() => game.Resource("coins").amount >= coins + 20);

        game.OpenQuest("sowing_again");
        game.Screenshot("quests/story-next");
        game.Click(game.Button("Show", within: game.ConditionRow("sowing_again", 1)));
        game.Gone<QuestWindow>();
        // The seed that the quest asks for shines in the plot's seeds, as it would in the catalogue, and no other.
        static bool Shines(BaseWareItem item) => item.shiny!.Position is > 0 and < 1;
        game.WaitUntil(() => Shines(game.Ware("crop_wheat")), seconds: 2);
        // Still shining once the panel has slid in, so the player sees it.
        game.Wait(seconds: 0.4);
        Assert.Equal([game.Ware("crop_wheat")], game.All<BaseWareItem>().Where(Shines));
        game.Screenshot("quests/story-sowing-seed-shines", midAnimation: true);
        game.Wait(seconds: 2);
        game.Screenshot("quests/story-sowing-shown");
        // The seeds open under a bare plot, which stands in the middle under the arrow, free of the panel.
        Assert.True(game.Find<ArrowPointer>().visible);
        // The arrow at the wheat stands clear of the carrot beside it.
        var cardArrow = game.Find<ArrowPointer>(arrow => arrow.UiNode.GetInParents<BaseWareItem>() != null);
        Assert.False(cardArrow.UiNode.WorldRect.Overlaps(game.Ware("crop_carrot").UiNode.WorldRect));
        var bare = game.Plots.Where(plot => game.Save.Objects[plot.instanceId].State<Growth>().CropId == 0).ToArray();
        // The seed leaves the panel over the first plot, so the sweep comes back to it.
        game.DragOver(game.Ware("crop_wheat"), [.. bare, bare[0]]);
        game.WaitUntil(() => game.QuestIcon("sowing_again").viewState == QuestPanelState.Complete);
        game.Click(game.QuestIcon("sowing_again"));
        game.Wait(seconds: 2);
        game.Back();

        game.Wait(seconds: 25);
        game.Collect(game.Plots);
        game.WaitUntil(() => game.QuestIcon("first_sheaf").viewState == QuestPanelState.Complete);
        game.Click(game.QuestIcon("first_sheaf"));
        game.Wait(seconds: 2);
        game.Back();
        game.QuestIcon("timber");
        game.Screenshot("quests/story-timber");
    }

    [Fact]
    public void A_building_that_a_quest_asks_for_is_pointed_at_in_the_catalogue()
    {
        game.Start(Village.New, save =>
        {
            save.User.Level = 10;
            save.StartQuest("the_bakery");
        });
        game.Back();
        game.OpenQuest("the_bakery");
        game.Click(game.Button("Show", within: game.ConditionRow("the_bakery", 1)));
        var card = game.Ware("bakery");
        var arrow = game.ArrowAt(card);
        game.Wait(seconds: 1);
        game.Screenshot("quests/catalogue-pointed", midAnimation: true);
        // The arrow stands beside the card that the quest means, clear of the category tabs above the cards.
        var (tip, rect) = (arrow.UiNode.WorldRect, card.UiNode.WorldRect);
        Assert.InRange(tip.Center.Y, rect.YMin, rect.YMax);
        Assert.True(tip.XMin >= rect.XMax - 30, $"the arrow at {tip} covers the card at {rect}");
        var tabs = game.Find<CategoryLoader>().UiNode.WorldRect;
        Assert.False(tip.Overlaps(tabs), $"the arrow at {tip} stands among the tabs at {tabs}");

        // Taking the card out takes the arrow away.
        game.Press(card);
        game.MoveTo(card.UiNode.WorldRect.Center + new Vector2(0, 300));
        game.Step(10);
        game.Screenshot("quests/catalogue-carried", midAnimation: true);
        Assert.DoesNotContain(game.All<ArrowPointer>(), arrow => arrow.visible && arrow.Node.IsInside(card.Node));
        game.Back();
    }

    [Fact]
    public void A_seed_beyond_the_edge_of_the_plots_seeds_is_brought_into_view_and_pointed_at()
    {
        game.Start(Village.New, save =>
        {
            save.User.Level = 8;
            foreach (var plot in save.ObjectsNamed("plot"))
                plot.State<Growth>().CropId = 0;
            save.StartQuest("the_contest");
        });
        game.OpenQuest("the_contest");
        game.Click(game.Button("Show", within: game.ConditionRow("the_contest", 1)));
        game.Gone<QuestWindow>();
        game.Wait(seconds: 2);
        // The pumpkins stand last among the seeds, past the strip's edge: the strip glides to them, and the arrow
        // points at their card, inside the strip.
        var pumpkin = game.All<BaseWareItem>()
            .Single(item =>
                item.wareModel is ObjectWareModel { objectId: var id } && id == game.Id("objects", "crop_pumpkin")
            );
        var strip = pumpkin.UiNode.GetInParents<Furrowdale.UI.BaseScrollPane>()!.viewport.WorldRect;
        var card = pumpkin.UiNode.WorldRect;
        Assert.True(card.X >= strip.X - 1 && card.XMax <= strip.XMax + 1, $"The card {card} lies inside {strip}.");
        var arrow = game.Find<ArrowPointer>(arrow => arrow.UiNode.GetInParents<BaseWareItem>() != null);
        Assert.Same(pumpkin, arrow.UiNode.GetInParents<BaseWareItem>());
        game.Screenshot("quests/seed-brought-into-view");
    }

    [Fact]
    public void The_help_pages_through_its_slides_and_a_slide_shows_only_its_own_decorations()
    {
        game.Start(Village.Showcase);
        game.OpenQuest("harvest_supper");
        var rows = game.All<QuestConditionItemBase>(within: game.Window<QuestWindow>());
        game.Click(game.Find<Furrowdale.UI.TutorialButton>());
        var slides = game.Window<TutorialWindow>();
        game.Label("Every quest asks for a few things");
        // It tells of a goal's line what the line shows: a bar only where the lines have one.
        Assert.Equal(
            rows.Exists(row => game.All<Furrowdale.UI.BaseProgressBar>(within: row).Count > 0),
            game.Label("Each line is one goal", slides).PlainText.Contains(" bar ")
        );
        game.Wait(seconds: 2);
        var decoration = game.Find<TutorialDecoration>(within: slides);
        var picture = game.All<Furrowdale.UI.ImageLoader>(within: slides).First(loader => loader.UiNode.Width >= 400);
        Assert.Equal(2, Decorations().Count);
        // The shine glows behind the slide's picture, not beside it or over it.
        var shine = game.Find<Furrowdale.UI.ShineEffectView>(within: decoration).UiNode;
        Assert.InRange(Vector2.Distance(shine.WorldRect.Center, picture.UiNode.WorldRect.Center), 0, 8);
        Assert.True(shine.SiblingIndex < picture.Node.SiblingIndex);
        game.Screenshot("quests/help-slide");

        var next = game.Find<Furrowdale.UI.Arrows>(within: slides).rightArrow;
        game.Click(next);
        game.Label("Not sure where to begin?");
        game.Wait(seconds: 2);
        Assert.Empty(Decorations());
        game.Click(next);
        game.Label("Done is done");
        game.Wait(seconds: 2);
        Assert.Single(Decorations());
        game.Click(next);
        // Told at the arrow on the board's edge, it stands within the board, not across its edge.
        var last = game.Label("This is the last page").UiNode.WorldRect;
        var board = slides.GetChild().WorldRect;
        Assert.True(last.XMin >= board.XMin && last.XMax <= board.XMax, $"{last} stands across the edge of {board}");
        game.Screenshot("quests/help-last-slide");
        game.Back();

        // A window may open its help at the slide of a tag.
        var quests = game.Window<QuestWindow>();
        var help = Furrowdale.Data.Library.Instance.GetWindowConfig("quest")!.GetTutorial();
        game.Do(() => quests.model.tutorialSignal.Invoke(help, "reward"));
        var again = game.Window<TutorialWindow>();
        game.Label("Done is done", within: again);
        game.Click(game.Find<Furrowdale.UI.Arrows>(within: again).leftArrow);
        game.Label("Not sure where to begin?", within: again);

        List<Furrowdale.UI.UIComponent> Decorations() =>
            [
                .. game.All<Furrowdale.UI.ShineEffectView>(within: decoration),
                .. game.All<Furrowdale.UI.ImageLoader>(within: decoration).Where(loader => loader != picture),
            ];
    }

    [Fact]
    public void Every_goal_of_the_story_from_the_noticeboard_on_can_be_shown_in_a_new_village()
    {
        string[] story =
        [
            "noticeboard",
            "first_order",
            "extra_hands",
            "the_camp",
            "birch_wood",
            "the_bakery",
            "daily_bread",
            "fresh_water",
            "busy_board",
            "a_name",
            "growing_village",
            "the_gate",
            "the_woods",
            "mushrooms",
            "home_again",
        ];
        // By the noticeboard the story has brought the player to the third level.
        game.StartServer(Village.New, save =>
        {
            save.User.Level = 3;
            Array.ForEach(story, quest => save.StartQuest(quest));
        });
        game.Launch();
        game.WaitUntilLoaded();
        game.ReadDialog();
        List<string> nowhere = [];
        game.Do(() =>
        {
            foreach (var quest in story)
            foreach (var condition in game.Quest(quest)!.GetConditions())
            {
                condition.UpdateHelperAction();
                // A goal like reaching a level has no guidance of its own, and no Show button.
                var guided = condition.conditionHelper is { } helper && helper.GetType() != typeof(Helper);
                if (guided && !condition.CanHelp())
                    nowhere.Add($"{quest} {condition.staticModel.type}");
            }
        });
        Assert.Empty(nowhere);
    }
}
