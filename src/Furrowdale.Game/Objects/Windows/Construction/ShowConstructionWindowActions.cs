namespace Furrowdale.Objects;

/// <summary>Opens a construction window, and hands it the characters to point out.</summary>
public abstract class ShowConstructionWindowAction(ObjectModel target, IUserData userData)
    : ShowWindowAction(target, userData),
        ICharacterSettable
{
    public void SetLibCharacterIds(List<int>? ids) => ((ICharacterSettable)windowParameters!).SetLibCharacterIds(ids);

    public List<int>? GetLibCharacterIds() => null;

    public void SetCharacterIds(List<int>? ids) => ((ICharacterSettable)windowParameters!).SetCharacterIds(ids);

    public List<int>? GetCharacterIds() => null;
}

/// <summary>Opens the window of an object's next upgrade, above the object's own.</summary>
public class ShowUpgradeWindowAction(ObjectModel target, IUserData userData)
    : ShowConstructionWindowAction(target, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new UpgradeWindowModel(target);

    protected override void AfterExecute() => userData.uiModel.ShowWindow(windowParameters, isModal: true);
}

/// <summary>Opens the window of an object that is still to be built.</summary>
public class ShowBuildWindowAction(ObjectModel target, IUserData userData)
    : ShowConstructionWindowAction(target, userData)
{
    public override string cursorIconTextureName => "build";

    protected override WindowBaseModel CreateWindowParameters() => new BuildWindowModel(target);
}
