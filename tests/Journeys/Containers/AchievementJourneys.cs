/*
 * Drives the achievements window through a running game: village ribbons claimed level by level,
 * the notice of a reached level, the way back to a waiting reward, a quest that points at the
 * window, and the stories tab with its episode ribbons. A journey prepares the save in the
 * callback of Start where it needs one, acts by clicks, and then compares the client's models in
 * game.User with the local server's game.Save and the commands it received. OpenStories builds on
 * OpenAchievements, and both, like OpenCollections, first fold out the top panel through Unrolled.
 * Waits stand between a click and the checks that depend on it, and a Find whose result is dropped
 * serves as a check in itself.
 */
using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Containers;

public class AchievementJourneys : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_levels_of_an_achievement_are_claimed_one_by_one_up_to_its_final_picture(string language)
    {
        game.Device.Language = language;
        game.Start();
        var window = OpenAchievements();
        // Single fails on no match as well as on two, so the lookup also proves that the player
        // has this achievement exactly once.
        var elder = game.User.questsHandler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "village_elder")
        );
        var listed = game.Find<AchievementListItem>(item => item.model == elder, window);
        // Its name is the device's language's, given to the library's achievements at start-up.
        game.Label("Village elder", listed);
        // The label above is asked for by its English text in both languages, so only the model's
        // own name can show that a translation took place. In English the two are equal, which is
        // why the check is left out there.
        if (language != "en-GB")
            Assert.NotEqual("Village elder", elder.GetName());
        // A level under way shows its count; a tap on its condition tells what it asks for.
        var wheat = game.User.questsHandler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "wheat_ribbon")
        );
        game.Click(game.Find<AchievementListItem>(item => item.model == wheat, window));
        // The current level must exist here: with none under way, GetActualQuestModel would give
        // null and the journey would stop on this line.
        var condition = wheat.GetActualQuestModel()!.GetConditions()[0];
        game.Click(game.Find<AchievementConditionItem>(item => item.model == condition, window));
        game.Label("Harvest wheat", game.Find<HintBaseView>());
        if (language != "en-GB")
            Assert.NotEqual("Harvest wheat", condition.GetDescription());
        // The first two letters keep the pictures of the two runs apart: "de-DE" ends the name in
        // "de".
        game.Screenshot($"containers/achievement-condition-{language[..2]}");
        // Goes back to the elder, since the loop below looks in this window for the items of the
        // elder's levels and the wheat ribbon was the last one picked.
        game.Click(listed);
        game.Screenshot($"containers/achievements-{language[..2]}");
        // Claims the levels in the order of the list. Each round ends with the level archived and
        // its loot collected, so the next round starts with the achievements window in front
        // again.
        foreach (var level in elder.questModels)
        {
            game.WaitUntil(() => level.isCompleted);
            var item = game.Find<AchievementQuestItem>(item => item.model == level, window);
            // Only the second level is claimed through its reward's icon, and the others through
            // the Claim button, so one run covers both ways.
            if (level == elder.questModels[1])
            {
                // The reward's rays take a tap and do nothing with it; the reward's icon claims.
                var reward = game.Find<AchievementRewardItem>(within: item);
                // Counted before the tap, as the first level's claim is already among the
                // commands: the count is 1 here and must still be 1 after the tap on the rays.
                var claims = game.Commands.Count(name => name == "quest-get-rewards");
                // Four units in from the corner is still inside the reward's rectangle but away
                // from its icon.
                game.Click(reward.UiNode.WorldRect.Min + new Vector2(4));
                Assert.Equal(claims, game.Commands.Count(name => name == "quest-get-rewards"));
                game.Click(game.Find<ResourceRewardWithX>(within: reward));
            }
            else
                game.Click(game.Named("Claim", within: item));
            game.WaitUntil(() => level.isArchived);
            // The congratulations are looked at for the first level only; the later rounds just
            // close them.
            if (level == elder.questModels[0])
            {
                game.Label(Translator.Translate("ui_congratulations"));
                game.Screenshot($"containers/achievement-reward-{language[..2]}");
            }
            game.Back();
            game.WaitForLoot();
        }
        game.Label(Translator.Translate("ui_got_achievement"), window);
        game.Wait(seconds: 2);
        game.Screenshot($"containers/achievement-final-{language[..2]}");
        // The same result is read in three places: the client's count, the state in the save and
        // the commands sent. Five claims for five levels means that none was sent twice. The count
        // also guards the next check, because Assert.All passes on an empty list.
        Assert.Equal(5, elder.GetArchivedQuestCount());
        Assert.All(elder.questModels, level =>
            Assert.Equal(QuestState.Archived, game.Save.Quests[level.instanceId].State)
        );
        Assert.Equal(5, game.Commands.Count(name => name == "quest-get-rewards"));
    }

    // A level reached is told as a quest complete, with the level's own picture: it had a carrot's, and was taken for
    // the carrot quest, which stood at nothing done. Its Show opens the ribbons.
    [Fact]
    public void A_level_reached_is_told_with_a_ribbon_and_shown_among_the_achievements()
    {
        // One crop sown before, and the last four on the showcase's free plots.
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("green_fingers_1");
            // With 1 done beforehand, the four plots sown below bring the condition to 5, and that
            // completes the level.
            save.Quests[game.Id("quests", "green_fingers_1")].Conditions[0].Advance(1);
        });
        var sower = game.User.questsHandler.GetQuestModel(game.Id("quests", "green_fingers_1"))!;
        // ToList fixes the choice before sowing. A deferred query would test isPlanted again later
        // and pass over the plots just sown.
        var plots = game.Plots.Where(plot => !plot.isPlanted).Take(4).ToList();
        // Take gives fewer than four without complaint when plots are short, and the level would
        // then never complete. This stops the journey at the cause instead of at the wait.
        Assert.Equal(4, plots.Count);
        game.OpenWares("plants");
        game.DragOver(game.Ware("crop_wheat"), [.. plots]);
        game.WaitUntil(() => sower.isCompleted);

        var notice = game.Find<GameNotificationView>(view => view.notificationText.text == "Quest complete!");
        // Equality shows that the notice uses the level's own picture, and the next line that this
        // picture is a rosette. Equality alone would also hold if both were the same wrong
        // picture.
        Assert.Equal(sower.iconUrl, notice.notificationIcon.imageURL);
        Assert.Contains("icon_rosette", sower.iconUrl);
        // The notices keep clear of the open seeds' panel, and come back once it has closed.
        game.Back();
        // The right edge has to be within the screen's width before Show is clicked, as the notice
        // stands off the screen while the panel is open.
        game.WaitUntil(() => notice.UiNode.WorldRect.Max.X <= Screen.Size.X, what: "the notice on the screen");
        game.Screenshot("containers/achievement-level-notice");
        game.Click(game.Button("Show", within: notice));
        game.Window<AchievementWindow>();
    }

    /// <summary>
    /// Relies on the village of a plain Start, where the elder's first level is already complete
    /// and its reward unclaimed.
    /// </summary>
    [Fact]
    public void The_round_button_brings_an_achievement_whose_reward_waits_into_view()
    {
        game.Start();
        var window = OpenAchievements();
        var handler = game.User.questsHandler;
        var elder = handler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "village_elder")
        );
        // The tab opens at the one whose reward waits; another, picked and then left alone, shows the way back.
        var wheat = handler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "wheat_ribbon")
        );
        game.Click(game.Find<AchievementListItem>(item => item.model == wheat, window));
        game.Drag(game.Find<AchievementListItem>(item => item.model == wheat, window), 0, 200);
        game.Click(game.Named("Jump", within: window));
        // The list item is looked up again at each poll, so the wait does not depend on the list
        // keeping the same item through the drag and the jump.
        game.WaitUntil(() => game.Find<AchievementListItem>(item => item.model == elder, window).active);
        game.Screenshot("containers/achievements-jump");
    }

    /// <summary>
    /// The quest is done by opening the window, which the client reports with a single command; the
    /// save then moves the quest on.
    /// </summary>
    [Fact]
    public void A_quest_that_asks_to_look_at_the_ribbons_points_at_the_button_and_is_done_once_they_are_seen()
    {
        game.Start(Village.Showcase, save => save.StartQuest("ribbons_to_see"));
        game.OpenQuest("ribbons_to_see");
        game.Click(game.Button(Translator.Translate("ui_button_show")));
        game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene);
        game.Screenshot("containers/achievements-arrow");
        // Clicked without Unrolled, so nothing here folds out the panel on the player's behalf
        // after Show.
        game.Click(game.Named("achievements"));
        game.Window<AchievementWindow>();
        // Any state but Active will do, so the wait does not care whether the quest is only
        // completed or already archived.
        game.WaitUntil(() => game.Save.Quests[game.Id("quests", "ribbons_to_see")].State != QuestState.Active);
        Assert.Single(game.Commands, name => name == "user/show-achievement");
    }

    /// <summary>
    /// Both quests are begun, which puts two achievements in the list, but only the shell seeker
    /// has progress. The filter at the end therefore has to bring the count from 2 down to 1.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_stories_tab_lists_an_episode_s_achievements_once_begun_and_filters_those_taken_part_in(
        string language
    )
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("keeper_of_the_lamp_1");
            save.StartQuest("shell_seeker_1");
            save.QuestNamed("shell_seeker_1").Conditions[0].Progress = 2;
        });
        var window = OpenAchievements();
        game.Click(game.Button(Translator.Translate("ui_category_event_achievement"), within: window));
        game.WaitUntil(() => game.All<EventAchievementListItem>(window).Count == 2);
        // Taken without naming an achievement: the comparison with the shell seeker's picture
        // below shows that this is the one the tab opens at.
        var detail = game.Find<EventAchievementDetailedItem>(within: window);
        // The bar ends in the story's own picture, and is as large as its fill, which stands at twice its picture.
        var bar = game.Find<EventAchievementProgressView>(within: detail);
        var shells = game.User.questsHandler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "shell_seeker")
        );
        // The address is compared only once the picture is shown, as it may not be set before.
        game.WaitUntil(() => bar.showsPicture);
        Assert.Equal(shells.imageURL, bar.pictureUrl);
        Assert.Equal(new Vector2(640, 40), bar.fillSize);
        Assert.Equal(bar.fillSize, bar.containerSize);
        // One glow, under the level shown; a tap on another level's silhouette takes it there.
        var silhouettes = game.Find<QuestSilhouetteLoader>(within: detail);
        // Sorted from left to right, so First is the leftmost level and Last the rightmost. The
        // ordering is deferred: each use sorts the same items by where they stand at that moment.
        var levels = game.All<EventAchievementQuestSilhouetteItem>(detail).OrderBy(item => item.UiNode.WorldRect.X);
        game.WaitUntil(() => silhouettes.shineVisible);
        Assert.Equal(levels.First().UiNode.WorldRect.Center, silhouettes.shineCenter);
        game.Screenshot($"containers/achievements-stories-{language[..2]}");
        game.Click(levels.Last());
        game.WaitUntil(() => silhouettes.shineCenter == levels.Last().UiNode.WorldRect.Center);
        // Only the first level's quest was started in the save, so the last one is shown under the
        // title of a locked level.
        game.Label(Translator.Translate("ui_locked_event_achievement_quest_title"), detail);
        game.Screenshot($"containers/achievements-stories-locked-level-{language[..2]}");
        // The latest first: the shell seeker's index is the higher.
        Assert.Equal(
            [game.Id("achievements", "shell_seeker"), game.Id("achievements", "keeper_of_the_lamp")],
            game.All<EventAchievementListItem>(window)
                .OrderByDescending(item => item.UiNode.WorldRect.Y)
                .Select(item => item.model.id)
        );

        game.Click(game.Named("Taken part", within: window));
        game.WaitUntil(() => game.All<EventAchievementListItem>(window).Count == 1);
        Assert.Equal(
            game.Id("achievements", "shell_seeker"),
            game.Find<EventAchievementListItem>(within: window).model.id
        );
        game.Screenshot($"containers/achievements-stories-taken-part-{language[..2]}");
    }

    /// <summary>
    /// Has two halves with the end of the isle's access between them: first the collection is open
    /// and no skip is offered, then the collection is gone and the level can be bought.
    /// </summary>
    [Fact]
    public void A_level_left_undone_when_its_episode_finishes_is_bought_and_the_episodes_collection_goes_with_it()
    {
        game.Start(Village.Showcase, save =>
        {
            var isle = save.Library.Get("episodes", save.Library.Id("episodes", "heron_isle"));
            // Completed with an hour left: the story is done, but access lasts until End. The wait
            // of 61 minutes below passes End by one minute, and the run becomes Finished.
            save.State<EpisodeBook>().Runs[isle.Id] = new() { Status = Episodes.Completed, End = save.Now + 3600 };
            save.UnlockArea(isle.Int("area_id"));
            save.StartQuest("keeper_of_the_lamp_1");
        });
        var chest = game.Id("collections", "lamp_keepers_chest");
        var keeper = game.User.questsHandler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "keeper_of_the_lamp")
        );
        var level = keeper.questModels[0];

        // While the isle's access lasts its collection is open, and its ribbon's level can only be done.
        Unrolled();
        game.Click(game.Named("collections"));
        game.Find<CollectionItem>(item => item.model.instanceId == chest, game.Window<CollectionWindow>());
        game.Back();
        game.Gone<CollectionWindow>();
        var window = OpenStories();
        game.Find<EventAchievementListItem>(item => item.model == keeper, window);
        // The silhouette is awaited first, so that the check for no skip button looks at a filled
        // window and not at one still empty.
        game.Find<EventAchievementQuestSilhouetteItem>(within: window);
        // Such buttons may be present but switched off, so only those active in the scene count.
        Assert.DoesNotContain(game.All<PremiumButtonBig>(window), button => button.Node.IsActiveInScene);
        game.Back();
        game.Gone<AchievementWindow>();

        game.Wait(minutes: 61);
        // Waits for the client to learn of the end; the save's status is checked after that, so
        // both sides have to agree.
        game.WaitUntil(() => keeper.CanSkipEpisodeAchievement());
        Assert.Equal(Episodes.Finished, game.Save.EpisodeRun(game.Id("episodes", "heron_isle")).Status);
        Unrolled();
        game.Click(game.Named("collections"));
        var collections = game.Window<CollectionWindow>();
        // Any card will do here. Without it, the check that the chest is missing would pass on a
        // list not yet filled.
        game.Find<CollectionItem>(within: collections);
        Assert.DoesNotContain(game.All<CollectionItem>(collections), item => item.model.instanceId == chest);
        game.Back();
        game.Gone<CollectionWindow>();

        window = OpenStories();
        game.Click(game.Find<EventAchievementListItem>(item => item.model == keeper, window));
        game.Find<EventAchievementDetailedItem>(item => item.model == keeper, window);
        var skip = game.Find<PremiumButtonBig>(within: window);
        game.Label($"{level.GetSkipPrice()}", skip);
        game.Screenshot("containers/achievements-stories-skip");
        var gems = game.Save.Amount("gems");
        game.Click(skip);
        // The confirmation is answered only if it appears. Either way a single quest-skip must
        // reach the server, which is checked below.
        if (game.Sees(Translator.Translate("ui_button_confirm")))
            game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        game.WaitUntil(() => level.isCompleted);
        // The price is 2 gems, so 50 would become 48. Together with the label above, this ties the
        // price shown to the price taken.
        Assert.Equal(gems - 2, game.Save.Amount("gems"));
        Assert.Single(game.Commands, name => name == "quest-skip");
        // Buying the level only completes it. Its reward still has to be claimed, and that
        // archives it.
        game.Click(game.Named("Claim", within: window));
        game.WaitUntil(() => level.isArchived);
        game.Label(Translator.Translate("ui_congratulations"));
        game.Back();
        game.WaitForLoot();
        // One level of three claimed: the frame of the third rank, and the first silhouette shows its picture. The
        // next level begins although the story is over, and is offered for gems in its turn.
        game.Label("1/3", window);
        Assert.Equal(3, EventAchievementListItem.RankOf(keeper));
        game.WaitUntil(() => keeper.questModels[1].isActive);
        // The button has to carry the second level's price now, so a button left over from the
        // first level would not do if the prices differ.
        game.Label($"{keeper.questModels[1].GetSkipPrice()}", game.Find<PremiumButtonBig>(within: window));
        game.Screenshot("containers/achievements-stories-claimed");
    }

    [Fact]
    public void An_episode_s_ribbons_and_its_collection_come_into_their_windows_once_it_is_set_out_for()
    {
        // The plain village has no run of the isle, so the same windows can be compared before and
        // after setting out.
        game.Start();
        var isle = game.User.episodesHandler.GetEpisode(game.Id("episodes", "heron_isle"))!;
        var isleRibbons = new[]
        {
            game.Id("achievements", "keeper_of_the_lamp"),
            game.Id("achievements", "shell_seeker"),
        };
        var chest = game.Id("collections", "lamp_keepers_chest");

        // Before the isle's run, no tab tells of its ribbons and its chest is not offered.
        OpenAchievements();
        Assert.False(game.Sees(Translator.Translate("ui_category_event_achievement")));
        game.Back();
        game.Gone<AchievementWindow>();
        Assert.DoesNotContain(OpenCollections(), id => id == chest);

        game.Click(game.Find<EpisodeAccessButton>());
        var sea = game.Id("episode_categories", "stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == sea));
        game.Click(game.Find<EpisodeItem>(item => item.model == isle));
        // Only a visible popup is taken, since one may exist hidden.
        game.Click(game.Button("Set out", within: game.Find<EpisodeItemPopupView>(popup => popup.visible)));
        // The client must know of the run before the windows are opened again, or they could still
        // be filled without the isle.
        game.WaitUntil(() => isle.isActive);
        game.Back();
        game.Gone<EpisodeAccessWindow>();

        // Its two ribbons are in the stories tab, each at its first level, and its chest is offered.
        var window = OpenStories();
        game.WaitUntil(() => game.All<EventAchievementListItem>(window).Count == 2);
        // Both sides are sorted, because the order of the list is no concern of this journey.
        Assert.Equal(
            isleRibbons.Order(),
            game.All<EventAchievementListItem>(window).Select(item => item.model.id).Order()
        );
        // Compares the objects themselves: the current level must be the very first model in the
        // list, not just one equal to it.
        Assert.All(game.All<EventAchievementListItem>(window), item =>
            Assert.Same(item.model.questModels[0], item.model.GetActualQuestModel())
        );
        game.Label("0/3", window);
        game.Screenshot("containers/achievements-stories-begun");
        game.Back();
        game.Gone<AchievementWindow>();
        Assert.Contains(OpenCollections("containers/collections-with-the-isle-s-chest"), id => id == chest);
    }

    /// <summary>The collections that the window offers, by id.</summary>
    List<int> OpenCollections(string? screenshot = null)
    {
        Unrolled();
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        // Waits for the first card so that the list is not read while empty. A window that offers
        // no collection at all would therefore fail here.
        game.Find<CollectionItem>(within: window);
        if (screenshot != null)
            game.Screenshot(screenshot);
        // ToList reads the ids while the window is still open. A deferred query would reach for
        // the cards after Back has closed it.
        var shown = game.All<CollectionItem>(window).Select(item => item.model.instanceId).ToList();
        game.Back();
        game.Gone<CollectionWindow>();
        return shown;
    }

    /// <summary>
    /// Needs an episode that has been begun, as the tab's button is not there otherwise. Returns
    /// once the detail of the chosen achievement is in place, so callers can search it at once.
    /// </summary>
    AchievementWindow OpenStories()
    {
        var window = OpenAchievements();
        game.Click(game.Button(Translator.Translate("ui_category_event_achievement"), within: window));
        game.Find<EventAchievementDetailedItem>(within: window);
        return window;
    }

    AchievementWindow OpenAchievements()
    {
        Unrolled();
        game.Click(game.Named("achievements"));
        return game.Window<AchievementWindow>();
    }

    /// <summary>The buttons under the experience bar, folded out unless they are already.</summary>
    void Unrolled()
    {
        // Checked first because a journey may come here several times: with the panel already out,
        // nothing is clicked.
        if (game.Find<TopPanelDropdown>().isHidden)
            game.Click(game.Named("Unroll right"));
    }
}
