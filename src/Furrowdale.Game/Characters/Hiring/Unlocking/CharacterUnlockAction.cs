/*
 * Sends the unlock of a character to the server and receives the newcomers. The action only wraps
 * the command; the command keeps the characters from OnUpdateCharacters in newCharacters, and
 * OnHandleComplete then logs, shares and moves each of them. The update has to come before the
 * completion, or there is nobody to greet.
 */
namespace Furrowdale.Characters;

public class CharacterUnlockAction(CharacterUnlockModel unlocker, IUserData player, Point? characterStartPoint)
    : AbstractObjectAction(unlocker, player)
{
    public override void Execute() =>
        userData.SendCommand(new CharacterUnlockCommand((CharacterUnlockModel)target, characterStartPoint));
}

/// <summary>Brings the character of an unlock object, who then walks up to the avatar.</summary>
public class CharacterUnlockCommand(CharacterUnlockModel userObject, Point? characterStartPoint)
    : BaseCommand(CommonCommandTypes.CHARACTER_UNLOCK, ("user_object_id", userObject.instanceId))
{
    const int MOVE_DISTANCE = 2;

    /// <summary>
    /// Stays empty when the answer brings no characters, so the loop at completion does nothing.
    /// </summary>
    List<CharacterModel> newCharacters = [];

    public override void HandleError(SocketCommandError error)
    {
        // The match is case-sensitive, and an error without a message goes to the base handling.
        if (error.message?.Contains("limit") == true)
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_error_recruit_limit_reached"));
        else
            base.HandleError(error);
    }

    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        if (characters == null)
            Logger.LogWarn($"CharacterUnlockCommand. Update characters data is null. {this}");
        else
            newCharacters = userData.locationHandler.AddNewCharacters(characters, characterStartPoint);
    }

    protected override void OnHandleComplete()
    {
        var avatar = userData.locationHandler.GetAvatar()!;
        foreach (var character in newCharacters)
        {
            userData.fbLogger.UnlockCharacter(character.libraryId);
            if (!userObject.disableSharingWindow)
                userData.sharingActivity.ShowSharingWindow(character);
            character.MoveToPosition(avatar.isoX, avatar.isoY, force: true);
            character.SetMovementArea(avatar.GetBounds(), MOVE_DISTANCE, force: true);
        }
    }
}
