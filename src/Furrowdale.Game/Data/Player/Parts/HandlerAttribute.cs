namespace Furrowdale.Data;

/// <summary>
/// Marks a <see cref="HandlerPart"/> with its place in each order of the player's state that it takes part in: a
/// lower place comes first, and 0 takes no part. Places are spaced by hundreds, so that a new part fits between two.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HandlerAttribute : Attribute
{
    /// <summary>Among the handlers made at start, each of which may use those made before it.</summary>
    public int made { get; init; }

    /// <summary>Among the steps that build the state from the login's answer.</summary>
    public int loaded { get; init; }

    /// <summary>Among the sections of an answer, with the commands' own (see <see cref="BaseCommand"/>).</summary>
    public int section { get; init; }

    /// <summary>Among the steps taken once the entry location has been drawn.</summary>
    public int located { get; init; }
}
