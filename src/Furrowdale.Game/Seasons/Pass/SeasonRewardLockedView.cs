/*
 * Layers two backs and a lock icon into a cover that takes no hits. Build creates the view with
 * its image nodes, and Init, which needs those nodes, then gives them their sprites.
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

    /// <summary>
    /// Until this runs the three images have no sprite set by this class.
    /// </summary>
    public override void Init()
    {
        back.Sprite = UIAssets.GetFrame("ui_season_reward_lock_back");
        lockBack.Sprite = UIAssets.GetFrame("ico_home_map_bgr");
        lockIcon.Sprite = UIAssets.GetFrame("ui_season_icon_lock");
    }
}
