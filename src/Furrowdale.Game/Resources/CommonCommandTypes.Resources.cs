namespace Furrowdale.Net;

// The names of the commands of resources, wares, energy, the inbox and loot boxes.
public static partial class CommonCommandTypes
{
    public const string ENERGIZE = "energize";
    public const string INBOX_RESOURCE_ACCEPT = "inbox-resource-accept";
    public const string INBOX_RESOURCE_SENT = "inbox-resource-sent";
    public const string LOOT_BOX_OPEN = "loot-box-open";
    public const string RESOURCE_BUY = "resource-buy";
    public const string RESOURCE_GIVE = "resource-give";
    public const string USER_SHOW_WARE = "user/show-ware";
    public const string WARE_RESOURCE_BUY = "ware-resource-buy";
}
