/*
 * Gives a decoration a renderer that can draw the group's emblem.
 */
namespace Furrowdale.Social.Groups;

public class UserGroupDecorationModel : DecorationModel
{
    /// <summary>
    /// The cast needs InitRenderer to have run in the base constructor already.
    /// </summary>
    public UserGroupDecorationModel(RawUserObjectData data, DecorationObjectData decoration, IUserData userData)
        : base(data, decoration, userData) =>
        ((UserGroupDecorationStateRenderer)_renderer).groupHandler = userData.groupHandler;

    protected override void InitRenderer() => _renderer = new UserGroupDecorationStateRenderer();
}
