namespace Furrowdale.Quests.Objects;

/// <summary>The basic unlocker window: the goal with its picture, and the stage at hand.</summary>
[Window("quest_unlocker_character")]
public class QuestUnlockerCharacterWindow : ObjectWindow
{
    UiNode content = null!;
    GoalView goalView = null!;
    QuestUnlockerCharacterWindowModel? windowModel;
    QuestUnlockerModel? targetUnlocker;
    QuestUnlockerWindowItem? activeItem;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = model as QuestUnlockerCharacterWindowModel;
        targetUnlocker = target as QuestUnlockerModel;
    }

    protected override void RemoveTargetListeners() => (windowModel, targetUnlocker) = (null, null);

    protected override void DrawContent()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        goalView.SetUnlockerConfig(windowModel.layout);
        goalView.Render();
        DrawStage();
    }

    void DrawStage()
    {
        if (targetUnlocker!.activeQuest is not { } quest)
            return;
        var item = quest.Render(QuestUnlockerQuestModel.BASIC_ITEM) as QuestUnlockerWindowItem;
        if (item == null)
            return;
        if (item != activeItem)
        {
            if (activeItem is { IsDestroyed: false })
            {
                activeItem.Clear();
                activeItem.Node.Destroy();
            }
            quest.ShowViewDialog();
            activeItem = item;
            item.Node.SetParent(content);
            item.Node.Scale = Vector2.One;
            var layout = windowModel!.layout;
            item.SetStageText(
                $"{Library.Translate(layout.stageAlias)} {targetUnlocker.GetQuestChainProgress()}/{targetUnlocker.GetQuestChainLength()}"
            );
            item.SetRewardsTitle(Library.Translate(layout.stageRewardAlias));
        }
        item.DrawItem();
    }

    [Template("Prefabs/Windows/QuestUnlocker/QuestUnlockerCharacterWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Column(16, GoalView.Build(out goalView), Ui.Box("Stage").Sized(1260, 640).Ref(out content))
        );
}

/// <summary>The goal of a basic unlocker: a picture, a title and a text.</summary>
public class GoalView : UIComponent
{
    ImageLoader goalImage = null!;
    TextBox title = null!;
    TextBox description = null!;
    CharacterUnlockerBasicLayout? layout;

    public void SetUnlockerConfig(CharacterUnlockerBasicLayout value)
    {
        if (layout != null && layout != value)
            goalImage.ClearImage();
        layout = value;
    }

    public void Render()
    {
        if (layout == null)
            return;
        goalImage.LoadImage(layout.goalImageUrl);
        title.text = Library.Translate(layout.goalTitleAlias);
        description.text = Library.Translate(layout.goalDescriptionAlias);
    }

    public static UiNode Build(out GoalView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Picture(out view.goalImage, 200),
                Kit.Column(
                    8,
                    Kit.Heading(out view.title),
                    Kit.Text(out view.description, TextStyles.Small).Sized(1000, 0)
                )
            )
            .Sized(1260, 230)
            .With(view);
    }
}

/// <summary>The configuration of the basic unlocker window; it adds nothing.</summary>
[LibraryType("quest_unlocker_character")]
public class QuestUnlockerCharacterWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
