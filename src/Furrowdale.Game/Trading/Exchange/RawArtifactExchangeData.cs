namespace Furrowdale.Trading;

/// <summary>An exchange's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_ARTIFACT_EXCHANGE)]
public class RawArtifactExchangeData : RawFakeWorkUserObjectData
{
    public RawArtifactExchangeResponse? artifact_exchange;
}
