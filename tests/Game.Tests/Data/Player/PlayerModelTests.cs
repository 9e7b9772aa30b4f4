/*
 * Checks how server records change the player and other users, and what is announced on the way.
 * The tests of the player start at level 5 and VIP level 2 and pass further records to Update;
 * User writes these from a short text, with the player's id filled in. Update resets absent fields
 * but for a few, whereas UpdateUser of another user keeps them, and the tests hold the two models
 * to that difference.
 */
namespace Furrowdale.Tests.Data;

public class PlayerModelTests
{
    /// <summary>
    /// The test framework makes a new instance of this class for each case, so no case sees what
    /// another did to the player.
    /// </summary>
    private readonly PlayerModel player = new(
        User(
            "level: 5, current_vip_level: 2, event_id: 3, village_name: 'Dale', pet_id: 9, wishlist: [4], level_milestone_index: 1"
        ),
        null!
    );

    [Theory]
    [InlineData(8, "level_up", new[] { 6, 7, 8 })]
    [InlineData(8, "quest", new int[0])]
    [InlineData(4, "level_up", new int[0])]
    public void Each_level_gained_with_rewards_is_announced(int level, string reason, int[] expected)
    {
        var announced = new List<int>();
        player.levelUpSignal.Add(
            (newLevel, rewards) =>
            {
                // The level climbs one by one, from 5 to 6, 7 and 8, and the player already has
                // the new level when it is announced.
                Assert.Equal((newLevel, 10), (player.level, Assert.Single(rewards).delta));
                // Emptying the list shows that the levels do not share it: the next one must still
                // find its reward of 10.
                rewards.Clear();
                announced.Add(newLevel);
            }
        );
        var costs = new AppliedCostData(new Dictionary<string, Cost[]> { [reason] = [new(1, 10)] }, null);

        player.Update(User($"level: {level}"), costs);

        Assert.Equal(expected, announced);
        Assert.Equal(level, player.level);
        // The level_up entry is taken out of the costs even when the level fell to 4 and nothing
        // was announced.
        Assert.DoesNotContain("level_up", costs.positiveCosts.Keys);
    }

    [Theory]
    [InlineData("4", 4, new[] { 3, 4 })]
    [InlineData("0", 0, new[] { 0 })]
    [InlineData("2", 2, new int[0])]
    [InlineData("null", 0, new int[0])]
    public void A_vip_level_is_announced_step_by_step_upwards_and_once_downwards(string sent, int level, int[] expected)
    {
        var announced = new List<int>();
        player.vipLevelChange.Add((newLevel, _) => announced.Add(newLevel));

        player.Update(User($"current_vip_level: {sent}"), null);

        // From VIP level 2, a rise to 4 is told as 3 and 4, but a fall to 0 only once. A null sets
        // 0 as well, without an announcement.
        Assert.Equal(expected, announced);
        Assert.Equal(level, player.vipLevel);
    }

    [Fact]
    public void What_a_record_leaves_out_is_reset_except_level_village_and_event()
    {
        player.Update(User(""), null);

        Assert.Equal((5, "Dale", 3), (player.level, player.GetVillageName(), player.eventId));
        Assert.Equal(
            (false, false, -1, "male"),
            (player.hasPet, player.HasWish(4), player.levelMilestoneIndex, player.gender)
        );
    }

    // No player is below the first level: a record that says so leaves the level shown as it was, and is told of.
    [Theory]
    [InlineData("0")]
    [InlineData("-2147483648")]
    public void A_level_below_the_first_is_left_unread(string sent)
    {
        using var host = new HeadlessHost();

        player.Update(User($"level: {sent}"), null);
        var other = new UserModel(User($"level: {sent}"));

        Assert.Equal((5, 0), (player.level, other.level));
        // One warning comes from each model; the new user has no earlier level to keep and so
        // stays at 0.
        Assert.Equal(
            2,
            host.Log.Count(entry =>
                entry.Level == LogLevel.Warning && entry.PlainText.Contains($"level {sent}, below the first")
            )
        );
    }

    [Theory]
    [InlineData("{title: 'Mayor'}", 0)]
    [InlineData("{id: 2, title: 'Mayor'}", 2)]
    public void A_record_of_another_user_or_of_none_leaves_the_player_as_it_was(string record, int sent)
    {
        using var host = new HeadlessHost();

        // An absent id reads as 0, which is not the player's 1, so such a record is turned down
        // whole.
        player.Update(WireJson.Read<RawUserData>(record), null);

        Assert.Equal((5, "Dale", true, 9), (player.level, player.GetVillageName(), player.HasWish(4), player.petId));
        Assert.Contains(host.Log, entry => entry.PlainText.Contains($"a record of user {sent} came for the player"));
    }

    [Fact]
    public void Joining_a_group_is_announced_once_and_uses_up_its_invitation()
    {
        var changes = 0;
        player.changeGroupSignal.Add(() => changes++);
        player.inviteGroupIds.UnionWith([6, 7]);

        player.Update(User("group_id: 7"), null);
        player.Update(User("group_id: 7"), null);

        Assert.Equal(1, changes);
        Assert.Equal([6], player.inviteGroupIds);
    }

    [Fact]
    public void Another_player_keeps_what_a_shorter_record_leaves_out()
    {
        var user = new UserModel(User("name: 'Ann', pet_id: 2, group_id: 7, picture_url: 'ann.png'"));

        user.UpdateUser(User("level: 9"));

        Assert.Equal(
            ("Ann", 9, 2, 7, "ann.png", "female"),
            (user.name, user.level, user.petId, user.groupId, user.pictureUrl, user.gender)
        );
        // A name in the record is the one the player has taken since.
        user.UpdateUser(User("name: 'Wren'"));
        Assert.Equal("Wren", user.name);
    }

    [Fact]
    public void An_owned_count_never_goes_below_zero()
    {
        var counter = new UserEntityCounter();
        counter.ChangeObjectCount(1, 3);
        // 3 - 5 would be -2; the count is held at 0, so the next increase gives 1 and not -1.
        counter.ChangeObjectCount(1, -5);
        counter.IncreaseObject(1);

        Assert.Equal((1, 0), (counter.GetObjectCount(1), counter.GetCharacterCount(1)));
    }

    /// <summary>
    /// The reader has to accept unquoted names, single quotes and the comma left before the brace
    /// when there are no fields.
    /// </summary>
    private static RawUserData User(string fields) =>
        WireJson.Read<RawUserData>($"{{id: 1, title: 'Mayor', {fields}}}")!;
}
