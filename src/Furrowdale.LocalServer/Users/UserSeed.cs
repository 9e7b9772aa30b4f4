namespace Furrowdale.LocalServer;

/// <summary>Who a start village's player is: its name, gender and village, and the terms, VIP level and rights it begins with.</summary>
public sealed record UserSeed(string Name, string Gender, bool TermsConfirmed)
{
    public string? VillageName { get; init; }
    public int VipLevel { get; init; }
    public bool Developer { get; init; }
}
