namespace Furrowdale.Resources;

/// <summary>Sorts the server's inbox records into lists, and shows the entries that wait for the player.</summary>
public class InboxResourceHandler(IUserData userData)
{
    /// <summary>Raised when the answers to the group's resource requests may have changed.</summary>
    public readonly Signal updateResourceRequestInboxSignal = new();

    readonly List<InboxResourceModel> inbox = [];

    public List<InboxResourceModel> seasonInbox { get; } = [];
    public List<GroupResourceInboxModel> groupChatInbox { get; } = [];
    public List<GroupResourceInboxModel> groupRequestInbox { get; } = [];

    public void Init(Dictionary<string, RawUserInboxResourceData>? records)
    {
        bool requestsChanged = false;
        foreach (var record in records?.Values.OfType<RawUserInboxResourceData>() ?? [])
        {
            try
            {
                requestsChanged |= Apply(record);
            }
            catch (Exception error)
            {
                Logger.LogError($"[inbox resources] create model error. {error.Message} {record}");
            }
        }

        // TODO(groups): PrepareGroupResourceInboxUsers for the new group entries, and hand the chat its new messages.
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
        inbox.RemoveAll(IsIt);
        seasonInbox.RemoveAll(IsIt);
        groupRequestInbox.RemoveAll(IsIt);
        // TODO(groups): take its message out of the chat.
        groupChatInbox.RemoveAll(IsIt);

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

    /// <returns>Whether the list of requests may have changed.</returns>
    bool Apply(RawUserInboxResourceData record)
    {
        switch (record)
        {
            case { state: RawUserInboxResourceData.STATE_ACCEPTED }:
                RemoveInbox(record);
                return record.group_id != 0;
            case { type: InboxType.GROUP_REQUEST_RESOURCE }:
                groupRequestInbox.Add(new(record, userData));
                return true;
            case { type: InboxType.GROUP_CHAT }:
                var entry = new GroupResourceInboxModel(record, userData);
                if (entry.isExpired)
                    entry.Accept();
                else
                    groupChatInbox.Add(entry);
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
