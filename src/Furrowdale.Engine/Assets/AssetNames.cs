namespace Furrowdale.Engine.Assets;

/// <summary>What the name of a file says about the asset in it.</summary>
public static class AssetNames
{
    /// <summary>The file's name without extension and density suffix ("@2x", "@4x").</summary>
    public static string NameOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return DensitySuffix(name) > 1 ? name[..^3] : name;
    }

    /// <summary>The texels to a logical pixel of a picture.</summary>
    public static int DensityOf(string file) => DensitySuffix(Path.GetFileNameWithoutExtension(file));

    private static int DensitySuffix(string name) =>
        name is [.., '@', >= '2' and <= '9' and var digit, 'x'] ? digit - '0' : 1;

    /// <summary>Makes a text from outside into one path segment that cannot lead out of its folder.</summary>
    public static string ToFileName(string text)
    {
        var name = string.Concat(text.Select(c => char.IsLetterOrDigit(c) || "._-@".Contains(c) ? c : '_'));
        return name.Trim('.') == "" ? name + "_" : name;
    }
}
