/*
 * Holds the strings that commands hand to their base constructor as their type, as
 * CharacterNameSetCommand does with "character/set-name". Each is a const, so its value is
 * compiled into the code that uses it, and other assemblies must be rebuilt after a change. The
 * class is partial, so names must be unique across its declarations.
 */
namespace Furrowdale.Net;

// The names of the commands of looks, names, profile pictures and pets.
public static partial class CommonCommandTypes
{
    public const string AVATAR_ICON_SET_AVATAR_ICON = "avatar-icon/set-avatar-icon";
    public const string AVATAR_ICON_UNLOCK = "avatar-icon/unlock";
    public const string CHARACTER_SET_APPEARANCE = "character/set-appearance";
    public const string CHARACTER_SET_AVATAR_TITLE = "character/set-avatar-title";
    public const string CHARACTER_SET_NAME = "character/set-name";
    public const string CHARACTER_UNLOCK_APPEARANCE = "character/unlock-appearance";
    public const string CHARACTER_UNLOCK_OUTFIT = "character/unlock-outfit";
    public const string PET_DISMISS = "pet-dismiss";
    public const string PET_FOLLOW = "pet-follow";
    public const string PET_MODIFIER_REWARD_GET = "pet-modifier-reward-get";
    public const string PET_SUPPLY = "pet-supply";
    public const string USER_CLOSE_CUSTOMIZATION_WINDOW = "user/close-customization-window";
}
