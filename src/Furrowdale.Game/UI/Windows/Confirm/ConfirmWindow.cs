namespace Furrowdale.UI;

/// <summary>Runs exactly one of a question's two actions: closing it in any way but by confirming cancels.</summary>
[Window("confirm")]
public class ConfirmWindow : BaseWindow
{
    protected TextBox description = null!;
    protected ActionButton confirmButton = null!;
    protected bool isRequireExecuteCancelAction;

    protected ConfirmWindowBaseModel baseModel => (ConfirmWindowBaseModel)model;

    /// <summary>For templates: the question, with room for a few lines.</summary>
    protected UiNode Question() => Kit.Text(out description).MinSized(0, 130);

    protected override void AfterModelSet() => confirmButton.SetLabel(baseModel.confirmButtonDescription);

    protected override void DrawContent()
    {
        description.text = baseModel.descriptionText;
        isRequireExecuteCancelAction = confirmButton.interactable = true;
    }

    protected override void AfterAddedToStage()
    {
        Listen(confirmButton.onClick, OnConfirmButtonClick);
        Listen(baseModel.goneSignal, OnGone);
    }

    protected override void AfterRemovedFromStage()
    {
        if (isRequireExecuteCancelAction && baseModel.cancelOnClose)
            baseModel.CancelAction();
    }

    protected virtual void OnConfirmButtonClick()
    {
        confirmButton.interactable = false;
        Answer(baseModel.ConfirmAction);
    }

    // Nothing is left to answer about: the question goes as if turned down.
    void OnGone()
    {
        confirmButton.interactable = false;
        Close();
    }

    protected void Answer(Action action)
    {
        // Closed first: a window that the action opens above this one would otherwise close with it.
        Close();
        action();
        isRequireExecuteCancelAction = false;
    }

    [Template("Prefabs/Windows/ConfirmWindow/ConfirmWindow")]
    private Node Build() => Kit.Window(900, 0, Question(), Kit.Button(out confirmButton));
}

/// <summary>A question with a button for each answer.</summary>
[Window("confirm_decline")]
public class ConfirmWithDeclineWindow : ConfirmWindow
{
    protected ActionButton cancelButton = null!;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        cancelButton.SetLabel(baseModel.cancelButtonDescription);
    }

    protected override void OnCreated() => cancelButton.onClick.Add(OnCancelButtonClick);

    private void OnCancelButtonClick() => Answer(baseModel.CancelAction);

    [Template("Prefabs/Windows/ConfirmWindow/ConfirmWithDeclineWindow")]
    private Node Build() =>
        Kit.Window(
            900,
            0,
            Question(),
            Kit.Row(40, Kit.Button(out cancelButton, ButtonStyle.Red), Kit.Button(out confirmButton))
        );
}
