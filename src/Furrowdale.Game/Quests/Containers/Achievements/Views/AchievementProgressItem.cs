/*
 * Draws one star that its row greys or colours from outside, and answers a click with a hint.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A level's star, which names the level when tapped.</summary>
public class AchievementProgressItem : InteractiveUIComponent
{
    UiNode star = null!;

    public AchievementQuestModel? model { get; set; }

    /// <summary>
    /// The UiGroup that carries the greying is added to the star on first use.
    /// </summary>
    public bool grey
    {
        set => star.GetOrAdd<UiGroup>().Grey = value ? 1 : 0;
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    /// <summary>
    /// A star without a model gets an empty hint text.
    /// </summary>
    protected override void InitHint() => (hint as HintBaseView)?.Init(null, model?.name ?? "");

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    [Template("Prefabs/Items/Achievements/AchievementProgressItem")]
    Node Build() => Kit.Icon("ui_achievement_star", 40).Ref(out star).Sized(40);
}
