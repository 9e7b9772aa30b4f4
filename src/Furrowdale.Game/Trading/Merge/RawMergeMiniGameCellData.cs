#nullable disable

namespace Furrowdale.Trading;

/// <summary>One chip on the board.</summary>
public class RawMergeMiniGameCellData
{
    public int index;
    public int resource_id;
}
