/*
 * Shows a level's non-zero bonuses as a row of icons with amounts. DrawView resets a counter,
 * calls Add for each bonus and hides the views left over; Add hands out the next view of a pool
 * that grows but never shrinks. The big variants change only the view's template, its layout and
 * the separator.
 */
namespace Furrowdale.Shop;

/// <summary>The limits that a VIP level raises.</summary>
public class VipBonusLoader : UIComponent
{
    readonly List<VipBonusItem> items = [];
    UiNode bonusContainer = null!;

    public static UiNode Build<T>(out T loader, TextFormat titleStyle)
        where T : VipBonusLoader, new()
    {
        loader = new();
        return Kit.Column(4, Kit.Text("ui_vip_bonus_title", titleStyle), Kit.Row(28).Ref(out loader.bonusContainer))
            .With(loader);
    }

    /// <summary>
    /// Views taken so far in the current drawing, and so the index of the next one to reuse.
    /// </summary>
    int shown;

    /// <summary>Shows the level's bonuses in the views of the last drawing, building only those it lacks.</summary>
    public void DrawView(VipLevelModel model)
    {
        shown = 0;
        // Views are reused by position, so the icon must be set anew each time: without a
        // following bonus, the first view gets the social energy icon instead.
        Add(model.followingBonus)?.iconLoader.SetImage(UIAssets.GetFrame("ui_vip_bonus_following"));
        Add(model.socialEnergyBonus)?.iconLoader.LoadImage(model.socialEnergyResource.iconUrl);
        Add(model.energyBonus)?.iconLoader.LoadImage(model.energyResource.iconUrl);
        // After a level with three bonuses, one with a single bonus leaves the counter at 1, so
        // views 1 and 2 are hidden.
        for (var i = shown; i < items.Count; i++)
            items[i].Node.Active = false;
    }

    protected virtual VipBonusItem GetRenderableItem() => Templates.Create<VipBonusItem>();

    VipBonusItem? Add(int bonus)
    {
        if (bonus == 0)
            return null;
        if (shown == items.Count)
        {
            items.Add(GetRenderableItem());
            items[^1].Node.SetParent(bonusContainer);
        }
        var item = items[shown++];
        // A reused view may have been hidden by an earlier drawing.
        item.Node.Active = true;
        item.SetBonus(bonus);
        return item;
    }
}

public class VipBonusBigLoader : VipBonusLoader
{
    protected override VipBonusItem GetRenderableItem() => Templates.Create<VipBonusBigItem>();
}

public class VipBonusItem : UIComponent
{
    public ImageLoader iconLoader = null!;

    protected TextBox bonusLabel = null!;

    protected virtual string separator => "\n";

    public void SetBonus(int bonus) =>
        bonusLabel.text = $"+{bonus}{separator}{Translator.Translate("ui_vip_bonus_max")}";

    [Template("Prefabs/Items/Vip/VipBonusItem")]
    Node Build() =>
        Kit.Column(
            0,
            Kit.Picture(out iconLoader, 52),
            Kit.Text(out bonusLabel, TextStyles.Number with { textSize = 22 })
        );
}

public class VipBonusBigItem : VipBonusItem
{
    protected override string separator => " ";

    [Template("Prefabs/Items/Vip/VipBonusBigItem")]
    Node Build() => Kit.Row(8, Kit.Picture(out iconLoader, 80), Kit.Line(out bonusLabel, TextStyles.Number));
}
