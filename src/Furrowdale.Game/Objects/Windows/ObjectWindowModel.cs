/*
 * Carries the object that a window shows, and changes it in place when the window is updated by
 * another model.
 */
namespace Furrowdale.Objects;

/// <summary>A window about one object, titled with its name.</summary>
public class ObjectWindowModel(ObjectModel target, string type) : WindowBaseModel(type)
{
    public ObjectModel target { get; protected set; } = target;

    public override string? headerText => target.GetName();

    public override void UpdateBy(WindowBaseModel other)
    {
        target = (other as ObjectWindowModel)?.target ?? target;
        base.UpdateBy(other);
    }

    /// <summary>
    /// The cast runs only after the base has matched the two; then the object must be the very same
    /// one.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) =>
        base.IsSameWindow(other) && ((ObjectWindowModel)other).target == target;
}
