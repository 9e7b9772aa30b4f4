namespace Furrowdale.LocalServer;

/// <summary>Marks a static method that the server finds by itself. Its first parameter is the <see cref="Player"/>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class HandlerAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>
/// Handles a socket command. Parameters are read from "params" by name ("planId" from "plan_id"), and what the
/// method returns is added to the answer.
/// </summary>
public sealed class CommandAttribute(string name) : HandlerAttribute(name)
{
    /// <summary>The client does not apply the answer, so nothing else may happen on the way.</summary>
    public bool AnswerIsIgnored { get; init; }
}

/// <summary>Handles the "trigger" command of one timer type.</summary>
public sealed class TriggerAttribute(string type) : HandlerAttribute(type);

/// <summary>Handles an HTTP request of a logged-in player. What the method returns is the answer's "data".</summary>
public sealed class ApiAttribute(string path) : HandlerAttribute(path)
{
    /// <summary>The push that tells the client what the request changed.</summary>
    public string? Push { get; init; }

    /// <summary>The returned value is the whole body, with no "data" around it.</summary>
    public bool Bare { get; init; }
}

/// <summary>
/// Renders a section of the answers from the save. Of a dictionary, an answer carries the records that changed;
/// anything else is sent whole when it changed.
/// </summary>
public sealed class SectionAttribute(string name) : HandlerAttribute(name)
{
    public bool AtLoginOnly { get; init; }
}

/// <summary>Adds the members that it returns (or nothing, for null) to the record of its second parameter.</summary>
public sealed class DescribeAttribute() : HandlerAttribute("");

/// <summary>Hears every <see cref="GameEvent"/> of its second parameter's type.</summary>
public sealed class OnAttribute() : HandlerAttribute("");

/// <summary>
/// Counts the quest conditions of one type by what the player has: how much of what the condition asks for the player
/// holds, or null where the condition counts deeds after all.
/// </summary>
public sealed class HoldsAttribute(string type) : HandlerAttribute(type);

/// <summary>
/// Tells that the method counts the quest conditions of one type by what the player does: it raises a
/// <see cref="Deed"/> of that kind, or opens the conditions of that type to count them itself. A deed of a kind that no
/// mark names is counted still, but reported as a fault of the server, which fails the test that meets it; a kind named
/// in the code is checked against the marks by a test. Several methods may name one kind.
/// </summary>
public sealed class CountsAttribute(string kind) : HandlerAttribute(kind);
