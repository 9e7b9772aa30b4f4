namespace Furrowdale.LocalServer;

/// <summary>A gift of the content that waits in the inbox: its caption and message, and what it gives.</summary>
/// <param name="Type">What the client shows it as; "gift" where the content names none.</param>
sealed record InboxGift(string? Caption, string? Message, Cost[] Resources)
{
    /// <summary>What a feature sends whose content names no gift: an entry with nothing in it.</summary>
    public static readonly InboxGift Nothing = new(null, null, []);

    public string Type { get; init; } = "gift";

    /// <summary>The level at which it is sent; 0 for none.</summary>
    public int Level { get; init; }

    /// <summary>The seconds of absence after which it is sent at the next login; 0 for none.</summary>
    public int AwayTime { get; init; }
}

/// <summary>The content's own gifts of the inbox, by name: "server: inbox".</summary>
[ContentPart("server.inbox")]
sealed class InboxGifts : Dictionary<string, InboxGift>;
