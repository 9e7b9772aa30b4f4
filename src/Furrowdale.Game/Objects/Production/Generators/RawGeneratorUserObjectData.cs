namespace Furrowdale.Objects.Production;

/// <summary>The server's record of a generator.</summary>
[UserObjectRecord(ObjectType.TYPE_GENERATOR)]
public class RawGeneratorUserObjectData : RawUserObjectData
{
    public RawGeneratorResponse? generator;
}

/// <summary>What a generator holds, and how far its series of cycles has come.</summary>
public class RawGeneratorResponse
{
    public int amount;

    /// <summary>Null leaves the flag as it is.</summary>
    public int? fertilized;
    public int cycles_left;
    public int? time_left;
    public List<Cost>? recharge_costs;
}
