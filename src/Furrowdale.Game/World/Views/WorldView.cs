namespace Furrowdale.World;

/// <summary>The root of one drawn location: its layers, and the views, effects and loot in them.</summary>
public partial class WorldView : Component
{
    readonly DepthSorter depthSorter = new();
    UserData userData = null!;
    LocationIsometricLayout _worldModel = null!;
    Node openLandEdgeLayer = null!;
    Node belowObjectsLayer = null!;
    Node objectLayer = null!;
    Node areaBoundsLayer = null!;
    Node aboveObjectsLayer = null!;
    BackgroundRenderer backgroundRenderer = null!;

    public VisualEffectRenderer particleRenderer { get; private set; } = null!;
    public LootRenderer lootRenderer { get; private set; } = null!;

    public void Init(LocationIsometricLayout model, UserData userData)
    {
        (_worldModel, this.userData) = (model, userData);
        CreateWorldArea();
        InitIsoCursors();
        userData.uiModel.onOpenWindowSignal.Add(CollectAllLoot);
    }

    public void DrawBackground(List<BackgroundData> backgrounds) => backgroundRenderer.Draw(backgrounds).Forget();

    public LocationEntityView AddEntityView(LocationEntityModel model)
    {
        var view = model.GetViewRenderer(objectLayer).Render();
        view.Node.Name = model.GetType().Name;
        view.setMovableViewSignal.Add(SetMovableEntity);
        AddViewToLayer(view);
        return view;
    }

    public void RemoveEntityView(LocationEntityView view)
    {
        SoundManager.RemoveLocationSoundTarget(view.entityModel);
        view.Node.Destroy();
    }

    public void AddViewToLayer(IsoObjectView view)
    {
        view.Node.SetParent(objectLayer);
        depthSorter.Add(view);
    }

    public void AddViewBelowObjects(IsoObjectView view) => view.Node.SetParent(belowObjectsLayer);

    public void AddParticle(LocationParticleModel? model)
    {
        if (model == null)
        {
            Logger.LogWarn("WorldView. Unable to add location particle. Particle data must be not null");
            return;
        }
        var view = new Node("Particle").Add<LocationParticleView>();
        view.SetModel(model);
        view.Init();
        if (model.placeBelowObjects)
            AddViewBelowObjects(view);
        else
            AddViewToLayer(view);
    }

    public void CreateVisualEffect(AbstractVisualEffect? effect, Vector2 position, Rect bounds) =>
        Attempt.OrLog("WorldView. Create visual effect error. ", () =>
            particleRenderer.CreateVisualEffect(effect, position, bounds)
        );

    public void DropLoot(List<LootModel> loot, Vector2 point) =>
        lootRenderer.CreateResourceExplosion(loot, Vector2.Truncate(point));

    public void DropFakeLoot(List<LootModel> loot, Vector2 point) =>
        lootRenderer.CreateFakeLootExplosion(loot, Vector2.Truncate(point));

    public void DropPetCoinFakeLoot(List<PetCoinLootView> coins, Vector2 point) =>
        lootRenderer.CreatePetCoinFakeLootExplosion(coins, Vector2.Truncate(point));

    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 GetScreenCenter() => CameraController.camera.Position;

    public Node GetAreaBoundsLayer() => areaBoundsLayer;

    /// <summary>The layer over the ground's tiles that is kept with them, for what is drawn on the ground itself.</summary>
    public Node GetOpenLandEdgeLayer() => openLandEdgeLayer;

    public void OnEnterFrameUpdate() => particleRenderer.UpdateViews();

    public void Sort()
    {
        depthSorter.Follow(CameraController.camera.VisibleRect);
        depthSorter.Sort();
    }

    /// <summary>Puts back what was being moved and credits the loot, before the world view is destroyed.</summary>
    public void Clean()
    {
        RemoveMovableView();
        CollectAllLoot();
        lootRenderer.Dispose();
        backgroundRenderer.Dispose();
        Attempt.OrLog("WorldView. Error while disposing all textures. ", Node.DestroyChildren);
    }

    protected override void OnLateUpdate() => depthSorter.Follow(CameraController.camera.VisibleRect);

    protected override void OnDestroyed()
    {
        userData?.uiModel.onOpenWindowSignal.Remove(CollectAllLoot);
        ReleaseMovableEntity();
    }

    void CreateWorldArea()
    {
        backgroundRenderer = CreateLayer("BackgroundLayer", SortingLayer.Background).Add<BackgroundRenderer>();
        // Part of the ground, so that it is painted with the tiles and kept with them: a shade that spans the screen
        // among the things above the ground would have to be painted again whole whenever anything under it moved.
        openLandEdgeLayer = CreateLayer("OpenLandEdgeLayer", SortingLayer.Background);
        belowObjectsLayer = CreateLayer("BelowObjectsLayer", SortingLayer.BelowObjects);
        objectLayer = CreateLayer("ObjectLayer", SortingLayer.Default);
        // The outline of the locked area under the pointer lies on the ground, kept with it as the shade is: the
        // objects that stand on its border hide it, and what moves over it is painted again only where it is.
        areaBoundsLayer = CreateLayer("AreaBoundsLayer", SortingLayer.Background);
        aboveObjectsLayer = CreateLayer("AboveObjectsLayer", SortingLayer.AboveObjects);
        particleRenderer = belowObjectsLayer.Add(
            new VisualEffectRenderer(belowObjectsLayer, aboveObjectsLayer, WorldViewConfig.TILE_SIZE)
        );
        lootRenderer = CreateLayer("LootLayer", SortingLayer.Loot).Add<LootRenderer>();
        lootRenderer.Init(lootRenderer.Node, userData);
    }

    Node CreateLayer(string name, SortingLayer layer) =>
        new Node(name, Node).Add(new SortingGroup { SortingLayer = layer }).Node;

    void CollectAllLoot() => lootRenderer.CollectAllLoot(playSound: false);
}
