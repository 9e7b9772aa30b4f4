namespace Furrowdale.LocalServer;

/// <summary>The area, and with it the location, that a new player is in.</summary>
[ContentPart("library.config.start_area")]
sealed record StartArea(int Id);
