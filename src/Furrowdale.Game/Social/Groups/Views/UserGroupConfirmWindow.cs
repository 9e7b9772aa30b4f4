namespace Furrowdale.Social.Groups;

/// <summary>The group's question, with its picture above the text: an emblem, or a member's row.</summary>
[Window(GroupConfirmWindowModel.TYPE)]
public class UserGroupConfirmWindow : ConfirmWindow
{
    UiNode imageContainer = null!;
    ActionButton cancelButton = null!;

    GroupConfirmWindowModel groupConfirmWindowModel => (GroupConfirmWindowModel)model;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        // The questions name clubs and carry clubs' words, which read as typed; none of their own texts has tags.
        description.textField.RichText = false;
        imageContainer.DestroyChildren();
        var picture = GroupPictures.Make(groupConfirmWindowModel.image);
        picture?.Node.SetParent(imageContainer);
        imageContainer.Active = picture != null;
        PrepareButtons();
    }

    void PrepareButtons()
    {
        var model = groupConfirmWindowModel;
        confirmButton.visible = confirmButton.interactable = model.hasConfirmAction;
        cancelButton.visible = cancelButton.interactable = model.hasCancelAction;
        if (model.hasCancelAction)
            cancelButton.SetLabel(model.cancelButtonDescription);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        confirmButton.interactable = groupConfirmWindowModel.hasConfirmAction;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(cancelButton.onClick, OnCancelButtonClick);
    }

    /// <summary>Closed, the base runs the cancel action as it leaves the stage.</summary>
    void OnCancelButtonClick()
    {
        isRequireExecuteCancelAction = true;
        Close();
    }

    [Template("Prefabs/Windows/UserGroup/UserGroupConfirmWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Ui.Box().Ref(out imageContainer).Sized(0, 180).AsRow(),
            Question(),
            Kit.Row(40, Kit.Button(out cancelButton, ButtonStyle.Red), Kit.Button(out confirmButton))
        );
}
