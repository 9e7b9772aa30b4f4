namespace Furrowdale.LocalServer;

/// <summary>The timed event the player has begun, and those that are over for them.</summary>
public sealed class EventBook
{
    /// <summary>The event begun and not yet settled, 0 for none: the user record's "event_id".</summary>
    public int EventId { get; set; }

    public List<int> Settled { get; init; } = [];
}
