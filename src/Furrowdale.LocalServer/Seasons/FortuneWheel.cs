namespace Furrowdale.LocalServer;

/// <summary>Where a fortune wheel stands in its cycle.</summary>
public sealed class FortuneWheel
{
    /// <summary>The spins of this cycle that followed the price list.</summary>
    public int PayedCount { get; set; }
    public int StarCount { get; set; }

    /// <summary>The sector of the respin that waits, free; -1: none.</summary>
    public int PrevRewardIndex { get; set; } = -1;

    /// <summary>The sector on which the next spin stops, drawn as the spin before it ended.</summary>
    public int RewardIndex { get; set; }

    /// <summary>The end of the rest after the cycle's last priced spin; null: the wheel turns.</summary>
    public long? CooldownEnd { get; set; }
}
