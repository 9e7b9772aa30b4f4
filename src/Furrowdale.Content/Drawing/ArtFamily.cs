namespace Furrowdale.Content.Drawing;

/// <summary>A file of drawings that share an atlas. Every subclass is discovered by <see cref="ArtCatalog"/>.</summary>
public abstract class ArtFamily
{
    /// <summary>The file of the subclass, relative to the repository.</summary>
    public string Source => $"src/{GetType().Assembly.GetName().Name}/Art/{GetType().Name}.cs";

    public abstract IEnumerable<Picture> Pictures();
}
