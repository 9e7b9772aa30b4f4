namespace Furrowdale.World;

/// <summary>The camera effects that an object can ask for.</summary>
public static class CameraEffectType
{
    public const string EXPLOSION = "explosion";
}

/// <summary>How strong an object asks a camera effect to be.</summary>
public static class CameraEffectQuality
{
    public const string LOW = "low";
    public const string MEDIUM = "medium";
    public const string HIGH = "high";
}
