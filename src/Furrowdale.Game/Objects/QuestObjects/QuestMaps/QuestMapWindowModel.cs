/*
 * Names the "quest_map" window and keeps the map strongly typed.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapWindowModel(QuestMapObjectModel map) : ObjectWindowModel(map, "quest_map")
{
    public QuestMapObjectModel map { get; } = map;
}
