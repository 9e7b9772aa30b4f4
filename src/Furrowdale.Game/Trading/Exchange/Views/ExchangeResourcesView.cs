/*
 * Joins the target carousel and the ingredient row in one column, and passes data and signals
 * between them and the caller. Init must run before anything is drawn, since it prepares both
 * loaders. SetObjectInstanceId comes before targetResources, because the setter looks up the
 * remembered page by that id. DrawLoader then draws the carousel, and DrawIngredients fills the
 * row.
 */
namespace Furrowdale.Trading;

/// <summary>The carousel of targets above the ingredients.</summary>
public class ExchangeResourcesView : UIComponent
{
    TargetResourceItemLoader targetResourcesLoader = null!;
    ExchangeIngredientLoader ingredientLoader = null!;
    /// <summary>
    /// Zero-based carousel pages by object instance id; the carousel itself counts from 1. Leaving
    /// on page 3 stores 2, and the next visit to that object adds 1 and opens on 3.
    /// </summary>
    readonly Dictionary<int, int> pagesCache = [];
    int instanceId;

    /// <summary>An ingredient's icon is to fly from the given world point into its slot.</summary>
    public Signal<ExchangedIngredientItem, Vector2> animateSignal => ingredientLoader.animateSignal;

    public List<TargetResourceModel> targetResources
    {
        set
        {
            targetResourcesLoader.data = value;
            targetResourcesLoader.currentPageNumber = pagesCache.GetValueOrDefault(instanceId, 0) + 1;
        }
    }

    public new void Init()
    {
        targetResourcesLoader.Init(TargetResourceItemLoader.ITEM_TYPE);
        ingredientLoader.Init(ExchangedIngredientModel.ITEM_TYPE);
    }

    public void SetObjectInstanceId(int id) => instanceId = id;

    public void SetIngredientTitle(string text) => ingredientLoader.SetTitleText(text);

    /// <summary>Opens on the running or ready target, when there is one.</summary>
    public void DrawLoader(TargetResourceModel? activeModel)
    {
        // A target missing from the list gives -1, fails the pattern and leaves the page set by
        // targetResources.
        if (activeModel is not null && targetResourcesLoader.IndexOf(activeModel) is >= 0 and var index)
            targetResourcesLoader.currentPageNumber = index + 1;
        targetResourcesLoader.DrawLoader();
    }

    public void DrawIngredients(List<ExchangedIngredientModel> ingredients, bool enable)
    {
        // Goes before Show: the loader copies the flag into an item's clickAllowed when it adds
        // that item's listeners.
        ingredientLoader.enable = enable;
        ingredientLoader.Show(ingredients);
    }

    public void ShowResource(TargetResourceModel targetResource) =>
        targetResourcesLoader.ShowConcreteItem(targetResource);

    /// <summary>The wheel is left to the carousel's arrows.</summary>
    public void OnMouseWheel(float delta) { }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Files the page under the id held at this moment, so the id must not change before the
        // view leaves the stage.
        pagesCache[instanceId] = targetResourcesLoader.currentPageNumber - 1;
    }

    public static UiNode Build(out ExchangeResourcesView view)
    {
        view = new();
        return Kit.Column(
                4,
                Kit.Carousel(out view.targetResourcesLoader, 1100, 364, TargetResourceItemLoader.SHIFT_FROM_CENTER),
                ExchangeIngredientLoader.Build(out view.ingredientLoader)
            )
            .With(view);
    }
}
