namespace Furrowdale.Quests.Objects;

public class QuestUnlockerCharacterWindowModel(QuestUnlockerModel target, CharacterUnlockerBasicLayout layout)
    : ObjectWindowModel(target, "quest_unlocker_character")
{
    public CharacterUnlockerBasicLayout layout { get; } = layout;
}
