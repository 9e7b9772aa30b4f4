namespace Furrowdale.App;

/// <summary>What the game calls itself.</summary>
public static class AppInfo
{
    public const string NAME = "Furrowdale";
}
