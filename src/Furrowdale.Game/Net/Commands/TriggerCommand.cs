namespace Furrowdale.Net;

/// <summary>Tells the server that a timer has run out.</summary>
public class TriggerCommand(string commandName, int id, string? type)
    : BaseCommand(commandName, ("id", id), ("type", type))
{
    protected int id { get; } = id;
    protected string? type { get; } = type;
}
