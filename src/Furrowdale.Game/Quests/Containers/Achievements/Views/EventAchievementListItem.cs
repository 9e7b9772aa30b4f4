namespace Furrowdale.Quests.Containers;

/// <summary>An event or episode achievement in the list: a rank frame around its icon and the count of its levels.</summary>
[ItemView<AchievementModel>("event-achievement-primary-item")]
public class EventAchievementListItem : AchievementListItem
{
    RibbonSmallEventTimerView timerView = null!;
    UiNode frame = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        RedrawIconBackground();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawIconState();
    }

    protected override void InitProgressView() { }

    protected override void DrawProgress()
    {
        description!.text = $"{model.GetArchivedQuestCount()}/{model.questModels.Count}";
        description.defaultTextStyle = model.isArchived ? TextStyles.TextStyle12() : TextStyles.TextStyle5();
    }

    protected override void OnAchievementStateChange()
    {
        base.OnAchievementStateChange();
        RedrawIconBackground();
        DrawIconState();
    }

    /// <summary>Frame 0 before any claim; else the fewer levels remain, the finer the frame, 1 when all are claimed.</summary>
    public static int RankOf(AchievementModel achievement) =>
        achievement.GetArchivedQuestCount() is 0 ? 0 : achievement.GetProgressLeft() + 1;

    void RedrawIconBackground() =>
        frame.Get<UiImage>()!.Sprite = UIAssets.GetFrame(UITextureNames.GetAchievementRankTextureName(RankOf(model)));

    void DrawIconState()
    {
        timerView.visible = model.isTimerViewRequired;
        if (timerView.visible)
            timerView.Init(model.temporaryModel);
        var bright = model.alive || model.IsParticipated();
        var grey = bright ? 0 : 1;
        imageLoader!.image.Grey = grey;
        iconBg.GetOrAdd<UiGroup>().Grey = grey;
        iconBg.GetOrAdd<UiGroup>().Opacity = bright ? 1 : 0.8f;
    }

    [Template("Prefabs/Items/Achievements/EventAchievementListItem")]
    Node Build()
    {
        var node = Frame(Kit.Line(out description, TextStyles.TextStyle5(), Place.Left).Sized(200, 44));
        // Behind the icon, which stands in the middle of the frame.
        iconBg.AddChild(
            Ui.Image(UIAssets.GetFrame(UITextureNames.GetAchievementRankTextureName(0))).Ref(out frame).Stretch()
        );
        frame.MoveToFirst();
        // In the card's corner, beside the count of levels rather than in the card's column.
        node.AddChild(Kit.Lifetime(out timerView).Pin(Place.BottomRight, -20, 18).IgnoreLayout());
        return node;
    }
}
