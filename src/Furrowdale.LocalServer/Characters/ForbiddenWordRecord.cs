namespace Furrowdale.LocalServer;

/// <summary>A word that no name may hold.</summary>
[Content("forbidden_words")]
sealed record ForbiddenWordRecord(int Id, string Title);
