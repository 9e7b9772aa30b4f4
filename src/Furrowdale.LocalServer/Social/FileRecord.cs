namespace Furrowdale.LocalServer;

/// <summary>A file of the content, as the news give a picture by the path that the client fetches it from.</summary>
[Content("files")]
sealed record FileRecord(int Id, string Path);
