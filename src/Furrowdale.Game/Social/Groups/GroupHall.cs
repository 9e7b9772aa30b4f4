/*
 * Draws the player's group emblem on two kinds of building, the hall and the banner. Each object
 * data class creates its model, whose InitRenderer supplies a UserGroupDecorationStateRenderer,
 * and the model's constructor then hands that renderer the group handler. On Render the renderer
 * starts reading the group, waits for the layers to be drawn, and only then fills the emblem views
 * that AddSystemLayer collected. It then listens to the emblem and to the handler's group change,
 * both leading back to RenderNow, until Clear lets go of them.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group hall: the building that the group and its chat need, which shows the group's emblem.</summary>
[LibraryType(ObjectType.TYPE_GROUP_HALL)]
public class GroupHallObjectData : AbstractObjectData<GroupHallAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData userObjectData, IUserData userData) =>
        new GroupHallModel(userObjectData, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;
}

public class GroupHallAttributes : AbstractObjectAttributes
{
    public GraphicStateData idleState { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // A missing state_id, or one that is not an int, reaches GetHideableState as null.
        idleState = GetHideableState(attributes.GetValueByProperty("state_id") as int?);
    }
}

/// <summary>A tap opens the group window; the last build-up step tells the groups that a hall stands.</summary>
public class GroupHallModel : ObjectModel
{
    /// <summary>
    /// The cast needs InitRenderer to have run already within the base constructor. That override
    /// therefore runs before this body and cannot rely on anything set here.
    /// </summary>
    public GroupHallModel(RawUserObjectData userObjectData, GroupHallObjectData staticModel, IUserData userData)
        : base(userObjectData, staticModel, userData) =>
        ((UserGroupDecorationStateRenderer)_renderer).groupHandler = userData.groupHandler;

    public override IEntityAction? GetMainAction() => GetShowWindowAction();

    public ShowGroupHallWindowAction? GetShowWindowAction() => userData.groupHandler.showGroupWindowAction;

    protected override void InitRenderer() => _renderer = new UserGroupDecorationStateRenderer();

    protected override void AfterLastBuildup() => userData.groupHandler.groupHallConstructSignal.Invoke();
}

/// <summary>The club banner: a decoration that shows the emblem of the player's group.</summary>
[LibraryType(ObjectType.TYPE_USER_GROUP_DECORATION)]
public class UserGroupDecorationObjectData : DecorationObjectData
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new UserGroupDecorationModel(record, this, userData);
}

public class UserGroupDecorationModel : DecorationModel
{
    public UserGroupDecorationModel(RawUserObjectData data, DecorationObjectData decoration, IUserData userData)
        : base(data, decoration, userData) =>
        ((UserGroupDecorationStateRenderer)_renderer).groupHandler = userData.groupHandler;

    protected override void InitRenderer() => _renderer = new UserGroupDecorationStateRenderer();
}

/// <summary>
/// Draws an object whose "group_emblem" layers show the emblem of the player's group, and draws it again when the
/// group or its emblem changes; without a group the layers go.
/// </summary>
public class UserGroupDecorationStateRenderer : ObjectStateRenderer
{
    /// <summary>
    /// Completed once the layers of the latest render are drawn; each Render puts a new one in its
    /// place.
    /// </summary>
    TaskCompletionSource<string>? renderTaskCS;
    Signal? followedGroupChange;

    public EmblemModel? emblem { get; private set; }
    public List<EmblemLayerView> emblemLayers { get; } = [];
    public IGroupHandler? groupHandler { get; set; }

    public override void Render(GraphicStateData? state, bool forceRender = false, bool hideLayers = false)
    {
        // Releases the previous render's wait before its source is replaced; otherwise that
        // ShowEmblem would never resume.
        FixRenderTask();
        // Set before base.Render, so that an OnRenderLayersComplete raised during that call
        // completes this source and not the last one.
        var layersDrawn = renderTaskCS = new();
        // An object already rendered does not wait for its layers to be reported complete.
        if (isRendered)
            layersDrawn.TrySetResult("");
        // Without a handler the group counts as null, which leads ShowEmblem to remove the emblem
        // layers.
        var group = groupHandler?.GetUserGroup() ?? Task.FromResult<GroupModel?>(null);
        base.Render(state, forceRender, hideLayers);
        ShowEmblem(layersDrawn.Task, group).Forget();
    }

    async Task ShowEmblem(Task layersDrawn, Task<GroupModel?> groupRead)
    {
        GroupModel? group;
        try
        {
            await layersDrawn;
            group = await groupRead;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the emblem could not be drawn. {e.Message}");
            // A failed read leaves the emblem, its layers and the subscriptions as they were.
            return;
        }
        if (group != null)
        {
            // Compares references: a new emblem object moves the subscription over, while the same
            // object changed through Update is already followed.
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
        // The check keeps RenderNow subscribed once however often the object is drawn. It is also
        // reached without a group, so that joining one later triggers a new drawing.
        if (groupHandler?.changeGroupSignal is { } changed && !changed.Has(RenderNow))
        {
            changed.Add(RenderNow);
            // Remembered so that Clear removes the handler from the very signal it was added to,
            // even if groupHandler has been set anew since.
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
        if (layerData.attributes.rawData?.vaspen is { } attributes)
            view.ApplyAttributes(attributes);
        else
            Logger.LogError($"Emblem layer attributes not set. {layerData.attributes.rawData}");
        // Added even when its attributes were missing, so the view is still filled and destroyed
        // with the others.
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
        // Goes first, so that the list does not keep views whose nodes the base removes.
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
        // A node may already be gone with its parent, hence the check; emptying the list
        // afterwards makes a second call harmless.
        foreach (var layer in emblemLayers)
            if (!layer.Node.IsDestroyed)
                layer.Node.Destroy();
        emblemLayers.Clear();
    }
}
