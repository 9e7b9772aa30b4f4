/*
 * Checks how episode models change with the server's records and how they are grouped into the
 * tabs and panels of the map. The constructor builds one player with three categories: SEA with
 * three episodes, HILLS with one and EMPTY with none. Most tests send records through Apply, which
 * hands them to the handler as one update, and then read the models, the categories or counts of
 * raised signals. The command tests instead create a command for an episode and pass it an error
 * or a response by hand.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Quests;

/// <summary>How the episodes follow the server's records, group for the map, and come free after their commands.</summary>
public class EpisodeTests : LibraryTest
{
    const int SEA = 1;
    const int HILLS = 2;
    const int EMPTY = 3;

    readonly UserData userData;

    public EpisodeTests()
    {
        // One location is enough, because every episode made here uses area 2.
        raw.locations = [.. raw.locations, Place(2, 10)];
        // Each episode has a part: 10 is new, 11 is its child with a plan to prolong it, 12 has no
        // time limit, and 13 is alone in HILLS.
        raw.episodes =
        [
            Episode(10, SEA, timed: true, sticker_new: 1),
            Episode(11, SEA, timed: true, parentId: 10, plans: true, best: 1),
            Episode(12, SEA, timed: false),
            Episode(13, HILLS, timed: true),
        ];
        raw.episode_categories = [Category(SEA, 10, 11, 12), Category(HILLS, 13), Category(EMPTY)];
        userData = BuildPlayer();
        ApplicationBase.userData = userData;
    }

    EpisodesHandler handler => userData.episodesHandler;

    EpisodeModel Episode(int id) => handler.GetEpisode(id)!;

    /// <summary>
    /// The records go in together, keyed by id, so one call may not hold two records for the same
    /// episode. A test that needs steps calls Apply again.
    /// </summary>
    void Apply(params RawEpisode[] records) =>
        host.Run(() => handler.UpdateEpisodes(records.ToDictionary(record => record.id)));

    static RawEpisode Record(int id, string status, int? timeLeft = null) =>
        new()
        {
            id = id,
            status = status,
            time_left = timeLeft,
        };

    [Fact]
    public void Categories_keep_the_library_order_leave_out_the_empty_and_fill_up_to_five_with_placeholders()
    {
        var categories = handler.GetCategories();
        // Two categories have episodes, so three placeholders with id 0 bring the tabs to five.
        Assert.Equal([SEA, HILLS, 0, 0, 0], categories.Select(category => category.id));
        Assert.Equal(
            [10, 11, 12],
            ((EpisodeCategoryModel)categories[0]).episodes.Select(episode => episode.instanceId)
        );
        Assert.Contains($"[episode] category {EMPTY} without episodes", log);
        Assert.Same(categories[1], handler.GetCategoryForEpisode(13));
        // Of the three episodes only 11 has a parent, which gives the one pair 10 and 11; HILLS
        // has no such pair and returns null, not an empty list.
        Assert.Equal(
            [new EpisodeChainData(false, 10, 11)],
            ((EpisodeCategoryModel)categories[0]).CollectParentEpisodesData()
        );
        Assert.Null(((EpisodeCategoryModel)categories[1]).CollectParentEpisodesData());
    }

    [Fact]
    public void Each_kind_of_tab_draws_its_own_tab_and_panel_and_a_pooled_one_takes_another_tab_of_its_kind()
    {
        var categories = handler.GetCategories();
        var (sea, hills, placeholder) = (categories[0], categories[1], categories[2]);
        var home = new MainLocationCategory(userData);
        host.Run(() =>
        {
            // Each row holds a category with the tab and the panel type it must make. The calls
            // that name a type and those that create an item are both checked, so that a pool
            // asking by type gets what the category would build.
            foreach (
                var (category, tab, panel) in new (BaseEpisodeCategoryModel, Type, Type)[]
                {
                    (sea, typeof(EpisodeCategoryItem), typeof(EpisodeCategoryDetailedItem)),
                    (placeholder, typeof(BaseEpisodeCategoryItem), typeof(BaseEpisodeCategoryDetailedItem)),
                    (home, typeof(MainLocationCategoryItem), typeof(MainLocationCategoryDetailedItem)),
                }
            )
            {
                Assert.Equal(tab, category.GetCategoryItemType());
                Assert.Equal(panel, category.GetDetailedItemType());
                Assert.IsType(tab, category.CreateCategoryItem());
                Assert.IsType(panel, category.RenderDetailedView());
                // Any item type but the panel's is the tab.
                Assert.IsType(tab, category.Render("unknown"));
                Assert.Equal(panel, category.GetViewType(BaseEpisodeCategoryModel.DETAILED_ITEM));
            }

            // The tab made for SEA is given to HILLS: the same object must come back, now showing
            // HILLS. The panel goes through the same steps.
            var tabItem = (EpisodeCategoryItem)sea.CreateCategoryItem();
            Assert.Same(tabItem, hills.ReuseCategoryItem(tabItem));
            Assert.Same(hills, tabItem.model);
            var panelItem = sea.CreateDetailedItem();
            Assert.Same(panelItem, hills.ReuseDetailedItem(panelItem));
            Assert.Same(hills, panelItem.model);
            // A tab of another kind is handed back as it was.
            var placeholderTab = placeholder.CreateCategoryItem();
            // The placeholder's tab is of another type than the one SEA needs, so it must keep its
            // own model.
            Assert.Same(placeholderTab, sea.ReuseCategoryItem(placeholderTab));
            Assert.Same(placeholder, placeholderTab.model);
        });
    }

    [Fact]
    public void A_refused_command_or_an_answer_without_the_episode_frees_it_and_redraws_it()
    {
        var episode = Episode(10);
        var redrawn = 0;
        // The count starts before the first command, so it covers the redraws of both failed
        // attempts.
        episode.changeStatusSignal.Add(() => redrawn++);

        // Creating the command is enough to mark the episode as processing, and each later attempt
        // needs the one before it to have freed it.
        var refused = host.Run(() => new EpisodeStart(episode));
        Assert.True(episode.isProcessing);
        host.Run(() => refused.HandleError(new("error", "no")));
        Assert.False(episode.isProcessing);

        var empty = host.Run(() => new EpisodeStart(episode));
        // This answer succeeds but names no episodes, so no record arrives that could free episode
        // 10; the command has to do that itself.
        host.Run(() => empty.ProcessResponse(new ServerResponse()));
        Assert.False(episode.isProcessing);
        // One redraw comes from the refusal and one from the empty answer.
        Assert.Equal(2, redrawn);

        var answered = host.Run(() => new EpisodeStart(episode));
        host.Run(() =>
            answered.ProcessResponse(
                new ServerResponse { episodes = new() { [10] = Record(10, EpisodeModel.STATUS_ACTIVE, 7200) } }
            )
        );
        Assert.False(episode.isProcessing);
        // Here the record in the answer both frees the episode and makes it active.
        Assert.True(episode.isActive);
    }

    [Fact]
    public void A_generator_answer_without_a_reward_opens_no_window_and_one_with_a_reward_does()
    {
        // The finished record carries a generator reward and no time left, which is what makes
        // hasGeneratorReward true before the command is used.
        var waiting = Record(13, "finished");
        waiting.generator_rewards = new { ready = 1 };
        Apply(waiting);
        Assert.True(Episode(13).hasGeneratorReward);
        var windows = userData.uiModel.windowObjectService;

        var empty = host.Run(() => new EpisodeGeneratorUser(Episode(13)));
        // The answer brings the episode's record with 600 left but no applied costs, so there is
        // nothing for a window to show.
        host.Run(() =>
            empty.ProcessResponse(new ServerResponse { episodes = new() { [13] = Record(13, "finished", 600) } })
        );
        Assert.False(windows.isAnythingOnScreen);
        Assert.False(Episode(13).isProcessing);

        // The second command gets the same record; only the costs under episode_generator differ,
        // so the window must come from them.
        var rewarded = host.Run(() => new EpisodeGeneratorUser(Episode(13)));
        host.Run(() =>
            rewarded.ProcessResponse(
                new ServerResponse
                {
                    episodes = new() { [13] = Record(13, "finished", 600) },
                    applied_costs = new() { ["episode_generator"] = [new() { resource_id = 1, delta = 150 }] },
                }
            )
        );
        Assert.True(windows.isAnythingOnScreen);
    }

    [Fact]
    public void A_failed_episode_without_plans_leaves_the_map_and_one_with_plans_stays()
    {
        // The categories are fetched before the update, so the same objects can be asked
        // afterwards what they lost and what they signalled.
        var sea = (EpisodeCategoryModel)handler.GetCategories()[0];
        var hills = (EpisodeCategoryModel)handler.GetCategories()[1];
        var (seaUpdates, hillsRedraws) = (0, 0);
        sea.updateDetailedViewSignal.Add(() => seaUpdates++);
        hills.redrawWindowSignal.Add(() => hillsRedraws++);

        // All three fail in one update. Only 11 has a plan to prolong it, so 10 and 13 are removed
        // and 11 remains.
        Apply(Record(10, "failed"), Record(11, "failed"), Record(13, "failed"));

        Assert.Null(handler.GetEpisode(10));
        Assert.NotNull(handler.GetEpisode(11));
        Assert.Null(handler.GetEpisode(13));
        Assert.Equal([11, 12], sea.episodes.Select(episode => episode.instanceId));
        // SEA still has episodes and updates its panel, while HILLS loses its only one, asks for
        // the whole window to be redrawn and is no longer enabled. Each signal comes once.
        Assert.Equal((1, 1), (seaUpdates, hillsRedraws));
        Assert.False(hills.IsEnabled());
    }

    [Fact]
    public void The_nearest_episode_is_the_timed_running_one_with_the_least_time_and_never_an_endless_one()
    {
        var changes = 0;
        handler.updateNearestEpisodeSignal.Add(() => changes++);
        // 12 runs without a time, so it is left out; of the other two, 3000 is less than 9000 and
        // 10 is the nearest.
        Apply(Record(12, "active"), Record(13, "active", 9000), Record(10, "active", 3000));
        Assert.Same(Episode(10), handler.GetNearestEpisode());
        // Episode 10 still has 3000 left, but as it is completed and no longer active, 13 takes
        // its place.
        Apply(Record(10, "completed", 3000));
        Assert.Same(Episode(13), handler.GetNearestEpisode());
        Apply(Record(13, "finished"));
        Assert.Null(handler.GetNearestEpisode());
        // Three updates give four signals, so one update may signal more than once; a listener has
        // to expect changes in between.
        Assert.Equal(4, changes);
    }

    [Theory]
    [InlineData(599, "active", false)]
    [InlineData(600, "active", true)]
    [InlineData(7200, "failed", false)]
    public void A_timed_episode_lets_the_player_in_while_ten_minutes_or_more_are_left(
        int left,
        string status,
        bool enabled
    )
    {
        // Episode 11 is used because it has a plan and stays after a failure, so the failed case
        // can still be read. 600 is the first value that lets the player in, and a failed episode
        // stays shut even with 7200 left.
        Apply(Record(11, status, left));
        Assert.Equal(enabled, Episode(11).changeLocationEnabled);
    }

    [Fact]
    public void An_endless_episode_is_open_while_it_runs_and_completed_only_while_its_time_after_lasts()
    {
        Apply(Record(12, "active"));
        Assert.True(Episode(12).changeLocationEnabled);
        Assert.False(Episode(12).isTimerViewRequired);
        // The 599 is now the time after completion: it brings the timer into view but does not
        // open the episode.
        Apply(Record(12, "completed", 599));
        Assert.False(Episode(12).changeLocationEnabled);
        Assert.True(Episode(12).isTimerViewRequired);
    }

    [Fact]
    public void A_category_sticker_follows_its_episodes_in_order_each_judged_by_the_sticker_before_it()
    {
        var sea = (EpisodeCategoryModel)handler.GetCategories()[0];
        // New first; then the best choice of the second may not replace it, since that needs none before.
        Assert.Equal(CategorySticker.New, sea.GetCategorySticker());
        // Episode 13 has neither sticker set, so its category shows none.
        Assert.Equal(CategorySticker.None, ((EpisodeCategoryModel)handler.GetCategories()[1]).GetCategorySticker());
    }

    [Fact]
    public void The_stickers_of_a_category_tab_and_of_an_episode_gleam_in_the_episode_stickers_wave()
    {
        // The tab and the episode's sticker row are put on one canvas in the same step, so both
        // glows live through the same time afterwards.
        var (tab, episode) = host.Run(() =>
        {
            var tab = (EpisodeCategoryItem)handler.GetCategories()[0].CreateCategoryItem();
            tab.DrawItem();
            var row = EpisodeItemStickers.Build(out var episode);
            episode.Init(Episode(10));
            Ui.Canvas(0, tab.UiNode, row).SetParent(null);
            return (tab, episode);
        });
        // One glow is found in the tab's node tree and the other is the first of the episode's
        // stickers; both must be active before time moves, or the last check would tell nothing.
        var stickers = new[] { tab.Node.GetInChildren<GlowEffect>()!, episode.stickers[0].glowEffect };
        Assert.All(stickers, sticker => Assert.True(sticker.IsActive));

        host.Advance(10.1);

        Assert.All(stickers, sticker => Assert.True(sticker.glow < GlowEffect.GlowPeriod));
    }

    /// <summary>A location of an episode with an area of its own id, whose icon stands at a point of the map.</summary>
    internal static RawLocation Place(int id, int episodeId, int x = 0, int y = 0)
    {
        // The first location of the minimal library is the base, so the fields not set here keep
        // the values it gives them.
        var place = TestLibrary.Minimal().locations[0];
        (place.id, place.episode_id) = (id, episodeId);
        place.icon = new() { x = x, y = y };
        // The single area shares the location's id, which lets an episode's area_id be written as
        // the number passed here.
        place.areas =
        [
            new()
            {
                id = id,
                location_id = id,
                default_objects = [],
            },
        ];
        return place;
    }

    /// <summary>
    /// Without timed the time is null, which makes the episode endless. A parent id other than 0
    /// also sets the condition that the parent is completed, and plans adds one free plan of 3600.
    /// </summary>
    static RawEpisodeData Episode(
        int id,
        int category,
        bool timed,
        int parentId = 0,
        bool plans = false,
        int sticker_new = 0,
        int best = 0
    ) =>
        new()
        {
            id = id,
            category_id = category,
            area_id = 2,
            enabled = 1,
            time = timed ? 86400 : null,
            parent_id = parentId,
            parent_status = parentId != 0 ? "completed" : null,
            start_costs = [],
            prolong = plans ? [new() { time = 3600, costs = [] }] : null,
            sticker_new = sticker_new,
            sticker_best_choice = best,
            ui = new(),
        };

    /// <summary>
    /// The id serves as the index too, so the tabs come in the order of the constants. Without
    /// episodes the category still has one page, with an empty list.
    /// </summary>
    static RawEpisodeCategoryData Category(int id, params int[] episodes) =>
        new()
        {
            id = id,
            index = id,
            ui_pages = [new() { index = 1, episode_ids = episodes }],
        };
}
