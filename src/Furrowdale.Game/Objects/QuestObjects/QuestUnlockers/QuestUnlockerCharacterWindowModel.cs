/*
 * Carries the basic layout along with the unlocker to the window named quest_unlocker_character.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestUnlockerCharacterWindowModel(QuestUnlockerModel target, CharacterUnlockerBasicLayout layout)
    : ObjectWindowModel(target, "quest_unlocker_character")
{
    public CharacterUnlockerBasicLayout layout { get; } = layout;
}
