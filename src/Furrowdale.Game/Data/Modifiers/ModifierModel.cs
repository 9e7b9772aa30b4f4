namespace Furrowdale.Data;

/// <summary>One of the player's running boosts. It outlives its countdown until the server removes it.</summary>
public class ModifierModel : ITriggerable
{
    readonly ModifierTimerBehavior timerBehavior;

    public ModifierModel(RawUserModifierData data, UserData userData, AbstractModifierData staticData)
    {
        this.staticData = staticData;
        instanceId = data.id;
        timerBehavior = new ModifierTimerBehavior(this, userData.timerController);
        resource = userData.resourcesHandler.GetResource(data.resource_id) as PerkGameResource;
        Update(data);
    }

    public Signal<ModifierModel> removeSignal { get; } = new();
    public int instanceId { get; }
    public AbstractModifierData staticData { get; }

    /// <summary>The perk that granted the boost.</summary>
    public PerkGameResource? resource { get; }
    public string type => staticData.type;
    public string? effectMode => staticData.effectMode;
    public int libraryId => staticData.id;
    public string? iconUrl => resource?.iconUrl;
    public string? resourceName => resource?.name;
    public string? resourceDescription => resource?.GetDescription();

    /// <summary>Despite the name, the library modifier that the perk grants.</summary>
    public int resourceId => resource?.modifierId ?? 0;

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void Update(RawUserModifierData data) => timerBehavior.UpdateTime(data.time_left);

    public virtual bool AllowEntityModify(IModifiableEntity model) => false;

    public virtual void OnTrigger() { }

    public void Dispose()
    {
        removeSignal.Invoke(this);
        timerBehavior.Clear();
        removeSignal.RemoveAll();
    }
}

/// <summary>A running boost whose library data is of one known class.</summary>
public class ModifierModel<TData>(RawUserModifierData data, UserData userData, TData staticData)
    : ModifierModel(data, userData, staticData)
    where TData : AbstractModifierData
{
    public new TData staticData => (TData)base.staticData;
}

/// <summary>Counts a modifier down and tells the server when it has run out.</summary>
public class ModifierTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ModifierTimer(target);
}

public class ModifierTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_MODIFIER)
{
    public override AbstractCommand GetTriggerCommand() => new ModifierTriggerCommand(target.instanceId, type);
}

public class ModifierTriggerCommand(int instanceId, string? timerType)
    : TriggerCommand(CommonCommandTypes.MODIFIER_TRIGGER, instanceId, timerType);
