/*
 * Opens the window through the HUD, finds cards and rows by the model they show rather than by
 * position, and follows where a click or a turn of the wheel leads. Each journey starts its own
 * game, so supplied goods and scrolled lists don't carry over. The journey that opens the window
 * twice keeps the views of the first opening and compares them with those of the second, so it
 * rests on the window reusing its views.
 */
namespace Furrowdale.Journeys.Special;

/// <summary>The window of every board's orders that the HUD's Orders button opens.</summary>
public class OrderQuickAccessJourneys : Journey
{
    [Fact]
    public void Quick_access_opens_a_ready_order_and_jumps_to_a_board()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        game.Supply(board.orderController.orders[0].costs);
        game.LookAt(75, 110);
        game.Click(game.Button("Orders"));
        game.Window<ObjectQuickAccessWindow>();
        game.Screenshot("special/quick-access");
        // Only the first order's costs were supplied. This tap on another order's card must leave
        // the window open, as the next click still looks for a card in it.
        game.Click(game.Find<OrderInfoItem>(card => card.model == board.orderController.orders[3]));
        game.Click(game.Find<OrderInfoItem>(card => card.model == board.orderController.orders[0]));
        game.Window<OrderboardWindow>();
        game.Gone<ObjectQuickAccessWindow>();
        game.Back();

        game.Click(game.Button("Orders"));
        game.Click(game.Named("Visit", within: game.Find<OrderboardQuickAccessItem>(row => row.model == board)));
        game.Gone<ObjectQuickAccessWindow>();
        game.WaitForCamera();
        Assert.InRange(Vector2.Distance(Camera.Main.Position, board.screenPosition), 0, 150);
    }

    [Fact]
    public void Quick_access_logs_a_tab_that_cannot_show_and_stays_open()
    {
        game.Start();
        game.Click(game.Button("Orders"));
        var window = game.Window<ObjectQuickAccessWindow>();
        // The log is searched for a whole line equal to this one, so the two spaces after Category
        // must stay.
        const string line =
            "[quick access window] Render category error. [quick access window] Category  must implement IRenderable";
        // An error line that was not announced fails the journey, so this comes before the signal
        // that causes it.
        game.ExpectErrors(line);

        game.Do(() => game.Find<CategoryLoader>(within: window).changeCategorySignal.Invoke(new("stray")));

        Assert.Contains(line, game.Log);
        Assert.Same(window, game.Window<ObjectQuickAccessWindow>());
    }

    [Fact]
    public void Quick_access_opened_again_refills_the_rows_and_cards_of_its_first_opening()
    {
        game.Start();
        var board = (OrderboardModel)game.Placed("orderboard");
        // The order must start out active but not ready, so that supplying its costs later turns
        // its tick from absent to present.
        var order = board.orderController.orders.First(order =>
            order is { isActiveState: true, isReadyToComplete: false }
        );
        game.Click(game.Button("Orders"));
        var cards = game.All<OrderInfoItem>(within: game.Window<ObjectQuickAccessWindow>());
        Assert.DoesNotContain(cards, card => card.model == order && Ticked(card));
        var costs = game.All<CostItemWithAmount>(within: cards.Single(card => card.model == order));
        // The player looks down the boards before closing the window.
        var boards = game.Window<ObjectQuickAccessWindow>().Node.GetAllInChildren<ScrollView>()[0];
        game.Wheel(UiSystem.ScreenCenter(boards.UiNode), -3);
        game.Wait(seconds: 1);
        var looked = boards.Content.AnchoredPosition;
        // If the wheel had moved nothing, finding the same position after reopening would prove
        // nothing.
        Assert.NotEqual(0, looked.Y);
        game.Back();
        game.Gone<ObjectQuickAccessWindow>();

        // The goods arrive while the window is closed, so the kept cards can show them only if
        // opening fills them again.
        game.Supply(order.costs);
        game.Click(game.Button("Orders"));
        var again = game.All<OrderInfoItem>(within: game.Window<ObjectQuickAccessWindow>());
        game.Screenshot("special/quick-access-again");
        // It opens where the player left it, each board's orders from the first.
        Assert.Equal(looked, boards.Content.AnchoredPosition);
        Assert.All(game.Window<ObjectQuickAccessWindow>().Node.GetAllInChildren<ScrollView>()[1..], view =>
            Assert.Equal(default, view.Content.AnchoredPosition)
        );
        // Compared as sets, since a card may serve another order the second time; what matters is
        // that no card was added or lost.
        Assert.Equal(cards.ToHashSet(), again.ToHashSet());
        // The sibling index gives the order in which the cards stand in their row, which is then
        // held against the board's own list.
        var ofTheBoard = again
            .Where(card => card.model.orderboardModel == board)
            .OrderBy(card => card.Node.SiblingIndex)
            .ToList();
        Assert.Equal(board.orderController.orders, ofTheBoard.Select(card => card.model));
        // The order that is ready now shows its tick, and a tap on it opens its board.
        Assert.Equal(
            board.orderController.orders.Where(each => each.isReadyToComplete),
            ofTheBoard.Where(Ticked).Select(card => card.model)
        );
        var ready = ofTheBoard.Single(card => card.model == order);
        // Its cost views stand where they stood, and tell the amounts of now.
        Assert.Equal(costs, game.All<CostItemWithAmount>(within: ready));
        // With 7 of a resource in hand the label must begin with "7/"; what follows the slash is
        // not checked.
        Assert.All(costs, view =>
            Assert.StartsWith($"{view.cost.resource.amount}/", view.Node.GetInChildren<UiLabel>()!.PlainText)
        );
        game.Click(ready);
        game.Window<OrderboardWindow>();
        game.Gone<ObjectQuickAccessWindow>();
        Assert.Single(game.All<OrderboardWindow>());

        bool Ticked(OrderInfoItem card) => game.All<TickIcon>(within: card) is not [];
    }

    [Fact]
    public void The_wheel_over_a_board_s_row_of_orders_scrolls_the_boards_while_the_row_fits()
    {
        game.Start();
        game.Click(game.Button("Orders"));
        var card = game.All<OrderInfoItem>(within: game.Window<ObjectQuickAccessWindow>())[0];
        // Taken before the wheel turns, since the card moves with the list: a centre at 300 must
        // end between 320 and 500.
        var before = UiSystem.ScreenCenter(card.UiNode);
        game.Wheel(card, -2);
        Assert.InRange(UiSystem.ScreenCenter(card.UiNode).Y - before.Y, 20, 200);
    }
}
