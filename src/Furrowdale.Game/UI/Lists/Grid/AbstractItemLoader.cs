using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.UI;

/// <summary>The root of the typed loaders, which compute where their views stand. They keep the owner's list, not a copy.</summary>
public abstract class AbstractItemLoader<T, D> : ItemLoaderBase<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    bool isConfigured;

    public bool isInitialized { get; private set; }

    [AllowNull]
    protected UiNode itemContainer
    {
        get => field ?? UiNode;
        set;
    }

    /// <summary>Only the first call has an effect.</summary>
    public override void Init(string itemType)
    {
        if (isInitialized)
            return;
        Configure();
        (this.itemType, isInitialized) = (itemType, true);
        InitOnce();
    }

    protected virtual void InitOnce() { }

    protected virtual void SetupHandler(ItemLoaderConfigurator configurator)
    {
        configurator.Init();
        itemContainer = configurator.itemContainer;
    }

    protected virtual void AddedToLoader(T item, D? model) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        Configure();
    }

    // A parent is created before its children, and may initialise its lists then.
    void Configure()
    {
        if (isConfigured)
            return;
        isConfigured = true;
        if (Node.Get<ItemLoaderConfigurator>() is { } configurator)
            SetupHandler(configurator);
    }
}
