using System.Collections.Frozen;
using System.Reflection;

namespace Furrowdale.Net;

/// <summary>Marks the command class that handles a server push. The class needs a constructor without arguments.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PushAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>Makes the command that applies a server push.</summary>
public class PushNotificationFactory
{
    private static readonly FrozenDictionary<string, Type> commandTypes = Check(
        from type in Marked.Types(typeof(PushAttribute).Assembly, typeof(PushAttribute))
        select (type.GetCustomAttribute<PushAttribute>()!.name, type)
    );

    /// <summary>
    /// The local server's push of a further level that the experience of one answer reached: an answer announces one
    /// level, since its level rewards are paid once for each level announced.
    /// </summary>
    public const string LEVEL_UP = "level-up";

    /// <summary>Pushes that only carry sections.</summary>
    private static readonly string[] genericPushes =
    [
        LEVEL_UP,
        CommonCommandTypes.PIGGY_BANK_ADDED,
        "group/new-members",
        "group/emblem-unlocked",
        "group/request-resource-added",
        "group-contest/started",
    ];

    /// <summary>The names of the pushes that the client takes.</summary>
    public static IEnumerable<string> names => commandTypes.Keys.Concat(genericPushes);

    /// <exception cref="InvalidOperationException">A mark is on a class that cannot be made, or two share a push.</exception>
    public static FrozenDictionary<string, Type> Check(IEnumerable<(string name, Type type)> marks) =>
        Marks
            .Checked(
                "push notification factory",
                marks,
                name => $"[Push(\"{name}\")]",
                (_, type) => type.IsSubclassOf(typeof(AbstractCommand)) && Marks.CanMake(type),
                "an AbstractCommand with a public constructor without arguments"
            )
            .ToFrozenDictionary(entry => entry.key, entry => entry.owner);

    public AbstractCommand CreateCommand(Message message)
    {
        var name = message.command;
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("Command must be not null");
        if (commandTypes.TryGetValue(name, out var type))
            return (AbstractCommand)Activator.CreateInstance(type)!;
        return genericPushes.Contains(name)
            ? new BaseCommand(name)
            : throw new NotSupportedException($"Type {name} is not implemented");
    }
}
