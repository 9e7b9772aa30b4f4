/*
 * Shows either an episode's costs or a text that it is free. Init prepares the cost row, DrawView
 * then picks one of the two, which share the same centre, and Clear hides both until the next
 * DrawView.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The start price of an episode, or the word that it is free.</summary>
public class EpisodeCostView : UIComponent
{
    public EpisodePopupCostLoader costLoader = null!;
    public TextBox label = null!;
    bool initialized;

    public override void Init()
    {
        // A repeated call does nothing, so the cost row is set up once for the life of the view.
        if (initialized)
            return;
        initialized = true;
        base.Init();
        costLoader.Init("ware-cost-item");
    }

    public void DrawView(List<CostModel>? costs)
    {
        // Matches a list with at least one cost; a null list and an empty one both count as free.
        if (costs is [_, ..])
            DrawCosts(costs);
        else
            DrawFreeView();
    }

    public void Clear()
    {
        costLoader.Clear();
        costLoader.visible = label.visible = false;
    }

    void DrawCosts(List<CostModel> costs)
    {
        costLoader.visible = true;
        label.visible = false;
        costLoader.Show(costs);
    }

    void DrawFreeView()
    {
        costLoader.visible = false;
        label.visible = true;
        label.text = Translator.Translate("ui_episode_start_free");
    }

    public static UiNode Build(out EpisodeCostView view)
    {
        view = new();
        return Ui.Box(
                Kit.ItemRow(out view.costLoader, 0).Pin(Place.Center),
                Kit.Line(out view.label, TextStyles.Enough).Pin(Place.Center)
            )
            .Sized(WIDTH_OF_COSTS, 70)
            .With(view);
    }

    const float WIDTH_OF_COSTS = 460;
}
