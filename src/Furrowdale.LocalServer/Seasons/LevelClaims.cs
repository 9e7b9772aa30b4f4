namespace Furrowdale.LocalServer;

/// <summary>What has been taken of a level reached.</summary>
public sealed class LevelClaims
{
    public bool Basic { get; set; }
    public bool Premium { get; set; }
}
