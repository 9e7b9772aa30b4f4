namespace Furrowdale.Seasons;

/// <summary>The names of the pass window's tabs, which a season's category signal carries too.</summary>
public static class SeasonCategoryName
{
    public const string TASK = "season_task";
    public const string REWARD = "season_reward";
    public const string RATING = "season_rating";
    public const string PERKS = "season_perks";
}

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

/// <summary>A tab of the pass window: its icon, its name and the count of what waits in it.</summary>
public class SeasonCategoryButton : CategoryButtonWithIcon;

/// <summary>The daily tasks and the stages of global tasks.</summary>
public class SeasonTaskCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.TASK)
{
    public override SeasonCategoryBaseItem? CreateRenderableItem() => Made<SeasonTaskCategoryItem>();
}

/// <summary>The track of levels and their rewards; its badge counts every reward that waits.</summary>
public class SeasonRewardCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.REWARD)
{
    public override SeasonCategoryBaseItem? CreateRenderableItem() => Made<SeasonRewardCategoryItem>();

    public override void UpdateCategoryNotificationsCount()
    {
        base.UpdateCategoryNotificationsCount();
        button?.SetNotificationNumber(notificationCount);
    }
}

/// <summary>The season's perks, owned or not, while the season runs; a perk of a hidden modifier is left out.</summary>
public class SeasonPerksCategoryModel(SeasonModel season, UserData userData)
    : SeasonCategoryModelBase(season, SeasonCategoryName.PERKS)
{
    public UserData userData { get; } = userData;

    public override bool enabled => season.enableEntities && GetPerks() is [_, ..];

    public List<PerkGameResource> GetPerks() =>
        [
            .. userData
                .resourcesHandler.GetResourcesByParams(new SeasonPerksStrategy(name, season.instanceId))
                ?.OfType<PerkGameResource>()
                ?? [],
        ];

    public override SeasonCategoryBaseItem? CreateRenderableItem()
    {
        var view = Templates.Create<SeasonPerksCategoryItem>();
        view.Init(season, this);
        return view;
    }
}

/// <summary>Picks a season's perks from the player's resources, whatever their amount.</summary>
public class SeasonPerksStrategy(string category, int seasonId) : ResourceCategoryStrategy(category)
{
    public int seasonId { get; } = seasonId;

    protected override bool CheckResource(GameResource resource) =>
        CheckCategory(resource) && resource.alive && !IsHidden(resource);

    protected override bool CheckCategory(GameResource resource) =>
        resource.seasonId == seasonId && resource is PerkGameResource;

    public static bool IsHidden(GameResource resource) =>
        resource is PerkGameResource perk && perk.GetModifierData() is { hidden: true };
}

/// <summary>The page of one tab of the pass window. It asks the window to fly reward icons into the points bar.</summary>
public abstract class SeasonCategoryBaseItem : BaseRenderableItem
{
    /// <summary>An icon to copy, the screen point it starts from, and how many copies fly.</summary>
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    public SeasonModel season { get; private set; } = null!;

    public virtual void Init(SeasonModel season)
    {
        this.season = season;
        Init((IRenderableItem?)null!);
    }

    public override void Refresh() => DrawItem();

    protected void ForwardReward(ImageLoader icon, Vector2 point, int count) =>
        animateRewardSignal.Invoke(icon, point, count);
}

/// <summary>The reward badge of the season's button on the HUD: the count of rewards that wait, on its own picture.</summary>
public class SeasonRewardNotification : NotificationCircle
{
    public static UiNode Build(out SeasonRewardNotification view)
    {
        view = new();
        return Ui.Box(
                Ui.Image(UIAssets.GetFrame("ui_season_quick_access_reward_icon")).Sized(52),
                Kit.Line(out view.titleTF, TextStyles.Outlined(24, Palette.WoodDark))
            )
            .Sized(52)
            .Hidden()
            .With(view);
    }
}
