namespace Furrowdale.LocalServer;

/// <summary>The player's piggy bank: which of the library's it is, its offer's end, its rest and its purchases.</summary>
public sealed class PiggyBankAccount
{
    /// <summary>The bank's own id, the key of its record; null while the player has none.</summary>
    public int? InstanceId { get; set; }
    public int BankId { get; set; }
    public long? End { get; set; }

    /// <summary>The end of the rest after a purchase; null: the bank fills.</summary>
    public long? CooldownEnd { get; set; }
    public int PurchaseCount { get; set; }

    /// <summary>The bank has been offered once: it comes no more.</summary>
    public bool Offered { get; set; }

    /// <summary>The level that offers it has been reached, and its push is yet to come.</summary>
    public bool Due { get; set; }

    /// <summary>How far the start village's bank is filled, until its quest has been given that progress.</summary>
    public int? SeededProgress { get; set; }
}
