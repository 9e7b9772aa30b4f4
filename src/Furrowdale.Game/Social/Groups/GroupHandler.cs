namespace Furrowdale.Social.Groups;

// TODO(groups): build this; so far it holds only what its callers need, and is inert.
public class GroupHandler : IGroupHandler
{
    public GroupHandler(UserData userData, PlayerModel player) { }

    public Signal<string?, bool, bool> changeWindowCategorySignal { get; } = new();

    /// <summary>Fired once the player's group has finished its hall.</summary>
    public Signal groupHallConstructSignal { get; } = new();

    public bool hasGroupHall => false;

    public Task<GroupModel?> GetGroupModel(int groupId, bool update) => Task.FromResult<GroupModel?>(null);

    public Task UpdateUserGroup(RawGroupData group) => Task.CompletedTask;

    public void UpdateInvites(Dictionary<string, RawGroupMessage>? invites) { }

    public void InitResourceRequestCooldown(Dictionary<string, RawGroupMessage>? requests) { }

    public void UpdateStickers(Dictionary<int, object>? stickers) { }
}
