namespace Furrowdale.Engine.UI;

/// <summary>What a node asks of a layout along one axis. A negative member leaves that question to others.</summary>
/// <param name="Min">Never given less.</param>
/// <param name="Preferred">Given when there is room.</param>
/// <param name="Flexible">Its share of the room that is left after that.</param>
public readonly record struct SizeRequest(float Min, float Preferred, float Flexible = -1)
{
    public static SizeRequest None { get; } = new(-1, -1);

    public static SizeRequest Exactly(float size) => new(size, size);

    internal SizeRequest Or(SizeRequest other) =>
        new(
            Min < 0 ? other.Min : Min,
            Preferred < 0 ? other.Preferred : Preferred,
            Flexible < 0 ? other.Flexible : Flexible
        );

    internal SizeRequest Max(SizeRequest other) =>
        new(Math.Max(Min, other.Min), Math.Max(Preferred, other.Preferred), Math.Max(Flexible, other.Flexible));
}

/// <summary>A component that knows how large its node wants to be. Heights are asked once widths are settled.</summary>
public interface ILayoutSource
{
    /// <summary>True to outrank a size given to the node; false for the natural size of content.</summary>
    bool OverridesGivenSize => true;

    /// <summary>Keeps the node out of its parent's layout.</summary>
    bool IgnoresLayout => false;

    SizeRequest Measure(Axis axis);
}

/// <summary>A component that sizes its own node or places its children when the node is laid out.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
