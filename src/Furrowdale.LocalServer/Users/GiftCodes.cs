namespace Furrowdale.LocalServer;

/// <summary>The gift codes that the account has redeemed.</summary>
public sealed class RedeemedCodes
{
    public HashSet<string> All { get; init; } = [];
}

/// <summary>A gift code from the content sends its gift to the inbox, once for each account.</summary>
static class GiftCodes
{
    [Api("user/apply_gift_code", Push = "inbox-resource-sent")]
    static object Apply(Player player, string code)
    {
        // Codes are shown in capitals, and written in the content in small letters.
        code = code.Trim().ToLowerInvariant();
        if (player.Library.Part<GiftCodeGifts>().GetValueOrDefault(code) is not { } gift)
            throw new Refusal("There is no such gift code.", "not_found");
        Refusal.Unless(player.State<RedeemedCodes>().All.Add(code), "This gift code has been used already.");
        player.SendToInbox(gift);
        // The push of this request tells of it.
        Inbox.MarkTold(player);
        return new { status = "applied" };
    }
}

/// <summary>The gifts of the content's gift codes, by code in small letters: "server: gift_codes".</summary>
[ContentPart("server.gift_codes")]
sealed class GiftCodeGifts : Dictionary<string, InboxGift>;
