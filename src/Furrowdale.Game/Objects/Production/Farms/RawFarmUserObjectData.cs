namespace Furrowdale.Objects.Production;

/// <summary>The server's record of a farm.</summary>
[UserObjectRecord(ObjectType.TYPE_FARM)]
public class RawFarmUserObjectData : RawUserObjectData
{
    public RawFarmResponse? farm;
}

/// <summary>The run of a building that makes one plan at a time.</summary>
public class RawFarmResponse
{
    public int? cycles_left;
    public int? plan_id;
    public int? resource_amount;
    public int? time_left;
}
