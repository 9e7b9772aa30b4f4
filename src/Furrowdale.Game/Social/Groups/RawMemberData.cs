#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>A member and their role.</summary>
public class RawMemberData
{
    public int id;
    public string role;

    /// <summary>Set while the members are matched with the known players; never sent.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool isProcessed;
}
