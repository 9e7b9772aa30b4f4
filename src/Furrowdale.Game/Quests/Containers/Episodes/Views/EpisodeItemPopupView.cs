namespace Furrowdale.Quests.Containers;

/// <summary>
/// What an episode offers from where it stands: its cover and name, then one status line, what blocks its start, its
/// price with the start button, the prolong button or the way to its place. Each button hands over to the episode.
/// </summary>
public class EpisodeItemPopupView : UIComponent
{
    public const float HORIZONTAL_OFFSET = -40;
    public const float VERTICAL_OFFSET = -40;
    public const float WIDTH = 524;

    // The quest's icon is the way to the quest, and as large as a finger needs.
    const float QUEST_ICON_SIZE = 96;

    // How far a popup may shrink to stay on its page, and how far past the page's edge it may end unseen, rather
    // than shrink its quest's icon below a finger's size for a pixel.
    const float MIN_FIT_SCALE = 0.75f;
    const float PAGE_SLACK = 1;

    // The room left between the page's name and a popup under it.
    const float NAME_GAP = 6;

    EpisodeCoverView cover = null!;
    EpisodeLevelRequirementView levelRequirements = null!;
    UiNode levelNode = null!;
    LockedQuestWareView questLockerView = null!;
    EpisodeLockerView episodeLockerView = null!;
    TextBox episodeName = null!;
    TextBox statusText = null!;
    UIContainer statusTextContainer = null!;
    ActionButton startButton = null!;
    ActionButton prolongButton = null!;
    ActionButton goToButton = null!;
    EpisodeCostView costView = null!;
    EpisodePopupFinishedView finishView = null!;
    EpisodeFinishedView generatorView = null!;
    EpisodeCompleteTimerView completeTimerView = null!;
    UIContainer topArrow = null!;
    UIContainer bottomArrow = null!;
    bool _visible;
    float fitScale = 1;

    public EpisodeModel model { get; private set; } = null!;

    public override bool visible
    {
        get => !IsDestroyed && _visible;
        set
        {
            if (IsDestroyed)
                return;
            _visible = value;
            canvasGroup.Opacity = value ? 1 : 0;
            canvasGroup.TakesHits = value;
            Node.Active = value;
        }
    }

    public void Init(EpisodeModel episode)
    {
        Init();
        model = episode;
        cover.Init(episode);
        startButton.Init(Translator.Translate("ui_button_start_episode"));
        prolongButton.Init(Translator.Translate("ui_button_prolong"));
        goToButton.Init(Translator.Translate("ui_button_go_to"));
        finishView.Init();
        finishView.visible = false;
        generatorView.Init(episode);
    }

    public void DrawView()
    {
        ClearViews();
        cover.DrawCover();
        goToButton.visible = prolongButton.visible = false;
        DrawStartButton(false);
        statusTextContainer.visible = false;
        DrawName(model.name);
        Action draw = model.standing switch
        {
            EpisodeStanding.Upcoming => DrawUpcomingState,
            EpisodeStanding.Failed => DrawFailedState,
            EpisodeStanding.Completed => DrawCompletedState,
            EpisodeStanding.Finished => DrawFinishedView,
            EpisodeStanding.Outdated => DrawOutdatedState,
            EpisodeStanding.AwaitsLevel => DrawLevelRequirements,
            EpisodeStanding.AwaitsQuest => DrawQuestRequirements,
            EpisodeStanding.AwaitsEpisode => DrawEpisodeRequirements,
            EpisodeStanding.Active => DrawActiveState,
            _ => DrawStartState,
        };
        draw();
    }

    /// <summary>Above the item's picture, or below it where it would leave the top of the screen.</summary>
    public void Show(EpisodeItem item, UiNode iconTransform, bool instant)
    {
        visible = false;
        Node.Active = true;
        var rect = UiNode;
        rect.AnchorMin = rect.AnchorMax = new(0, 1);
        rect.Scale = Vector2.One;
        var at = item.UiNode.WorldPosition;
        var iconTop = iconTransform.WorldRect.Y + iconTransform.WorldRect.Height;
        var iconBottom = iconTransform.WorldRect.Y;
        rect.Pivot = new(0.5f, 0);
        rect.LayoutNow();
        rect.WorldPosition = new(at.X + HORIZONTAL_OFFSET, iconTop);
        var direction = 1;
        if (RectTransformToScreenSpace(rect) <= 0)
        {
            rect.Pivot = new(0.5f, 1);
            var offset = model.isInactive ? VERTICAL_OFFSET : -VERTICAL_OFFSET;
            rect.WorldPosition = new(rect.WorldPosition.X, iconBottom + offset);
            direction = -1;
        }
        KeepWithinHeight(rect, direction);
        KeepWithin(rect);
        KeepUnderTheName(rect, direction);
        KeepWithin(rect);
        visible = true;
        topArrow.visible = direction < 0;
        bottomArrow.visible = direction > 0;
        PointAt(at.X);
        ShowAnimation(instant);
    }

