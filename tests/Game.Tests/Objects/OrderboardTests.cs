/*
 * Checks two things about an orderboard: which upgrade each locked slot is labelled with, worked
 * out from the library's data alone, and whether an order that can now be paid is announced. Tests
 * fill raw.objects first and then build the library or the player from it. Upgrade and Attributes
 * supply stages that differ only in their number of slots.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class OrderboardTests : LibraryTest
{
    const int COINS = 1;
    const int WOOD = 6;

    public OrderboardTests() =>
        raw.resources = [.. new[] { COINS, WOOD }.Select(id => Resource<ResearchResourceData>(new() { id = id }))];

    [Fact]
    public void A_slot_is_labelled_with_the_first_upgrade_that_opens_it_and_a_buildup_takes_no_number()
    {
        raw.objects = [Object(1, "orderboard", Attributes(3))];
        raw.objects[0].upgrades =
        [
            new()
            {
                type = "buildup",
                index = 1,
                buildup_state_id = 2,
            },
            Upgrade(index: 2, slots: 3),
            Upgrade(index: 3, slots: 5),
            Upgrade(index: 4, slots: 6),
        ];

        // The board starts with 3 slots, so slots 0 to 2 need no label. Slots 3 and 4 open at
        // index 3, which has 5 slots, and slot 5 at index 4. The label is one less than the index
        // because the buildup at index 1 is not counted. Index 2 adds no slot and so appears
        // nowhere, yet it still takes number 1.
        var labels = ((OrderboardObjectData)Build().objects[1]).CreateLockSlotList();

        Assert.Equal(
            [(0, 0), (0, 0), (0, 0), (2, 3), (2, 3), (3, 4)],
            labels.Select(label => (label.upgradeLabel, label.upgradeIndex))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_come_within_reach_is_told_of_at_home_and_not_while_a_friends_village_is_drawn(bool visiting)
    {
        raw.objects = [Object(1, "orderboard", Attributes(3))];
        var userData = BuildPlayer([Resource<ResearchResourceData>(new() { id = WOOD })]);
        // Order notifications are switched on for both cases, which leaves the visit as the only
        // difference between them.
        userData.userPreferences.InitSettings(new() { orderNotificationEnabled = 1 });
        var board = host.Run(() =>
            new OrderboardModel(
                new RawOrderboardUserObjectData
                {
                    id = 5,
                    object_id = 1,
                    x = 10,
                    y = 10,
                    upgrade_index = 0,
                    orderboard = new()
                    {
                        slots =
                        [
                            new()
                            {
                                index = 0,
                                costs = [new(WOOD, -5)],
                                rewards = [new(COINS, 10)],
                                difficulty = 1,
                            },
                        ],
                    },
                },
                (OrderboardObjectData)Library.Instance.GetObjectData(1)!,
                userData
            )
        );
        var shown = NotificationsShown(userData, visiting);

        host.Run(() => userData.resourcesHandler.UpdateResourceCosts(new() { ["test"] = [new Cost(WOOD, 5)] }));

        // The board knows that an order is ready even during a visit; only the announcement is
        // held back.
        Assert.True(board.orderController.isAnyOrderReady);
        Assert.Equal(visiting ? [] : [board.GetReadyNotificationModel()], shown);
    }

    static RawUpgradesObjectData Upgrade(int index, int slots) =>
        new()
        {
            type = "upgrade",
            index = index,
            upgrade_attributes = Attributes(slots),
        };

    static RawOrderboardAttributes Attributes(int slots) =>
        new()
        {
            idle_state_id = 1,
            busy_state_id = 2,
            slot_count = slots,
            reward_resource_id = COINS,
        };
}
