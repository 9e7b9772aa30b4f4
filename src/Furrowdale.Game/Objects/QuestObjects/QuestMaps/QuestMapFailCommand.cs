namespace Furrowdale.Objects.QuestObjects;

/// <summary>Nothing in the game sends it.</summary>
public class QuestMapFailCommand(QuestMapObjectModel map) : QuestMapCommand(CommonCommandTypes.QUEST_MAP_FAIL, map);
