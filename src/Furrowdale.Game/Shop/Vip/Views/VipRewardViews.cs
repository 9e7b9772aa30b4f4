/*
 * Builds the views that show VIP rewards: a level's row of rewards, its one special reward, and
 * the VIP amount that comes with a product. The Build methods fill a view's fields through out
 * parameters while the node tree is put together, so a view has its parts before it gets any data.
 * The data comes later through DrawView or Show, which set the whole state on each call and can
 * therefore be repeated with other data.
 */
namespace Furrowdale.Shop;

/// <summary>A level's rewards in one row, under a title.</summary>
public class VipRewardLoader : SimpleItemLoader
{
    public static UiNode Build(out VipRewardLoader loader, TextFormat titleStyle) =>
        Kit.Column(4, Kit.Text("ui_vip_reward_title", titleStyle), Kit.ItemRow(out loader, 8));
}

/// <summary>A level's special reward: ticked once received, and shining until then.</summary>
public class AdditionalVipRewardView : InteractiveUIComponent
{
    UiNode emptyIcon = null!;
    UiNode shine = null!;
    ImageLoader imageLoader = null!;
    TickIcon tick = null!;
    GameResource? resource;

    public static UiNode Build(out AdditionalVipRewardView view)
    {
        view = new();
        return Kit.Disc(
                84,
                Kit.Icon("ui_empty_reward_icon", 52).Ref(out view.emptyIcon),
                Kit.Rays(out _, 120).Ref(out view.shine),
                Kit.Picture(out view.imageLoader, 68),
                Kit.Icon(out view.tick, 36).OnCorner(Place.BottomRight, 14)
            )
            .Hittable()
            .With(view);
    }

    /// <summary>
    /// The two arguments give three states: no resource shows the empty icon, a resource not yet
    /// unlocked shines, and an unlocked one is ticked. While the resource is null, isUnlocked has
    /// no effect.
    /// </summary>
    public void DrawView(GameResource? resource, bool isUnlocked)
    {
        this.resource = resource;
        // One assignment decides both whether the picture shows and whether the view takes the
        // pointer. InitHint relies on this, as it reads the resource without a null check.
        SetRaycastTarget(imageLoader.visible = resource != null);
        emptyIcon.Active = resource == null;
        (tick.visible, shine.Active) = (resource != null && isUnlocked, resource != null && !isUnlocked);
        imageLoader.LoadImage(resource?.iconUrl);
    }

    protected override void OnMouseClickHandler() => ShowHint();

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>();

    protected override void InitHint() => (hint as HintBaseView)?.Init(resource!.GetName(), resource.GetDescription());
}

/// <summary>The VIP reward that comes with a product; hidden when there is none.</summary>
public abstract class VipResourceReward : UIComponent
{
    protected ImageLoader icon = null!;
    protected TextBox description = null!;

    /// <summary>
    /// The mark put before the amount: a change of 5 reads "x5" on the small view and "+5" on the
    /// one with a background.
    /// </summary>
    protected abstract string sign { get; }

    public void Show(CostModel? reward)
    {
        // A null reward still runs through the lines below: the picture is given a null address
        // and the text becomes the bare sign, which the hidden view does not show.
        visible = reward != null;
        icon.LoadImage(reward?.iconURL);
        description.text = $"{sign}{reward?.GetAbsoluteDelta()}";
    }
}

public class VipResourceRewardSmall : VipResourceReward
{
    protected override string sign => "x";

    public static UiNode Build(out VipResourceRewardSmall view)
    {
        view = new();
        // In ink on the card's paper, as its other figures: a rim round so small a text swallowed its strokes where
        // the window is scaled down.
        var amount = Kit.Line(
            out view.description,
            TextStyles.Number with
            {
                textSize = 22,
                color = Palette.Purple.Darker(0.5f),
            }
        );
        return Kit.Column(-6, Kit.Picture(out view.icon, 36), amount).With(view);
    }
}

public class VipResourceRewardWithBackground : VipResourceReward
{
    protected override string sign => "+";

    public static UiNode Build(out VipResourceRewardWithBackground view)
    {
        view = new();
        return Ui.Box(
                Kit.Icon("sticker_vip_coins_reward", 120),
                Kit.Picture(out view.icon, 52).At(0, 18),
                Kit.Line(out view.description, TextStyles.Outlined(28, Palette.Purple.Darker(0.5f))).At(0, -22)
            )
            .Sized(120)
            .With(view);
    }
}
