/*
 * Kit.ItemGrid is held to accepting only loaders that place their own views, and to naming
 * Kit.Items when it refuses.
 */
namespace Furrowdale.Tests.UI;

public class ItemGridTests
{
    [Fact]
    public void A_grid_takes_a_loader_that_places_its_views_and_refuses_one_that_leaves_them_to_a_layout()
    {
        // The full name matters: the bare SimpleItemLoader below is a different type, and is
        // refused.
        Kit.ItemGrid(out Furrowdale.UI.ItemLoader.SimpleItemLoader placing, columns: 3);
        Assert.NotNull(placing);

        var refusal = Assert.Throws<ArgumentException>(() => Kit.ItemGrid(out SimpleItemLoader _, columns: 3));
        Assert.Contains("Kit.Items", refusal.Message);
        Assert.Throws<ArgumentException>(() => Kit.ItemGrid(out ScrollableItemLoader _, columns: 3));
    }
}
