namespace Furrowdale.Social.Groups;

/// <summary>The group hall: the building that the group and its chat need, which shows the group's emblem.</summary>
[LibraryType(ObjectType.TYPE_GROUP_HALL)]
public class GroupHallObjectData : AbstractObjectData<GroupHallAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData userObjectData, IUserData userData) =>
        new GroupHallModel(userObjectData, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;
}
