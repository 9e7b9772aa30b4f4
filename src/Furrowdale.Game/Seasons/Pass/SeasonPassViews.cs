/*
 * Builds the two headers of the reward track, basic and golden, and the tickets they show. The
 * golden classes derive from the basic ones and override the image, title, tap action and drawing,
 * while the shared Init and layout stay in the base. A header is built first, then given its
 * season by Init, then drawn by DrawItem, which reads that season. DrawItem is also what turns the
 * lock and shine on or off, so it has to run again after the pass is bought.
 */
namespace Furrowdale.Seasons;

/// <summary>The cover over a golden reward while the pass is missing.</summary>
public class SeasonRewardLockedView : UIContainer
{
    UiImage back = null!;
    UiImage lockBack = null!;
    UiImage lockIcon = null!;

    public static UiNode Build(out SeasonRewardLockedView view)
    {
        view = new();
        return Ui.Box(
                Ui.Image(out view.back).Sized(56),
                Ui.Image(out view.lockBack).Sized(48),
                Ui.Image(out view.lockIcon).Sized(34)
            )
            .Sized(56)
            .NoHits()
            .With(view);
    }

    public override void Init()
    {
        back.Sprite = UIAssets.GetFrame("ui_season_reward_lock_back");
        lockBack.Sprite = UIAssets.GetFrame("ico_home_map_bgr");
        lockIcon.Sprite = UIAssets.GetFrame("ui_season_icon_lock");
    }
}

/// <summary>A pass's ticket, with the season's point on it where the season combines them.</summary>
public class SeasonPassIconView : InteractiveUIComponent
{
    protected ImageLoader backgroundIcon = null!;
    protected ImageLoader resourceIcon = null!;
    protected BaseButton button = null!;

    public Signal onClick => button.onClick;

    public static UiNode Build(out SeasonPassIconView view, float size)
    {
        view = new();
        return view.Face(size);
    }

    /// <summary>
    /// The shared face of both tickets. The point's picture is 0.4 of the ticket, 52 for a size of
    /// 130, and whatever is passed in as extra nodes goes into a box stretched over the whole
    /// ticket, such as the golden ticket's lock.
    /// </summary>
    protected UiNode Face(float size, params ReadOnlySpan<Node?> more) =>
        Ui.Box(
                Kit.Picture(out backgroundIcon, size, size),
                Kit.Picture(out resourceIcon, size * 0.4f).OnCorner(Place.BottomRight, 4),
                Ui.Box(more).Stretch()
            )
            .Sized(size)
            .Hittable()
            .AsButton(out button)
            .With(this);

    public void DrawView(string? bgrIconUrl, string? resourceIconUrl)
    {
        backgroundIcon.LoadImage(bgrIconUrl);
        // The assignment inside the condition is meant: it shows or hides the point's picture and
        // tests the same value. A null or empty address hides the picture and loads nothing, so an
        // earlier image does not stay visible.
        if (resourceIcon.visible = !string.IsNullOrEmpty(resourceIconUrl))
            resourceIcon.LoadImage(resourceIconUrl);
    }
}

/// <summary>The golden ticket, locked and shining while the pass is not bought.</summary>
public class SeasonPremiumPassIconView : SeasonPassIconView
{
    SeasonRewardLockedView lockedView = null!;
    ShineEffectView shine = null!;

    public static UiNode Build(out SeasonPremiumPassIconView view, float size)
    {
        // The rays are 1.4 times the ticket, 182 for a size of 130, so they reach past its edges
        // while the outer box keeps the ticket's own size.
        view = new();
        var made = view;
        return Ui.Box(
                Kit.Rays(out made.shine, size * 1.4f),
                made.Face(size, SeasonRewardLockedView.Build(out made.lockedView).OnCorner(Place.TopRight))
            )
            .Sized(size);
    }

    public override void Init()
    {
        base.Init();
        lockedView.Init();
    }

    /// <summary>
    /// Lock and shine are switched in one chained assignment, here and in DrawUnlockedView, so they
    /// cannot get out of step.
    /// </summary>
    public void DrawLockedView() => lockedView.visible = shine.visible = true;

    public void DrawUnlockedView() => lockedView.visible = shine.visible = false;
}

/// <summary>The header of the basic row: its ticket, its name; a tap says what the basic pass is.</summary>
public class SeasonBasicPassView : UIComponent
{
    public const float CELL_HALF = SeasonPassRewardView.CELL_WIDTH / 2;

    protected SeasonModel season = null!;
    protected SeasonPassIconView seasonIcon = null!;
    protected TextBox title = null!;
    protected TextBox description = null!;

    /// <summary>
    /// GetTitleText and the icon's Init are virtual, so this one method serves both headers: for
    /// the golden one it takes the golden title and also loads the sprites of the lock.
    /// </summary>
    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        title.text = GetTitleText();
        description.text = Translator.Translate("ui_season_pass_active");
        seasonIcon.Init();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(seasonIcon.onClick, SeasonIconClickHandler);
    }

    public virtual void DrawItem() => seasonIcon.DrawView(GetBackgroundIconUrl(), season.passResourceIconUrl);

    protected virtual string? GetBackgroundIconUrl() => season.ui.basicPassImageUrl;

    protected virtual string GetTitleText() => Translator.Translate("ui_season_basic_pass");

    protected virtual void SeasonIconClickHandler() => season.ShowBasicPassNotification();

    protected UiNode Header(UiNode icon) =>
        Kit.Column(
                4,
                icon,
                Kit.Line(out title, TextStyles.Small).Sized(200, 34),
                Kit.Line(out description, TextStyles.Caption).Sized(200, 30)
            )
            .Sized(210, 220)
            .With(this);

    [Template("Prefabs/Windows/Season/SeasonBasicPassView")]
    Node Build() => Header(SeasonPassIconView.Build(out seasonIcon, 130));
}

/// <summary>The header of the golden row: locked until the pass is bought; a tap offers it.</summary>
public class SeasonPremiumPassView : SeasonBasicPassView
{
    /// <summary>
    /// The cast holds because this class's Build stores a SeasonPremiumPassIconView in seasonIcon;
    /// any other icon there would throw on the first drawing.
    /// </summary>
    SeasonPremiumPassIconView premiumIcon => (SeasonPremiumPassIconView)seasonIcon;

    public override void DrawItem()
    {
        // The base loads the pictures through the overridden GetBackgroundIconUrl. The description
        // was set to the "pass active" text in Init, so it is shown only once the pass is
        // activated.
        base.DrawItem();
        if (season.isPremiumPassActivated)
        {
            premiumIcon.DrawUnlockedView();
            description.visible = true;
        }
        else
        {
            description.visible = false;
            premiumIcon.DrawLockedView();
        }
    }

    protected override string? GetBackgroundIconUrl() => season.ui.premiumPassImageUrl;

    protected override string GetTitleText() => Translator.Translate("ui_season_premium_pass");

    protected override void SeasonIconClickHandler() => season.ShowPremiumPassProductWindow();

    [Template("Prefabs/Windows/Season/SeasonPremiumPassView")]
    Node Build()
    {
        // An out argument must match its variable's type exactly, so the golden icon is built into
        // a local and then stored in the field of the base type.
        var icon = SeasonPremiumPassIconView.Build(out var premium, 130);
        seasonIcon = premium;
        return Header(icon);
    }
}
