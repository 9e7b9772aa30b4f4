/*
 * Places the villagers named in the answer at a random point of the unlocker's bottom inner
 * border, and keeps their models in newCharacters. OnHandleComplete then logs and shares each of
 * them, so it depends on OnUpdateCharacters having run before it.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The villager walks out of the unlocker and is shared.</summary>
public class QuestUnlockerGetCharacterReward(QuestUnlockerModel unlocker) : QuestUnlockerRewardCommand(unlocker)
{
    public List<CharacterModel> newCharacters { get; private set; } = [];

    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        // On a new command the list is still empty here, so the completion step shares nobody.
        if (characters == null)
        {
            Logger.LogWarn("QuestUnlockerGetCharacterReward. Update characters data is null. " + this);
            return;
        }
        newCharacters = userData.locationHandler.AddNewCharacters(
            characters,
            unlocker.GetRandomBottomInnerBorderPoint()
        );
    }

    protected override void OnHandleComplete()
    {
        foreach (var character in newCharacters)
        {
            userData.fbLogger.UnlockCharacter(character.libraryId);
            userData.sharingActivity.ShowSharingWindow(character);
        }
    }
}
