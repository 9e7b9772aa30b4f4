namespace Furrowdale.Journeys;

// The errands of the break runs' random input: work that takes several presses in a row, which random presses rarely
// string together.
public sealed partial class Breaker
{
    /// <summary>
    /// Whether one press in five (in two once one is under way) goes to the few things whose work takes several
    /// presses, which random presses rarely string together: the town hall's taxes, the fair stage's orders, an
    /// extraction site's worker and the place it is sent to, a villager's wish, fulfilled in its window, and the work
    /// of the village's fields and workshops: a plot sown and its crop fertilised, a farm, a mill, a dairy or the
    /// research centre set to work with a worker, a plan waiting in a queue taken back, a generator started or tended,
    /// an area's clearing begun, and each of them finished now for gems while it works; a lifted object stored and
    /// placed again out of the storage, a villager bought; and a quest's goals, whose later quests ask for work of
    /// other kinds.
    /// </summary>
    public bool RunsErrands { get; set; }

    /// <summary>
    /// The windows where a worker is chosen and a plan, a research or a tending begun by the window's action button.
    /// </summary>
    static readonly string[] WorkshopWindows =
    [
        nameof(FactoryWindow),
        nameof(FarmWindow),
        nameof(LocalWorkerObjectWindow),
        nameof(ResearchCenterWindow),
        nameof(QueueFactoryWindow),
        nameof(QueueFarmWindow),
        nameof(LocalWorkerQueueFactoryWindow),
        nameof(GeneratorRechargeWindow),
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
        nameof(AreaUnlockWindow),
        nameof(AreaBuildWindow),
        nameof(QuestWindow),
        nameof(StorageWindow),
        nameof(MovePanelView),
        nameof(EditPanelView),
        nameof(WarePanelView),
        "hint",
    ];

    // The buttons that do an errand's work, or buy what it lacks: among a window's many controls, half the errand's
    // presses go to one of these.
    static readonly string[] ErrandWords =
    [
        "Deliver",
        "Collect",
        "Choose",
        "Buy",
        "Confirm",
        "Unlock",
        "Complete",
        "Place",
    ];

    // An empty slot of a worker takes one, as an extraction site needs before it can be sent; a workshop takes a worker
    // from its list, and its action button begins the work; a button that pays gems finishes what works now. Each is a
    // kind of its own (see Errand).
    static bool DoesAnErrand(Node control) =>
        control.GetInParents<CharacterSlotItem>() is { isVacant: true }
        // An extraction's worker is called off by a press on its slot, and a plan waiting in a queue taken back.
        || control.GetInParents<CharacterSlotItem>() != null && control.GetInParents<ExtractionWindow>() != null
        || control.GetInParents<QueueFactoryInQueueSlotItem>() != null
        // A lifted object is stored, unless it is the last of its kind (see Spares).
        || control.Get<ModeButton>() is { mode: CursorModeStore }
        || control.Get<PremiumButtonSmall>() != null
        || control.Get<PremiumButtonBig>() != null
        // A seed is sown, as a fertiliser is spread, by a drag out of its menu.
        || control.GetInParents<CropPanelItem>() != null
        || control.GetInParents<FertilizerMenuItem>() != null
        // A villager is bought out of the build panel's tab of villagers, as a building is put down.
        || control.GetInParents<BaseWareItem>() is { wareModel: CharacterWareModel }
        || control.Name == "characters" && control.GetInParents<WarePanelView>() != null
        || control.GetInParents<BaseWindow>() is { } window
            && WorkshopWindows.Contains(window.GetType().Name)
            && (control.Get<ActionButton>() != null || control.Get<WorkerCharacterItem>() != null)
        || control.GetInChildren<UiLabel>() is { } label && ErrandWords.Any(word => label.Text.StartsWith(word));

    /// <summary>What the kind of a control that does an errand's work begins with, before the control's name.</summary>
    const string Errand = "errand ";

    static bool IsErrand(string kind) => kind.StartsWith(Errand, StringComparison.Ordinal);

    static readonly HashSet<string> ErrandKinds =
    [
        nameof(TownHallModel),
        nameof(OrderSetObjectModel),
        nameof(ExtractionModel),
        "wish",
        nameof(PlotModel),
        nameof(CropModel),
        nameof(FarmModel),
        nameof(FactoryModel),
        nameof(LocalWorkerObjectModel),
        nameof(ResearchCenterObjectModel),
        nameof(GeneratorModel),
        nameof(QueueFactoryObjectModel),
        nameof(LocalWorkerQueueFactoryObjectModel),
        nameof(AreaLockObjectModel),
        nameof(AreaUnlockModel),
    ];
}
