/*
 * A sale runs from Execute, through a question if the type asks for one, to ConfirmAction, which
 * sends the command, or CancelAction, which lets the object go. The action and its command share
 * target.isSelling as a lock: Execute takes it, and it is released by a cancel before sending or
 * by an error response.
 */
namespace Furrowdale.Objects;

/// <summary>Sells an object, after asking if its type wants that. One object is asked about and sold once.</summary>
public class ObjectRemoveAction(ObjectModel target, IUserData userData)
    : ConfirmedObjectAction(target, userData, "sell")
{
    bool sent;

    public override string cursorIconTextureName => "ui_btn_game_mode_remove";
    public override string descriptionText => $"{Translator.Translate("ui_window_confirm_sell")} {target.GetName()}?";

    public override void Execute()
    {
        if (target.isUnderConstruction)
            target.ShowObjectNotification(Translator.Translate("ui_notification_remove_is_under_construction"));
        if (!target.canBeRemoved || target.isSelling || target.isRemoved)
            return;
        // Taken before the question opens, so a second Execute while it is still open stops at the
        // check above.
        target.isSelling = true;
        BeforeExecute();
        if (target.confirmRemove)
            userData.resourcesHandler.ConfirmSell(this, target.sellCosts);
        else
            ConfirmAction();
    }

    public override void ConfirmAction()
    {
        // A question that outlived its object, or was answered already, sells nothing.
        if (sent || target.isRemoved)
            return;
        // Marked before the command goes out, so a repeated confirmation returns early and a late
        // CancelAction leaves the lock alone.
        sent = target.isSelling = true;
        userData.cursorModesController.HideIsoCursor();
        userData.SendCommand(new ObjectRemoveCommand(target));
        userData.cursorModesController.SetModeMain();
        PlayActionSound();
    }

    public override void CancelAction()
    {
        if (!sent)
            target.isSelling = false;
        base.CancelAction();
        userData.cursorModesController.SetModeMain();
        userData.cursorModesController.OnEntityRollOut();
    }
}

public class ObjectRemoveCommand(ObjectModel target)
    : ObjectLootCommand(
        CommonCommandTypes.OBJECT_REMOVE,
        target,
        ("object_id", target.libraryId),
        ("user_object_id", target.instanceId),
        ("library_id", target.libraryId)
    )
{
    protected override void ProcessErrorResponse()
    {
        // The refused object is unlocked, so the player can try to sell it again.
        this.target.isSelling = false;
        base.ProcessErrorResponse();
    }
}
