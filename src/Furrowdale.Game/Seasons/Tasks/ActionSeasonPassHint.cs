/*
 * Fills a hint with the given texts and a translated show button, whose click it passes on through
 * onActionButtonClick, so the listener decides where the click leads. Build creates the button
 * that Init labels, so it has to run first.
 */
namespace Furrowdale.Seasons;

/// <summary>A hint of the pass with a button that shows where to go.</summary>
public class ActionSeasonPassHint : HintBaseView
{
    public const string PATH = "Prefabs/Hints/HintViews/ActionSeasonPassHint";

    ActionButtonSmall actionButton = null!;

    public readonly Signal onActionButtonClick = new();

    public override void Init(
        string? title,
        string? description = null,
        float verticalOffset = 0,
        float horizontalOffset = 0
    )
    {
        base.Init(title, description, verticalOffset, horizontalOffset);
        actionButton.SetLabel(Translator.Translate("ui_button_show"));
        ListenForLife(actionButton.onClick, onActionButtonClick.Invoke);
    }

    [Template(PATH)]
    Node Build() => Kit.Hint(this, Kit.Button(out actionButton));
}
