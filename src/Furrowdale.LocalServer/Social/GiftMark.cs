namespace Furrowdale.LocalServer;

/// <summary>Who gave an object of the player's, and whether the player has looked at it since.</summary>
public sealed class GiftMark
{
    public int FromUserId { get; set; }
    public bool Anonymous { get; set; }
    public bool IsNew { get; set; }
}
