namespace Furrowdale.Social.Groups;

/// <summary>A group's invitation to the player; its key and id are the inviting group's id.</summary>
public class InviteMessageModel : ServiceMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/InviteMessageItem";

#pragma warning disable IDE1006 // as the game's design names it
    readonly int _groupId;
    Task<GroupModel?>? _getGroupPromise;
#pragma warning restore IDE1006

    public InviteMessageModel(RawGroupMessage data, GroupHandler groupHandler, UserData userData)
        : base(data, groupHandler, userData)
    {
        joinBehavior = new JoinBehavior(groupHandler);
        _groupId = int.TryParse(data.id, out var parsed) ? parsed : 0;
    }

    public JoinBehavior joinBehavior { get; }
    public Signal refreshSignal { get; } = new();
    public int groupId => _groupId;

    public Task<GroupModel?> getGroupPromise => _getGroupPromise ??= GetGroup();

    public override string GetItemPrefab(string itemType) => PREFAB;

    async Task<GroupModel?> GetGroup()
    {
        var group = await groupHandler.GetGroupModel(groupId, forceServerRequest: false);
        UpdateJoinBehavior(group);
        if (!groupHandler.hasGroupHall)
            groupHandler.groupHallConstructSignal.AddOnce(Refresh);
        return group;
    }

    public void UpdateJoinBehavior(GroupModel? group)
    {
        joinBehavior.SetGroup(group);
        refreshSignal.Invoke();
    }

    public void Refresh() => RunRefresh().Forget();

    async Task RunRefresh()
    {
        var group = await getGroupPromise;
        if (group == null || group.isDeleted)
            Remove();
        else
            UpdateJoinBehavior(group);
    }

    /// <summary>Joins by the invitation; it is used up once the join went through, and stays when it was refused.</summary>
    public override void AcceptRequest(Action? onSuccess, Action<string>? onReject) =>
        RunAccept(onSuccess, onReject).Forget();

    async Task RunAccept(Action? onSuccess, Action<string>? onReject)
    {
        try
        {
            await getGroupPromise;
            joinBehavior.Execute(
                () =>
                {
                    // The join used it up already.
                    if (!isRemoved)
                        Remove();
                    onSuccess?.Invoke();
                },
                reason => onReject?.Invoke(reason)
            );
        }
        catch (Exception e)
        {
            // The inviting club could not be read: the invitation stays, and the player hears the join did not go.
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
        }
    }

    /// <summary>Turns the invitation down; it stays when the server did not take that.</summary>
    public override void RejectRequest(Action? onSuccess, Action<string>? onReject) =>
        Answer(() => groupHandler.CancelInvite(groupId), onSuccess, onReject).Forget();

    public async Task ShowGroup()
    {
        if (!groupHandler.hasGroupHall)
        {
            new FindGroupHallAction(userData).Execute();
            return;
        }
        var group = await getGroupPromise;
        if (group == null || group.isDeleted)
        {
            Remove();
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_deleted_notification"));
            return;
        }
        userData.uiModel.CloseAllWindows();
        groupHandler.ShowSearchGroupCategory(groupId, openWindow: true);
    }

    public void Update() { }

    protected override float CalculateCellSize() => MessageLayout.BaseHeight(PREFAB);
}
