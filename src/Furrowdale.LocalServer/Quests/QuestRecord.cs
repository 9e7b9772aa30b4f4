namespace Furrowdale.LocalServer;

/// <summary>A quest of the library, as the features that hand quests out read it.</summary>
[Content("quests")]
sealed record QuestRecord(int Id, string Type, bool Enabled)
{
    /// <summary>The quest before it in its chain; 0 for none.</summary>
    public int ParentId { get; init; }

    /// <summary>The object whose set hands it out; 0 for none.</summary>
    public int ObjectId { get; init; }

    /// <summary>The level from which it is given; 0 for any.</summary>
    public int Level { get; init; }

    /// <summary>The event that it goes with; 0 for none.</summary>
    public int EventId { get; init; }

    // TODO(quests): the keys that Quests/ reads of a quest through Entry.
}
