namespace Furrowdale.LocalServer;

/// <summary>
/// Marks a typed record of one part of the content, by its path from the top: "server.orders" in the server's own
/// rules, "library.config.user_group" in the library's config. It is read as the server starts, as a
/// <see cref="ContentAttribute"/> kind is, and absent read as an empty map unless it is optional.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentPartAttribute(string path) : Attribute
{
    public string Path => path;

    /// <summary>The content may leave the part out, which turns the feature off; what it holds is read all the same.</summary>
    public bool Optional { get; init; }
}
