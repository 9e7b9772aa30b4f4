/*
 * Draws the layers and reads the player's group side by side: Render starts both, and ShowEmblem
 * waits for both before it paints. AddSystemLayer collects the emblem views during the drawing,
 * and OnRenderLayersComplete ends the wait for them. RenderNow is hung on the emblem's and the
 * group's signals, and Clear takes it off both.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// Draws an object whose "group_emblem" layers show the emblem of the player's group, and draws it again when the
/// group or its emblem changes; without a group the layers go.
/// </summary>
public class UserGroupDecorationStateRenderer : ObjectStateRenderer
{
    /// <summary>
    /// Completed once the layers of the latest render are up; the string itself means nothing. More
    /// than one path may complete it, hence TrySetResult throughout.
    /// </summary>
    TaskCompletionSource<string>? renderTaskCS;
    /// <summary>
    /// The signal that RenderNow was added to, kept so that Clear removes it from that very one
    /// even if groupHandler has been replaced.
    /// </summary>
    Signal? followedGroupChange;

    public EmblemModel? emblem { get; private set; }
    public List<EmblemLayerView> emblemLayers { get; } = [];
    public IGroupHandler? groupHandler { get; set; }

    public override void Render(GraphicStateData? state, bool forceRender = false, bool hideLayers = false)
    {
        // Lets the previous render's ShowEmblem go on before its task source is replaced;
        // otherwise its await could never end.
        FixRenderTask();
        var layersDrawn = renderTaskCS = new();
        // Layers that are already up may not be reported as complete again, so the wait ends here,
        // before the base call.
        if (isRendered)
            layersDrawn.TrySetResult("");
        // Without a handler this counts as having no group, which removes the emblem layers.
        var group = groupHandler?.GetUserGroup() ?? Task.FromResult<GroupModel?>(null);
        base.Render(state, forceRender, hideLayers);
        ShowEmblem(layersDrawn.Task, group).Forget();
    }

    async Task ShowEmblem(Task layersDrawn, Task<GroupModel?> groupRead)
    {
        GroupModel? group;
        // Render does not await this task, so a failure in either wait is logged here and the
        // emblem and its views stay as they were.
        try
        {
            await layersDrawn;
            group = await groupRead;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the emblem could not be drawn. {e.Message}");
            return;
        }
        if (group != null)
        {
            // RenderNow moves only when the emblem is a different one, so repeated renders do not
            // add it twice.
            if (emblem != group.emblem)
            {
                emblem?.updateEmblemSignal.Remove(RenderNow);
                emblem = group.emblem;
                emblem.updateEmblemSignal.Add(RenderNow);
            }
            foreach (var layer in emblemLayers)
                layer.RenderEmblem(emblem).Forget();
        }
        else
        {
            DestroyEmblemLayers();
            emblem?.updateEmblemSignal.Remove(RenderNow);
            emblem = null;
        }
        // Has keeps this to one subscription however often the object is rendered. It is made
        // without a group too, so joining one later draws the emblem.
        if (groupHandler?.changeGroupSignal is { } changed && !changed.Has(RenderNow))
        {
            changed.Add(RenderNow);
            followedGroupChange = changed;
        }
    }

    protected override void AddSystemLayer(AbstractLayerData layerData, Node layerGraphic)
    {
        base.AddSystemLayer(layerData, layerGraphic);
        if (
            layerData.type != LayerType.SPECIFIED_TYPE_USER_GROUP_EMBLEM
            || layerGraphic.Get<EmblemLayerView>() is not { } view
        )
            return;
        // Missing attributes are only logged; the view is still kept and painted.
        if (layerData.attributes.rawData?.vaspen is { } attributes)
            view.ApplyAttributes(attributes);
        else
            Logger.LogError($"Emblem layer attributes not set. {layerData.attributes.rawData}");
        emblemLayers.Add(view);
        // Layers drawn again for a group already known show its emblem at once.
        if (emblem != null)
            view.RenderEmblem(emblem).Forget();
    }

    protected override void OnRenderLayersComplete()
    {
        base.OnRenderLayersComplete();
        FixRenderTask();
    }

    /// <summary>Lets a render that still waits for its layers go on.</summary>
    public void FixRenderTask() => renderTaskCS?.TrySetResult("");

    public override void RemoveLayers()
    {
        // Also empties emblemLayers, so that the next render does not paint views of the removed
        // layers.
        DestroyEmblemLayers();
        base.RemoveLayers();
    }

    public override void Clear()
    {
        base.Clear();
        emblem?.updateEmblemSignal.Remove(RenderNow);
        DestroyEmblemLayers();
        emblem = null;
        followedGroupChange?.Remove(RenderNow);
        followedGroupChange = null;
    }

    void DestroyEmblemLayers()
    {
        // A node may be destroyed already, so each is checked first.
        foreach (var layer in emblemLayers)
            if (!layer.Node.IsDestroyed)
                layer.Node.Destroy();
        emblemLayers.Clear();
    }
}
