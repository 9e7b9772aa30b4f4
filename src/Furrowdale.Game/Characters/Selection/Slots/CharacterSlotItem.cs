namespace Furrowdale.Characters;

/// <summary>A place for one character. It is locked while a portrait flies into it or out of it.</summary>
public class CharacterSlotItem : BaseRenderableItem
{
    protected const float SIZE = 124;

    /// <summary>The slot gives its character back, with or without a flight.</summary>
    public readonly Signal<CharacterSlotItem, bool> removeCharacterFromSlot = new();
    public readonly Signal vacantSlotClickSignal = new();

    protected BaseButton slotButton = null!;
    protected UiNode iconWhiteBorder = null!;
    protected UIComponent? removeWorkerFrame;
    Sequence? attentionTweenSequence;

    public CharacterModel? character { get; private set; }
    public bool isVacant => character == null;
    public bool isLocked { get; private set; }
    protected BaseTimer? hireTimer => (character as RecruitModel)?.GetTimer();

    // The end of the hire is heard while the slot is hidden too.
    BaseTimer? heardTimer;

    // The character the slot holds, whose eviction it hears while it is hidden too.
    CharacterModel? heardCharacter;

    public override void DrawItem() => Release();

    public void Release()
    {
        Clear();
        DrawVacantState();
    }

    public virtual void Engage(CharacterModel character)
    {
        this.character = character
            ?? throw new InvalidOperationException(
                "CharacterSlotItem. Unable to engage slot. Character data must be not null"
            );
        ListenTo(ref heardTimer, hireTimer, FollowHire);
        ListenTo(ref heardCharacter, character, FollowEviction);
        DrawEngagedState();
    }

    void FollowEviction(CharacterModel engaged) => ListenForLife(engaged.evictSignal, OnCharacterEvict, priority: 2);

    void FollowHire(BaseTimer timer) => ListenForLife(timer.triggerSignal, OnHireEnd);

    public override void Clear()
    {
        ListenTo(ref heardTimer, null, FollowHire);
        ListenTo(ref heardCharacter, null, FollowEviction);
        character = null;
        icon?.ClearImage();
    }

    /// <summary>Makes a slot kept from an earlier drawing as a new one is: unlocked, open to taps, at rest and shown.</summary>
    public virtual void Renew()
    {
        attentionTweenSequence?.Complete();
        attentionTweenSequence = null;
        Node.Scale = Vector2.One;
        Unlock();
        SetStateEnabled();
        visible = true;
    }

    public void Lock() => isLocked = true;

    public virtual void Unlock() => isLocked = false;

    public virtual void SetStateEnabled() => hitAreaEnabled = true;

    public virtual void SetStateDisabled() => hitAreaEnabled = false;

    public override void AttractAttention()
    {
        attentionTweenSequence?.Complete();
        attentionTweenSequence = AnimationUtil.AnimationShake(Node);
    }

    public virtual void DrawVacantState() => ShowOccupant(false);

    protected virtual void DrawEngagedState()
    {
        ShowOccupant(true);
        LoadIcon(character!.portraitIconUrl);
    }

    protected virtual void OnVacantSlotClick()
    {
        if (isLocked)
            return;
        if (isVacant)
        {
            vacantSlotClickSignal.Invoke();
            return;
        }
        SoundManager.PlayClickSound();
        OnActionButtonClick();
    }

    protected virtual void OnActionButtonClick() { }

    protected virtual void OnCharacterEvict(CharacterModel target, int homeId) { }

    protected virtual void DispatchRemoveCharacterFromSlotSignal(bool animation) =>
        removeCharacterFromSlot.Invoke(this, animation);

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(slotButton.onClick, OnVacantSlotClick);
    }

    // A slot that is only hidden keeps its character.
    protected override void AfterRemovedFromStage() => attentionTweenSequence?.Complete();

    protected override void OnDestroyed()
    {
        Clear();
        base.OnDestroyed();
    }

    /// <summary>For templates: the place, the portrait that covers it, and any more parts on top.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Ui.Box(
                "Slot",
                Kit.EmptySlot(SIZE, SIZE)
                    .Holding(
                        Ui.Shape(Shapes.SelectedCard, Kit.Picture(out imageLoader, SIZE - 22))
                            .Stretch()
                            .Ref(out iconWhiteBorder)
                    )
                    .Holding(parts)
                    .AsButton(out slotButton)
            )
            .Sized(SIZE);

    /// <summary>For templates: the sign that a tap takes the character out.</summary>
    protected UiNode RemoveMark() =>
        Ui.Shape(Shapes.Glossy(Palette.Alert, lip: 0), Kit.Glyph(Glyphs.CROSS, 16))
            .Sized(38)
            .OnCorner(Place.TopRight, 12)
            .With(removeWorkerFrame = new());

    void ShowOccupant(bool shown)
    {
        iconWhiteBorder.Active = shown;
        removeWorkerFrame?.visible = shown;
    }

    void OnHireEnd() => DispatchRemoveCharacterFromSlotSignal(false);
}