    /// <summary>The arrows point at the item, wherever the popup had to move to stay over the page.</summary>
    void PointAt(float x)
    {
        foreach (var arrow in new[] { topArrow, bottomArrow })
            arrow.Node.WorldPosition = arrow.Node.WorldPosition with { X = x };
    }

    public void Hide() => visible = false;

    /// <summary>
    /// Below its item, a tall popup may reach past the bottom of the map's page, over the window's lower frame: it
    /// shrinks, down to three quarters of its size, until it ends there, and what that leaves out moves it up, over a
    /// little of its item's picture.
    /// </summary>
    void KeepWithinHeight(UiNode rect, int direction)
    {
        fitScale = 1;
        if (direction > 0 || rect.UiParent is not { } page)
            return;
        var (top, bottom) = (rect.WorldRect.YMax, page.WorldRect.Y - PAGE_SLACK);
        var height = rect.WorldRect.Height;
        if (top - height >= bottom)
            return;
        fitScale = Math.Max(MIN_FIT_SCALE, (top - bottom) / height);
        rect.Scale = new(fitScale);
        if (rect.WorldRect.Y < bottom)
            rect.WorldPosition += new Vector2(0, bottom - rect.WorldRect.Y);
    }

    /// <summary>
    /// Above its item, the popup leaves the page's name in sight: it shrinks, down to three quarters of its size, until
    /// its top stands under the name, and what that leaves out moves it down, over a little of its item's picture.
    /// </summary>
    void KeepUnderTheName(UiNode rect, int direction)
    {
        if (direction < 0 || PageName(rect) is not { } name)
            return;
        var (world, named) = (rect.WorldRect, name.WorldRect);
        var limit = named.Y - NAME_GAP;
        if (world.YMax <= limit || world.XMax <= named.X || world.X >= named.XMax)
            return;
        var (bottom, height) = (world.Y, world.Height / rect.Scale.Y);
        fitScale = Math.Clamp((limit - bottom) / height, MIN_FIT_SCALE, fitScale);
        rect.Scale = new(fitScale);
        if (rect.WorldRect.YMax > limit)
            rect.WorldPosition -= new Vector2(0, rect.WorldRect.YMax - limit);
    }

    /// <summary>The name on the page under the popups, where it is shown.</summary>
    static UiNode? PageName(UiNode rect) =>
        rect.UiParent?.Parent?.GetInChildren<TitleTextLabel>() is { } title ? title.UiNode : null;

    /// <summary>The popup stays over the page that it belongs to, and does not cover the list of categories.</summary>
    static void KeepWithin(UiNode rect)
    {
        if (rect.UiParent is not { } area)
            return;
        var (bounds, world) = (area.WorldRect, rect.WorldRect);
        var shift = Math.Max(0, bounds.X - world.X) - Math.Max(0, world.X + world.Width - (bounds.X + bounds.Width));
        rect.WorldPosition += new Vector2(shift, 0);
    }

    public void DrawName(string name) => episodeName.text = name;

    public void DrawText(string text)
    {
        statusText.text = text;
        statusTextContainer.visible = true;
    }

    public void DrawStartButton(bool enable) => startButton.visible = enable;

    /// <summary>How far below the top of the screen the popup's top edge stands; 0 or less is off the screen.</summary>
    public static float RectTransformToScreenSpace(UiNode rectangle)
    {
        var world = rectangle.WorldRect;
        return Screen.Height - (world.Y + world.Height);
    }

    protected override void AfterAddedToStage()
    {
        Listen(model.changeStatusSignal, DrawView);
        Listen(startButton.onClick, OnStartButtonClick);
        Listen(prolongButton.onClick, OnProlongClick);
        Listen(goToButton.onClick, HandleGoLocation);
        Listen(questLockerView.showQuestWindowSignal, OnQuestShowWindow);
        Listen(episodeLockerView.showQuestWindowSignal, OnEpisodeShowWindow);
    }

    void OnStartButtonClick() => model.HandleStart();

    void OnProlongClick() => model.HandleProlong();

    void HandleGoLocation() => model.HandleGoLocation();

    void OnQuestShowWindow() => model.ShowRequiredQuestWindow();

    // The story before this one is on the same map: a tap on its icon leads nowhere else.
    void OnEpisodeShowWindow() { }

    void ShowAnimation(bool instant)
    {
        UiNode.KillTweens();
        UiNode.Scale = new(fitScale);
        if (instant)
            return;
        UiNode.Scale = Vector2.Zero;
        UiNode.TweenScale(fitScale, 0.25f).WithEase(Ease.OutBack);
    }

    void ClearViews()
    {
        ClearCostView();
        ClearLevelLockedView();
        ClearQuestLockedView();
        ClearEpisodeLockedView();
        finishView.visible = false;
        generatorView.visible = false;
        completeTimerView.visible = false;
    }

