/*
 * Queues chopping jobs for the avatar by clicking trees, then checks what becomes of them when
 * they are worked off, cancelled, robbed of their trees or left without energy. Each test calls
 * Start first, which fills the shared list of trees; Order then queues one job on a tree, and
 * Chopped tells from the amounts left how far the work has come. A plain walk without a job is
 * stopped the same way.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class AvatarQueueJourney : Journey
{
    List<StockModel> trees = [];

    /// <summary>How much has been taken from each tree.</summary>
    int[] Chopped => [.. trees.Select(tree => 8 - tree.amount)];

    [Fact]
    public void Three_trees_are_worked_in_order_until_the_player_cancels()
    {
        Start();
        trees.ForEach(Order);
        game.WaitUntil(() => game.Avatar.stateName == "cut", seconds: 30);
        game.Wait(0.5);
        game.Screenshot("characters/chopping");
        game.WaitUntil(() => Chopped[0] == 1);
        // The first tree has gone from 8 to 7 while the others still hold 8, which shows that the
        // jobs run in the order of the clicks.
        Assert.Equal([1, 0, 0], Chopped);
        game.WaitUntil(() => Chopped[1] == 1);

        game.Click(game.Named("Stop"));
        // Long enough for a job that outlived the cancel to reach the third tree and show there as
        // a 1.
        game.Wait(5);
        Assert.Equal([1, 1, 0], Chopped);
        Assert.Equal("idle", game.Avatar.stateName);
        Assert.DoesNotContain(trees, tree => tree.isInUseQueue);
        game.Screenshot("characters/cancelled");
        game.Do(game.Avatar.OnCancelAvatarGoal);
        game.Label("There is nothing to cancel.");

        // It goes on in the direction in which it was stopped, and must not glide there standing.
        Order(trees[2]);
        Assert.StartsWith("Go", game.Avatar.stateName);
        game.WaitUntil(() => Chopped[2] == 1);
    }

    [Fact]
    public void A_cancel_on_the_way_stops_a_plain_walk()
    {
        Start();
        var avatar = game.Avatar;
        game.Do(() => avatar.MoveToPosition(avatar.isoX + 8, avatar.isoY));
        game.WaitUntil(() => avatar.stateName?.StartsWith("Go") ?? false);
        game.Screenshot("characters/walking");
        var caption = game.Named("Stop").GetAllInChildren<UiLabel>().Single(label => label.PlainText == "Stop");
        var toggle = (UiNode)game.Named("Unroll left");
        Assert.False(caption.UiNode.WorldRect.Overlaps(toggle.WorldRect), "the caption runs into the list's arrow");
        game.Click(game.Named("Stop"));
        // Read right after the click, so that any gliding on during the next three seconds breaks
        // the equality.
        var stopped = avatar.worldPosition;
        game.Wait(3);
        Assert.Equal(("idle", stopped), (avatar.stateName, avatar.worldPosition));
    }

    // Her jobs are dropped while the way to the first is still being found (as when a job's point is refused): she
    // stays where she stands, and the search that comes in after does not walk her to a tree with no job there.
    [Fact]
    public void Jobs_dropped_while_their_way_is_found_leave_her_standing()
    {
        Start();
        var avatar = game.Avatar;
        var stood = avatar.worldPosition;
        game.OpenStock(trees[1]);
        game.Do(() =>
        {
            // Queued and dropped within one Do, as a wait between the two would let the search for
            // the way finish first.
            trees[1].ExtractStock(1);
            Assert.True(avatar.HasGoal());
            avatar.OnLockedPointRequest();
        });
        game.Label("There is no way to get there.");
        game.Wait(5);
        Assert.Equal(("idle", stood), (avatar.stateName, avatar.worldPosition));
        Assert.False(trees[1].isInUseQueue);
        Assert.False(avatar.HasGoal());
    }

    [Fact]
    public void Trees_that_vanish_or_are_being_moved_are_passed_over()
    {
        Start();
        trees.ForEach(Order);
        // Both trees change only after all three are queued, so the queue itself has to pass them
        // over.
        game.Do(trees[1].SetMovableView);
        game.Change(save => save.Objects.Remove(trees[0].instanceId));
        game.WaitUntil(() => !game.Avatar.HasGoal(), seconds: 30);
        Assert.Equal([0, 0, 1], Chopped);
        Assert.False(trees[1].isInUseQueue);
    }

    [Fact]
    public void Running_short_on_the_way_drops_every_job()
    {
        Start();
        trees.ForEach(Order);
        // Takes the whole amount once the jobs stand, so the shortage is met on the way and not at
        // the click.
        game.Change(save => save.Pay("test", [new(game.Id("resources", "energy"), -save.Amount("energy"))]));
        game.WaitUntil(() => !game.Avatar.HasGoal(), seconds: 30);
        game.Label("Energy");
        Assert.Equal([0, 0, 0], Chopped);
        Assert.DoesNotContain(trees, tree => tree.isInUseQueue);
    }

    void Start()
    {
        trees = game.StartWithStocks(
            Village.New,
            ("tree_oak", 116, 100),
            ("tree_oak", 110, 106),
            ("tree_oak", 103, 113)
        );
        game.InView(game.Entity(trees[1]));
    }

    void Order(StockModel tree)
    {
        if (!tree.isShowHint)
            game.OpenStock(tree);
        game.Click(game.Entity(tree));
        // Exactly one also means that nothing was left from before, as when the third tree is
        // ordered again after the cancel.
        Assert.Equal(1, tree.GetQueueCount());
    }
}
