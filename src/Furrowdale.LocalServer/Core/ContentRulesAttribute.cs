namespace Furrowdale.LocalServer;

/// <summary>
/// Marks a typed record of a part of the content's "server" section, such as "orders", or "characters.wishes" within
/// another: read as the server starts, as a <see cref="ContentAttribute"/> kind is, and absent read as an empty map
/// unless it is optional.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentRulesAttribute(string key) : Attribute
{
    public string Key => key;

    /// <summary>The content may leave the part out, which turns the feature off; what it holds is read all the same.</summary>
    public bool Optional { get; init; }
}
