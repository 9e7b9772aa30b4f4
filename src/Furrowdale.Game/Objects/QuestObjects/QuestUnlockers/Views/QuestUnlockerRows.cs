namespace Furrowdale.Objects.QuestObjects;

/// <summary>The flourish that the unlocker's rows show beside the tick of a met condition.</summary>
static class QuestUnlockerRows
{
    public static UiNode Decorated(out DecorationOrnamentView decoration, UiNode? own) =>
        Kit.Row(14, Kit.Ornament(out decoration, 120).Hidden(), own);

    public static void ShowDecoration(DecorationOrnamentView decoration, bool show)
    {
        decoration.UiNode.Active = show;
        if (show)
            decoration.ColorizeToGreen();
    }
}
