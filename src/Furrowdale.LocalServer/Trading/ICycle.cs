namespace Furrowdale.LocalServer;

/// <summary>What every kind of exploring site keeps of its cycle: the end while its workers are out, then its finds.</summary>
public interface ICycle
{
    long? End { get; set; }
    List<Cost> Finds { get; set; }
}
