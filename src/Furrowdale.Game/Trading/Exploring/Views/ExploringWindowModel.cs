/*
 * Carries the exploring site to its window along with two lists of character ids, which the window
 * passes to its worker selector whenever it draws its content.
 */
namespace Furrowdale.Trading;

/// <summary>The exploring window, and the characters that a caller wants offered in it.</summary>
public class ExploringWindowModel(ExploringModel site, string? type = null)
    : UpgradableObjectWindowModel(site, type ?? ObjectType.TYPE_EXPLORING),
        ICharacterSettable
{
    /// <summary>
    /// Both lists start empty, but the setters also take null, so a reader must allow for it.
    /// </summary>
    List<int>? charactersIds = [];
    List<int>? charactersLibIds = [];

    public ExploringModel exploringModel { get; } = site;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetCharacterIds() => charactersIds;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public void ShowSeasonPerkReminderWindow(List<PerkGameResource> perks) =>
        exploringModel.ShowSeasonPerkReminderWindow(perks);
}
