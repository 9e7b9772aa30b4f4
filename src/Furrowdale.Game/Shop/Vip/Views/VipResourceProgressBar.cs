/*
 * Draws the player's VIP points on a bar that runs from the current level's threshold to the next
 * one's. Init ties the bar to a handler and has to come before DrawView, which reads that handler.
 * From then on a level change leads back to DrawView, until the bar leaves the stage and stops
 * following.
 */
namespace Furrowdale.Shop;

/// <summary>The VIP points, between those of the current level and those of the next.</summary>
public class VipResourceProgressBar : ResourceProgressBar
{
    TextBox levelTB = null!;
    VipLevelHandler? vipLevelHandler;
    VipLevelHandler? followedHandler;

    public static UiNode Build(out VipResourceProgressBar bar, float width) =>
        Kit.ResourceBar(out bar, width, Palette.Purple)
            .Holding(
                Kit.Line(out bar.levelTB, TextStyles.Outlined(32, Palette.WoodDark)).OnCorner(Place.Left).At(0, -8)
            );

    public void Init(VipLevelHandler handler)
    {
        vipLevelHandler = handler;
        Init(handler.vipResource);
        useClamp = false;
        UseResourceBuyButton(false);
        ListenTo(ref followedHandler, handler, FollowLevels);
    }

    void FollowLevels(VipLevelHandler shown) => ListenForLife(shown.onLevelChangeSignal, OnLevelChange);

    public void DrawView()
    {
        levelTB.text = $"{vipLevelHandler!.level}";
        // The old maximum tells whether the range has moved, so this test has to precede the
        // assignment below. With thresholds of 100, 250 and 600, a step up from the first level
        // moves the range from 100..250 to 250..600.
        if (vipLevelHandler.GetNextLevelResourceAmount() != maximum)
            ResetProgress();
        (maximum, minimum) = (vipLevelHandler.GetNextLevelResourceAmount(), vipLevelHandler.GetLevelResourceAmount());
        SetValue(resource.amount, force: true);
        DrawText(null);
    }

    /// <summary>
    /// Left empty because DrawView takes the range from the levels.
    /// </summary>
    protected override void InitCapacity() { }

    protected override void DrawText(int? originalValue) =>
        barFill.SetText(
            vipLevelHandler is { vipLevel.isMaxLevel: true } ? Translator.Translate("ui_max_vip_level") : $"{value}"
        );

    // The shop's bar follows the player's level while the shop shows; the next showing draws it anew.
    protected override void AfterRemovedFromStage()
    {
        StopFollowing();
        ListenTo(ref followedHandler, null, FollowLevels);
    }

    void OnLevelChange(VipLevelModel level, List<Cost>? rewards) => DrawView();
}
