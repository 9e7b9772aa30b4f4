namespace Furrowdale.LocalServer;

/// <summary>A colour that a group's symbol may take.</summary>
[Content("group_emblem_colors")]
sealed record GroupEmblemColorRecord(int Id);
