namespace Furrowdale.Objects.QuestObjects;

/// <summary>The configuration of the basic unlocker window; it adds nothing.</summary>
[LibraryType("quest_unlocker_character")]
public class QuestUnlockerCharacterWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
