/*
 * Shows one achievement in the detail pane, either as a scrolling list of levels or as a final
 * picture. Init resets the pane and hands the levels to the loader, then DrawItem picks the view
 * from isArchived. Once on stage the pane also listens to the achievement, so claiming the last
 * reward switches it to the picture without a new Init.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The levels of the selected achievement, or its final picture once every level is claimed.</summary>
[ItemView<AchievementModel>("achievement-detailed-item")]
public class AchievementDetailedItem : BaseRenderableItem<AchievementModel>
{
    AchievementQuestLoader questLoader = null!;
    ImageLoader bgLoader = null!;
    ImageLoader achievementIcon = null!;
    UiNode finalContainer = null!;
    UiNode questList = null!;

    UiGroup achievementLoaderCanvasGroup => questList.GetOrAdd<UiGroup>();

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        questLoader.Init("achievement-quest-item");
        questLoader.data = model.questModels;
        // Undoes what DrawArchivedState leaves behind, the shown picture and the faded list, so
        // that the pane can be initialised again for an unfinished achievement.
        finalContainer.Active = false;
        achievementLoaderCanvasGroup.Opacity = 1;
    }

    public override void DrawItem()
    {
        if (model.isArchived)
            DrawArchivedState();
        else
            questLoader.DrawLoader();
    }

    public override void Clear()
    {
        ReleaseListeners();
        finalContainer.Active = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, OnChangeState);
    }

    void OnChangeState()
    {
        // The signal fires for a change in any level. The check on finalContainer keeps later
        // signals from loading the pictures and starting the fade again.
        if (model.isArchived && !finalContainer.Active)
            DrawArchivedState();
    }

    void DrawArchivedState()
    {
        title!.text = Translator.Translate("ui_got_achievement");
        // The lambda reads model when it runs, so it loads the picture of the achievement set by
        // then.
        Ticker.CallOnNextFrame(() => bgLoader.LoadImage(model.imageURL).Forget());
        Ticker.CallOnNextFrame(() => achievementIcon.LoadImage(model.iconURL).Forget());
        finalContainer.Active = true;
        // The list is faded and not switched off, which is why Init has to restore its opacity.
        achievementLoaderCanvasGroup.TweenAlpha(0, 1.5f);
    }

    [Template("Prefabs/Items/Achievements/AchievementDetailedItem")]
    Node Build() =>
        Ui.Box(
                Kit.List(out questLoader, AchievementsCategoryItem.DETAIL_WIDTH - 20, AchievementWindow.CONTENT_HEIGHT)
                    .Ref(out questList)
                    .Pin(Place.Top),
                Kit.Panel(
                        Kit.Column(
                            20,
                            Kit.Line(out title, TextStyles.Heading),
                            Ui.Box(
                                    Kit.Picture(out bgLoader, 560, 400).Pin(Place.Center),
                                    Kit.Picture(out achievementIcon, 160).Pin(Place.BottomRight, -20, 20)
                                )
                                .Sized(560, 400)
                        )
                    )
                    .Ref(out finalContainer)
                    .Pin(Place.Center)
                    .Hidden()
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT);
}
