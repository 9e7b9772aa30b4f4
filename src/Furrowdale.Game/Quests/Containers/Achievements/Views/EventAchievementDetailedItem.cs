/*
 * Draws one achievement's detail pane from its model. DrawItem fills the texts, picture, bar and
 * silhouettes, then UpdateState picks the level to show and passes it to the bar, the level panel
 * and the silhouette row. UpdateState runs again on the model's state signal, while a click on a
 * silhouette goes to DrawActiveQuest alone and leaves the bar as it was. Init has to come before
 * DrawItem, since it sets the bar's step and prepares the silhouette loader.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// An event or episode achievement in full: a bar over its picture, a silhouette for each level, and the one level
/// that is shown with its conditions, rewards and button.
/// </summary>
[ItemView<AchievementModel>("event-achievement-detailed-item")]
public class EventAchievementDetailedItem : BaseRenderableItem<AchievementModel>
{
    ContextImagePreview eventImage = null!;
    EventAchievementProgressView progressView = null!;
    QuestSilhouetteLoader questIconLoader = null!;
    EventAchievementQuestItem activeQuest = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        progressView.Init(model.questModels.Count);
        questIconLoader.InitSilhouettes();
    }

    public override void DrawItem()
    {
        description!.text = Translator.Translate("ui_event_achievement_description");
        eventImage.SetContextImage(model.GetTimeLimitedImageUrl());
        questIconLoader.data = [.. model.questModels];
        questIconLoader.DrawLoader();
        // This overload loads the bar's pictures; the step and the marks come from the level count
        // given in Init.
        progressView.Init(model);
        title!.text = model.GetName();
        // Comes after DrawLoader because SelectActiveQuest looks for the level among the loader's
        // items.
        UpdateState();
    }

    public override void Clear()
    {
        ReleaseListeners();
        progressView.Clear();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, UpdateState);
        Listen(questIconLoader.clickSignal, DrawActiveQuest);
    }

    void UpdateState()
    {
        var quest = model.GetActualQuestModel();
        progressView.DrawView(model.GetArchivedQuestCount(), quest);
        DrawActiveQuest(quest);
        questIconLoader.SelectActiveQuest(quest);
    }

    /// <summary>Without a level to show, the level of the first is shown, locked.</summary>
    void DrawActiveQuest(AchievementQuestModel? quest)
    {
        quest ??= model.questModels.FirstOrDefault();
        // Empties the panel first, as its lock icons are added only to an empty container and
        // would otherwise keep the last level's count.
        activeQuest.Clear();
        activeQuest.visible = false;
        if (quest == null)
            return;
        activeQuest.visible = true;
        activeQuest.Init(quest, model);
        activeQuest.DrawItem();
    }

    [Template("Prefabs/Items/Achievements/EventAchievementDetailedItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Line(out title, TextStyles.Heading),
                Ui.Box(
                        Kit.Scenery(out eventImage, AchievementsCategoryItem.DETAIL_WIDTH - 40, 200).Stretch(),
                        EventAchievementProgressView.Build(out progressView).Pin(Place.Bottom, 0, 16)
                    )
                    .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 200),
                Kit.Text(out description, TextStyles.Small).Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 40),
                Kit.ItemRow(out questIconLoader, 12).Sized(0, 110),
                EventAchievementQuestItem.Build(out activeQuest)
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT);
}
