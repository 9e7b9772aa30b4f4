namespace Furrowdale.LocalServer;

/// <summary>The resources that the game's own rules name, in the library's config: coins ("basic"), gems and the rest.</summary>
[ContentPart("library.config.main_resources")]
sealed record MainResources(int Basic, int Premium, int Experience, int Energy, int Vip, int SocialEnergy);
