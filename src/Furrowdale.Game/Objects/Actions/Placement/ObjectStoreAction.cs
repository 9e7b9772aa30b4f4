namespace Furrowdale.Objects;

/// <summary>Puts an object into storage.</summary>
public class ObjectStoreAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData, "store")
{
    public override string cursorIconTextureName => "ui_btn_game_mode_store";

    protected override void AfterExecute()
    {
        userData.SendCommand(new ObjectStoreCommand(target));
        userData.cursorModesController.HideIsoCursor();
    }
}

public class ObjectStoreCommand(ObjectModel target)
    : ObjectLootCommand(CommonCommandTypes.OBJECT_STORE, target, ("user_object_id", target.instanceId))
{
    protected override bool CollectWindowRequired() => false;
}
