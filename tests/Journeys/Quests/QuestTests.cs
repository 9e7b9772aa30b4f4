using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

// The quest window: its pages, filled as the player turns to them and again on each opening, and its long lists.
public partial class QuestTests : Journey
{
    [Fact]
    public void The_window_opened_again_refills_the_pages_it_built_with_the_quests_of_now()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("village_pride");
        var pages = game.All<QuestWindowItem>().ToHashSet();
        var rowsOf = pages.ToDictionary(each => each, ConditionRows);
        var questOf = pages.ToDictionary(each => each, each => each.model.instanceId);
        game.Back();
        game.Gone<QuestWindow>();
        // A quest taken away: the pages after it show other quests than before.
        game.Change(save => save.Quests.Remove(game.Id("quests", "rising_dough")));

        var page = game.OpenQuest("harvest_supper");
        Assert.Contains(page, pages);
        Assert.Equal(
            game.User.questsHandler.questPanelModel.quests.Select(quest => quest.instanceId).Order(),
            game.All<QuestWindowItem>().Select(shown => shown.model.instanceId).Order()
        );
        // Its rewards, refilled too, are those of the quest that it shows now.
        Assert.Equal(
            page.model.GetRewardModels(),
            game.All<ResourceRewardWithX>(within: page)
                .OrderBy(item => item.Node.SiblingIndex)
                .Select(item => item.cost)
        );
        // Each page's condition rows are its own quest's, filled up with empty rows; a page builds only the rows of a
        // kind that it had fewer of before.
        foreach (var shown in game.All<QuestWindowItem>())
        {
            var shownRows = ConditionRows(shown);
            // A page out of reach of the one opened waits, with no rows, until the player turns towards it.
            if (shown.isWaiting)
            {
                Assert.Empty(shownRows);
                continue;
            }
            var built = shownRows.Except(rowsOf[shown]).ToList();
            foreach (var kind in shownRows.Select(row => row.GetType()).Distinct())
                Assert.Equal(
                    Math.Max(
                        0,
                        shownRows.Count(row => row.GetType() == kind)
                            - rowsOf[shown].Count(row => row.GetType() == kind)
                    ),
                    built.Count(row => row.GetType() == kind)
                );
            var conditions = shown.model.GetConditions();
            Assert.Equal(conditions, shownRows.OfType<QuestConditionItemBase>().Select(row => row.model));
            Assert.Equal(Math.Max(3, conditions.Count), shownRows.Count);
            Assert.All(shownRows.Skip(conditions.Count), row => Assert.IsType<EmptyConditionItem>(row));
        }
        Assert.Contains(questOf, each => each.Key.model.instanceId != each.Value);
        var flour = game.Save.Amount("flour");
        game.Click(game.Button("Give", within: game.ConditionRow("harvest_supper", 1)));
        Assert.Equal(flour - 10, game.Resource("flour").amount);
        Assert.Equal(flour - 10, game.Save.Amount("flour"));

