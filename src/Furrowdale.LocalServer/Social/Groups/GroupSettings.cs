namespace Furrowdale.LocalServer;

/// <summary>What a new group begins with: its settings, the paid emblem parts bought with it, and its leader.</summary>
public sealed record GroupSettings(
    string Name,
    string Description,
    string JoinType,
    bool Hidden,
    int MinLevel,
    int EmblemId,
    int EmblemColorId,
    int EmblemBackgroundId
);
