/*
 * Shows a building's plans above its queue slots and keeps both in step with the building.
 * InitParameters subscribes to the target's signals, DrawContent draws everything once, and each
 * completed command then redraws the slots. Subclasses extend this through OnQueueFactoryUpdate,
 * UpdateViewByModifiers and BuildRandoms, and reuse Frame for their layout. When a plan card
 * signals its start, a copy of its icon flies to the slot engaged last; letting go of the target
 * ends all such flights.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Plans over the row of a queue's slots. The picture of a plan that was started flies into its slot.</summary>
[Window("queue_farm")]
public class QueueFarmWindow : PlanWindow
{
    protected const float WIDTH = 1660;
    const float SCALE_RATIO = 0.7f;

    readonly List<AnimationEntry> animationEntries = [];
    QueueFactoryPlanLoader queuePlanLoader = null!;
    QueueFactorySlotsLoader queueSlotLoader = null!;
    TextBox freeSlotLabel = null!;
    PatternShirt useRandomViewDecor = null!;

    protected QueueFactoryObjectModel targetQueueFactory => (QueueFactoryObjectModel)target;

    public override void Init(WindowConfigData config)
    {
        // Set before base.Init, so that whatever the base class does with planLoader finds this
        // loader.
        planLoader = queuePlanLoader;
        base.Init(config);
        queueSlotLoader.Init(QueueFactorySlotItem.ITEM_TYPE);
        ListenForLife(queuePlanLoader.animationSignal, AnimatePlanResource);
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        Listen(targetQueueFactory.commandHandleCompleteSignal, UpdateWindowViewHandler);
        Listen(targetQueueFactory.slotClickSignal, queuePlanLoader.StartActivePlan);
        Listen(targetQueueFactory.modifierChangeSignal, UpdateViewByModifiers);
    }

    protected override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        KillAllIconAnimations();
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawQueueSlotLoader();
        // Null stands for every modifier type. The call is virtual, so a subclass draws its own
        // modifier-dependent parts here as well.
        UpdateViewByModifiers(null);
    }

    protected override void DrawUseRandomView()
    {
        // Without the flag in the window's settings nothing is drawn, and both nodes stay hidden
        // as Frame built them.
        if (config is not QueueFarmWindowConfigData { useRandomViewEnabled: true })
            return;
        base.DrawUseRandomView();
        // The pattern fills the place only when the building has no random items to show.
        useRandomViewDecor.visible = farm.useRandom is [];
    }

    protected override void OnObjectStateChange()
    {
        // A full building closes the window, and the base class's update is then skipped.
        if (farm.isFull)
            Close();
        else
            base.OnObjectStateChange();
    }

    protected override void OnUpdatePlansProcessingStatus()
    {
        base.OnUpdatePlansProcessingStatus();
        queueSlotLoader.UpdateProcessingStatus(farm.isProcessing);
    }

    /// <summary>A plan has been started or queued.</summary>
    protected virtual void OnQueueFactoryUpdate() { }

    /// <summary>No type stands for all of them.</summary>
    protected virtual void UpdateViewByModifiers(string? type)
    {
        if (type is null or "" or ModifierType.QUEUE_FACTORY_CANCEL)
            queueSlotLoader.UpdateModifierView(targetQueueFactory);
    }

    protected virtual UiNode BuildRandoms() => Kit.Randoms<UseRandomView>(out useRandomView);

    /// <summary>For templates: the plans and the queue, over what a kind adds.</summary>
    protected UiNode Frame(Node? workers = null) =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Column(
                    12,
                    PlanLoader.Build(out queuePlanLoader),
                    Kit.Panel(
                        // The count heads the slots that it counts.
                        Kit.Column(
                            6,
                            Kit.Line(out freeSlotLabel, TextStyles.Body, Place.Left),
                            QueueFactorySlotsLoader.Build(out queueSlotLoader)
                        ),
                        Ui.Box(
                                BuildRandoms().Pin(Place.Center).Hidden(),
                                Kit.Pattern(out useRandomViewDecor).Pin(Place.Center).Hidden()
                            )
                            .Sized(200, 150)
                    ),
                    workers
                )
                .Flexible()
        );

    void UpdateWindowViewHandler(string commandType)
    {
        // Only starting or queueing a plan calls the hook, but the slots are redrawn after every
        // command, since others can change them too.
        if (commandType is CommonCommandTypes.QUEUE_FACTORY_START or CommonCommandTypes.QUEUE_FACTORY_ENQUEUE)
            OnQueueFactoryUpdate();
        DrawQueueSlotLoader();
    }

    void DrawQueueSlotLoader()
    {
        var factory = targetQueueFactory;
        queueSlotLoader.Show(factory.GetSlots());
        // Follows Show, so that the items just drawn also get the current processing state.
        queueSlotLoader.UpdateProcessingStatus(factory.isProcessing);
        // Reads as free over unlocked: two free slots out of five unlocked give "2/5".
        freeSlotLabel.text =
            $"{Translator.Translate("ui_queue_factory_free_slot")} {factory.GetFreeSlotCount()}/{factory.GetUnlockedSlotCount()}";
    }

    void AnimatePlanResource(QueueFactoryPlanRewardItem card)
    {
        if (targetQueueFactory?.GetLastEngagedSlot() is not { } slot)
            return;
        queueSlotLoader.ShowConcreteItem(slot, attractAttention: false);
        // The icon is cloned only once the slot's item is found, so a missing item leaves no stray
        // copy on the window.
        if (queueSlotLoader.GetTargetSlot(slot) is not { } slotItem || card.CloneIcon(UiNode)?.Node is not { } icon)
            return;
        // The start is a fixed position but the end is a node, whose position is read again at
        // each step; the icon still lands on the slot if the row moves meanwhile.
        var (from, to) = (icon.WorldPosition, slotItem.UiNode);
        var sequence = Tween
            .Sequence()
            .Append(
                Tween.Between(0f, 1f, 0.6f, done => icon.WorldPosition = Vector2.Lerp(from, to.WorldPosition, done))
            )
            .Insert(0.4f, icon.TweenScale(SCALE_RATIO, 0.2f))
            .OnComplete(icon.Destroy);
        // Recorded so that a flight still under way can be stopped when the window lets go of its
        // target.
        animationEntries.Add(new(icon, sequence));
    }

    void KillAllIconAnimations()
    {
        foreach (var (icon, sequence) in animationEntries)
        {
            // The tween is killed before its icon is destroyed, as its steps write to that icon.
            sequence.Kill();
            icon.Destroy();
        }
        animationEntries.Clear();
    }

    [Template("Prefabs/Windows/QueueFarm/QueueFarmWindow")]
    Node Build() => Frame();

    record AnimationEntry(Node icon, Tween sequence);
}

/// <summary>The settings of a queue's window.</summary>
[LibraryType("queue_farm")]
public class QueueFarmWindowConfigData(RawWindowConfigData data) : WindowConfigData(data)
{
    /// <summary>
    /// True only for the value 1; missing attributes or a missing value give false.
    /// </summary>
    public bool useRandomViewEnabled { get; } = data.attributes?.use_random_view_enabled == 1;
}

/// <summary>
/// Inherits the random view flag, so the settings check in DrawUseRandomView accepts this type too.
/// </summary>
[LibraryType("queue_factory")]
public class QueueFactoryWindowConfigData(RawWindowConfigData data) : QueueFarmWindowConfigData(data);
