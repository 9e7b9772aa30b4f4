namespace Furrowdale.Quests.Containers;

/// <summary>The round button that brings a waiting reward into view.</summary>
public class CircleAchievementButton : BaseButton
{
    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(onClick, PlayClick);
    }

    void PlayClick() => AnimationUtil.AnimateClick(Node, 0.9f);
}
