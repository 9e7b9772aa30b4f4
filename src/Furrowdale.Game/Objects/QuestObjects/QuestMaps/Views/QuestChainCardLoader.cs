namespace Furrowdale.Objects.QuestObjects;

/// <summary>The chain cards of the quick access; a press on one tells the start view.</summary>
public class QuestChainCardLoader : SimpleItemLoader
{
    public QuestMapQuickAccessStartView? owner { get; set; }

    protected override BaseRenderableItem? RenderItem(IRenderableItem model)
    {
        var card = base.RenderItem(model);
        // A card may come back from the list's pool: it is told once.
        card?.onClick.Remove(OnChosen);
        card?.onClick.Add(OnChosen);
        return card;
    }

    void OnChosen(BaseRenderableItem _) => owner?.chosenSignal.Invoke();
}
