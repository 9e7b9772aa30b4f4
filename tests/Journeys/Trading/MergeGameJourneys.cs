using System.Text;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

public class MergeGameJourneys : Journey
{
    MergeMiniGameModel Stall() => (MergeMiniGameModel)game.Placed("sorting_stall");

    MergeGame Saved() => game.Save.ObjectsNamed("sorting_stall").Single().State<MergeGame>();

    int Chip(string name) => game.Id("resources", $"merge_{name}");

    int[] Chips(params string[] names) => [.. names.Select(Chip)];

    static MergeCellItem Cell(MergeMiniGameWindow window, int index) => window.cells[index];

    static MergeCellItem Deck(MergeMiniGameWindow window) =>
        window.cells.First(cell => cell.model?.mergeBaseItemModel is MergeMiniGameDeckModel);

    static int?[] Board(MergeMiniGameWindow window) => [.. window.cells.Select(cell => cell.model?.resourceId)];

    /// <summary>The board as the server keeps it, cell by cell as <see cref="Board"/> reads the window's.</summary>
    int?[] SavedBoard() =>
        [
            .. Enumerable
                .Range(0, MergeMiniGameFieldController.GRID_MAX_COUNT)
                .Select(index => Saved().Cells.Find(cell => cell.Index == index)?.ResourceId),
        ];

    /// <summary>The stall's window, opened with a press on the stall.</summary>
    MergeMiniGameWindow Open()
    {
        game.Click(game.Entity(Stall()));
        return game.Window<MergeMiniGameWindow>();
    }

    /// <summary>Closes the window as the player does, which saves the board.</summary>
    void Close()
    {
        game.Back();
        game.Gone<MergeMiniGameWindow>();
    }

    /// <summary>A tap on the crate, and its draws counted down to those left.</summary>
    void Draw(MergeMiniGameWindow window, int left)
    {
        game.Click(Deck(window));
        game.WaitUntil(() => Stall().deck!.amount == left);
    }

    /// <summary>An order sent, shown done, and the board taking input again.</summary>
    void Send(MergeMiniGameWindow window, int order)
    {
        game.Click(game.Button("Send", within: window.orderItems[order]));
        game.WaitUntil(() => window.orderItems[order].showsDone && window.isInputEnabled);
    }

    /// <summary>A chip out of nowhere, a stook in the first empty cell: the server refuses the board for it.</summary>
    MergeMiniGameCellModel PutAStrayChip()
    {
        var stook = (MergeMiniGameChipResource)game.User.resourcesHandler.GetResource(Chip("stook"))!;
        MergeMiniGameCellModel astray = null!;
        game.Do(() =>
        {
            astray = Stall().cells!.Values.First(cell => cell.isEmpty);
            astray.UpdateCell(new MergeChipItemModel(stook), false);
        });
        return astray;
    }

    /// <summary>The board and the crate's draws as the server keeps them.</summary>
    void AssertSaved(int?[] board, int deck)
    {
        Assert.Equal(board, SavedBoard());
        Assert.Equal(deck, Saved().DeckAmount);
    }

