namespace Furrowdale.Hud;

/// <summary>A tab of the quick-access window. It makes its own content, whatever item type is asked for.</summary>
public class QuickAccessWindowCategoryModel(ILocationHandler locationHandler, string? name = null)
    : CategoryModelBase(name),
        IRenderableItem
{
    protected readonly ILocationHandler locationHandler = locationHandler;

    private QuickAccessCategoryButton? button;

    public override bool enabled => false;

    public BaseRenderableItem? Render(string itemType) => CreateRenderableItem();

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) => null;

    public Type GetViewType(string itemType) => typeof(BaseRenderableItem);

    /// <summary>The same button, until the strip destroys it.</summary>
    public override BaseButton GetButton()
    {
        if (button is { IsDestroyed: false })
            return button;
        button = Templates.Create<QuickAccessCategoryButton>();
        button.Init(GetButtonName());
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        return button;
    }

    protected virtual BaseRenderableItem? CreateRenderableItem() => null;
}

public class QuickAccessCategoryButton : CategoryButtonWithIcon
{
    // As wide as its name and icon, at least as wide as the shortest: a long name keeps to one line.
    [Template("Prefabs/Buttons/QuickAccessCategoryButton")]
    private static Node Build() => Kit.Tab(out QuickAccessCategoryButton _).Sized(0, 66).MinSized(200, 66);
}
