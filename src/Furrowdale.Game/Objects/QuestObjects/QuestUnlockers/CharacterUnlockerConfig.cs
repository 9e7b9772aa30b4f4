/*
 * Adds a character id to the unlock settings and supplies a new character reward command for each
 * unlocker passed in.
 */
namespace Furrowdale.Objects.QuestObjects;

public class CharacterUnlockerConfig(RawUnlockConfig data) : QuestUnlockerConfig(data)
{
    public int characterId { get; } = data.character_id;

    public override QuestUnlockerRewardCommand CreateUnlockRewardCommand(QuestUnlockerModel unlocker) =>
        new QuestUnlockerGetCharacterReward(unlocker);
}
