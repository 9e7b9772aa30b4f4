namespace Furrowdale.Objects.Special;

/// <summary>Takes the taxes out of the hall.</summary>
public class TaxesCollectAction(TownHallModel hall, IUserData userData) : AbstractObjectAction(hall, userData)
{
    public override string cursorIconTextureName => "collect";

    protected override void AfterExecute() => userData.SendCommand(new TaxesCollectCommand(hall));
}

/// <summary>Pays to bring the next cycle's taxes in at once.</summary>
public class TownHallSkipAction(TownHallModel hall, IUserData userData) : AbstractObjectSkipAction(hall, userData)
{
    public override int confirmAmount => hall.GetSkipPrice();
    public override BaseTimer skipTimer => hall.timer;
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new TownHallSkipCommand(hall));
        userData.fbLogger.SkipTimerTownHall(hall.libraryId, confirmAmount);
    }
}

public class TownHallSkipCommand(TownHallModel hall)
    : ObjectCommand(CommonCommandTypes.TOWN_HALL_SKIP, hall, ("user_object_id", hall.instanceId));

/// <summary>Names the village. The hall stays free meanwhile: the answer changes only the player.</summary>
public class VillageNameSetAction(TownHallModel hall, IUserData userData, string name)
    : AbstractObjectAction(hall, userData)
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new VillageNameSetCommand(name));
}
