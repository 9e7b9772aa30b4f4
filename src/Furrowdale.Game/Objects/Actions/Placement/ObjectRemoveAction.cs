namespace Furrowdale.Objects;

/// <summary>Sells an object, after asking if its type wants that.</summary>
public class ObjectRemoveAction(ObjectModel target, IUserData userData)
    : ConfirmedObjectAction(target, userData, "sell")
{
    public override string cursorIconTextureName => "ui_btn_game_mode_remove";
    public override string descriptionText => $"{Translator.Translate("ui_window_confirm_sell")} {target.GetName()}?";

    public override void Execute()
    {
        if (target.isUnderConstruction)
            target.ShowObjectNotification(Translator.Translate("ui_notification_remove_is_under_construction"));
        if (!target.canBeRemoved)
            return;
        BeforeExecute();
        if (target.confirmRemove)
            userData.resourcesHandler.ConfirmSell(this, target.sellCosts);
        else
            ConfirmAction();
    }

    public override void ConfirmAction()
    {
        userData.cursorModesController.HideIsoCursor();
        userData.SendCommand(new ObjectRemoveCommand(target));
        userData.cursorModesController.SetModeMain();
        PlayActionSound();
    }

    public override void CancelAction()
    {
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
    );
