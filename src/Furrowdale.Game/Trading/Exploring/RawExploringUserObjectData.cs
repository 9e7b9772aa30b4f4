namespace Furrowdale.Trading;

/// <summary>An exploring site's record on the wire; the kinds that build on it keep their state under their own key.</summary>
[UserObjectRecord(ObjectType.TYPE_EXPLORING)]
[UserObjectRecord(ObjectType.TYPE_ITERATED_EXPLORING)]
[UserObjectRecord(ObjectType.TYPE_TARGET_EXPLORING)]
public class RawExploringUserObjectData : RawUserObjectData
{
    public RawExploringLocationData? exploring;
    public RawIteratedExploringLocationData? iterated_exploring;
    public RawTargetExploringLocationData? target_exploring;
}
