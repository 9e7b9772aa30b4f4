namespace Furrowdale.LocalServer;

/// <summary>An exploring point of the trading map: the trips left to it, and how often it was explored.</summary>
public sealed class MapPoint
{
    public int Id { get; set; }
    public int CyclesLeft { get; set; }
    public int ExploringCount { get; set; }
}
