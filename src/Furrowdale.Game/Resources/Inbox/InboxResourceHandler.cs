namespace Furrowdale.Resources;

/// <summary>Sorts the server's inbox records into lists, and shows the entries that wait for the player.</summary>
public class InboxResourceHandler(IUserData userData)
{
    /// <summary>Raised when the answers to the group's resource requests may have changed.</summary>
    public readonly Signal updateResourceRequestInboxSignal = new();

    readonly List<InboxResourceModel> inbox = [];

    /// <summary>The plain entries that wait to be shown, each in a window of its own, at the next show.</summary>
    public IReadOnlyList<InboxResourceModel> waitingInbox => inbox;

    // The plain, season and come-back entries made and not yet told of as accepted, by their ids. An entry that a
    // command brings is told of by its answer and again by the push that follows; it is shown and accepted once.
    readonly HashSet<string> held = [];

    public List<InboxResourceModel> seasonInbox { get; } = [];
    public List<ResourceInboxMessageModel> groupChatInbox { get; } = [];
    public List<GroupResourceInboxModel> groupRequestInbox { get; } = [];

    public void Init(Dictionary<string, RawUserInboxResourceData>? records)
    {
        bool requestsChanged = false;
        List<GroupResourceInboxModel> newGroupEntries = [];
        List<ResourceInboxMessageModel> newChatEntries = [];
        foreach (var record in records?.Values.OfType<RawUserInboxResourceData>() ?? [])
        {
            try
            {
                requestsChanged |= Apply(record, newGroupEntries, newChatEntries);
            }
            catch (Exception error)
            {
                Logger.LogError($"[inbox resources] create model error. {error.Message} {record}");
            }
        }

        PrepareGroupResourceInboxUsers(newGroupEntries);
        if (newChatEntries.Count > 0 && userData is UserData { groupHandler: { } groups })
            groups.chatHandler.UpdateGroupResourceInbox(newChatEntries);
        if (requestsChanged)
            updateResourceRequestInboxSignal.Invoke();
    }

    public void UpdateInboxResources(Dictionary<string, RawUserInboxResourceData>? records)
    {
        Init(records);
        ShowResourceInbox();
        (userData as UserData)?.UpdateInboxNotifications();
    }

    public void ShowResourceInbox()
    {
        ShowInbox(inbox);
        ShowInbox(seasonInbox);
        inbox.ForEach(entry => entry.ShowWindow());
        inbox.Clear();
    }

    /// <summary>
    /// Plain entries whose acceptance the server refused wait again, for the inbox's next news or the next start: they
    /// left their list as they were shown, and the server still holds them.
    /// </summary>
    public void Restore(IEnumerable<InboxResourceModel> entries)
    {
        foreach (var entry in entries)
        {
            var list = entry.seasonId > 0 ? seasonInbox : inbox;
            if (!list.Exists(waiting => waiting.id == entry.id))
                list.Add(entry);
        }
    }

    public bool HasSeasonResourceInbox(int seasonId) => seasonInbox.Exists(entry => entry.seasonId == seasonId);

    public void Accept<T>(List<T> entries, bool forceDropWindow)
        where T : BaseResourceInboxModel =>
        userData.SendCommand(new InboxResourceAcceptCommand<T>([.. entries], forceDropWindow));

    public void AcceptAllResourceRequestInboxes() => Accept(groupRequestInbox, false);

    public void RemoveInbox(RawUserInboxResourceData record)
    {
        held.Remove(record.id);
        inbox.RemoveAll(IsIt);
        seasonInbox.RemoveAll(IsIt);
        groupRequestInbox.RemoveAll(IsIt);
        foreach (var message in groupChatInbox.Where(message => message.inbox.id == record.id).ToList())
        {
            groupChatInbox.Remove(message);
            message.Remove();
        }

        bool IsIt(BaseResourceInboxModel entry) => entry.id == record.id;
    }