    [Fact]
    public void Draw_merge_swap_the_deck_throw_away_and_undo_then_fill_three_orders_and_see_the_board_turn()
    {
        game.Start();
        game.Do(() => Stall().ShowObjectOnMap(showPointerArrow: false));
        game.Wait(seconds: 2);
        game.Screenshot("trading/merge-stall");
        var window = Open();
        game.Label("Sprout", window);
        // The showcase's two sprouts fill the first order: a tick on them, and its button is ready.
        Assert.True(window.orderItems[0].canSend);
        Assert.True(Cell(window, 0).showsTick);
        Assert.False(window.orderItems[2].canSend);
        Assert.Equal("1/2", window.orderItems[2].counterText);
        game.Screenshot("trading/merge-window");

        // A tap on an order's chip shows the pictures of its set, lowest first, with arrows between them.
        var hint = window.orderItems[0].helpButton;
        game.Click(hint);
        Assert.Equal(Chips("seed", "sprout", "stalk", "sheaf", "stook"), hint.shownChips.Select(chip => chip.model.id));
        Assert.Equal(4, hint.shownArrows);
        game.Screenshot("trading/merge-order-hint");
        hint = window.orderItems[1].helpButton;
        game.Click(hint);
        Assert.Equal(
            Chips("blossom", "green_apple", "red_apple", "apple_basket"),
            hint.shownChips.Select(chip => chip.model.id)
        );
        Assert.Equal(3, hint.shownArrows);

        // A tap on the crate deals the last chip of the pool into an empty cell.
        var dealt = Saved().Pool[^1];
        Draw(window, left: 11);
        Assert.Equal(10, window.cells.Count(cell => cell.model?.resourceId is not null));
        Assert.Contains(dealt, Board(window));

        // Two seeds merge into a sprout where the second stood.
        game.Drag(Cell(window, 3), Cell(window, 8));
        Assert.Null(Cell(window, 3).model!.mergeBaseItemModel);
        Assert.Equal(Chip("sprout"), Cell(window, 8).model!.resourceId);

        // The crate swaps places with a chip like any piece.
        var deckAt = Deck(window).model!.index;
        game.Drag(Deck(window), Cell(window, 0));
        Assert.Equal(0, Stall().deck!.position);
        Assert.Equal(Chip("sprout"), Cell(window, deckAt).model!.resourceId);

        // A tapped chip can be thrown away, and the last one thrown put back.
        game.Click(Cell(window, 24));
        game.Label("Throw this chip away?", window);
        Assert.True(Cell(window, 24).showsSelection);
        game.Click(game.Button("Throw away", within: window));
        Assert.Null(Cell(window, 24).model!.mergeBaseItemModel);
        game.Label("Thrown away. Changed your mind?", window);
        game.Click(game.Button("Undo", within: window));
        Assert.Equal(Chip("egg"), Cell(window, 24).model!.resourceId);
        game.Label("Click a chip to throw it away.", window);

        // The first order takes two of the three sprouts.
        Send(window, order: 0);
        Assert.Equal(1, window.cells.Count(cell => cell.model?.resourceId == Chip("sprout")));
        Assert.Single(Saved().Orders, order => order.Completed);

        // Blossoms make a green apple; feathers an egg beside the showcase's, and the last two orders go.
        game.Drag(Cell(window, 16), Cell(window, 18));
        game.Drag(Cell(window, 20), Cell(window, 22));
        Send(window, order: 1);
        game.Screenshot("trading/merge-orders");
        Assert.Equal("2/3", window.orders.rewardView.progressBar.progressText);
        Assert.Equal(2 / 3f, window.orders.rewardView.progressBar.fillTarget, 3);
        var (coins, wheat) = (game.Save.Amount("coins"), game.Save.Amount("wheat"));
        var left = window.cells.Count(cell => cell.model?.resourceId is { } id && id != Chip("egg"));
        game.Click(game.Button("Send", within: window.orderItems[2]));
        var reward = game.Window<FramelessRewardWindow>();
        game.Screenshot("trading/merge-reward");
        game.Click(game.Button("Collect", within: reward));
        game.WaitForLoot();
        Assert.Equal(coins + 150, game.Save.Amount("coins"));
        Assert.True(game.Save.Amount("wheat") > wheat);
        Assert.True(left > 0);

        // The board starts over from the start chips, and the next orders wait behind their countdown.
        window = game.Window<MergeMiniGameWindow>();
        game.WaitUntil(() => window.isInputEnabled);
        Assert.Equal(6, window.cells.Count(cell => cell.model?.resourceId is not null));
        Assert.True(Stall().isOrdersInCooldown);
        game.Label("Next orders in", window);
        // A coming order's tap tells only that it is wanted next; the third is a question mark, and a surprise.
        game.Click(window.nextOrderItems[1].helpButton);
        Assert.Equal("This is wanted next.", window.nextOrderItems[1].helpButton.shownTitle);
        Assert.False(window.nextOrderItems[1].showsQuestionMark);
        Assert.True(window.nextOrderItems[2].showsQuestionMark);
        game.Click(window.nextOrderItems[2].helpButton);
        Assert.Equal("The third order is a surprise.", window.nextOrderItems[2].helpButton.shownTitle);
        // No progress while the next round is awaited.
        Assert.False(window.orders.rewardView.progressBar.UiNode.Active);
        game.Screenshot("trading/merge-next-orders");

        // When the countdown ends the orders are open again, and the bubble is back.
        game.Wait(minutes: 15);
        game.WaitUntil(() => !Stall().isOrdersInCooldown);
        Assert.Contains("merge-game/trigger", game.Commands);
        game.Button("Send", within: window.orderItems[0]);
    }

