namespace Furrowdale.Quests.Containers;

/// <summary>A level's first reward: it pulses while the reward waits, and a tap claims it then, or names the level.</summary>
public class AchievementRewardItem : InteractiveUIComponent
{
    const float HINT_VERTICAL_OFFSET = 45;

    SimpleItemLoader rewardLoader = null!;
    ShineEffectView shineEffect = null!;
    AchievementQuestModel? achievementQuestModel;
    BaseRenderableItem? resourceRewardWithX;
    ButtonExt? rewardIconButton;
    Tween? pulse;

    public Signal updateButtonsProcessingStateSignal { get; } = new();

    /// <summary>The shine that the reward's icon plays, if it has one.</summary>
    UiShine? uiShiny => resourceRewardWithX?.shiny;

    public void Init(AchievementQuestModel quest)
    {
        achievementQuestModel = quest;
        rewardLoader.Show(quest.GetRewardModels().Take(1).ToList<IRenderableItem>());
        resourceRewardWithX = rewardLoader.items.FirstOrDefault();
        ListenTo(ref rewardIconButton, resourceRewardWithX?.Node.Get<ButtonExt>(), icon =>
            Listen(icon.onClick, OnRewardClickHandler)
        );
        AnimateReward();
    }

    public void UpdateRewardButtonProcessingState() =>
        Node.GetOrAdd<UiGroup>().TakesHits = achievementQuestModel is { isProcessing: false };

    /// <summary>
    /// A tap on the reward's icon: a level still under way tells what it will give; a completed one claims it.
    /// </summary>
    public void OnRewardClickHandler()
    {
        SoundManager.PlayClickSound();
        if (achievementQuestModel is not { isCompleted: true } quest)
        {
            ShowHint();
            return;
        }
        quest.GetAchievementReward();
        updateButtonsProcessingStateSignal.Invoke();
        uiShiny?.Stop();
        StopAnimation();
    }

    // Only the icon answers a tap: the rays around it take it, and do nothing with it.
    public override void OnPointerClick(PointerEvent pointer) { }

    void AnimateReward()
    {
        StopAnimation();
        if (achievementQuestModel is not { isCompleted: true })
            return;
        var node = rewardLoader.Node;
        pulse = node.TweenScale(1.12f, 0.4f).WithLoops(-1, LoopMode.Yoyo).WithTarget(node);
        shineEffect.Show();
    }

    void StopAnimation()
    {
        pulse?.Kill();
        pulse = null;
        rewardLoader.Node.Scale = Vector2.One;
        shineEffect.Hide();
    }

    protected override void AfterRemovedFromStage()
    {
        StopAnimation();
        (resourceRewardWithX, rewardIconButton) = (null, null);
        base.AfterRemovedFromStage();
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(
            $"{Translator.Translate("ui_achievement_reward_alias")} {achievementQuestModel?.name}",
            null,
            HINT_VERTICAL_OFFSET,
            0
        );

    public static UiNode Build(out AchievementRewardItem view)
    {
        view = new();
        return Ui.Box(
                Kit.Rays(out view.shineEffect, 150).Pin(Place.Center),
                Kit.Rewards(out view.rewardLoader).Pin(Place.Center)
            )
            .Sized(130)
            .With(view);
    }
}
