/*
 * Adds a shine behind the unlocked thing's picture, started once the base has drawn the message
 * and picture.
 */
namespace Furrowdale.Social;

public class UnlockWithAnimationLayout : UnlockLayout
{
    RewardShineEffectView animationLight = null!;

    public override void DrawLayout()
    {
        base.DrawLayout();
        animationLight.Show();
    }

    [Template("Prefabs/View/Layout/UnlockWithAnimationLayout")]
    Node Build() => PictureOver(RewardShineEffectView.Build(out animationLight));
}
