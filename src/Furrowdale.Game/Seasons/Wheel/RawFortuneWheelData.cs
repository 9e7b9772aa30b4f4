#nullable disable

namespace Furrowdale.Seasons;

/// <summary>The fortune wheel's record: the object's own, with the wheel's member.</summary>
[UserObjectRecord(ObjectType.TYPE_FORTUNE_WHEEL)]
public class RawFortuneWheelData : RawFakeWorkUserObjectData
{
    public RawFortuneWheelLocationData fortune_wheel;
}
