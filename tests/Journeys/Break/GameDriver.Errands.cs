namespace Furrowdale.Journeys;

// The errands of the break runs' random input: work that takes several presses in a row, which random presses rarely
// string together.
public sealed partial class GameDriver
{
    /// <summary>
    /// Whether one press in five (in two once one is under way) goes to the few things whose work takes several
    /// presses, which random presses rarely string together: the town hall's taxes, the fair stage's orders, an
    /// extraction site's worker and the place it is sent to, a villager's wish, fulfilled in its window, and the work
    /// of the village's fields and workshops: a plot sown, a farm, a mill, a dairy or the research centre set to work
    /// with a worker, a generator started, and each of them finished now for gems while it works; and a quest's goals,
    /// whose later quests ask for work of other kinds.
    /// </summary>
    public bool RunsErrands { get; set; }

    /// <summary>The windows where a worker is chosen and a plan or a research begun by the window's one action button.</summary>
    static readonly string[] WorkshopWindows =
    [
        nameof(FactoryWindow),
        nameof(FarmWindow),
        nameof(LocalWorkerObjectWindow),
        nameof(ResearchCenterWindow),
    ];

    static readonly HashSet<string> ErrandPlaces =
    [
        nameof(TownHallWindow),
        nameof(OrderSetWindow),
        nameof(ExtractionWindow),
        nameof(ConfirmWindow),
        nameof(PurchaseResourceWindow),
        nameof(ConfirmPurchaseWindow),
        nameof(ExtractPanelView),
        nameof(CharacterWishWindow),
        .. WorkshopWindows,
        nameof(CropWarePanelView),
        nameof(RadialMenuView),
        nameof(GeneratorRechargeWindow),
        nameof(UpgradeWindow),
        nameof(QuestWindow),
        "hint",
    ];

    // The buttons that do an errand's work, or buy what it lacks: among a window's many controls, half the errand's
    // presses go to one of these.
    static readonly string[] ErrandWords = ["Deliver", "Collect", "Choose", "Buy", "Confirm", "Unlock", "Complete"];

    // An empty slot of a worker takes one, as an extraction site needs before it can be sent; a workshop takes a worker
    // from its list, and its action button begins the work; a button that pays gems finishes what works now.
    static bool DoesAnErrand(Node control) =>
        control.GetInParents<CharacterSlotItem>() is { isVacant: true }
        || control.Get<PremiumButtonSmall>() != null
        || control.GetInParents<BaseWindow>() is { } window
            && WorkshopWindows.Contains(window.GetType().Name)
            && (control.Get<ActionButton>() != null || control.Get<WorkerCharacterItem>() != null)
        || control.GetInChildren<UiLabel>() is { } label && ErrandWords.Any(word => label.Text.StartsWith(word));

    static readonly HashSet<string> ErrandKinds =
    [
        nameof(TownHallModel),
        nameof(OrderSetObjectModel),
        nameof(ExtractionModel),
        "wish",
        nameof(PlotModel),
        nameof(FarmModel),
        nameof(FactoryModel),
        nameof(LocalWorkerObjectModel),
        nameof(ResearchCenterObjectModel),
        nameof(GeneratorModel),
    ];
}
