namespace Furrowdale.Engine.Assets;

/// <summary>What the name of a file says about the asset in it.</summary>
public static class AssetNames
{
    internal const string DoubleDensity = "@2x";

    /// <summary>The file's name without extension and density suffix.</summary>
    public static string NameOf(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return name.EndsWith(DoubleDensity, StringComparison.Ordinal) ? name[..^DoubleDensity.Length] : name;
    }

    /// <summary>The texels to a logical pixel of a picture.</summary>
    public static int DensityOf(string file) =>
        Path.GetFileNameWithoutExtension(file).EndsWith(DoubleDensity, StringComparison.Ordinal) ? 2 : 1;

    /// <summary>Makes a text from outside into one path segment that cannot lead out of its folder.</summary>
    public static string ToFileName(string text)
    {
        var name = string.Concat(text.Select(c => char.IsLetterOrDigit(c) || "._-@".Contains(c) ? c : '_'));
        return name.Trim('.') == "" ? name + "_" : name;
    }
}
