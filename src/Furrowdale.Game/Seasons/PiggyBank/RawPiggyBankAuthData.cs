#nullable disable

namespace Furrowdale.Seasons;

/// <summary>The player's piggy bank as the server sends it under "piggy_banks", keyed by its own id.</summary>
[MessagePack.MessagePackObject(true)]
public class RawPiggyBankAuthData
{
    public int piggy_bank_id;

    /// <summary>Seconds until the offer ends; none stops the countdown.</summary>
    public int? time_left;
    public int product_id;
    public int purchase_limit;
    public int purchase_count;

    /// <summary>Seconds of rest; none: no rest.</summary>
    public int? cooldown_time_left;
}
