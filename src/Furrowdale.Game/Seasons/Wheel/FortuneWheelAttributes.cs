/*
 * Turns the library's raw record of a wheel into ready values, which FortuneWheelModel reads.
 * Apply fills everything in one pass; until it has run, the lists are empty and the two states are
 * null.
 */
namespace Furrowdale.Seasons;

/// <summary>The wheel's sectors, its costs per spin of a cycle, the rewards of its stars and its pictures.</summary>
public class FortuneWheelAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateIdle { get; private set; } = null!;
    public GraphicStateData stateBusy { get; private set; } = null!;
    /// <summary>
    /// Order matters: a sector's index sets its angle on the disc, so with 8 sectors index 2 stands
    /// at 90 degrees.
    /// </summary>
    public List<RawFortuneWheelReward> sectors { get; private set; } = [];
    public Cost? jackpot { get; private set; }
    public int cycleTime { get; private set; }
    /// <summary>
    /// Indexed by the spins already paid in the cycle; a null entry, or one whose resource_id is 0,
    /// is a free spin.
    /// </summary>
    public List<Cost?> spinCosts { get; private set; } = [];
    public List<Cost> extraRewards { get; private set; } = [];
    public string winIcon { get; private set; } = "";
    public string? respinIcon { get; private set; }
    public string? bgImageURL { get; private set; }
    public string? arrowImageURL { get; private set; }
    public string? wheelImageURL { get; private set; }
    public string? centerImageURL { get; private set; }
    public string sharingImageUrl { get; private set; } = "";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawFortuneWheelAttributes)attributes;
        stateIdle = GetHideableState(data.state_idle_id);
        stateBusy = GetHideableState(data.state_busy_id);
        // The lists are copied, and a missing one becomes empty, so readers need no null check.
        sectors = [.. data.rewards ?? []];
        jackpot = data.jackpot;
        cycleTime = data.cycle_time ?? 0;
        spinCosts = [.. data.spin_costs ?? []];
        extraRewards = [.. data.extra_rewards ?? []];
        var files = Library.Instance;
        var ui = data.ui ?? new();
        winIcon = ui.win_icon ?? "";
        respinIcon = files.GetFileUrl(ui.respin_icon_id);
        bgImageURL = files.GetFileUrl(ui.bg_image_id);
        arrowImageURL = files.GetFileUrl(ui.arrow_image_id);
        wheelImageURL = files.GetFileUrl(ui.wheel_image_id);
        centerImageURL = files.GetFileUrl(ui.center_image_id);
        sharingImageUrl = data.share_icon_file_id is { } share ? files.GetFileUrl(share) ?? "" : "";
    }
}