    static void ShowInbox(List<InboxResourceModel> entries)
    {
        if (entries is not [var first, ..])
            return;

        entries.RemoveAt(0);
        if (first is { type: InboxType.COME_BACK_GIFT } or { eventFinishReward: false, hasLootBox: true })
            first.Accept();
        else
            first.ShowWindow();
    }

    /// <summary>Gives an entry without texts those of its season.</summary>
    static void SetSeasonData(RawUserInboxResourceData record)
    {
        var ui = Library.Instance.GetSeason(record.season_id ?? 0)?.ui;
        var (caption, message) =
            record.taken_resources is { Count: > 0 } ? (ui?.resourceInboxTitle, ui?.resourceInboxMessage)
            : record.resources is { Length: > 0 } ? (ui?.forgottenRewardsInboxTitle, ui?.forgottenRewardsInboxMessage)
            : default;
        if (string.IsNullOrEmpty(record.caption))
            record.caption = caption;
        if (string.IsNullOrEmpty(record.message))
            record.message = message;
    }

    /// <summary>
    /// Gives the new group entries their senders: those the cache knows at once, the others from one request for all.
    /// </summary>
    void PrepareGroupResourceInboxUsers(List<GroupResourceInboxModel> entries)
    {
        if (entries.Count == 0 || userData is not UserData user)
            return;
        List<int> missing = [];
        foreach (var entry in entries)
        {
            entry.user =
                entry.senderUserId == user.player.id ? user.player : user.userCache.GetUser(entry.senderUserId);
            if (entry.user == null && entry.senderUserId != 0 && !missing.Contains(entry.senderUserId))
                missing.Add(entry.senderUserId);
        }
        if (missing.Count == 0)
            return;
        var request = RequestUsers(user, missing);
        foreach (var entry in entries.Where(entry => entry.user == null))
            entry.requestUserPromise = request;
    }

    static async Task<Dictionary<int, UserModel>> RequestUsers(UserData user, List<int> ids)
    {
        try
        {
            var answer = await user.neighboursHandler.SendSimpleUserRequest(ids);
            return (answer.data ?? []).ToDictionary(
                entry => entry.Key,
                entry => user.userCache.CreateUser(entry.Value, requireUpdate: false)
            );
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[inbox resources] the senders could not be read. {e.Message}");
            return [];
        }
    }

    /// <returns>Whether the list of requests may have changed.</returns>
    bool Apply(
        RawUserInboxResourceData record,
        List<GroupResourceInboxModel> newGroupEntries,
        List<ResourceInboxMessageModel> newChatEntries
    )
    {
        switch (record)
        {
            case { state: RawUserInboxResourceData.STATE_ACCEPTED }:
                RemoveInbox(record);
                return record.group_id != 0;
            case { type: InboxType.GROUP_REQUEST_RESOURCE }:
                if (groupRequestInbox.Exists(known => known.id == record.id))
                    return false;
                var requested = new GroupResourceInboxModel(record, userData);
                groupRequestInbox.Add(requested);
                newGroupEntries.Add(requested);
                return true;
            case { type: InboxType.GROUP_CHAT }:
                if (groupChatInbox.Exists(known => known.inbox.id == record.id))
                    return false;
                var entry = new GroupResourceInboxModel(record, userData);
                if (entry.isExpired)
                {
                    entry.Accept();
                    return false;
                }
                var message = new ResourceInboxMessageModel(entry, record);
                groupChatInbox.Add(message);
                newGroupEntries.Add(entry);
                newChatEntries.Add(message);
                return false;
            case var _ when !held.Add(record.id):
                return false;
            case { type: InboxType.SEASON }:
                SetSeasonData(record);
                seasonInbox.Add(new(record, userData));
                return false;
            case { type: InboxType.COME_BACK_GIFT }:
                inbox.Add(new ComeBackGiftInboxResourceModel(record, userData));
                return false;
            default:
                inbox.Add(new(record, userData));
                return false;
        }
    }
}
