namespace Furrowdale.Social;

/// <summary>The shimmer through which a character comes into a location that has no start point.</summary>
[LibraryType(ObjectType.TYPE_VISIT_PORTAL)]
public class VisitPortalObjectData : AbstractObjectData<SingleStateAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new VisitPortalModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}
