using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

public static class OrderSteps
{
    /// <summary>
    /// Makes the first order of the board of that name rare, as the board makes one by chance: its rare reward joins
    /// its rewards, before the milestone's.
    /// </summary>
    public static void MakeTheFirstOrderRare(Player save, string board)
    {
        var owned = save.ObjectsNamed(board).Single();
        var (slots, attributes) = (owned.State<Orderboard>().Slots, save.AttributesOf<OrderboardRecord>(owned));
        var order = slots[0].Order!;
        var milestone = attributes.MilestoneResourceId;
        slots[0] = slots[0] with
        {
            Order = order with
            {
                IsRare = true,
                Rewards =
                [
                    .. order.Rewards.Where(line => line.ResourceId != milestone),
                    new(attributes.RareRewardResourceId, 1),
                    .. order.Rewards.Where(line => line.ResourceId == milestone),
                ],
            },
        };
    }

    extension(GameDriver game)
    {
        public T OpenOrders<T>(string name)
            where T : BaseWindow
        {
            game.Click(game.Entity(game.Placed(name)));
            return game.Window<T>();
        }

        public OrderItem OrderCard(int slot) => game.Find<OrderItem>(card => card.model.index == slot);

        /// <summary>Leaves the player one short of what the cost asks for.</summary>
        public void LeaveOneShortOf(CostModel good)
        {
            var shortOf = good.GetAbsoluteDelta() - 1 - good.resource.amount;
            game.Change(save =>
            {
                if (shortOf > 0)
                    save.Gain("gift", [new LocalServer.Cost(good.resourceId, shortOf)]);
                else
                    save.Pay("test", new LocalServer.Cost(good.resourceId, shortOf));
            });
        }

        /// <summary>Gives the player just what the costs ask for.</summary>
        public void Supply(IEnumerable<CostModel> costs)
        {
            var lines = costs.Select(cost => new LocalServer.Cost(cost.resourceId, cost.GetAbsoluteDelta())).ToList();
            game.Change(save => save.Gain("gift", lines));
        }

        /// <summary>Completes the slot's order, and closes the window of its rare rewards if there is one.</summary>
        public void CompleteOrder(int slot)
        {
            // The board is taken before the press: the card may be gone behind the windows that it opens.
            var (card, board) = (game.OrderCard(slot), game.OrderCard(slot).model.orderboardModel);
            game.Supply(card.model.costs);
            game.Click(game.Button("Complete", within: card));
            game.Wait(seconds: 1);
            if (game.All<FramelessRewardWindow>().Any() && board.dropOrderLootWindowPromise is { IsCompleted: false })
            {
                game.Wait(seconds: 2);
                game.Back();
            }
        }
    }
}
