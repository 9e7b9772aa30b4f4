namespace Furrowdale.Social;

/// <summary>The book's window record, read as it stands.</summary>
[LibraryType(NeighbourWindowModel.TYPE)]
public class NeighbourWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
