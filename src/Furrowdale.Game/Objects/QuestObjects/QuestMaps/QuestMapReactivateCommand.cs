/*
 * Sends QUEST_MAP_REACTIVATE for the map, adding no arguments of its own.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapReactivateCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_REACTIVATE, map);
