namespace Furrowdale.World;

/// <summary>The categories of the library's default sounds.</summary>
public static class SoundType
{
    public const string BASE = "base";
    public const string OBJECT = "object";
    public const string WINDOW = "window";
    public const string RESOURCE = "resource";
    public const string CHARACTER = "character";
}
