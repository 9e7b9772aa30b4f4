namespace Furrowdale.Trading;

/// <summary>A caravan's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_CARAVAN)]
public class RawCaravanUserObjectData : RawFakeWorkUserObjectData
{
    public RawCaravanLocationData? caravan;
}
