namespace Furrowdale.Social.Groups;

/// <summary>The names of the chat panel's two tabs.</summary>
public static class ChatCategoryName
{
    public const string CHAT = "chat";
    public const string SERVICE = "service";
    public static readonly string[] CATEGORY_NAMES = [CHAT, SERVICE];
}
