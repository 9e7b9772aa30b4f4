namespace Furrowdale.Objects;

/// <summary>A command about an object that waits for the answer; a refusal frees the object.</summary>
public class ObjectCommand(string name, ObjectModel target, params ReadOnlySpan<(string key, object? value)> parameters)
    : BaseCommand(name, parameters)
{
    protected ObjectModel target { get; } = target;

    protected override void ProcessErrorResponse() => target.isProcessing = false;
}

/// <summary>An <see cref="ObjectCommand"/> whose rewards fall as loot.</summary>
public class ObjectLootCommand(
    string name,
    ObjectModel target,
    params ReadOnlySpan<(string key, object? value)> parameters
) : DropLootCommand(name, parameters)
{
    protected ObjectModel target { get; } = target;

    protected override void ProcessErrorResponse() => target.isProcessing = false;
}
