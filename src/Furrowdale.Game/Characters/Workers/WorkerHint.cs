namespace Furrowdale.Characters;

/// <summary>The hint of a work object: who works there, and for how long.</summary>
public class WorkerHint : DwellingHint
{
    protected TimerHintDecorator timerField = null!;

    public void SetTimer(BaseTimer? timer) => timerField.SetTimer(timer);

    public void ShowTimer(bool value) => timerField.visible = CheckShowAccess(value);

    public override void SetCharacters(List<CharacterModel> characters) =>
        SetCharacters(characters, "ui_is_working", "ui_are_working");

    public override void ShowCharacters(bool value)
    {
        base.ShowCharacters(value);
        ShowTimer(value);
    }

    /// <summary>For templates: the workers and their time, and then any more parts.</summary>
    protected UiNode WorkersFrame(params ReadOnlySpan<Node?> parts) =>
        CharactersFrame([Kit.HintPart(out timerField), .. parts]);

    [Template("Prefabs/Hints/WorkerHint")]
    Node Build() => WorkersFrame();
}
