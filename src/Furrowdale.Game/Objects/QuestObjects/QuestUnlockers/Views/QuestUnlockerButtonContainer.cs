namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The buttons of a condition in an event unlocker's window. A met condition shows a flourish beside its tick, as the
/// card around it turns green.
/// </summary>
public class QuestUnlockerButtonContainer : QuestButtonContainer
{
    protected DecorationOrnamentView decoration = null!;

    protected override UiNode? BuildOwnPart() => QuestUnlockerRows.Decorated(out decoration, base.BuildOwnPart());

    protected override void ShowCompleteIcon(bool show)
    {
        base.ShowCompleteIcon(show);
        QuestUnlockerRows.ShowDecoration(decoration, show);
    }
}
