namespace Furrowdale.Social.Groups;

/// <summary>
/// The ids of the group's messages that the player has read, kept on the device so that a message read stays read
/// after a restart. Reads are written together, a while after the first of them.
/// </summary>
public class MessageReadStatusChecker
{
    public const string LOCAL_STORAGE_KEY = "group_messages";
    public const int SAVE_DELAY = 5000;

    readonly List<string> alreadyReadMessageIds = [];
    readonly HashSet<string> known = [];
    uint saveTimer;

    public MessageReadStatusChecker()
    {
        try
        {
            var stored = Platform.Settings.Has(LOCAL_STORAGE_KEY) ? Platform.Settings.GetString(LOCAL_STORAGE_KEY) : "";
            foreach (var id in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (known.Add(id))
                    alreadyReadMessageIds.Add(id);
        }
        catch (Exception e)
        {
            Logger.LogError($"MessageReadStatusChecker create error. {e.Message}");
            alreadyReadMessageIds.Clear();
            known.Clear();
        }
    }

    public bool CheckReadStatus(string id) => known.Contains(id);

    public void SaveMessageReadStatus(string messageId)
    {
        if (known.Add(messageId))
            alreadyReadMessageIds.Add(messageId);
        Save();
    }

    public void Save()
    {
        if (saveTimer != 0)
            return;
        saveTimer = Ticker.SetTimeout(
            () =>
            {
                saveTimer = 0;
                Platform.Settings.Set(LOCAL_STORAGE_KEY, string.Join(",", alreadyReadMessageIds));
            },
            SAVE_DELAY
        );
    }

    public void Clear()
    {
        if (saveTimer != 0)
            Ticker.ClearTimeout(saveTimer);
        saveTimer = 0;
        alreadyReadMessageIds.Clear();
        known.Clear();
        Save();
    }
}
