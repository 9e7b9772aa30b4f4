/*
 * Serves as the base of the gifts window's tabs, where a subclass supplies its view through Render
 * and can build it with Made, which passes the view this category and so the shared handler. The
 * tab's button is made on demand by the virtual CreateCategoryButton and kept in categoryButton.
 */
namespace Furrowdale.Social;

/// <summary>A tab of the gifts window, which draws one large view into the window.</summary>
public abstract class GiftResourceCategory(string name, GiftResourcesHandler handler)
    : CategoryModelBase(name),
        IRenderableItem
{
    const string BUTTON_TEMPLATE = "Prefabs/Controls/Button/GiftsCategoryButtonWithIcon";

    protected CategoryButtonWithIcon? categoryButton;

    public GiftResourcesHandler handler { get; } = handler;

    protected override object? GetStrategy() => new CategoryStrategyBase<GameResource>(name);

    public override BaseButton GetButton()
    {
        // The pattern fails for null and for a destroyed button alike, so either leads to a new
        // one, while a live button is returned again.
        if (categoryButton is not { IsDestroyed: false })
            categoryButton = CreateCategoryButton();
        return categoryButton;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => kept == categoryButton ? kept : null;

    protected virtual CategoryButtonWithIcon CreateCategoryButton()
    {
        var button = Templates.Create<GiftsCategoryButtonWithIcon>(BUTTON_TEMPLATE);
        button.Init(GetButtonName());
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        return button;
    }

    public abstract BaseRenderableItem? Render(string itemType);

    protected T Made<T>()
        where T : GiftWindowCategoryItem
    {
        var view = Templates.Create<T>();
        view.Init(this);
        return view;
    }

    [Template(BUTTON_TEMPLATE)]
    static Node BuildButton() => Kit.Tab(out GiftsCategoryButtonWithIcon _).Sized(0, 66).MinSized(240, 66);
}