    [Fact]
    public void The_deck_deals_nothing_past_its_last_draw_rests_and_skips_and_a_relaunch_shows_the_same_board()
    {
        game.Start();
        var window = Open();

        // Taps that come before the save's answer draw nothing past the last chip.
        for (var draw = 0; draw < 11; draw++)
            game.Click(Deck(window));
        game.WaitUntil(() => Stall().deck!.amount == 1);
        var release = game.Controls.Hold("merge-game/save-state");
        game.Click(Deck(window));
        Assert.Equal(0, Stall().deck!.amount);
        var onBoard = window.cells.Count(cell => cell.model?.resourceId is not null);
        game.Click(Deck(window));
        game.Click(Deck(window));
        Assert.Equal(onBoard, window.cells.Count(cell => cell.model?.resourceId is not null));
        Assert.Equal(0, Stall().deck!.amount);
        release();
        game.WaitUntil(() => Stall().deck!.isCooldownState);
        Assert.NotNull(Saved().DeckEnd);
        game.Screenshot("trading/merge-deck-resting");

        // A tap on the resting crate offers the skip; the answer gives it its draws again.
        var gems = game.Save.Amount("gems");
        game.Click(Deck(window));
        game.Click(game.Button("Confirm"));
        game.WaitUntil(() => !Stall().deck!.isCooldownState && Stall().deck!.amount == 12);
        Assert.True(game.Save.Amount("gems") < gems);
        // The deal is appended to the pool, whose last chip comes first.
        var next = Saved().Pool[^1];
        Draw(window, left: 11);
        Assert.Contains(next, Board(window));

        // Closed while an order's chips fly to it, the window still hands them over.
        var sprouts = window.cells.Count(cell => cell.model?.resourceId == Chip("sprout"));
        game.Click(game.Button("Send", within: window.orderItems[0]));
        Assert.True(Stall().isResponseProcessing);
        Close();
        game.WaitUntil(() => !Stall().isResponseProcessing);
        Assert.Single(Saved().Orders, order => order.Completed);
        int?[] board = [.. Stall().cells!.Values.OrderBy(cell => cell.index).Select(cell => cell.resourceId)];
        Assert.Equal(sprouts - 2, Saved().Cells.Count(cell => cell.ResourceId == Chip("sprout")));
        game.Relaunch();
        window = Open();
        Assert.Equal(board, Board(window));
        Assert.Equal(11, Stall().deck!.amount);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_refused_hand_over_gives_the_input_back_and_the_chips_return(string language)
    {
        game.Device.Language = language;
        game.Start();
        var window = Open();
        var send = language == "de-DE" ? "Senden" : "Send";
        if (language == "de-DE")
        {
            game.Label("Rundenbelohnung", window);
            game.Screenshot("trading/de/merge-window");
        }
        var board = Board(window);
        game.Controls.Refuse("merge-game/complete-order");
        game.ExpectErrors("merge-game/complete-order");
        game.Click(game.Button(send, within: window.orderItems[0]));
        game.WaitUntil(() => window.isInputEnabled);
        Assert.False(Stall().isResponseProcessing);
        Assert.Equal(board, Board(window));
        Assert.False(window.orderItems[0].showsDone);
        Assert.True(window.orderItems[0].canSend);

        // Once let through, the same order goes.
        game.Click(game.Button(send, within: window.orderItems[0]));
        game.WaitUntil(() => window.orderItems[0].showsDone && window.isInputEnabled);
    }

    // The refusals run closed the window as a hand-over flew: the board saved then lacked the order's chips, which the
    // refusal brought back, and the server refused every board saved after.
    [Fact]
    public void A_board_saved_while_a_hand_over_waits_is_saved_once_it_is_answered()
    {
        game.Start();
        var window = Open();
        var board = Board(window);
        game.Controls.Refuse("merge-game/complete-order");
        game.ExpectErrors("merge-game/complete-order");
        game.Controls.Delay("merge-game/complete-order", TimeSpan.FromSeconds(3));
        game.Click(game.Button("Send", within: window.orderItems[0]));
        game.WaitUntil(() => game.Commands.Contains("merge-game/complete-order"));
        game.Do(() => Stall().SaveState());
        game.WaitUntil(() => !Stall().isResponseProcessing);
        game.Wait(seconds: 1);
        Assert.Equal(board, Board(window));

        Close();
        game.Wait(seconds: 1);
        Assert.Equal(2, game.Commands.Count(command => command == "merge-game/save-state"));
    }

    // The window is kept for its next showing: closed while an order's answer was awaited, it had missed the answer
    // that gives the board its input back, and opened again with the board and the orders deaf to the pointer until a
    // restart (random input, working the board, found it).
    [Fact]
    public void A_board_closed_while_an_order_is_answered_takes_input_when_opened_again()
    {
        game.Start();
        var window = Open();
        game.Controls.Delay("merge-game/complete-order", TimeSpan.FromSeconds(2));
        game.Click(game.Button("Send", within: window.orderItems[0]));
        game.WaitUntil(() => game.Commands.Contains("merge-game/complete-order"));
        Close();
        game.WaitUntil(() => !Stall().isResponseProcessing);

        window = Open();
        game.Wait(seconds: 1);
        var blossoms = Board(window).Count(id => id == Chip("blossom"));
        game.Drag(Cell(window, 16), Cell(window, 18));
        game.WaitUntil(() => Board(window).Count(id => id == Chip("blossom")) == blossoms - 2);
        Assert.Equal(Chip("green_apple"), Board(window)[18]);
        game.Click(game.Button("Send", within: window.orderItems[1]));
        game.WaitUntil(() => window.orderItems[1].showsDone);
    }

    // The round's last order turns the board into goods on the server, which lays out the start chips anew. A save
    // asked for while that order flew, or while the board played its change, sent the finished round's board, which
    // the server refused from then on.
    [Fact]
    public void A_board_saved_as_the_round_ends_is_the_next_rounds()
    {
        game.Start();
        var window = Open();
        Send(window, order: 0);
        game.Drag(Cell(window, 16), Cell(window, 18));
        game.Drag(Cell(window, 20), Cell(window, 22));
        Send(window, order: 1);

        // Minimised as the last order's chips wait for the answer, and again as the board turns into goods.
        int Saves() => game.Commands.Count(command => command == "merge-game/save-state");
        var saves = Saves();
        game.Controls.Delay("merge-game/complete-order", TimeSpan.FromSeconds(2));
        game.Click(game.Button("Send", within: window.orderItems[2]));
        game.WaitUntil(() => game.Commands.Count(command => command == "merge-game/complete-order") == 3);
        game.Do(() => Stall().SaveState());
        game.WaitUntil(() => Stall().completedCount == 3 && Stall().isResponseProcessing);
        game.Do(() => Stall().SaveState());
        var reward = game.Window<FramelessRewardWindow>();
        game.Click(game.Button("Collect", within: reward));
        game.WaitForLoot();

        // Once, and only once the start chips are laid out, the board is saved where they lie; a relaunch shows them there.
        window = game.Window<MergeMiniGameWindow>();
        game.WaitUntil(() => window.isInputEnabled);
        game.Wait(seconds: 1);
        var board = Board(window);
        Assert.Equal(6, board.Count(id => id is not null));
        Assert.Equal(saves + 1, Saves());
        Assert.Equal(board, SavedBoard());
        Close();
        game.Relaunch();
        Assert.Equal(board, Board(Open()));
    }

    // The crate's trigger carries the board too: sent while a refused hand-over's chips were away, it lost them.
    [Fact]
    public void A_crate_whose_rest_ends_as_a_hand_over_waits_reports_the_board_once_it_is_answered()
    {
        game.Start();
        var window = Open();
        for (var draw = 0; draw < 12; draw++)
            game.Click(Deck(window));
        game.WaitUntil(() => Stall().deck!.isCooldownState);
        var board = Board(window);

        game.Controls.Refuse("merge-game/complete-order");
        game.ExpectErrors("merge-game/complete-order");
        var release = game.Controls.Hold("merge-game/complete-order");
        game.Click(game.Button("Send", within: window.orderItems[0]));
        game.WaitUntil(() => !Stall().isBoardSettled);
        game.Wait(minutes: 11);
        Assert.DoesNotContain("merge-game/trigger-deck", game.Commands);
        release();
        game.WaitUntil(() => Stall().deck!.amount == 12 && window.isInputEnabled);
        Assert.Equal(board, Board(window));

        Close();
        game.Wait(seconds: 1);
        Assert.Equal(board, SavedBoard());
    }

    // A save that the server refused leaves the board ahead of the server's. A record of the stall that came then, as
    // its move's answer does, set the crate's draws back to the server's while the chip drawn stayed on the board, and
    // the server refused every board after it.
    [Fact]
    public void A_board_whose_save_was_refused_outlasts_a_record_of_the_stall_and_is_saved_whole()
    {
        game.Start();
        var window = Open();
        Draw(window, left: 11);
        var board = Board(window);
        game.Controls.Refuse("merge-game/save-state");
        game.ExpectErrors("Refused for a test");
        Close();
        game.WaitUntil(() => game.Commands.Contains("merge-game/save-state"));
        game.Wait(seconds: 1);

        var stall = Stall();
        game.Lift(stall);
        var spot = game.User.locationHandler.isometricLayout.GetFreePoint(
            stall.isoX + 2,
            stall.isoY + 2,
            stall.isoWidth,
            stall.isoHeight
        )!;
        game.Carry((int)spot.x, (int)spot.y);
        game.ClickMode("Apply");
        game.WaitUntil(() => game.Commands.Contains("object/move"));
        game.Wait(seconds: 1);

        window = Open();
        Assert.Equal(board, Board(window));
        Assert.Equal(11, Stall().deck!.amount);
        Close();
        game.Wait(seconds: 1);
        AssertSaved(board, deck: 11);
    }

    // A board that the server will not take, as one that a fault of the play made, was kept as the player's after each
    // refusal, and every save after it was refused until the game was started again. Refused twice running, it goes
    // back to the server's, whose crate deals the chips that it dealt before, and the play goes on from there.
    [Fact]
    public void A_board_refused_twice_running_goes_back_to_the_servers_and_is_taken_again()
    {
        game.Start();
        var window = Open();
        var saved = SavedBoard();
        var dealt = Saved().Pool[^1];
        Draw(window, left: 11);
        PutAStrayChip();
        var played = Board(window);
        game.ExpectErrors("The board could not have come to that.");
        int Refused() =>
            game.Log.Count(line =>
                line.StartsWith("[command] command error") && line.Contains("The board could not have come to that.")
            );

        Close();
        game.WaitUntil(() => Refused() == 1);
        window = Open();
        Assert.Equal(played, Board(window));

        Close();
        game.WaitUntil(() => Refused() == 2);
        window = Open();
        Assert.Equal(saved, Board(window));
        Assert.Equal(12, Stall().deck!.amount);

        Draw(window, left: 11);
        Assert.Contains(dealt, Board(window));
        var board = Board(window);
        Close();
        game.Wait(seconds: 1);
        Assert.Equal(2, Refused());
        AssertSaved(board, deck: 11);
    }

    // An order sent before the server has its next orders is refused before the server looks at the board, and so is
    // any command that the server turns away whole: such a refusal says nothing of the board. Two of them running sent
    // the player's board back to the server's, and the merges and draws made since were lost.
    [Fact]
    public void A_board_whose_orders_are_refused_before_the_server_reads_it_stays_the_players()
    {
        game.Start();
        var window = Open();
        Draw(window, left: 11);
        game.Drag(Cell(window, 16), Cell(window, 18));
        var played = Board(window);
        game.ExpectErrors("The next orders have not come yet.");
        for (var sent = 1; sent <= 2; sent++)
        {
            game.Controls.Refuse("merge-game/complete-order", "The next orders have not come yet.");
            game.Click(game.Button("Send", within: window.orderItems[0]));
            game.WaitUntil(() =>
                game.Commands.Count(command => command == "merge-game/complete-order") == sent
                && !Stall().isResponseProcessing
                && window.isInputEnabled
            );
        }
        game.Wait(seconds: 1);
        Assert.Equal(played, Board(window));
        Assert.Equal(11, Stall().deck!.amount);

        Send(window, order: 0);
        var board = Board(window);
        Close();
        game.Wait(seconds: 1);
        AssertSaved(board, deck: 11);
    }

    // An answer that cannot be read ends its command as a refusal does, though the server may have taken the board
    // with it: that is no refusal by the server, and a board refused once before stays the player's.
    [Fact]
    public void A_board_whose_answer_could_not_be_read_is_kept_after_a_refusal()
    {
        game.Start();
        var window = Open();
        Draw(window, left: 11);
        var astray = PutAStrayChip();
        game.ExpectErrors("The board could not have come to that.", "merge-game/save-state");
        Close();
        game.WaitUntil(() => game.Commands.Count(command => command == "merge-game/save-state") == 1);
        game.Wait(seconds: 1);

        window = Open();
        game.Do(() => astray.UpdateCell(null, false));
        Draw(window, left: 10);
        var board = Board(window);
        game.ExpectErrors("[socket] unable to process response.");
        game.Controls.Spoil("merge-game/save-state", answer =>
        {
            var message = JsonNode.Parse(answer)!;
            message["data"] = "nothing like an answer";
            return Encoding.UTF8.GetBytes(message.ToJsonString());
        });
        Close();
        game.WaitUntil(() => game.Commands.Count(command => command == "merge-game/save-state") == 2);
        game.Wait(seconds: 1);
        Assert.Equal(board, SavedBoard());

        window = Open();
        Assert.Equal(board, Board(window));
        Assert.Equal(10, Stall().deck!.amount);
    }
}
