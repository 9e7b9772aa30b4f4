namespace Furrowdale.Social;

/// <summary>The favourites' tab of the strip, named without an icon.</summary>
public class FavoriteNeighbourFilterButton : NeighbourPanelFilterButton
{
    public new const string TEMPLATE = "Prefabs/Controls/Button/Neighbour/FavoriteNeighbourFilterButton";

    [Template(TEMPLATE)]
    static Node Build() => Kit.Tab(out FavoriteNeighbourFilterButton _).MinSized(200, 68);
}
