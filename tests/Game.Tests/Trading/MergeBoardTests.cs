/*
 * Drives the merge stall's model without a window: each test builds a board record, places the
 * stall with Make, and then acts through its cells, crate, field controller or orders. The library
 * holds one set of three chips, each merging into the next, and one chip outside it. Results are
 * read from the cells, or from GetCellsData, which lists the filled cells. Moves run inside
 * host.Run, and some checks sit there too, to catch a state between two steps.
 */
using Furrowdale.Tests.Data;
using Furrowdale.Trading;

namespace Furrowdale.Tests.Trading;

/// <summary>The merge board's rules: the pool's order, the merge of equal chips, the start chips and the orders.</summary>
public class MergeBoardTests : LibraryTest
{
    const int STALL = 9;
    const int SEED = 101;
    const int SPROUT = 102;
    const int SHEAF = 103;

    // A chip that no set holds.
    const int STRAY = 110;

    readonly UserData userData;

    public MergeBoardTests()
    {
        // The order of resource_ids is the order of merging: two seeds give a sprout, two sprouts
        // give a sheaf, and a sheaf has nothing above it.
        raw.objects =
        [
            Object(
                STALL,
                "merge_game_object",
                new RawMergeMiniGameAttributes
                {
                    state_id = 1,
                    chip_sets = [new() { set_id = 1, resource_ids = [SEED, SPROUT, SHEAF] }],
                    rewards = [new(1, 10)],
                    layout_config = new(),
                }
            ),
        ];
        // STRAY is registered as a chip like the others, so it can lie on the board although no
        // set names it.
        userData = BuildPlayer(
            new[] { SEED, SPROUT, SHEAF, STRAY }.Select(id =>
                Resource<MergeMiniGameChipResourceData>(new() { id = id, type = "merge_game_chip" })
            )
        );
    }

    MergeMiniGameModel Make(RawMergeMiniGameData board)
    {
        var record = new RawMergeMiniGameUserObjectData
        {
            id = 1,
            object_id = STALL,
            merge_game_object = board,
        };
        return Placed<MergeMiniGameModel>(record, userData);
    }

    /// <summary>
    /// The crate stands on cell 0, so the tests put their chips on cells from 1 up. One order for a
    /// single sprout is open from the start.
    /// </summary>
    static RawMergeMiniGameData Board(int deckAmount = 5, params (int index, int id)[] cells) =>
        new()
        {
            deck = new() { position = 0, amount = deckAmount },
            cells =
            [
                .. cells.Select(cell => new RawMergeMiniGameCellData { index = cell.index, resource_id = cell.id }),
            ],
            orders =
            [
                new()
                {
                    index = 0,
                    resource_id = SPROUT,
                    resource_amount = 1,
                },
            ],
        };

    static int? At(MergeMiniGameModel stall, int index) => stall.cells![index].resourceId;

    [Fact]
    public void The_pool_deals_its_last_chip_first_and_a_new_deal_goes_behind_what_is_left()
    {
        var board = Board();
        board.main_pool = [SEED, SPROUT, SHEAF];
        var stall = Make(board);
        var field = (MergeMiniGameFieldController)stall.fieldController;
        host.Run(() =>
        {
            // Two draws take the sheaf and then the sprout from the end of the pool, which leaves
            // the seed.
            stall.GenerateNewChip();
            stall.GenerateNewChip();
            Assert.Equal([SEED], field.mainPool.Select(chip => chip.instanceId));
            // The new chips are appended after the seed, so the pool becomes seed, sprout, sheaf
            // and does not lose what was left.
            stall.fieldController.UpdateChipsInPool(new() { main_pool = [SPROUT, SHEAF] });
        });
        Assert.Equal([SEED, SPROUT, SHEAF], field.mainPool.Select(chip => chip.instanceId));
        // Empty cells give null, which OfType drops. The ids are sorted because the test does not
        // depend on which cells the chips landed in.
        var dealt = stall.cells!.Values.Select(cell => cell.resourceId).OfType<int>().Order();
        Assert.Equal([SPROUT, SHEAF], dealt);
    }

    [Fact]
    public void A_crate_whose_draws_are_spent_deals_nothing_even_before_its_rest_has_begun()
    {
        var board = Board(deckAmount: 0);
        board.main_pool = [SEED, SEED];
        var stall = Make(board);
        // The pool still holds two seeds, so only the crate's amount of 0 can stop the draw; the
        // amount must not fall below zero either.
        host.Run(() => stall.deck!.GenerateNewChip());
        Assert.Equal(0, stall.deck!.amount);
        // The first cell is passed over because the crate stands there.
        Assert.All(stall.cells!.Values.Skip(1), cell => Assert.True(cell.isEmpty));
    }

