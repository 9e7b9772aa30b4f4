namespace Furrowdale.Social.Groups;

/// <summary>A player's wish to join the player's group, for a member who may accept it.</summary>
public class RequestMessageModel(RawJoinRequest data, GroupHandler groupHandler, UserData userData)
    : ServiceMessageModel(data, groupHandler, userData)
{
    public const string PREFAB = "Prefabs/Chat/Message/RequestMessageItem";

    public int userId { get; } = data.user_id;

    public override string GetItemPrefab(string itemType) => PREFAB;

    public UserModel? GetCachedUser() => userData.userCache.GetUser(userId);

    public async Task<UserModel?> GetUser(bool force)
    {
        if (!force && GetCachedUser() is { } cached)
            return cached;
        var answer = await userData.neighboursHandler.SendSimpleUserRequest([userId]);
        if (answer.data?.GetValueOrDefault(userId) is { } record)
            return userData.userCache.CreateUser(record, requireUpdate: true);
        return GetCachedUser();
    }

    /// <summary>
    /// Lets the player in, once the club has room and the player the level, and no club yet. One who found a club
    /// meanwhile is told of and the request goes; a full club or a level too low keeps it. Each refusal, the server's
    /// too, comes back to the caller with its reason.
    /// </summary>
    public override void AcceptRequest(Action? onSuccess, Action<string>? onReject) =>
        RunAccept(onSuccess, onReject).Forget();

    async Task RunAccept(Action? onSuccess, Action<string>? onReject)
    {
        try
        {
            var answer = await userData.neighboursHandler.SendSimpleUserRequest([userId]);
            if (answer.data?.GetValueOrDefault(userId) is not { } record)
            {
                // The player cannot be read now (the server said no, or is out of reach): the request stays.
                Refuse(Translator.Translate("ui_group_action_refused"), $"User {userId} not found.", onReject);
                return;
            }
            if (record.group_id is > 0)
            {
                Refuse(Translator.Translate("ui_user_already_has_group"), "User already has a group.", onReject);
                Remove();
                return;
            }
            var group = await groupHandler.GetUserGroup();
            if (group is { isFull: true })
            {
                Refuse(
                    Translator.Translate("ui_group_join_request_abort_by_member_limit"),
                    "Member limit reached.",
                    onReject
                );
                return;
            }
            if (group != null && (record.level ?? 0) < group.minMemberLevel)
            {
                Refuse(
                    Translator.Translate("ui_group_join_request_abort_by_level_message"),
                    "Level is too low.",
                    onReject
                );
                return;
            }
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
            return;
        }
        await Answer(() => groupHandler.AcceptRequest(userId), onSuccess, onReject);
    }

    public override void RejectRequest(Action? onSuccess, Action<string>? onReject) =>
        Answer(() => groupHandler.CancelRequest(userId), onSuccess, onReject).Forget();

    /// <summary>Offers the requester's locations to visit, beside the button that the player tapped.</summary>
    public void ShowVisitLocationPopup() => RunShowVisit().Forget();

    /// <summary>
    /// The requester's places come in the popup beside the button, through a model of their own that joins no list. A
    /// friend's own model showed them in the friends' strip, which is away under the chat, and picked them for the
    /// strip's gift button: the next gift went to them as well.
    /// </summary>
    async Task RunShowVisit()
    {
        if (await GetUser(false) is not { } user)
            return;
        var requester = new NeighbourModel(new RawUserFollowerData { id = userId }, userData.neighboursHandler)
        {
            user = user,
        };
        new ShowLocationPopupAction(requester.GetUnlockedLocations(), userData, null, false).Execute();
    }

    protected override float CalculateCellSize() => MessageLayout.BaseHeight(PREFAB);
}
