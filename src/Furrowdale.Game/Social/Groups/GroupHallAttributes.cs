/*
 * Turns the "state_id" attribute into the graphic state that GroupHallObjectData hands out as the
 * hall's default constructed state.
 */
namespace Furrowdale.Social.Groups;

public class GroupHallAttributes : AbstractObjectAttributes
{
    public GraphicStateData idleState { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        idleState = GetHideableState(attributes.GetValueByProperty("state_id") as int?);
    }
}
