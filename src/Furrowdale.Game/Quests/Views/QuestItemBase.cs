namespace Furrowdale.Quests;

/// <summary>A quest's icon in a ring, on the quest's own colour.</summary>
public class QuestItemBase : BaseRenderableItem
{
    protected UiGraphic circleBackground = null!;

    public static UiNode Face(float size, out UiGraphic circle, out ImageLoader picture)
    {
        var disc = Ui.Shape(new ShapeStyle(Color.White, ShapeStyle.Round)).Sized(size * 0.8f);
        circle = disc.Get<UiGraphic>()!;
        return Kit.Medal(size, disc, Kit.Picture(out picture, size * 0.68f));
    }
}

static class QuestTimers
{
    /// <summary>Shows the quest's own time if it has one, or else that of its event, episode or season.</summary>
    public static void Draw(QuestModel quest, LifetimeTimerView own, RibbonBigTimerView shared)
    {
        own.visible = quest.isLifetimeLimited;
        shared.visible = !quest.isLifetimeLimited && quest.isTimerViewRequired;
        if (own.visible)
            own.Init(quest.GetLifeTimer());
        else if (shared.visible)
            shared.Init(quest.temporaryModel);
    }
}
