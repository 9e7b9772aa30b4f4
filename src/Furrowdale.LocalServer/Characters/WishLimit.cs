namespace Furrowdale.LocalServer;

/// <summary>How many characters may wish at once, in the library's config.</summary>
[ContentPart("library.config.character_wish")]
sealed record WishLimit(int Limit);
