namespace Furrowdale.LocalServer;

/// <summary>An event of the library, as the features that belong to events read it.</summary>
/// <param name="EndTime">In Unix seconds.</param>
[Content("events")]
sealed record EventRecord(int EndTime)
{
    // TODO(events): the keys that Seasons/Events.cs reads of an event through Entry.
}
