/*
 * Loads what a phase board's type defines, and tracks one board's progress through its milestones.
 * The attributes turn raw milestones into PhaseMilestoneData sorted by amount; PhaseMilestone
 * wraps each for one board, and PhaseOrderboardProgressController takes the list. The controller
 * keeps two separate facts, the counter and the achieved milestone index: SetProgress moves only
 * the counter, and the index is set from outside. Listeners of animateSignal follow the shown
 * counter, and enableAnimation decides whether it jumps or runs.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A type of orderboard whose orders also fill a counter towards milestones.</summary>
[LibraryType(ObjectType.TYPE_PHASE_ORDERBOARD)]
public class PhaseOrderboardObjectData : BaseOrderboardObjectData
{
    public new PhaseOrderboardAttributes attributes => (PhaseOrderboardAttributes)base.attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PhaseOrderboardModel(record, this, userData);

    /// <summary>
    /// The record starts with an empty phase_orderboard, so GetBoard returns a board for it rather
    /// than null.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawPhaseOrderboardUserObjectData { phase_orderboard = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new PhaseOrderboardAttributes();
}

[UserObjectRecord(ObjectType.TYPE_PHASE_ORDERBOARD)]
public class RawPhaseOrderboardUserObjectData : RawOrderboardUserObjectData
{
    public RawPhaseOrderboardLocationData? phase_orderboard;

    public override RawOrderboardLocationData? GetBoard() => phase_orderboard;
}

/// <summary>A phase board's record: the plain board's, whose milestone counter and index only this kind reads.</summary>
public class RawPhaseOrderboardLocationData : RawOrderboardLocationData;

/// <summary>The milestones of a phase board, the lowest first, and the resource that they count.</summary>
public class PhaseOrderboardAttributes : BaseOrderboardAttributes
{
    public List<PhaseMilestoneData> milestones { get; private set; } = [];
    public int milestoneResourceId { get; private set; }
    public PhaseOrderboardLayout phaseLayout => (PhaseOrderboardLayout)layout!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawPhaseOrderboardAttributes)attributes;
        milestoneResourceId = data.milestone_resource_id;
        // Sorted because the controller goes by position: the last entry gives the maximum, and
        // entry n - 1 belongs to index n. Amounts listed as 50, 10, 30 become 10, 30, 50.
        milestones =
        [
            .. Required(data.milestones, "milestones")
                .Select(milestone => new PhaseMilestoneData(milestone, GetState))
                .OrderBy(milestone => milestone.amount),
        ];
    }

    protected override OrderboardLayout CreateLayout() =>
        new PhaseOrderboardLayout(
            layoutData ?? throw new InvalidDataException("[phase_orderboard] Layout config data must be not null")
        );
}

/// <summary>The window of a phase board, its pictures and the texts of its text board.</summary>
public class PhaseOrderboardLayout(RawBaseOrderboarbAttributesLayout data) : OrderboardLayout
{
    /// <summary>
    /// Looked up on first read and then kept, though a null url is looked up again on each read.
    /// </summary>
    public string? progressBarUrl => field ??= Library.Instance.GetFileUrl(data.progress_bar_file_id);
    public string? defaultMilestoneBoxUrl => field ??= Library.Instance.GetFileUrl(data.default_milestone_box_file_id);
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(data.background_file_id);
    /// <summary>
    /// The record gives the colour without its hash: aabbcc becomes #aabbcc, while null or empty
    /// gives black.
    /// </summary>
    public string amountBgColor => string.IsNullOrEmpty(data.amount_bg_color) ? "#000000" : "#" + data.amount_bg_color;
    public string textBoardTitleAlias => data.text_board_title_alias ?? "";
    public string textBoardTitleCompleteStateAlias => data.text_board_title_complete_state_alias ?? "";
    public string textBoardDescriptionAlias => data.text_board_description_alias ?? "";
    public string textBoardDescriptionCompleteStateAlias => data.text_board_description_complete_state_alias ?? "";
    public string progressTitleAlias => data.progress_title_alias ?? "";
    public string milestonesHintAlias => data.milestones_hint_alias ?? "";

    protected override string windowType => "phase_orderboard";
}

/// <summary>A milestone of a counter: the amount that reaches it, what it pays and how the board looks from then on.</summary>
public class PhaseMilestoneData(RawPhaseMilestoneData data, Func<int?, GraphicStateData> getState)
{
    public int amount { get; } = data.amount;
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public GraphicStateData graphicState { get; } = getState(data.state_id);
    public string? boxFileUrl { get; } = Library.Instance.GetFileUrl(data.box_file_id);
}

/// <summary>A milestone of one board, with its rewards as the player sees them.</summary>
public class PhaseMilestone(PhaseMilestoneData milestoneData, ResourcesHandler resources)
{
    public PhaseMilestoneData milestoneData { get; } = milestoneData;
    public List<CostModel> rewards { get; } = resources.CreateCostModels(milestoneData.rewards);
    public int amount => milestoneData.amount;
    public string? boxFileUrl => milestoneData.boxFileUrl;
}

/// <summary>Follows a board's counter and milestones. While the board's window is open, the counter counts up.</summary>
public class PhaseOrderboardProgressController(List<PhaseMilestone> milestones, GameResource? milestoneResource)
{
    public const float ANIMATION_DURATION = 1;

    Tween? animation;

    public List<PhaseMilestone> milestones { get; } = milestones;
    public GameResource? milestoneResource { get; } = milestoneResource;
    /// <summary>
    /// Relies on ascending order and on at least one milestone: an empty list throws here, as the
    /// controller is built.
    /// </summary>
    public int maxAmount { get; } = milestones[^1].amount;
    public int destinationAmount { get; private set; }
    public int animatedAmount { get; private set; }
    public int achievedMilestoneIndex { get; set; }
    public bool enableAnimation { get; set; }
    public Signal<int> animateSignal { get; } = new();
    /// <summary>
    /// Compares the destination, so it turns true as soon as the amount is set, even if the shown
    /// counter is still climbing.
    /// </summary>
    public bool isMaxReached => destinationAmount >= maxAmount;

    /// <summary>
    /// The index counts reached milestones from 1: with three milestones, 0 gives null, 1 the first
    /// entry, 3 the last, and 4 is past the end and gives null too.
    /// </summary>
    public PhaseMilestone? GetCurrentMilestone() =>
        achievedMilestoneIndex < 1 ? null : milestones.ElementAtOrDefault(achievedMilestoneIndex - 1);

    public void SetProgress(int amount)
    {
        destinationAmount = amount;
        // The old tween is stopped first, or two of them would write animatedAmount in turns.
        animation?.Kill();
        if (enableAnimation)
        {
            // Starts from the amount now shown, so a new target in mid-run goes on without a jump.
            // From 10 to 14, halfway gives 12.
            animation = Tween
                .Between(animatedAmount, amount, ANIMATION_DURATION, value => Step((int)MathF.Round(value)))
                .WithEase(Ease.Linear);
            return;
        }
        animatedAmount = amount;
        animateSignal.Invoke(animatedAmount);
    }

    void Step(int value)
    {
        // Several tween values can round to the same number, 12.1 and 12.3 both to 12, and
        // listeners hear of it only once.
        if (value == animatedAmount)
            return;
        animatedAmount = value;
        animateSignal.Invoke(animatedAmount);
    }
}
