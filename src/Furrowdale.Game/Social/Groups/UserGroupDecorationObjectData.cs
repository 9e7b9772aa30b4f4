namespace Furrowdale.Social.Groups;

/// <summary>The club banner: a decoration that shows the emblem of the player's group.</summary>
[LibraryType(ObjectType.TYPE_USER_GROUP_DECORATION)]
public class UserGroupDecorationObjectData : DecorationObjectData
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new UserGroupDecorationModel(record, this, userData);
}
