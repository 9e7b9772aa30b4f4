/*
 * Holds the dwelling that a window shows and two optional lists of character ids, and lets the
 * window step through the constructed dwellings of the location. The action creates this model in
 * CreateWindowParameters and forwards ids to it through ICharacterSettable. Ids can therefore be
 * set through the action only once windowParameters exists.
 */
namespace Furrowdale.Characters;

/// <summary>A dwelling's window, which can page on to the others of the location.</summary>
public class DwellingWindowModel(IUserData userData, DwellingModel dwelling)
    : UpgradableObjectWindowModel(dwelling, "dwelling"),
        ICharacterSettable
{
    List<int>? charactersLibIds;
    List<int>? charactersIds;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public List<int>? GetCharacterIds() => charactersIds;

    /// <summary>
    /// Asks the location handler afresh at each call, so a dwelling constructed in the meantime
    /// takes part in the next shift.
    /// </summary>
    public List<ObjectModel> GetDwellings() =>
        userData.locationHandler.GetObjectsByType("dwelling", isConstructed: true, onlyThisLocation: true);

    public bool HasOtherDwellings() => GetDwellings().Count > 1;

    public bool ChangeDwellingByShiftIndex(int shift)
    {
        var before = target;
        // When the shift finds no element, the current dwelling stays, so target does not become
        // null and the method returns false.
        target = GetDwellings().GetShiftElement(before, shift) ?? before;
        return target != before;
    }
}

public class DwellingShowWindowAction(DwellingModel dwelling, IUserData player)
    : ShowUpgradableObjectWindowAction(dwelling, player),
        ICharacterSettable
{
    ICharacterSettable window => (ICharacterSettable)windowParameters!;

    public void SetLibCharacterIds(List<int>? ids) => window.SetLibCharacterIds(ids);

    public void SetCharacterIds(List<int>? ids) => window.SetCharacterIds(ids);

    public List<int>? GetLibCharacterIds() => null;

    public List<int>? GetCharacterIds() => null;

    protected override WindowBaseModel CreateWindowParameters() =>
        new DwellingWindowModel(userData, (DwellingModel)target);
}
