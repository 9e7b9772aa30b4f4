/*
 * Carries hints for an extraction window from whoever opens it to the window itself.
 * ExtractionShowWindowAction creates the ExtractionWindowModel and forwards each setting to it,
 * and the window reads the settings when it draws. The forwarding calls need the window parameters
 * to exist already, as they cast them without a null check.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The window of an extraction site, and what a quest wants pointed out in it.</summary>
public class ExtractionWindowModel(ExtractionModel site)
    : UpgradableObjectWindowModel(site, "extraction"),
        ICharacterSettable
{
    List<int>? charactersLibIds = [];
    List<int>? charactersIds = [];

    public bool showAnimation { get; private set; }
    /// <summary>
    /// Settable from outside because the window switches it off again after drawing.
    /// </summary>
    public bool showSkipButton { get; set; }

    public void UseShowAnimation() => showAnimation = true;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public List<int>? GetCharacterIds() => charactersIds;
}

public class ExtractionShowWindowAction(ExtractionModel site, IUserData userData)
    : ShowUpgradableObjectWindowAction(site, userData),
        ICharacterSettable
{
    ExtractionWindowModel windowModel => (ExtractionWindowModel)windowParameters!;

    public void ShowSkipButton() => windowModel.showSkipButton = true;

    public void ShowAnimation() => windowModel.UseShowAnimation();

    public void SetLibCharacterIds(List<int>? ids) => windowModel.SetLibCharacterIds(ids);

    public void SetCharacterIds(List<int>? ids) => windowModel.SetCharacterIds(ids);

    /// <summary>
    /// The action keeps no ids of its own, so this is null even after a set; the ids are read from
    /// the window model.
    /// </summary>
    public List<int>? GetLibCharacterIds() => null;

    public List<int>? GetCharacterIds() => null;

    protected override WindowBaseModel CreateWindowParameters() => new ExtractionWindowModel((ExtractionModel)target);
}
