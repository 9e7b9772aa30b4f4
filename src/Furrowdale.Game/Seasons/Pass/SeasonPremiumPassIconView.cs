/*
 * Adds rays and a corner lock to the ticket, and the two draw methods show or hide both together.
 * The rays are 1.4 times the ticket's size, so a ticket of 130 gets rays of 182.
 */
namespace Furrowdale.Seasons;

/// <summary>The golden ticket, locked and shining while the pass is not bought.</summary>
public class SeasonPremiumPassIconView : SeasonPassIconView
{
    SeasonRewardLockedView lockedView = null!;
    ShineEffectView shine = null!;

    public static UiNode Build(out SeasonPremiumPassIconView view, float size)
    {
        view = new();
        var made = view;
        return Ui.Box(
                Kit.Rays(out made.shine, size * 1.4f),
                made.Face(size, SeasonRewardLockedView.Build(out made.lockedView).OnCorner(Place.TopRight))
            )
            .Sized(size);
    }

    /// <summary>
    /// The lock is a view of its own, so it needs its own Init after the ticket's.
    /// </summary>
    public override void Init()
    {
        base.Init();
        lockedView.Init();
    }

    public void DrawLockedView() => lockedView.visible = shine.visible = true;

    public void DrawUnlockedView() => lockedView.visible = shine.visible = false;
}
