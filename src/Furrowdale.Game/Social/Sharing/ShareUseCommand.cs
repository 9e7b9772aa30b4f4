/*
 * Sends the use of an object and, on an error, releases what the use had held.
 */
namespace Furrowdale.Social;

public class ShareUseCommand(IShareModel model, int userObjectId)
    : ShareDropLootCommand(CommonCommandTypes.OBJECT_USE, model, ("user_object_id", userObjectId))
{
    /// <summary>
    /// Only an ObjectModel has the flag to clear; other share models pass through.
    /// </summary>
    protected override void ProcessErrorResponse()
    {
        (model as ObjectModel)?.isProcessing = false;
        userData.locationHandler.ClearAvatarGoals();
    }
}
