/*
 * Collects the nodes of work places and character places as the layers are drawn, through
 * AddSystemLayer. Before the layers go, RemoveLayers moves the characters standing in them to the
 * stage root, and OnRenderLayersComplete puts them into the new look. Clear takes them off the
 * stage instead.
 */
namespace Furrowdale.Objects;

/// <summary>Draws a building with places for workers, and keeps the views of those at work across a redraw.</summary>
public class WorkObjectStateRenderer : ObjectStateRenderer
{
    readonly List<Node> workPlaceLayers = [];
    readonly List<Node> characterPlaceLayers = [];
    /// <summary>
    /// Characters that wait under the stage root between RemoveLayers and the end of the next
    /// render.
    /// </summary>
    readonly List<Node> charactersBetweenChangeState = [];
    WorkPlaceLayerParams? workPlaceLayerParams;
    int workPlaceLayerAmount;

    /// <summary>Nothing changes, not even the parameters, unless the amount does.</summary>
    public void SetWorkPlaceLayerParams(int amount, WorkPlaceLayerParams? layerParams)
    {
        if (amount == workPlaceLayerAmount)
            return;
        (workPlaceLayerAmount, workPlaceLayerParams) = (amount, layerParams);
        // AddSystemLayer decides which places count and show, so a new amount takes effect through
        // a redraw.
        RenderNow();
    }

    /// <summary>A worker has arrived: one more place shows, or hides.</summary>
    public void UpdateWorkPlaceLayer()
    {
        // Each call switches the first place that differs from shown; once none differs, nothing
        // happens.
        if (workPlaceLayerParams is { onInteractionVisible: var shown })
            workPlaceLayers.Find(place => place.Active != shown)?.Active = shown;
    }

    public override Node? GetCharacterWorkplace() => characterPlaceLayers.FirstOrDefault();

    public void ClearWorkerCharacters() => charactersBetweenChangeState.Clear();

    public override void RemoveLayers()
    {
        workPlaceLayers.Clear();
        // The list is copied because SetParent changes Children during the loop. This must come
        // before base.RemoveLayers, while the characters can still be reached through their
        // places.
        foreach (var character in characterPlaceLayers.SelectMany(place => place.Children).ToList())
        {
            character.SetParent(Stage.Root, keepWorld: true);
            charactersBetweenChangeState.Add(character);
        }
        characterPlaceLayers.Clear();
        base.RemoveLayers();
    }

    public override void Clear()
    {
        base.Clear();
        // These characters hang under the stage root, not under this object, so each view is told
        // separately that it has left.
        foreach (var character in charactersBetweenChangeState)
            character.Get<LocationEntityView>()?.OnRemovedFromStage();
        ClearWorkerCharacters();
    }

    protected override void AddSystemLayer(AbstractLayerData layerData, Node layerGraphic)
    {
        if (layerData.specifiedType == LayerType.SPECIFIED_TYPE_CHARACTER_PLACE)
            characterPlaceLayers.Add(layerGraphic);
        if (layerData.specifiedType != LayerType.SPECIFIED_TYPE_WORK_PLACE)
            return;
        // With an amount of 2 and three such layers, the first two are tracked and the third stays
        // inactive, out of reach of UpdateWorkPlaceLayer.
        var isNeeded = workPlaceLayers.Count < workPlaceLayerAmount;
        layerGraphic.Active = isNeeded && workPlaceLayerParams is { visible: true };
        if (isNeeded)
            workPlaceLayers.Add(layerGraphic);
    }

    protected override void OnRenderLayersComplete()
    {
        // A look without a character place leaves the list as it is, so the characters wait for a
        // later render that has one.
        if (GetCharacterWorkplace() is not { } place)
            return;
        foreach (var character in charactersBetweenChangeState.Where(character => !character.IsDestroyed))
            character.SetParent(place, keepWorld: true);
        ClearWorkerCharacters();
    }
}