    [Fact]
    public void Equal_chips_merge_up_their_set_but_a_last_tier_and_a_chip_of_no_set_only_swap()
    {
        var stall = Make(Board(5, (1, SEED), (2, SEED), (3, SHEAF), (4, SHEAF), (5, STRAY), (6, STRAY)));
        host.Run(() =>
        {
            var cells = stall.cells!;
            Assert.True(cells[2].CanMergeWith(SEED));
            // The chip of cell 1 is merged into cell 2: the target takes the next tier and the
            // source is emptied.
            cells[1].mergeBaseItemModel!.OnItemsMerge(2);
            Assert.False(cells[4].CanMergeWith(SHEAF));
            Assert.False(cells[6].CanMergeWith(STRAY));
            // A plain move to a free cell empties cell 5 and leaves the chip as it was.
            cells[5].mergeBaseItemModel!.OnItemChangeCell(7);
        });
        Assert.Equal((null, SPROUT, STRAY), (At(stall, 1), At(stall, 2), At(stall, 7)));
        Assert.True(stall.cells![5].isEmpty);
        // The orders ask for sprouts: the merged chip is marked, the seeds were not.
        Assert.True(stall.cells[2].mergeBaseItemModel!.isReadyToComplete);
        // The emptied cells 1 and 5 are left out, and so is the crate's cell 0.
        Assert.Equal([2, 3, 4, 6, 7], stall.GetCellsData()!.Select(cell => cell.index));
    }

    [Fact]
    public void Start_chips_past_the_free_cells_are_left_out_and_an_order_of_a_new_index_joins_the_list()
    {
        var board = Board();
        board.start_pool = [.. Enumerable.Repeat(SEED, 30)];
        var stall = Make(board);
        host.Run(() => stall.fieldController.UpdateStartCells());
        // Thirty seeds are given and 24 find a cell, so six are dropped without an error and the
        // crate keeps its place.
        Assert.Equal(24, stall.cells!.Values.Count(cell => cell.resourceId == SEED));
        Assert.Equal(0, stall.deck!.position);

        board.orders =
        [
            new()
            {
                index = 2,
                resource_id = SEED,
                resource_amount = 3,
            },
            new()
            {
                index = 0,
                resource_id = SPROUT,
                resource_amount = 1,
            },
        ];
        // Orders are matched by index: 0 is already there and must not be doubled, while 2 is
        // added. The record names 2 first, yet the list comes out in index order.
        host.Run(() => stall.orderController.Update(board));
        Assert.Equal([0, 2], stall.orders!.Select(order => order.index));
    }

    [Fact]
    public void A_chip_thrown_away_comes_back_to_its_cell_once()
    {
        var stall = Make(Board(5, (3, SEED)));
        host.Run(() =>
        {
            // OnItemRemove takes no argument and works on the selected chip, so the selection must
            // come first.
            stall.cells![3].mergeBaseItemModel!.OnItemSelect();
            stall.OnItemRemove();
            Assert.True(stall.cells[3].isEmpty);
            Assert.Empty(stall.GetCellsData()!);
            stall.OnItemRevert();
            // The second call has nothing left to bring back and must leave the board as it is.
            stall.OnItemRevert();
        });
        Assert.Equal(SEED, At(stall, 3));
    }

    [Fact]
    public void A_refused_order_puts_its_chips_back_where_they_were_and_keeps_the_moves_made_since_the_last_record()
    {
        var stall = Make(Board(5, (1, SEED), (2, SEED), (3, SPROUT)));
        host.Run(() =>
        {
            // CompleteOrder passes a callback for when the chips have flown to the order. With no
            // window to animate them, the test calls it at once.
            stall.completeOrderSignal.Add((_, _, flown) => flown());
            var cells = stall.cells!;
            // Unreported moves: two seeds become a sprout, which goes on to cell 5.
            cells[1].mergeBaseItemModel!.OnItemsMerge(2);
            cells[2].mergeBaseItemModel!.OnItemChangeCell(5);
            stall.orders![0].CompleteOrder();
            // Sprouts lie on cells 3 and 5 and the order needs one; the chip of cell 3 is the one
            // taken.
            Assert.True(cells[3].isEmpty);
            stall.OnOrderRefused();
        });
        Assert.False(stall.isResponseProcessing);
        // The sprout returns to cell 3, and the one on cell 5 stays. Going back to the last record
        // instead would bring back the seeds on cells 1 and 2 and lose the player's moves.
        Assert.Equal([(3, SPROUT), (5, SPROUT)], stall.GetCellsData()!.Select(cell => (cell.index, cell.resource_id)));
        // The returned chip must be marked for the order again, since the order is still open.
        Assert.True(stall.cells![3].mergeBaseItemModel!.isReadyToComplete);
    }
}
