namespace Furrowdale.LocalServer;

/// <summary>An event of the library, as the features that belong to events read it.</summary>
[Content("events")]
sealed class EventRecord
{
    /// <summary>In Unix seconds.</summary>
    public required int EndTime { get; init; }

    // TODO(events): the keys that Seasons/Events.cs reads of an event through Entry.
}
