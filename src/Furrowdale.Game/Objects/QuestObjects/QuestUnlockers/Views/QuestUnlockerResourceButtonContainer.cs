/*
 * Puts a hidden ornament in a row with the base's own part, which may be null, and shows it in
 * green together with the completion icon.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <inheritdoc cref="QuestUnlockerButtonContainer"/>
public class QuestUnlockerResourceButtonContainer : QuestResourceButtonContainer
{
    protected DecorationOrnamentView decoration = null!;

    protected override UiNode? BuildOwnPart() => QuestUnlockerRows.Decorated(out decoration, base.BuildOwnPart());

    protected override void ShowCompleteIcon(bool show)
    {
        base.ShowCompleteIcon(show);
        QuestUnlockerRows.ShowDecoration(decoration, show);
    }
}
