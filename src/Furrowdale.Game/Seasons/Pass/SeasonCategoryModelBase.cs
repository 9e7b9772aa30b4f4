namespace Furrowdale.Seasons;

/// <summary>A tab of the pass window, for one season: its button with an icon, and the page it draws.</summary>
public abstract class SeasonCategoryModelBase(SeasonModel season, string name, string? iconTextureName = null)
    : CategoryModelBase(name, iconTextureName),
        IRenderableItem
{
    const string BUTTON_TEMPLATE = "Prefabs/Controls/Button/SeasonCategoryButton";

    protected SeasonCategoryButton? button;

    public SeasonModel season { get; } = season;

    /// <summary>A tab can be opened while the season runs.</summary>
    public new virtual bool enabled => season.enableEntities;

    public override BaseButton GetButton()
    {
        if (button is not { IsDestroyed: false })
        {
            button = Templates.Create<SeasonCategoryButton>(BUTTON_TEMPLATE);
            button.Init(GetButtonName());
            button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
            button.MoveNotificationCircle(new(-20, -12));
            button.SetImageFit(false);
        }
        UpdateCategoryNotificationsCount();
        button.enable = enabled;
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => kept == button ? GetButton() : null;

    public BaseRenderableItem? Render(string itemType) => CreateRenderableItem();

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) => null;

    public Type? GetViewType(string itemType) => null;

    /// <summary>The tab's page; none where the tab has no page of its own yet.</summary>
    public virtual SeasonCategoryBaseItem? CreateRenderableItem() => null;

    protected T Made<T>()
        where T : SeasonCategoryBaseItem
    {
        var view = Templates.Create<T>();
        view.Init(season);
        return view;
    }

    [Template(BUTTON_TEMPLATE)]
    static Node BuildButton() => Kit.Tab(out SeasonCategoryButton _).Sized(0, 66);
}
