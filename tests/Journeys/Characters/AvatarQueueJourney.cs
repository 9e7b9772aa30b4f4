using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

// TODO(production): give the jobs by tapping the trees, once they can be chopped.
public class AvatarQueueJourney : Journey
{
    readonly List<ObjectModel> chopped = [];
    readonly List<ObjectModel> trees = [];
    bool isBusy;

    [Fact]
    public void Three_trees_are_worked_in_order_until_the_player_cancels()
    {
        Start();
        game.LookAt(96, 100);
        trees.ForEach(tree => Order(tree));
        Order(trees[0]);
        Assert.True(isBusy);

        game.WaitUntil(() => game.Avatar.stateName == "cut");
        game.Wait(0.5);
        game.Screenshot("characters/chopping");
        Assert.Empty(chopped);
        game.WaitUntil(() => chopped.Count == 2);
        game.Wait(0.3);
        Assert.True(isBusy);

        game.Do(game.Avatar.OnCancelAvatarGoal);
        game.Wait(5);
        Assert.Equal(trees[..2], chopped);
        Assert.Equal(("idle", false), (game.Avatar.stateName, isBusy));
        Assert.DoesNotContain(trees, tree => tree.isInUseQueue);
        game.Do(game.Avatar.OnCancelAvatarGoal);
        game.Label("There is nothing to cancel.");

        // It goes on in the direction in which it was stopped, and must not glide there standing.
        Order(trees[2]);
        game.Step(5);
        Assert.StartsWith("Go", game.Avatar.stateName);
        game.WaitUntil(() => chopped.Count == 3);
    }

    [Fact]
    public void Trees_that_vanish_or_are_being_moved_are_passed_over()
    {
        Start();
        trees.ForEach(tree => Order(tree));
        game.Step(10);
        game.Do(trees[1].SetMovableView);
        game.Change(save => save.Objects.Remove(trees[0].instanceId));
        game.WaitUntil(() => !isBusy);
        Assert.Equal([trees[2]], chopped);
        Assert.False(trees[1].isInUseQueue);
    }

    [Fact]
    public void Running_short_on_the_way_drops_every_job()
    {
        Start();
        var coins = game.Save.Amount("coins");
        trees.ForEach(tree => Order(tree, coins));
        game.Change(save => save.Pay("test", [new(game.Id("resources", "coins"), -1)]));
        game.WaitUntil(() => !isBusy);
        game.Label("Coins");
        Assert.Empty(chopped);
        Assert.DoesNotContain(trees, tree => tree.isInUseQueue);
    }

    void Start()
    {
        List<int> ids = [];
        game.Start(Village.New, save =>
            ids.AddRange(
                from spot in new[] { (x: 100, y: 100), (x: 100, y: 106), (x: 100, y: 114) }
                select save.AddObject(game.Id("objects", "tree_oak"), 1, spot.x, spot.y).Id
            )
        );
        trees.AddRange(ids.Select(id => LocationViewController.locationModel!.objectsHandler.GetObjectInstance(id)!));
        game.User.uiModel.panelModel.TopRightModel.rightPanelDropDownModel.avatarGoalQueueChangeSignal.Add(busy =>
            isBusy = busy
        );
    }

    void Order(ObjectModel tree, int coins = 0)
    {
        var resources = game.User.resourcesHandler;
        var price = resources.CreateCostModels(
            CostData.CreateCosts([new Furrowdale.Data.Cost { resource_id = resources.basicResourceId, delta = -coins }])
        );
        game.Do(() => game.Avatar.AddGoal(new ChopGoal(new Chop(tree, game.User, chopped), price)));
    }

    class Chop(ObjectModel tree, IUserData userData, List<ObjectModel> chopped) : AbstractObjectAction(tree, userData)
    {
        public override void Execute() => chopped.Add(target);
    }

    class ChopGoal(Chop chop, List<CostModel> price) : AvatarGoalBase(chop)
    {
        public override List<CostModel> costs => price;

        protected override string GetObjectAnimationStateAlias() => "cut";
    }
}
