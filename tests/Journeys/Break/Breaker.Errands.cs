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
    /// placed again out of the storage, a villager bought, a building dragged out of the build panel and put
    /// down; a charge placed out of the boosters and lit; two equal chips of an open merge board merged; and a quest's goals, whose later quests ask for work of
    /// other kinds. The windows, objects and buttons of the village's later areas are errands too (see
    /// <see cref="LaterAreas"/>): the neighbours, visits, gifts and the club, the season pass, the events and their
    /// contests, the trading map, caravans, exploring, the exchange and the merge game, episodes and quest objects.
    /// </summary>
    public bool RunsErrands { get; set; }

    /// <summary>
    /// The windows where a worker is chosen and a plan, a research, a tending or an upgrade begun by the window's action
    /// button.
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
        nameof(UpgradeWindow),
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
        nameof(BoosterWindow),
        nameof(MovePanelView),
        nameof(EditPanelView),
        nameof(WarePanelView),
        "hint",
    ];

    /// <summary>
    /// The folders of the game's later areas, whose every window, button and object is an errand's: each asks for a
    /// few presses in a row (a friend picked and a gift sent, a club's name typed and founded, a caravan's goods chosen
    /// and sent, a season's task taken), and among the village's many older controls random presses seldom reached
    /// them.
    /// </summary>
    static readonly string[] LaterAreas =
    [
        "Furrowdale.Social",
        "Furrowdale.Seasons",
        "Furrowdale.Trading",
        "Furrowdale.Quests.Containers",
        "Furrowdale.Objects.QuestObjects",
    ];

    static bool OfALaterArea(Type type) =>
        laterTypes.GetOrAdd(type, type =>
            type.Namespace is { } folder
            && LaterAreas.Any(area =>
                folder == area || folder.StartsWith(area, StringComparison.Ordinal) && folder[area.Length] == '.'
            )
        );

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> laterTypes = [];

    /// <summary>The names of the later areas' classes: their windows, panels, controls and objects on the map.</summary>
    static readonly HashSet<string> OfTheLaterAreas =
    [
        .. typeof(BaseWindow).Assembly.GetTypes().Where(OfALaterArea).Select(type => type.Name),
    ];

    /// <summary>Whether the windows, menus and hints of a place, or the objects of a kind on the map, are errands'.</summary>
    static bool IsErrandPlace(string place) => ErrandPlaces.Contains(place) || OfTheLaterAreas.Contains(place);

    static bool IsErrandKind(string kind)
    {
        if (kind.EndsWith(BeingBuilt, StringComparison.Ordinal))
            return true;
        var of = kind.EndsWith(AtWork, StringComparison.Ordinal) ? kind[..^AtWork.Length] : kind;
        return ErrandKinds.Contains(of) || OfTheLaterAreas.Contains(of);
    }

    /// <summary>
    /// Whether a control of the rest of the interface opens a later area's window: the season's and the events'
    /// buttons, the neighbour book, the news, the chat, the episodes and the daily bonus.
    /// </summary>
    static bool OpensALaterArea(Node control)
    {
        for (var node = control; node != null; node = node.Parent)
            foreach (var component in node.Components)
                if (OfALaterArea(component.GetType()))
                    return true;
        return false;
    }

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
    // kind of its own (see Errand). A button that pays gems is an errand's only while the gems are there, in a later
    // area's window as anywhere: the wheel's skip, a labelled button of the seasons, had been one without them.
    internal static bool DoesAnErrand(Node control) =>
        control.Get<PremiumButtonExtraSmall>() is { } gems ? Affords(gems) : DoesAnErrandWithoutGems(control);

    static bool DoesAnErrandWithoutGems(Node control) =>
        control.GetInParents<CharacterSlotItem>() is { isVacant: true }
        // An extraction's worker is called off by a press on its slot, and a plan waiting in a queue taken back.
        || control.GetInParents<CharacterSlotItem>() != null && control.GetInParents<ExtractionWindow>() != null
        || control.GetInParents<QueueFactoryInQueueSlotItem>() != null
        // A lifted object is stored, unless it is the last of its kind (see Spares).
        || control.Get<ModeButton>() is { mode: CursorModeStore }
        // A seed is sown, as a fertiliser is spread, by a drag out of its menu.
        || control.GetInParents<CropPanelItem>() != null
        || control.GetInParents<FertilizerMenuItem>() != null
        // A villager is bought out of the build panel's tab of villagers, as a building is dragged out of its card and
        // put down by the move panel's Apply.
        || control.GetInParents<BaseWareItem>() is { wareModel: CharacterWareModel or ObjectWareModel }
        || control.Name == "characters" && control.GetInParents<WarePanelView>() != null
        || control.GetInParents<MovePanelView>() != null && Labelled(control, "ui_hud_apply")
        // A building's window opens its upgrade, whose action button begins it with the workers chosen; while it is
        // built, the window's gem button finishes it now.
        || control.Get<UpgradeButton>() != null
        || control.GetInParents<BaseWindow>() is { } window
            && WorkshopWindows.Contains(window.GetType().Name)
            && (control.Get<ActionButton>() != null || control.Get<WorkerCharacterItem>() != null)
        || control.GetInChildren<UiLabel>() is { } label && ErrandWords.Any(word => label.Text.StartsWith(word))
        // In a later area's window or panel each labelled button does its work (Send, Found, Take, Explore, Exchange,
        // Donate...), as do the controls of its own, such as a friend, an emblem, a sticker or a town of the map: the
        // club's chat, a panel, holds the stickers and the requests for resources.
        || (control.GetInParents<BaseWindow>() ?? (Component?)control.GetInParents<BasePanel>()) is { } later
            && OfALaterArea(later.GetType())
            && control.Get<CloseWindowButton>() == null
            && (
                control.Get<LabelButton>() != null
                || control.Get<IPointerClick>() is { } pressed && OfALaterArea(pressed.GetType())
            );

    /// <summary>
    /// Whether the player has the gems that a gem button of any size asks (the smallest buys a club's sticker pack, or a
    /// town of the trading map), as its label beside the gem tells: a price ends it. A timer that the button carries is
    /// no price. Pressed without them, it opens the gem shop over its window: an errand that went back to the button
    /// after each Escape had closed the shop never left the two (a run out of gems tried 19 times under a purchase's
    /// window and the shop).
    /// </summary>
    static bool Affords(PremiumButtonExtraSmall button) =>
        System.Text.RegularExpressions.Regex.Match(button.label, @"(\d+)$") is not { Success: true } price
        || Gems() >= int.Parse(price.Groups[1].Value);

    static bool Labelled(Node control, string key) =>
        control.GetAllInChildren<UiLabel>().Exists(label => label.Text == Translator.Translate(key));

    /// <summary>
    /// Whether a control of the rest of the interface opens an errand's panel or window: the build panel, out of which a
    /// building is bought, and the energy's plus, whose window of boosters holds the charges that clear the land: a
    /// firecracker placed goes off by itself, a powder keg is lit with gems.
    /// </summary>
    static bool OpensAnErrand(Node control) =>
        control.GetInParents<RightBottomPanelView>() != null && Labelled(control, "ui_hud_build")
        || control.Get<ResourceBuyButton>() != null && control.GetInParents<EnergyProgressBar>() != null;

    /// <summary>What the kind of a control that does an errand's work begins with, before the control's name.</summary>
    const string Errand = "errand ";

    static bool IsErrand(string kind) => kind.StartsWith(Errand, StringComparison.Ordinal);

    /// <summary>
    /// The pairs of equal chips below the last of their set on the open merge board, each from the one to drag onto the
    /// other, in the order of their cells; none while no board is open or it takes no input, as while an order's chips
    /// fly off it. The chips that an open order asks for are kept for it: merged on, the showcase's two sprouts, which
    /// fill the first order, would be gone.
    /// </summary>
    List<(Vector2 From, Vector2 Onto)> EqualChips()
    {
        if (game.All<MergeMiniGameWindow>() is not [{ isInputEnabled: true, game: { } board } window, ..])
            return [];
        var wanted = (board.orders ?? []).Where(order => !order.isCompleted).Select(order => order.resourceId).ToList();
        var chips = window
            .cells.Where(cell =>
                cell.model is { resourceId: { } id } chip
                && !chip.IsLastTirInSet()
                && !wanted.Contains(id)
                && ((Target)cell.Node).IsReachedAt(UiSystem.ScreenCenter(cell.UiNode))
            )
            .ToList();
        return
        [
            .. from first in chips
            from second in chips
            where first.model!.index < second.model!.index && first.model.resourceId == second.model.resourceId
            select (UiSystem.ScreenCenter(first.UiNode), UiSystem.ScreenCenter(second.UiNode)),
        ];
    }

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
        nameof(StockDestroyerObjectModel),
    ];
}
