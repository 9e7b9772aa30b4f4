/*
 * Ties each storage tab to the strategy that fills it and to the button that stands for it. Create
 * turns a category name into a model, GetStrategy decides what the tab holds, and
 * StorageWindowModel queries the resources through strategy. The object and equipment tabs share
 * EquipmentCategoryStrategy, so both hold loot boxes and stored objects only.
 */
namespace Furrowdale.Resources;

/// <summary>One tab of the storage.</summary>
public class ResourceCategoryModel(string name, string? iconTextureName = null)
    : CategoryModelBase(name, iconTextureName)
{
    /// <summary>
    /// The cast relies on GetStrategy: an override must return a ResourceCategoryStrategy or a
    /// subclass of it.
    /// </summary>
    public new ResourceCategoryStrategy strategy => (ResourceCategoryStrategy)base.strategy!;

    public static ResourceCategoryModel Create(string name) =>
        name switch
        {
            ResourceCategory.ALL => new AllCategoryModel(),
            ResourceCategory.EQUIPMENT => new EquipmentCategoryModel(),
            ResourceCategory.OBJECT => new ObjectCategoryModel(),
            _ => new ResourceCategoryModel(name),
        };

    public override BaseButton GetButton()
    {
        var button = Templates.Create<TexturedCategoryButton>("Prefabs/Buttons/TexturedCategoryButton");
        button.Init(this);
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept)
    {
        // Compares exact types, so even a subclass of TexturedCategoryButton is refused; null
        // reports the refusal.
        if (kept.GetType() != typeof(TexturedCategoryButton))
            return null;
        ((TexturedCategoryButton)kept).Init(this);
        return kept;
    }

    protected override object GetStrategy() => new ResourceCategoryStrategy(name);
}

public class AllCategoryModel() : ResourceCategoryModel(ResourceCategory.ALL)
{
    protected override object GetStrategy() => new AllCategoryStrategy();
}

public class EquipmentCategoryModel() : ResourceCategoryModel(ResourceCategory.EQUIPMENT)
{
    protected override object GetStrategy() => new EquipmentCategoryStrategy(name);
}

public class ObjectCategoryModel() : ResourceCategoryModel(ResourceCategory.OBJECT, WareCategory.DECORATIONS)
{
    protected override object GetStrategy() => new EquipmentCategoryStrategy(name);
}
