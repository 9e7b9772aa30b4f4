namespace Furrowdale.Social;

/// <summary>A tab of the strip, with its name and icon.</summary>
public class NeighbourPanelFilterButton : LabelButton
{
    public const string TEMPLATE = "Prefabs/Controls/Button/Neighbour/NeighbourPanelFilterButton";

    /// <summary>The label only: the strip's tabs show no hint.</summary>
    public void Init(string label, string? hintText) => Init(label);

    [Template(TEMPLATE)]
    static Node Build() => Kit.Tab(out NeighbourPanelFilterButton _).MinSized(200, 68);
}