    /// <summary>The way to a completed episode's place, with the time its access has left while it has any.</summary>
    void DrawCompletedState()
    {
        goToButton.visible = model.permanentAccess || model.IsTimerRunning();
        if (model.permanentAccess || !model.IsTimerRunning())
            return;
        completeTimerView.visible = true;
        completeTimerView.Init(model.timer);
    }

    void ClearCostView()
    {
        costView.Clear();
        costView.visible = false;
    }

    void ClearLevelLockedView() => levelNode.Active = false;

    void ClearQuestLockedView() => questLockerView.visible = false;

    void ClearEpisodeLockedView() => episodeLockerView.visible = false;

    void DrawUpcomingState() => DrawText(Translator.Translate("ui_episode_upcoming"));

    void DrawOutdatedState() => DrawText(Translator.Translate("ui_episode_outdated"));

    void DrawFailedState()
    {
        if (model.canProlong)
            DrawContinueButton();
        else
            DrawText(Translator.Translate("ui_episode_failed_without_prolong"));
    }

    void DrawContinueButton()
    {
        DrawText(Translator.Translate("ui_episode_prolong"));
        prolongButton.visible = true;
    }

    /// <summary>A finished episode with a generator shows its reward, or the time to the next one, here.</summary>
    void DrawFinishedView()
    {
        if (model.permanentAccess)
            goToButton.visible = true;
        else
            finishView.visible = true;
        if (model.staticModel.hasGenerator)
        {
            generatorView.visible = true;
            generatorView.DrawView();
        }
    }

    void DrawLevelRequirements()
    {
        levelNode.Active = true;
        levelRequirements.Init();
        levelRequirements.DrawView(model.level);
    }

    void DrawQuestRequirements()
    {
        if (model.GetRequiredQuest() is not { } quest)
            return;
        questLockerView.visible = true;
        questLockerView.Init(Translator.Translate("ui_episode_quest_complete_requirement"));
        questLockerView.SetIcon(quest.iconUrl);
    }

    void DrawActiveState()
    {
        DrawText(Translator.Translate("ui_episode_passed_by", new() { ["progress"] = $"{model.GetProgress()}" }));
        goToButton.visible = true;
    }

    void DrawStartState()
    {
        DrawStartButton(true);
        costView.visible = true;
        costView.Init();
        costView.DrawView(model.GetStartCostModels());
    }

    void DrawEpisodeRequirements()
    {
        if (model.GetRequiredEpisode() is not { } parent)
            return;
        episodeLockerView.visible = true;
        episodeLockerView.Init(Translator.Translate("ui_episode_complete_requirement"), "");
        episodeLockerView.SetIcon(parent.iconUrl);
    }

    public static UiNode Build(out EpisodeItemPopupView view)
    {
        view = new();
        return Kit.Board(
                Kit.Column(
                    12,
                    EpisodeCoverView.Build(out view.cover, WIDTH - 44, 210),
                    Kit.Heading(out view.episodeName).Sized(WIDTH - 44, 44),
                    Ui.Box(Kit.Text(out view.statusText, TextStyles.Small).Stretch())
                        .Sized(WIDTH - 44, 72)
                        .With(out view.statusTextContainer),
                    Kit.LockedLevel(out view.levelRequirements).Ref(out view.levelNode),
                    LockedQuestView
                        .Build(out view.questLockerView, WIDTH - 60, QUEST_ICON_SIZE)
                        .Named("Required quest"),
                    LockedQuestView.Build(out view.episodeLockerView, WIDTH - 60),
                    EpisodeCostView.Build(out view.costView),
                    EpisodePopupFinishedView.Build(out view.finishView, WIDTH - 44),
                    EpisodeFinishedView.Build(out view.generatorView),
                    EpisodeCompleteTimerView.Build(out view.completeTimerView),
                    Kit.Row(
                        16,
                        Kit.Button(out view.startButton, ButtonStyle.Green, "ui_button_start_episode"),
                        Kit.Button(out view.prolongButton, ButtonStyle.Yellow, "ui_button_prolong"),
                        Kit.Button(out view.goToButton, ButtonStyle.Blue, "ui_button_go_to")
                    )
                ),
                Arrow(out view.topArrow).Pin(Place.Top, 0, 16),
                Arrow(out view.bottomArrow).Pin(Place.Bottom, 0, -16)
            )
            .Named("EpisodePopup")
            .IgnoreLayout()
            .With(new UiGroup())
            .With(view);

        static UiNode Arrow(out UIContainer arrow) =>
            Ui.Shape(new(Palette.WoodLight, 6) { Stroke = Palette.Wood, StrokeWidth = 4 })
                .Sized(36)
                .Rotated(45)
                .IgnoreLayout()
                .With(out arrow);
    }
}
