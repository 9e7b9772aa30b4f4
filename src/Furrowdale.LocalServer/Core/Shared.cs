using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer;

/// <summary>
/// What players share, kept beside the saves in one store: features keep their parts on it, one class each, as they
/// keep theirs on a save. It changes only through <see cref="Operation"/>s.
/// </summary>
public sealed class Shared : Stateful
{
    /// <summary>
    /// By account, the ids of the operations in its save's outbox that the store has applied: the outbox as the save
    /// last held it, so that an operation is never applied twice and an id is forgotten once its save has let it go.
    /// </summary>
    public Dictionary<int, List<string>> Applied { get; init; } = [];

    /// <summary>What waits to land in players' saves, in the order that it was made.</summary>
    public List<Delivery> Deliveries { get; init; } = [];

    // A part is read once a request asks for it, which would otherwise tell of it as the caller's save.
    protected override JsonException Unreadable(JsonException error) => new PartUnreadable(error);

    /// <summary>A part of the store that cannot be read.</summary>
    internal sealed class PartUnreadable(JsonException cause) : JsonException(cause.Message, cause);

    /// <summary>Leaves something for a player's save, under an id of the operation's.</summary>
    public void Deliver(Operation by, Delivery delivery)
    {
        var prefix = $"{by.Id}.";
        var made = Deliveries.Count(waiting => waiting.Id.StartsWith(prefix, StringComparison.Ordinal));
        Deliveries.Add(delivery with { Id = $"{prefix}{made + 1}" });
    }
}

/// <summary>
/// A change of what players share, made by a handler once it has checked that the caller may make it. It is saved
/// in the caller's outbox before the store takes it, so it must be whole in itself: it applies itself to the store,
/// from what it holds and what the store holds, the same each time. Its kind is stored under its class's name.
/// </summary>
public abstract record Operation
{
    /// <summary>Given by <see cref="Player.Share"/>: the caller's account and an id of its save's.</summary>
    public string Id { get; init; } = "";

    /// <summary>The accounts whose view of the store this changes: each one online but the caller's is pushed it.</summary>
    public abstract IEnumerable<int> Concerns();

    /// <summary>The name of the push that tells those accounts of it.</summary>
    public abstract string Push();

    public abstract void Apply(Shared store);
}

/// <summary>
/// Something that must land in another player's save, left in the store by an operation. That save takes it at its
/// own next command or login, once: no request writes two saves. Its kind is stored under its class's name.
/// </summary>
public abstract record Delivery
{
    /// <summary>Given by <see cref="Shared.Deliver"/>.</summary>
    public string Id { get; init; } = "";

    /// <summary>The account whose save takes it.</summary>
    public required int To { get; init; }

    /// <summary>
    /// Changes the save that takes it, as a command's handler would, but never refuses: it lands whatever the save
    /// holds, since it is taken before each of that player's commands, and a refusal would refuse them all.
    /// </summary>
    public abstract void Take(Player player);
}

/// <summary>The deliveries that an account's save took, which leave the store with this.</summary>
sealed record DeliveriesTaken(int Account, string[] Ids) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) =>
        store.Deliveries.RemoveAll(delivery => delivery.To == Account && Ids.Contains(delivery.Id));
}

/// <summary>The operations of the save that the store may not have applied yet: those of its last request.</summary>
public sealed class Outbox
{
    public List<Operation> Operations { get; init; } = [];
}

/// <summary>
/// Stores an operation or a delivery with its kind, the snake-case name of its class, found among the classes of the
/// server and of what builds on it; two of one name stop the server.
/// </summary>
static class Kinds
{
    const string Key = "kind";

    public static void Name(JsonTypeInfo info)
    {
        if (info.Type != typeof(Operation) && info.Type != typeof(Delivery))
            return;
        var options = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = Key,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var kind in Of(info.Type))
            options.DerivedTypes.Add(new(kind.Type, kind.Name));
        // Where there is no kind yet, there is nothing of it to store.
        if (options.DerivedTypes.Count > 0)
            info.PolymorphismOptions = options;
    }

    static List<(Type Type, string Name)> Of(Type root)
    {
        var server = typeof(Kinds).Assembly;
        var kinds = (
            from assembly in AppDomain.CurrentDomain.GetAssemblies()
            where
                assembly == server || assembly.GetReferencedAssemblies().Any(used => used.Name == server.GetName().Name)
            from type in Types(assembly)
            where !type.IsAbstract && type.IsAssignableTo(root)
            select (Type: type, Name: JsonNamingPolicy.SnakeCaseLower.ConvertName(type.Name))
        ).ToList();
        if (kinds.GroupBy(kind => kind.Name).FirstOrDefault(named => named.Count() > 1) is { } twice)
            throw new InvalidOperationException(
                $"The {root.Name.ToLowerInvariant()} kinds {string.Join(" and ", twice.Select(kind => kind.Type.FullName))} share the name \"{twice.Key}\"."
            );
        return kinds;
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