        List<BaseRenderableItem> ConditionRows(QuestWindowItem within) =>
            [
                .. game.All<BaseRenderableItem>(within)
                    .Where(row => row is QuestConditionItemBase or EmptyConditionItem)
                    .OrderBy(row => row.Node.SiblingIndex),
            ];
    }

    [Fact]
    public void The_pages_out_of_sight_are_filled_as_the_player_turns_or_drags_towards_them()
    {
        game.Start(Village.Showcase);
        var first = game.OpenQuest("harvest_supper");
        var quests = game.Find<QuestLoader>().dataList;
        Assert.Equal(first.model, quests[0]);
        var pages = quests.Select(quest => game.All<QuestWindowItem>().Single(page => page.model == quest)).ToList();
        var give = game.Find<CostItemGive>(within: game.ConditionRow("harvest_supper", 1));
        // The window opens on the first page, and fills the others only when the player goes towards them: halfway
        // through a drag, the next page shows all that it holds.
        Assert.All(pages.Skip(1), page => Assert.Empty(Rows(page)));
        Assert.All(pages.Skip(1), page => Assert.Empty(game.All<ResourceRewardWithX>(within: page)));
        game.Press(game.Label("Granny Maud is baking", within: first));
        game.MoveTo(Furrowdale.Engine.Input.Pointer.Position - new Vector2(500, 0));
        Assert.All(pages, AssertFilled);
        game.Screenshot("quests/dragged-to-the-next-page", midAnimation: true);
        game.Release();
        game.Back();
        game.Gone<QuestWindow>();

        // Opened again from the first page, the last waits again, until the wheel turns the page.
        first = game.OpenQuest("harvest_supper");
        Assert.Empty(Rows(pages[^1]));
        AssertFilled(first);
        // The give button shows its cost in the view it built the first time.
        Assert.Same(give, game.Find<CostItemGive>(within: game.ConditionRow("harvest_supper", 1)));
        Assert.StartsWith($"{game.Resource("flour").amount}/", give.Node.GetInChildren<UiLabel>()!.PlainText);
        game.Wheel(first, -1);
        AssertFilled(pages[^1]);

        void AssertFilled(QuestWindowItem page)
        {
            Assert.Equal(page.model.GetConditions(), Rows(page).Select(row => row.model));
            Assert.Equal(
                page.model.GetRewardModels(),
                game.All<ResourceRewardWithX>(within: page)
                    .OrderBy(item => item.Node.SiblingIndex)
                    .Select(item => item.cost)
            );
        }

        List<QuestConditionItemBase> Rows(QuestWindowItem page) =>
            [.. game.All<QuestConditionItemBase>(within: page).OrderBy(row => row.Node.SiblingIndex)];
    }

    [Fact]
    public void A_long_list_scrolls_and_a_locker_lists_what_is_still_to_do()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("rising_dough");
            save.StartQuest("guided_tour");
        });

        game.Screenshot("quests/panel-full");
        var locker = new QuestLocker(game.User);
        locker.SetQuestIds([game.Id("quests", "laying_the_table")]);
        var locked = locker.GetLockedQuests()!;
        Assert.Equal(["The harvest supper", "Let it rise", "Laying the table"], locked.Select(quest => quest.name));
        Assert.IsType<QuestData>(locked[2]);

        RequiredQuestItemLoader row = null!;
        game.OpenSample("Locked", () => Furrowdale.UI.Kit.Window(900, 0, RequiredQuestItemLoader.Build(out row, 640)));
        List<int> tapped = [];
        game.Do(() =>
        {
            row.Init();
            row.descriptionAlias = "ui_upgrade_required_quest_descr";
            row.showQuestWindowSignal.Add(tapped.Add);
            row.Show([.. Enumerable.Reverse(locked)]);
        });
        game.Click(row.GetItem(0));
        game.Click(row.GetItem(0));
        game.Screenshot("quests/required");
        Assert.Equal([game.Id("quests", "harvest_supper")], tapped);
    }

    [Fact]
    public void A_page_sets_a_one_line_description_where_it_sets_a_longer_one()
    {
        game.Start(Village.Showcase);
        game.OpenQuest("village_pride");
        var description = game.Label("The mayor expects");
        var left = description.UiNode.WorldRect.XMin;
        game.Do(() => description.UiNode.Get<TextBox>()!.text = "Guests are coming.");
        game.Wait(seconds: 0.1);
        Assert.Equal(left, description.UiNode.WorldRect.XMin, 1);
    }

    // The last chapter pays four rewards, more than their panel has room for: the row is drawn smaller, where the
    // first and the last stood half outside the panel.
    [Fact]
    public void Four_rewards_stand_inside_their_panel()
    {
        game.Start(Village.Showcase, save => save.StartQuest("home_again"));
        var page = game.OpenQuest("home_again");
        var panel = game.Label("Reward:", page).UiNode.UiParent!.UiParent!.WorldRect;
        var rewards = game.All<ResourceRewardWithX>(page);
        Assert.Equal(4, rewards.Count);
        var room = panel.Inflate(1);
        Assert.All(rewards, reward =>
            Assert.True(
                room.Contains(reward.UiNode.WorldRect.Min) && room.Contains(reward.UiNode.WorldRect.Max),
                $"{reward.UiNode.WorldRect} outside {panel}"
            )
        );
        game.Screenshot("quests/four-rewards");
    }

    Furrowdale.UI.PremiumButtonSmall SkipButton(string quest, int number) =>
        game.ConditionRow(quest, number).Node.GetInChildren<Furrowdale.UI.PremiumButtonSmall>()!;

    // The server keeps a work whose end it refused: the object stays at work, and its end is asked for again.
}
