namespace Furrowdale.LocalServer;

/// <summary>The location where the player begins, and characters come to where nothing else is said: "start_area" of the config.</summary>
[ContentPart("library.config.start_area")]
sealed record StartArea(int Id);
