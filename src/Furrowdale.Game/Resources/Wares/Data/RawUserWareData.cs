namespace Furrowdale.Resources;

/// <summary>How many times the player has bought a resource ware.</summary>
public class RawUserWareData
{
    public int id;
    public int count;
}
