namespace Furrowdale.Objects.Special;

[UserObjectRecord(ObjectType.TYPE_TOWN_HALL)]
public class RawTownHallData : RawFakeWorkUserObjectData
{
    public RawTownHallLocationData? town_hall;
}

/// <summary>The taxes in the hall, and the time to the next cycle's.</summary>
public class RawTownHallLocationData
{
    public int? resource_amount;

    /// <summary>Absent while no cycle runs.</summary>
    public int? time_left;
}
