#nullable disable

namespace Furrowdale.Social.Groups;

/// <summary>The answer of "group/get-messages".</summary>
public class RawMessagesResponseData
{
    public RawGroupMessage[] messages;
}
