/*
 * Places a caravan yard from a server record and checks whether it can be edited and whether Send
 * puts a command on the link. The constructor builds a yard with two stops and one upgrade, and
 * Record describes that yard with an optional upgrade or trip under way. Both tests read
 * isEditMode and then call Send, so the state shown and the command sent must agree.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Trading;

/// <summary>When a caravan may be loaded and sent.</summary>
public class CaravanModelTests : LibraryTest
{
    const int YARD = 1;

    /// <summary>
    /// Keeps the commands that are sent. xUnit makes a new instance of the class for each case, so
    /// no command carries over from another.
    /// </summary>
    readonly FakeLink link = new();
    readonly UserData userData;

    public CaravanModelTests()
    {
        raw.objects =
        [
            Object(
                YARD,
                ObjectType.TYPE_CARAVAN,
                new RawCaravanAttributes
                {
                    state_busy_id = 1,
                    state_full_id = 1,
                    state_idle_id = 1,
                    state_cooldown_id = 1,
                    slot_count = 2,
                    max_resource_amount = 20,
                    points = [new() { index = 1 }, new() { index = 2, time = 300 }],
                }
            ),
        ];
        raw.objects[0].upgrades =
        [
            new()
            {
                type = "upgrade",
                index = 1,
                time = 90,
                construction_state_id = 2,
                upgrade_attributes = new RawCaravanAttributes { slot_count = 3 },
            },
        ];
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        userData = BuildWithAvatar(link: link);
    }

    /// <summary>
    /// A null time means that the upgrade or the trip is not under way, so Record() alone gives a
    /// free yard.
    /// </summary>
    static RawCaravanUserObjectData Record(int? upgradeTimeLeft = null, int? tripLeft = null) =>
        new()
        {
            id = 5,
            object_id = YARD,
            x = 10,
            y = 10,
            upgrade_time_left = upgradeTimeLeft,
            caravan = new() { time_left = tripLeft, available_points = [1, 2] },
        };

    // A yard whose upgrade is under way sends nothing, nor does one on its way: the server refuses both. The window,
    // opened from the yard's bubble during an upgrade, had offered a send that the server refused as unfinished.
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(90, null, false)]
    [InlineData(null, 300, false)]
    public void Only_a_free_yard_with_no_upgrade_under_way_is_loaded_and_sent(
        int? upgradeTimeLeft,
        int? tripLeft,
        bool sends
    )
    {
        var yard = Placed<CaravanModel>(Record(upgradeTimeLeft, tripLeft), userData);
        // Stops 1 and 2 are open and the yard picks 2 by itself, so a refused Send cannot be put
        // down to a missing destination.
        Assert.Equal(2, yard.pointId);
        Assert.Equal(sends, yard.isEditMode);
        // Send is called even when the yard is not editable, since it has to refuse by itself and
        // not rely on a window to hide the button.
        host.Run(yard.Send);
        Assert.Equal(sends, link.HasCommand(command => command is CaravanSendCommand));
    }

    [Fact]
    public void The_upgrades_end_frees_the_yard_again()
    {
        var yard = Placed<CaravanModel>(Record(upgradeTimeLeft: 90), userData);
        Assert.True((yard.isUnderConstruction, yard.isEditMode) == (true, false));
        // A new record without an upgrade time ends the construction on the same model, which must
        // then drop its block without being placed again.
        host.Run(() => yard.Update(Record()));
        Assert.True(yard.isEditMode);
        host.Run(yard.Send);
        Assert.True(link.HasCommand(command => command is CaravanSendCommand));
    }
}
