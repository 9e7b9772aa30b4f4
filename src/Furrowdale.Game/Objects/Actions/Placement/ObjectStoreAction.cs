namespace Furrowdale.Objects;

/// <summary>Puts an object into storage.</summary>
public class ObjectStoreAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData, "store")
{
    public override string cursorIconTextureName => "ui_btn_game_mode_store";

    protected override void AfterExecute()
    {
        // An object in the hand goes back first, so that it leaves from the cells it holds.
        if (target.isDragged)
            userData.cursorModesController.inputStateHandler?.Cancel();
        userData.SendCommand(new ObjectStoreCommand(target));
        userData.cursorModesController.HideIsoCursor();
    }
}

public class ObjectStoreCommand(ObjectModel target)
    : ObjectLootCommand(CommonCommandTypes.OBJECT_STORE, target, ("user_object_id", target.instanceId))
{
    protected override bool CollectWindowRequired() => false;
}
