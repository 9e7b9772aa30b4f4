namespace Furrowdale.Characters;

/// <summary>Opens a window about a character, always with the same model.</summary>
public abstract class CharacterShowWindowAction(CharacterModel target) : AbstractCharacterAction(target)
{
    public override string cursorIconTextureName => "show_window";
    protected WindowBaseModel windowModel => field ??= CreateWindowModel();

    protected abstract WindowBaseModel CreateWindowModel();

    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.uiModel.ShowWindow(windowModel);
}

/// <summary>Moves the camera to a character.</summary>
public class ShowCharacterOnMapAction(CharacterModel character) : IAction
{
    public void Execute() => character.ShowOnMap(showPointerArrow: false);
}
