/*
 * Gives a service row its accept, reject and show buttons, whose clicks pass through a gate before
 * they act. Init closes the gate, a subclass opens it with ActivateButtons once its drawing is
 * ready, and Clear closes it again. Subclasses supply the accept label, the show action and the
 * buttonShow control itself.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A row of the service tab that asks for an answer: accept, reject, and a look at whom it concerns.</summary>
public abstract class ServiceMessageItem : BaseMessageItem
{
    protected LabelButton acceptButton = null!;
    protected LabelButton rejectButton = null!;
    protected BaseButton buttonShow = null!;

    public ServiceMessageModel serviceModel => (ServiceMessageModel)model;

    // Whether the buttons answer: from the drawing that has found what the message is about until the cell lets go.
    bool buttonsActive;

    public override void Init(GroupMessageModel model)
    {
        // Closed before base.Init, so an activation made during that call is not undone.
        buttonsActive = false;
        base.Init(model);
        rejectButton.Init(Translator.Translate("ui_reject_button"));
        acceptButton.Init(GetAcceptButtonLabel());
    }

    protected abstract string GetAcceptButtonLabel();

    protected abstract void ButtonShowHandler();

    public void ActivateButtons() => buttonsActive = true;

    /// <summary>
    /// The buttons are locked while the answer is pending, which stops a second press; both success
    /// and failure unlock them.
    /// </summary>
    public void AcceptRequest()
    {
        interactable = false;
        serviceModel.AcceptRequest(
            () => interactable = true,
            reason =>
            {
                Logger.LogInfo(reason);
                interactable = true;
            }
        );
    }

    public void RejectRequest()
    {
        interactable = false;
        serviceModel.RejectRequest(
            () => interactable = true,
            reason =>
            {
                Logger.LogWarn(reason);
                interactable = true;
            }
        );
    }

    /// <summary>
    /// Needs all three buttons to be assigned, including buttonShow, which Buttons does not create.
    /// </summary>
    public override bool interactable
    {
        set
        {
            acceptButton.interactable = value;
            rejectButton.interactable = value;
            buttonShow.interactable = value;
        }
    }

    public override void Clear()
    {
        buttonsActive = false;
        base.Clear();
    }

    // The row's own buttons, heard for its life.
    protected override void OnCreated()
    {
        base.OnCreated();
        acceptButton.onClick.Add(OnAccept);
        rejectButton.onClick.Add(OnReject);
        buttonShow.onClick.Add(OnShow);
    }

    void OnAccept()
    {
        if (buttonsActive)
            AcceptRequest();
    }

    void OnReject()
    {
        if (buttonsActive)
            RejectRequest();
    }

    void OnShow()
    {
        if (buttonsActive)
            ButtonShowHandler();
    }

    /// <summary>
    /// Creates and assigns the accept and reject buttons, so a subclass must include it in its
    /// layout before Init uses them.
    /// </summary>
    protected UiNode Buttons() =>
        Kit.Row(
                12,
                Kit.Button(out acceptButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Accept"),
                Kit.Button(out rejectButton, ButtonStyle.Red, size: ButtonSize.Small).Named("Reject")
            )
            .Pin(Place.BottomRight, -14, 12);
}
