namespace Furrowdale.LocalServer;

/// <summary>An exchange's work: the target being made until the end, then its units waiting to be collected.</summary>
public sealed class Exchange
{
    public long? End { get; set; }

    /// <summary>The target's place in the library's list.</summary>
    public int? Slot { get; set; }
    public int Amount { get; set; }
}
