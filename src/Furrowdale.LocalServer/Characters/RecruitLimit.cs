namespace Furrowdale.LocalServer;

/// <summary>How many recruits may work on a location at once, in the library's config.</summary>
[ContentPart("library.config.temporary_worker")]
sealed record RecruitLimit(int Limit);
