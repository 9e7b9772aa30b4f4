namespace Furrowdale.Social;

/// <summary>The news window's record, read as it stands.</summary>
[LibraryType("news")]
public class NewsWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
