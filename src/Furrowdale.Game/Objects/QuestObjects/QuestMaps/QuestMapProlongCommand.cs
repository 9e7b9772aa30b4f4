/*
 * Sends QUEST_MAP_PROLONG for the map, adding no arguments of its own.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapProlongCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_PROLONG, map);
