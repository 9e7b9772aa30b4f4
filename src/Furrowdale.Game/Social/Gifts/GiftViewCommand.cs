/*
 * Sends the viewed ids and, on completion, signals the gift model first and the category button
 * second; an error response only lets go of the model and raises neither signal itself.
 */
namespace Furrowdale.Social;

/// <summary>Tells the server which new gift objects the player has looked at.</summary>
public class GiftViewCommand(List<int> userObjectIds, GiftObjectsHandler handler, GiftObjectModel model)
    : BaseCommand(CommonCommandTypes.OBJECT_GIFT_VIEW)
{
    GiftObjectModel? processed = model;

    protected override void GetParams() => payload["user_object_ids"] = userObjectIds;

    protected override void OnHandleComplete()
    {
        processed?.updateItemSignal.Invoke();
        processed = null;
        handler.updateCategoryButtonSignal.Invoke();
    }

    protected override void ProcessErrorResponse() => processed = null;
}
