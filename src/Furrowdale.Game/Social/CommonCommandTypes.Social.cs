namespace Furrowdale.Net;

// The names of the commands of what players send each other.
public static partial class CommonCommandTypes
{
    public const string INBOX_OBJECT_SENT = "inbox-object-sent";
    public const string OBJECT_GIFT_VIEW = "object/gift-view";
}
