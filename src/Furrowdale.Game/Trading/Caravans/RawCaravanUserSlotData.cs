namespace Furrowdale.Trading;

/// <summary>A slot's cargo on its way: its position from 1, and the goods as a negative delta.</summary>
public class RawCaravanUserSlotData
{
    public int index;
    public Cost? cost;
}
