/*
 * Draws one page of the episodes map and checks which paths appear between a parent episode and
 * its two children. The constructor sets one child on the parent's very point and the other apart,
 * all on the only page of one category. The test renders the category's panel on a canvas, lets
 * some frames pass, and counts the nodes under Paths.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Quests;

/// <summary>How a page of the episodes map draws the paths from each parent episode to its children.</summary>
public class EpisodeMapTests : LibraryTest
{
    const int SEA = 1;

    readonly UserData userData;

    public EpisodeMapTests()
    {
        // The lighthouse and the skerry stand on one point of the page; the cove stands apart.
        raw.locations =
        [
            .. raw.locations,
            EpisodeTests.Place(2, 20, 300, 200),
            EpisodeTests.Place(3, 21, 300, 200),
            EpisodeTests.Place(4, 22, 700, 420),
        ];
        // Episode 20 is the parent of both others, so two paths are possible: 20 to 21, of zero
        // length, and 20 to 22.
        raw.episodes = [Episode(20, 2), Episode(21, 3, parentId: 20), Episode(22, 4, parentId: 20)];
        raw.episode_categories =
        [
            new()
            {
                id = SEA,
                index = 1,
                ui_pages = [new() { index = 1, episode_ids = [20, 21, 22] }],
            },
        ];
        userData = BuildPlayer();
        ApplicationBase.userData = userData;
    }

    [Fact]
    public void Two_episodes_on_one_point_have_no_path_between_them_and_the_pages_other_paths_are_still_drawn()
    {
        var category = (EpisodeCategoryModel)userData.episodesHandler.GetCategories()[0];
        var page = host.Run(() =>
        {
            var item = (EpisodeCategoryDetailedItem)category.RenderDetailedView();
            Ui.Canvas(0, item.UiNode).SetParent(null);
            item.DrawItem();
            return item;
        });
        // The frames run after the drawing call has returned, so the page is read only once they
        // have passed.
        host.Step(3);

        var paths = page.Node.Find("Paths")!.Children.ToList();
        // The one path left must be 20 to 22, since 21 shares its parent's point.
        var path = Assert.Single(paths);
        Assert.Equal(page.GetEpisodeItem(20)!.UiNode.Position.X, path.Position.X, 0.5f);
        // An empty log shows that the pair on one point is passed over, and is not a path that was
        // tried and failed.
        Assert.DoesNotContain("unable to draw path", log);
    }

    static RawEpisodeData Episode(int id, int area, int parentId = 0) =>
        new()
        {
            id = id,
            category_id = SEA,
            area_id = area,
            enabled = 1,
            time = 86400,
            parent_id = parentId,
            parent_status = parentId != 0 ? "completed" : null,
            start_costs = [],
            ui = new(),
        };
}
