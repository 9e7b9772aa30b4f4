namespace Furrowdale.Objects.QuestObjects;

/// <summary>The chains of a phase to choose from, each a card that opens the map's window.</summary>
public class QuestMapQuickAccessStartView : UIComponent
{
    public const string ITEM_TYPE = QuestMapQuestChainModel.QUICK_ACCESS_CHAIN_ITEM;

    UiNode leftDecor = null!;
    UiNode rightDecor = null!;
    QuestChainCardLoader questChainLoader = null!;

    /// <summary>A chain card was pressed: the window is the place to choose.</summary>
    public Signal chosenSignal { get; } = new();

    public override void Init()
    {
        base.Init();
        questChainLoader.Init(ITEM_TYPE);
        questChainLoader.owner = this;
    }

    public void DrawView(IReadOnlyList<QuestMapQuestChainModel> chains)
    {
        var few = chains.Count < 3;
        (leftDecor.Active, rightDecor.Active) = (few, few);
        questChainLoader.Show(chains);
    }

    public static UiNode Build(out QuestMapQuickAccessStartView view)
    {
        view = new();
        return Kit.Row(
                16,
                Kit.Ornament(out _, 80).Ref(out view.leftDecor),
                Kit.ItemRow(out view.questChainLoader, 16),
                Kit.Ornament(out _, 80).Ref(out view.rightDecor)
            )
            .With(view);
    }
}
