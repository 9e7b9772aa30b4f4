using Furrowdale.Engine.Scene;
using Furrowdale.Shop;

namespace Furrowdale.Journeys.Interface;

// The finders run between the frames that the bench times: what they allocate fills the same young generation as the
// game, and a collection that they bring forward falls inside the next window's opening.
public class FinderGarbageJourney : Journey
{
    // The empty list and the walk's closure, with room to spare; a list for every visible node would be tens of kB.
    const long MostPerSearch = 2 << 10;

    [Fact]
    public void Looking_for_a_view_in_the_showcase_village_allocates_little_more_than_what_it_finds()
    {
        game.Start(Village.Showcase);
        var nodes = game.Host.Run(() => Count(Stage.Root));
        Assert.True(nodes > 1000, $"the village has only {nodes} nodes: the check would prove nothing");
        game.All<ShopWindow>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = game.All<ShopWindow>();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Empty(found);
        Assert.True(made <= MostPerSearch, $"looking through {nodes} nodes made {made >> 10} kB");
    }

    static int Count(Node node)
    {
        var count = 1;
        for (var i = 0; i < node.ChildCount; i++)
            count += Count(node.Children[i]);
        return count;
    }
}
