#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>A message of the group's chat or of its service tab: a text, an invitation, a request, a notice.</summary>
public class RawGroupMessage
{
    public string id;

    /// <summary>Server time, in seconds.</summary>
    public int time;
    public int? time_left;

    /// <summary>The sender, with the role it had when it wrote.</summary>
    public RawUserData user;
    public string type;
    public RawGroupMessageData data;
}
