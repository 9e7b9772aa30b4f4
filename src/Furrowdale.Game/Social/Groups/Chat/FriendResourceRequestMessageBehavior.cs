/*
 * Chooses what a resource request row shows and what its button does, from the state of the
 * request model. The drawing and the donation are left to the row item, the refusal notices to the
 * model.
 */
namespace Furrowdale.Social.Groups;

/// <summary>How a request of another member behaves: the player may give, up to the limit.</summary>
public class FriendResourceRequestMessageBehavior(ResourceRequestMessageItem resourceRequestMessageItem)
{
    public ResourceRequestMessageItem resourceRequestMessageItem { get; } = resourceRequestMessageItem;
    /// <summary>
    /// Read through the item at each use, so it follows whatever model the item holds at that
    /// moment.
    /// </summary>
    protected ResourceRequestMessageModel request => resourceRequestMessageItem.resourceRequestModel;

    public virtual void InitButton()
    {
        resourceRequestMessageItem.actionButton.SetGreenColorState();
        resourceRequestMessageItem.donateDescription.visible = true;
    }

    public virtual void UpdateButtonState()
    {
        // With a count of 2 and a limit of 5 the label ends in " 2/5".
        resourceRequestMessageItem.actionButton.SetLabel(
            Translator.Translate("ui_donate_group_resource_button")
                + " "
                + request.donateCount
                + "/"
                + request.donateLimit
        );
        // Having donated outranks lacking the resource, so a player to whom both apply sees the
        // donated state.
        if (request.isAlreadyDonated)
            resourceRequestMessageItem.DrawAlreadyDonatedButtonState();
        else if (request.isEnoughResource)
            resourceRequestMessageItem.DrawReadyDonateButtonState();
        else
            resourceRequestMessageItem.DrawNotEnoughResourceButtonState();
    }

    public virtual void OnClickButton()
    {
        // Tests in the same order as UpdateButtonState, so the notice agrees with the drawn state;
        // a click during processing is dropped only where it would donate.
        if (request.isAlreadyDonated)
            request.ShowAlreadyDonatedNotification();
        else if (!request.isEnoughResource)
            request.ShowNotEnoughResourceNotification();
        else if (!resourceRequestMessageItem.isProcessing)
            resourceRequestMessageItem.Donate();
    }

    public virtual void UpdateDescription()
    {
        resourceRequestMessageItem.donateDescription.visible = true;
        // A shortage of the resource makes no difference here, unlike on the button.
        if (request.isAlreadyDonated)
            resourceRequestMessageItem.DrawAlreadyDonatedDescription();
        else
            resourceRequestMessageItem.DrawDonateDescription();
    }
}
