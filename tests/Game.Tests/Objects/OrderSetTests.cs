/*
 * Gives an order set successive server records and checks its orders, its state, its picture and
 * what it tells the player. The constructor describes a stage with three states and builds the
 * player; Make creates the model from a first record, and the Record and Order helpers shape both
 * that one and the later ones passed to Update. Some tests also let the set's timer run out and
 * refuse the command that this puts on the fake link, or answer an order's completion.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

/// <summary>How an order set takes the server's records of its cycle.</summary>
public class OrderSetTests : LibraryTest
{
    const int STAGE = 1;
    const int ACTIVE = 1;
    const int WAIT = 2;
    /// <summary>
    /// The state of the performance. The waiting and the full state share WAIT, so a set that looks
    /// like SHOW can have got that only from the show.
    /// </summary>
    const int SHOW = 3;
    const int WOOD = 6;
    const int STONE = 7;

    readonly UserData userData;

    public OrderSetTests()
    {
        raw.objects =
        [
            Object(
                STAGE,
                "order_set",
                new RawOrderSetAttributes
                {
                    active_state_id = ACTIVE,
                    wait_state_id = WAIT,
                    full_state_id = WAIT,
                    next_orders = 2,
                    performances = [new() { work_state_id = SHOW, texts = [new() { title = "t" }] }],
                }
            ),
        ];
        raw.objects[0].states = [new() { id = ACTIVE }, new() { id = WAIT }, new() { id = SHOW }];
        // Adds a layer for the SHOW state to the ones that are already there, before the player is
        // built from raw.
        raw.object_layers = [.. raw.object_layers, Layer(3, state: SHOW)];
        userData = BuildPlayer(new[] { WOOD, STONE }.Select(id => Resource<ResearchResourceData>(new() { id = id })));
    }

    [Fact]
    public void The_rest_previews_the_first_order_of_each_resource_up_to_the_set_number()
    {
        // Orders 0 and 1 both ask for wood, so the second is passed over and the preview is made
        // of orders 0 and 2. That also reaches the limit of two set by next_orders.
        var set = Make(Record("wait", timeLeft: 60, Order(0, WOOD), Order(1, WOOD), Order(2, STONE)));

        Assert.Equal([0, 2], set.nextOrders.Select(order => order.index));
        Assert.Same(set.orders[0], set.nextOrders[0]);
        Assert.Same(set.GetOrderByIndex(2), set.nextOrders[1]);
        Assert.Equal(WAIT, Look(set));
    }

    [Fact]
    public void The_orders_of_the_rest_are_the_ones_filled_when_the_set_opens_again()
    {
        var set = Make(Record("wait", timeLeft: 60, Order(0, WOOD), Order(1, STONE)));
        // ToList takes a copy, so the expected side keeps the orders of the rest even if the
        // update changes the set's own list.
        var rested = set.orders.ToList();

        host.Run(() => set.Update(Record("active", timeLeft: 600, Order(0, WOOD), Order(1, STONE))));

        Assert.Equal(rested, set.orders);
        Assert.Equal(ACTIVE, Look(set));
    }

    [Fact]
    public void A_filled_order_has_nothing_to_deliver_and_stays_filled()
    {
        var set = Make(Record("active", timeLeft: 600, Order(0, WOOD, completed: true), Order(1, STONE)));
        var filled = set.orders[0];
        // The record does carry a cost and a reward, as Order always fills them in; the model
        // drops both because the order is completed.
        Assert.True(filled is { completed: true, cost: null, rewards: null });

        // The second record contradicts the first about order 0, which must stay the same filled
        // object. Order 1 goes the usual way, from open to filled, and loses its cost.
        host.Run(() => set.Update(Record("active", timeLeft: 590, Order(0, WOOD), Order(1, STONE, completed: true))));

        Assert.Same(filled, set.orders[0]);
        Assert.True(filled.completed);
        Assert.True(set.orders[1] is { completed: true, cost: null });
    }

    [Fact]
    public void A_finished_show_with_takings_is_full_and_keeps_its_stage_picture()
    {
        // A show is over when its record has no time left, and the rewards set on the next line
        // are the takings that make it full.
        var record = Record("work", timeLeft: null);
        ((RawOrderSetUserObjectData)record).order_set!.rewards = [new(1, 160)];
        var set = Make(record);

        Assert.True(set is { isWorkState: true, isFullState: true });
        // Although full_state_id is WAIT, the set still looks like SHOW: the work state decides
        // the picture while the main action is already the one for a full set.
        Assert.Equal(SHOW, Look(set));
        Assert.IsType<OrderSetUseAction>(set.GetMainAction());
    }

    /// <summary>
    /// The refusal may arrive alone or after a record that has already moved the set on to its
    /// rest. In the second case it comes too late and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_end_leaves_the_orders_open_and_is_asked_again(bool recordComesFirst)
    {
        var record = Record("active", timeLeft: 1, Order(0, WOOD));
        ((RawOrderSetUserObjectData)record).order_set!.rewards = [new(1, 160)];
        var set = Make(record);
        var link = (FakeLink)userData.dataAccessLayer;
        // One second is left on the round, so after 1.5 the timer has run out, one command has
        // been sent and the set is waiting for its answer.
        host.Skip(TimeSpan.FromSeconds(1.5));
        var trigger = Assert.Single(link.sent);
        Assert.True(set.isProcessing);

        if (recordComesFirst)
            host.Run(() => set.Update(Record("wait", timeLeft: 60, Order(0, STONE))));
        host.Run(() => trigger.OnRefused(new("refused", null)));

        if (recordComesFirst)
        {
            Assert.True(set is { isWaitState: true, isFullState: false });
            // Still the 60 seconds of the new record: the late refusal has neither restarted the
            // timer nor put a retry in its place.
            Assert.Equal(60, set.GetTimer().secondsLeft);
            return;
        }
        // Not the bonus of a finished round, which the server never granted.
        Assert.True(set is { isProcessing: false, isActiveState: true, isFullState: false });
        Assert.IsType<OrderSetShowWindowAction>(set.GetMainAction());
        Assert.False(set.GetTimer().canSkip);
        // Half a second beyond the retry delay is enough for the second request to go out. It must
        // carry the same payload as the first and put the set back into waiting.
        host.Skip(TimeSpan.FromSeconds(BaseTimer.TRIGGER_RETRY_SECONDS + 0.5));
        Assert.Equal(2, link.sent.Count);
        Assert.All(link.sent, sent => Assert.Equal("""{"id":5,"type":"object"}""", WireJson.Write(sent.GetPayload())));
        Assert.True(set.isProcessing);
    }

    // An order that reached the server as its round ran out opens the next round unfilled: nothing to remark on.
    [Fact]
    public void The_commentators_remark_only_on_an_order_that_the_answer_filled()
    {
        var set = Make(Record("active", timeLeft: 600, Order(0, WOOD), Order(1, STONE)));
        var said = new List<string>();
        set.messageSignal.Add(said.Add);
        // The record is applied before the completion is handled, because the command finds out
        // from the updated set whether order 1 was filled. Its own answer is empty and says
        // nothing about it.
        void Answer(RawUserObjectData record) =>
            host.Run(() =>
            {
                set.Update(record);
                new OrderSetOrderCompleteCommand(set, 1).HandleResponse(new(new Newtonsoft.Json.Linq.JObject()));
            });

        Answer(Record("wait", timeLeft: 60, Order(0, WOOD), Order(1, STONE)));
        Assert.Empty(said);
        Answer(Record("active", timeLeft: 600, Order(0, WOOD), Order(1, STONE, completed: true)));
        Assert.Equal([OrderSetMessageTypes.ORDER_COMPLETE], said);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_come_within_reach_is_told_of_at_home_and_not_while_a_friends_village_is_drawn(bool visiting)
    {
        var set = Make(Record("active", timeLeft: 600, Order(0, WOOD)));
        var shown = NotificationsShown(userData, visiting);

        // Five wood meets the order's cost of 5 exactly. The order comes within reach in both
        // cases, so only the notification may differ between home and a visit.
        host.Run(() => userData.resourcesHandler.UpdateResourceCosts(new() { ["test"] = [new Cost(WOOD, 5)] }));

        Assert.True(set.orders[0].cost!.isEnough);
        Assert.Equal(visiting ? [] : [set.GetOrderNotificationModel()], shown);
    }

    /// <summary>
    /// Gives null when the set has no graphic state, so a missing picture fails the comparison
    /// instead of throwing.
    /// </summary>
    int? Look(OrderSetObjectModel set) => host.Run(set.GetGraphicState)?.id;

    OrderSetObjectModel Make(RawUserObjectData record) =>
        host.Run(() =>
            new OrderSetObjectModel(record, (OrderSetObjectData)Library.Instance.GetObjectData(STAGE)!, userData)
        );

    /// <summary>
    /// A cost is written as a negative amount, as -5 for five to be paid, while rewards are
    /// positive.
    /// </summary>
    static RawOrderOrderSetResponse Order(int index, int resource, bool completed = false) =>
        new()
        {
            index = index,
            cost = new(resource, -5),
            rewards = [new(1, 10)],
            completed = completed,
        };

    /// <summary>
    /// The counts are worked out from the orders passed in: two orders with one completed give 2
    /// and 1. With no orders at all, as for a show, both are 0.
    /// </summary>
    static RawUserObjectData Record(string timer, int? timeLeft, params RawOrderOrderSetResponse[] orders) =>
        new RawOrderSetUserObjectData
        {
            id = 5,
            object_id = STAGE,
            x = 10,
            y = 10,
            upgrade_index = 0,
            order_set = new()
            {
                timer_type = timer,
                time_left = timeLeft,
                orders = [.. orders],
                order_count = orders.Length,
                complete_order_count = orders.Count(order => order.completed),
            },
        };
}
