/*
 * Forwards the character id lists to the window model and keeps none itself, so they live as long
 * as that model does.
 */
namespace Furrowdale.Trading;

/// <summary>Opens the exploring window, with the characters that a caller wants offered.</summary>
public class ExploringShowWindowAction(ExploringModel site, IUserData userData)
    : ShowUpgradableObjectWindowAction(site, userData),
        ICharacterSettable
{
    /// <summary>
    /// Needs windowParameters to be filled already, and with an ExploringWindowModel; an override
    /// of CreateWindowParameters must return that type or one derived from it.
    /// </summary>
    ExploringWindowModel windowModel => (ExploringWindowModel)windowParameters!;

    public void SetLibCharacterIds(List<int>? ids) => windowModel.SetLibCharacterIds(ids);

    public void SetCharacterIds(List<int>? ids) => windowModel.SetCharacterIds(ids);

    public List<int>? GetLibCharacterIds() => windowModel.GetLibCharacterIds();

    public List<int>? GetCharacterIds() => windowModel.GetCharacterIds();

    protected override WindowBaseModel CreateWindowParameters() =>
        new ExploringWindowModel((ExploringModel)target, ObjectType.TYPE_EXPLORING);
}
