/*
 * Carries the themed layout to the event window, with the unlocker as its target.
 */
namespace Furrowdale.Objects.QuestObjects;

public class EventQuestUnlockerCharacterWindowModel(QuestUnlockerModel target, CharacterUnlockerEventLayout layout)
    : ObjectWindowModel(target, "event_quest_unlocker_character")
{
    public CharacterUnlockerEventLayout layout { get; } = layout;
}
