namespace Furrowdale.Objects;

/// <summary>
/// A command about an object that waits for the answer; a refusal frees the object, and so does an answer that left it
/// waiting (the server echoes the record of the object a command names, which frees it).
/// </summary>
public class ObjectCommand(string name, ObjectModel target, params ReadOnlySpan<(string key, object? value)> parameters)
    : BaseCommand(name, parameters)
{
    protected ObjectModel target { get; } = target;

    // Some commands leave their object free, or mark it only later; only a mark made before the command counts.
    readonly (bool, int) before = target.WaitMark();

    protected override void ProcessErrorResponse() => target.isProcessing = false;

    protected override string? LeftWaiting(ServerResponse data, bool applied) => target.LeftWaiting(before);
}

/// <summary>An <see cref="ObjectCommand"/> whose rewards fall as loot.</summary>
public class ObjectLootCommand(
    string name,
    ObjectModel target,
    params ReadOnlySpan<(string key, object? value)> parameters
) : DropLootCommand(name, parameters)
{
    protected ObjectModel target { get; } = target;

    readonly (bool, int) before = target.WaitMark();

    protected override void ProcessErrorResponse() => target.isProcessing = false;

    protected override string? LeftWaiting(ServerResponse data, bool applied) => target.LeftWaiting(before);
}
