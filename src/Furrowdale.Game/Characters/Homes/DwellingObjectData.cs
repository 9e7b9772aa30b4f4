/*
 * Holds the library values of a house: its room, the bonus per settler and its two pictures. Apply
 * reads them from the raw attributes, and DwellingModel uses them to count free places and taxes
 * and to choose the picture. The default picture is the uninhabited one.
 */
namespace Furrowdale.Characters;

/// <summary>A house in which characters are settled.</summary>
[LibraryType("dwelling")]
public class DwellingObjectData : AbstractObjectData<DwellingAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.stateUninhabited;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new DwellingModel(record, this, userData);
}

/// <summary>How many a house holds and what each of them brings.</summary>
public class DwellingAttributes : AbstractObjectAttributes
{
    public int capacity { get; private set; }
    public DwellingSlotBonusData settleBonus { get; private set; } = null!;
    public GraphicStateData stateInhabited { get; private set; } = null!;
    public GraphicStateData stateUninhabited { get; private set; } = null!;
    public int energyBonusAmount => settleBonus.energyBonusAmount;
    public int townHallBonusAmount => settleBonus.townHallBonusAmount;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawDwellingObjectAttributes)attributes;
        // An absent capacity becomes 0, which leaves no free slot, as 0 < 0 is false; absent
        // bonuses count as 0 too.
        capacity = data.capacity ?? 0;
        settleBonus = new(data.bonus ?? 0, data.town_hall_bonus ?? 0);
        stateInhabited = GetHideableState(data.state_inhabited_id);
        stateUninhabited = GetHideableState(data.state_uninhabited_id);
    }
}

/// <summary>The energy capacity and the taxes that one settled character adds.</summary>
public record DwellingSlotBonusData(int energyBonusAmount, int townHallBonusAmount)
{
    /// <summary>
    /// Looked up at each read; null when the library has no such resource.
    /// </summary>
    public string? energyIconUrl => Library.Instance.GetResourceData(Library.Instance.config.energyResourceId)?.iconUrl;
    public string? taxesIconUrl => Library.Instance.GetResourceData(Library.Instance.config.basicResourceId)?.iconUrl;

    public string GetEnergyDescription() => $"+{energyBonusAmount}";
}
