#nullable disable

namespace Furrowdale.Trading;

/// <summary>An order: so many chips of one kind.</summary>
public class RawMergeMiniGameOrderData
{
    public int index;
    public int resource_id;
    public int resource_amount;
    public int completed;
}
