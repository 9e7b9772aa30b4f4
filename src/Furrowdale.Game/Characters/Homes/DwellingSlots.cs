/*
 * Draws the places of a dwelling, each with the energy its settler brings. SetSlotBonusData has to
 * be called before slots are drawn, because CreateRenderableItem and Renew pass the bonus on to
 * ShowBonus, which throws on null. Slots are kept between draws, so Renew refreshes the bonus of a
 * kept one. DwellingSlotItem handles the vacant and engaged looks and the eviction of its
 * character.
 */
namespace Furrowdale.Characters;

/// <summary>The places of a dwelling.</summary>
public class DwellingSlotLoader : CharacterSlotLoader
{
    DwellingSlotBonusData? bonusData;

    public void SetSlotBonusData(DwellingSlotBonusData value) => bonusData = value;

    /// <summary>
    /// Wraps the one character in a list, as EngageCharacters takes several.
    /// </summary>
    public void SettleCharacter(CharacterModel character) => EngageCharacters([character]);

    protected override bool keepsSlots => true;

    protected override CharacterSlotItem CreateRenderableItem()
    {
        var slot = Templates.Create<DwellingSlotItem>();
        slot.Init(bonusData);
        return slot;
    }

    /// <summary>A kept place shows the energy of the dwelling drawn now, which the page turner may have changed.</summary>
    protected override CharacterSlotItem Renew(CharacterSlotItem slot)
    {
        ((DwellingSlotItem)slot).ShowBonus(bonusData);
        return base.Renew(slot);
    }
}

/// <summary>A place in a dwelling, with the energy that its settler brings.</summary>
public class DwellingSlotItem : CharacterSlotItem
{
    UiNode bonusView = null!;
    UiNode inactiveStateView = null!;
    ImageLoader bonusResourceIcon = null!;
    TextBox bonusTF = null!;

    public void Init(DwellingSlotBonusData? bonusData)
    {
        Init();
        ShowBonus(bonusData);
    }

    public void ShowBonus(DwellingSlotBonusData? bonusData)
    {
        if (bonusData == null)
            throw new InvalidOperationException("DwellingSlotItem. Bonus data must be not null");
        // A bonus of 0 hides the plate, though its text is still set to +0.
        bonusView.Active = bonusData.energyBonusAmount > 0;
        bonusTF.text = bonusData.GetEnergyDescription();
        bonusResourceIcon.Reload(bonusData.energyIconUrl);
    }

    public override void DrawVacantState()
    {
        base.DrawVacantState();
        // Clears the mark that a previous settler may have left on a kept slot.
        inactiveStateView.Active = false;
    }

    protected override void DrawEngagedState()
    {
        base.DrawEngagedState();
        inactiveStateView.Active = character!.IsInactiveStatus();
    }

    protected override void OnActionButtonClick()
    {
        // An engaged slot is needed here, as character is read without a null test.
        if (character!.CanEvict())
            DispatchRemoveCharacterFromSlotSignal(true);
    }

    /// <summary>
    /// Both arguments are ignored: the slot frees itself whoever is named.
    /// </summary>
    protected override void OnCharacterEvict(CharacterModel target, int homeId)
    {
        Unlock();
        Release();
    }

    [Template("Prefabs/Items/DwellingSlotItem")]
    Node Build() =>
        Frame(
            RemoveMark(),
            Ui.Box(Templates.Build(CharacterStateView.FOLDER + nameof(InactiveCharacterStatusView)))
                .OnCorner(Place.TopLeft, 20)
                .Ref(out inactiveStateView),
            Kit.TimePlate(out bonusTF, 2).Holding(Kit.Picture(out bonusResourceIcon, 28)).Ref(out bonusView)
        );
}
