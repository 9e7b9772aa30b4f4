/*
 * Adds worker choice and a season perk offer to the queue window. A change in the selector, a
 * started or queued plan, a modifier change or a busy building all lead to UpdatePlans, which
 * hands the workers to the building's plans and then redraws the cards. While the building is busy
 * its working characters count; otherwise the player's selection does. Init must run first, since
 * it makes the picker that the drawing methods use.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A queue with a choice of workers. It offers the season's premium pass if that would boost the building.</summary>
[Window("queue_factory")]
public class QueueFactoryWindow : QueueFarmWindow
{
    const float PERK_REMINDER_MILLISECONDS = 1000;

    WorkerSelector characterSelector = null!;
    PlanWorkersPicker workers = null!;
    UiNode workerRow = null!;
    QueueFactoryPerkHelperView? perkHelperView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // The callback passes a copy of the selection, so the plans get a list of their own.
        workers = new(characterSelector, () => UpdatePlans([.. characterSelector.selectedWorkers]));
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        workers.Attach(farm);
    }

    protected override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        // Tolerates a call that comes before Init has made the picker.
        workers?.Detach();
    }

    protected override void DrawContent()
    {
        // The finished slots show the yield of those at work, so the plans hear of them first.
        targetQueueFactory.UpdatePlansByWorkers(farm.GetWorkingCharacters());
        base.DrawContent();
        workers.ShowCharacters((StaffedWindowModel)model);
    }

    protected override void UpdateUI()
    {
        base.UpdateUI();
        workers.ShowCharacters((StaffedWindowModel)model);
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    protected override void OnQueueFactoryUpdate()
    {
        DrawCharacterSelector();
        DrawPerkHelper();
    }

    // Every answer locks the plans unless all worker slots are taken, though one worker is enough to queue another.
    protected override void OnObjectStateChange()
    {
        if (farm.isBusy)
            UpdatePlans(farm.GetWorkingCharacters());
        base.OnObjectStateChange();
    }

    protected override void UpdateViewByModifiers(string? type)
    {
        DrawPerkHelper();
        // A null or empty type means that any modifier may have changed, so the worker slots are
        // redrawn too. The perk helper is redrawn for every type.
        if (type is null or "" or ModifierType.QUEUE_FACTORY_CHARACTER_SLOT)
            DrawCharacterSelector();
        base.UpdateViewByModifiers(type);
    }

    void DrawCharacterSelector()
    {
        var factory = targetQueueFactory;
        var capacity = factory.GetCharacterSlotCount();
        // A selection over capacity is dropped whole, not trimmed: three chosen workers with two
        // slots leave none. This has to come before the selection is copied below.
        if (characterSelector.GetSelectedWorkerCount() > capacity)
            characterSelector.Clear();
        List<CharacterModel> inSlots = factory.isBusy
            ? factory.GetWorkingCharacters()
            : [.. characterSelector.selectedWorkers];
        workers.Draw(inSlots, capacity, isOpen: !factory.isBusy);
        characterSelector.UpdateSlotsByModifiers(GetModifierOfEachExtraSlot(), factory.minCharacterCount);
        UpdatePlans(inSlots);
    }

    /// <summary>
    /// Lists each modifier once per slot it adds, so that extra slots can be matched to their
    /// source: bonuses of 2 and 1 give A, A, B. Without modifiers the list is empty.
    /// </summary>
    List<ModifierModel> GetModifierOfEachExtraSlot() =>
        [
            .. (targetQueueFactory.GetSlotModifiers() ?? [])
                .OfType<QueueFactoryCharacterSlotModifierModel>()
                .SelectMany(modifier => Enumerable.Repeat(modifier, modifier.staticData.characterCountBonus)),
        ];

    void UpdatePlans(List<CharacterModel> chosen)
    {
        (useRandomView as UseRandomWithChanceView)?.UpdateChance(chosen.Count, withAnimation: true);
        // The plans take the workers before the redraw; in the other order the cards would show
        // figures for the previous workers.
        targetQueueFactory.UpdatePlansByWorkers(chosen);
        planLoader.RedrawLoader();
    }

    void DrawPerkHelper()
    {
        var factory = targetQueueFactory;
        var perks = factory.GetSeasonPerksForObject();
        perkHelperView?.visible = perks is not [];
        if (perks is [])
            return;
        // The view is made at the first draw that has perks and reused later, so the click
        // listener and the delayed reminder are set up once, not at each redraw.
        if (perkHelperView == null)
        {
            perkHelperView = Templates.Create<QueueFactoryPerkHelperView>(workerRow);
            perkHelperView.Init();
            ListenForLife(perkHelperView.buttonClickSignal, () => targetQueueFactory.ShowPremiumPassProductWindow());
            Ticker.SetTimeout(() => factory.ShowSeasonPerkReminderWindow(perks), PERK_REMINDER_MILLISECONDS);
        }
        // One perk that adds a worker slot is enough for the narrower helper, 250 against 284. A
        // modifier missing from the library counts as adding none.
        var addsSlot = perks.Exists(perk =>
            Library.Instance.modifiers?.GetValueOrDefault(perk.modifierId) is QueueFactoryCharacterSlotModifierData
        );
        perkHelperView.UiNode.Sized(addsSlot ? 250 : 284, 200);
        var season = factory.activeSeason!;
        perkHelperView.DrawPremiumPassView(
            perks.Select(perk => perk.GetModifierData()?.type).OfType<string>(),
            season.ui.premiumPassImageUrl,
            season.ui.combineResourceWithPassIcon ? season.mainResource?.iconUrl : null
        );
    }

    /// <summary>
    /// Stores the chance view in the inherited field, which is what lets the cast in UpdatePlans
    /// succeed and show the chance for the number of workers.
    /// </summary>
    protected override UiNode BuildRandoms()
    {
        var node = Kit.Randoms(out UseRandomWithChanceView view);
        useRandomView = view;
        return node;
    }

    [Template("Prefabs/Windows/QueueFactory/QueueFactoryWindow")]
    Node Build() => Frame(Kit.Row(Kit.Workers(out characterSelector)).Flexible().Ref(out workerRow));
}
