/*
 * Carries one order's index, resource, amount and completion flag, without logic.
 */
namespace Furrowdale.LocalServer;

public sealed class MergeOrder
{
    public int Index { get; set; }
    public int ResourceId { get; set; }
    public int Amount { get; set; }
    public bool Completed { get; set; }
}
