namespace Furrowdale.Social;

/// <summary>Where characters from elsewhere come into a location: a visiting friend, or the player on a visit.</summary>
[LibraryType(ObjectType.TYPE_VISIT_START_POINT)]
public class VisitStartPointObjectData : AbstractObjectData<VisitStartPointAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new VisitStartPointModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}
