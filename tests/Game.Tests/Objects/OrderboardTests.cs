using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class OrderboardTests : LibraryTest
{
    const int COINS = 1;

    public OrderboardTests() => raw.resources = [Resource<ResearchResourceData>(new() { id = COINS })];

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

        var labels = ((OrderboardObjectData)Build().objects[1]).CreateLockSlotList();

        Assert.Equal(
            [(0, 0), (0, 0), (0, 0), (2, 3), (2, 3), (3, 4)],
            labels.Select(label => (label.upgradeLabel, label.upgradeIndex))
        );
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
