namespace Furrowdale.Resources;

/// <summary>Where loot falls on the location.</summary>
public static class DropLootPosition
{
    public const string AVATAR = "avatar";
    public const string WORLD_CENTER = "world-center";
    public const string TARGET_POSITION = "target-position";
    public const string PET = "pet";
    public const string FAKE_WORLD_CENTER = "fake-world-center";

    /// <summary>Only shown, never credited.</summary>
    public const string VISITOR = "visitor";
}
