namespace Furrowdale.Net;

// The names of the commands of the player's state: saving it and the village's name.
public static partial class CommonCommandTypes
{
    public const string SAVE_PROGRESS = "user/save-progress";
    public const string VILLAGE_NAME_SET = "user/set-village-name";
}
