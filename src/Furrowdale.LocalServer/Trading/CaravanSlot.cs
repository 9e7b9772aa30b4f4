namespace Furrowdale.LocalServer;

/// <summary>A slot's goods on their way: its position from 1 and the goods, as a negative delta.</summary>
public sealed record CaravanSlot(int Index, Cost Cost);
