/*
 * Shows an achievement's levels in two ways: a full panel for one level, and a row of silhouettes
 * to choose from. The panel's DrawItem picks one of three looks, for a claimed, an open or a
 * locked level. In the row, a silhouette's click goes to QuestSilhouetteLoader, which marks it,
 * moves the glow and sends the level out through its own clickSignal. The glow depends on each
 * silhouette's final size, so it waits for the picture to load and for the next frame's layout.
 * InitSilhouettes has to run before DrawLoader, because it creates the glow.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The level of an event achievement that is shown in full.</summary>
public class EventAchievementQuestItem : BaseRenderableItem
{
    // What is left of the panel beside the rewards and the button.
    const float LEVEL_WIDTH = 360;
    /// <summary>
    /// Shared by the grid in Build and the loader's columnCount, which have to agree.
    /// </summary>
    const int CONDITION_COLUMNS = 5;

    AchievementConditionLoader conditionList = null!;
    EventConditionRewardView rewardView = null!;
    ActionButton claimRewardButton = null!;
    PremiumButtonBig skipButton = null!;
    UiNode lockedConditionContainer = null!;
    string lockedQuestTitle = "";
    /// <summary>
    /// This and the achievement stay null until Init is given both; DrawItem does nothing before
    /// then.
    /// </summary>
    AchievementQuestModel? questModel;
    AchievementModel? achievementModel;

    public void Init(AchievementQuestModel quest, AchievementModel achievement)
    {
        Init();
        useButtonCursor = false;
        (questModel, achievementModel) = (quest, achievement);
        conditionList.Init("event-achievement-condition-item");
        conditionList.columnCount = CONDITION_COLUMNS;
        lockedQuestTitle = Translator.Translate("ui_locked_event_achievement_quest_title");
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_claim"));
        skipButton.Init(Translator.Translate("ui_btn_skip"));
        rewardView.Init();
        // Only the claimed look writes a description, so without this reset its sentence would
        // stay when the panel turns to an open level.
        SetDescriptionText("");
    }

    public override void DrawItem()
    {
        if (questModel is not { } quest || achievementModel is not { } achievement)
            return;
        // Claimed is tested first, then open or done; whatever matches neither counts as locked.
        if (quest.isArchived)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            rewardView.ClearRewards();
            rewardView.visible = false;
            (claimRewardButton.visible, skipButton.visible) = (false, false);
            SetDescriptionText(Translator.Translate("ui_achievement_quest_complete_description"));
        }
        else if (quest.isActive || quest.isCompleted)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            DrawRewards(quest);
            claimRewardButton.visible = quest.isCompleted;
            // Claim needs a completed level and skip an uncompleted one, so the two never show
            // together in their shared box. An unfinished level of an expired event offers the
            // skip; once completed it offers only the claim.
            skipButton.visible =
                !quest.isCompleted && (achievement.IsEventExpired() || achievement.CanSkipEpisodeAchievement());
            if (skipButton.visible)
                skipButton.SetPrice($"{quest.GetSkipPrice()}");
        }
        else
        {
            SetTitleText(lockedQuestTitle);
            conditionList.Clear();
            // One lock stands for each condition, so three conditions give three locks. The check
            // for an empty container keeps a redraw from adding a second set.
            if (lockedConditionContainer.ChildCount == 0)
                foreach (var _ in quest.GetConditions())
                    lockedConditionContainer.AddChild(Kit.Icon(UITextureNames.ui_icon_locked_event_condition, 64));
            DrawRewards(quest);
            (claimRewardButton.visible, skipButton.visible) = (false, false);
        }
        // Set after the looks are chosen, so a redraw during a claim keeps the button disabled.
        claimRewardButton.interactable = !quest.isProcessing;
    }

    public override void Clear()
    {
        conditionList.Clear();
        rewardView.ClearRewards();
        // Walks a copy, since destroying a child changes the list it belongs to.
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// Compares by reference: another model with the same values counts as different data.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, questModel);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(claimRewardButton.onClick, OnClaim);
        Listen(skipButton.onClick, OnSkip);
    }

    protected override void AfterRemovedFromStage()
    {
        // Pairs with AfterAddedToStage; without it, a panel put back on stage would answer each
        // click twice.
        ReleaseListeners();
        base.AfterRemovedFromStage();
    }

    void DrawConditions(AchievementQuestModel quest)
    {
        // The locks share a box with the condition list and would overlap it if they stayed.
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
        conditionList.Show(quest.GetConditions());
    }

    void DrawRewards(AchievementQuestModel quest)
    {
        rewardView.visible = true;
        rewardView.DrawView(quest.GetRewardModels());
    }

    void OnClaim()
    {
        questModel?.GetAchievementReward();
        // Read back straight after the call, so a claim that has begun processing disables the
        // button without waiting for a redraw. With no level the pattern gives false as well.
        claimRewardButton.interactable = questModel is { isProcessing: false };
    }

    void OnSkip() => questModel?.Skip();

    public static UiNode Build(out EventAchievementQuestItem view)
    {
        // Created before the tree, because the builders below write their parts into its fields.
        view = new();
        return Kit.Panel(
                Kit.Column(
                    8,
                    Kit.Line(out view.title, TextStyles.Heading, Place.Left).Sized(LEVEL_WIDTH, 44),
                    Ui.Box(
                            Kit.Items(out view.conditionList, Ui.Grid(CONDITION_COLUMNS, new(120, 110), 0)),
                            Ui.Row(12).Ref(out view.lockedConditionContainer)
                        )
                        .Sized(LEVEL_WIDTH, 110),
                    Kit.Text(out view.description, TextStyles.Small, Place.Left).Sized(LEVEL_WIDTH, 40)
                ),
                Ui.Spacer(),
                EventConditionRewardView.Build(out view.rewardView),
                Ui.Box(
                        Kit.Button(out view.claimRewardButton, ButtonStyle.Green).Named("Claim"),
                        Kit.PriceButton(out view.skipButton).Named("Skip").Hidden()
                    )
                    .Sized(220, 90)
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 220)
            .With(view);
    }
}

/// <summary>A condition of an event achievement's level; once done, only its tick.</summary>
[ItemView<QuestConditionModel>("event-achievement-condition-item")]
public class EventAchievementConditionItem : AchievementConditionItem
{
    protected override void DrawCompleteState() => title?.SetIfChanged("");

    [Template("Prefabs/Items/Achievements/EventAchievementConditionItem")]
    Node Build() => Frame();
}

/// <summary>A level of an event achievement as a silhouette, its picture revealed once claimed.</summary>
[ItemView<AchievementQuestModel>("event-achievement-silhouette-quest-item")]
public class EventAchievementQuestSilhouetteItem : BaseRenderableItem<AchievementQuestModel>
{
    // The silhouette's colour, as the template gives it.
    static readonly Color effectColor = Color.FromRgb(0x5a3a6e);
    const float SIZE = 96;
    static readonly Color SHADOW_COLOR = new(0, 0, 0, 0.3f);

    ImageLoader shadow = null!;

    public Signal<EventAchievementQuestSilhouetteItem> clickSignal { get; } = new();
    public Signal iconLoadComplete { get; } = new();
    /// <summary>
    /// False from each DrawItem until the picture arrives. SelectActiveQuest reads it to decide
    /// whether to place the glow now or wait.
    /// </summary>
    public bool iconLoaded { get; private set; }
    public AchievementQuestModel quest => model;

    public override void Init(AchievementQuestModel model)
    {
        base.Init(model);
        imageLoader!.UiNode.Hittable();
    }

    public override void DrawItem()
    {
        // Reset before loading starts, so a picture that completes at once isn't marked as missing
        // afterwards.
        iconLoaded = false;
        imageLoader!.ClearImage();
        imageLoader.LoadImage(model.iconUrl).Forget();
        shadow.LoadImage(model.iconUrl).Forget();
        DrawStateLook();
    }

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        DrawStateLook();
        // Listeners run before the resize below, yet the glow still lands right because DrawShine
        // measures on the next frame.
        iconLoadComplete.Invoke();
        iconLoaded = true;
        var size = imageLoader!.GetImageSize();
        // A picture without a size leaves the silhouette at the size it had, rather than shrinking
        // it to nothing.
        if (size is { X: > 0, Y: > 0 })
            UiNode.Sized(size.X, size.Y);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // A claimed level already has its final look, so only the others listen.
        if (!model.isArchived)
            Listen(model.changeStateSignal, OnQuestStateChange);
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        clickSignal.Invoke(this);
    }

    void OnQuestStateChange()
    {
        if (!model.isArchived)
            return;
        // The look depends on isArchived alone, so after the claim there is nothing more to wait
        // for.
        model.changeStateSignal.Remove(OnQuestStateChange);
        DrawStateLook();
    }

    /// <summary>A claimed level shows its picture plainly; any other is a silhouette with its shadow.</summary>
    void DrawStateLook()
    {
        var plain = model.isArchived;
        imageLoader!.color = plain ? Color.White : effectColor;
        imageLoader.image.Grey = plain ? 0 : 1;
        shadow.visible = !plain;
    }

    [Template("Prefabs/Items/Achievements/EventAchievementQuestSilhouetteItem")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out shadow, SIZE).Pin(Place.Center, 0, -6).NoHits(),
                Kit.Picture(out imageLoader, SIZE).Pin(Place.Center)
            )
            .Sized(SIZE)
            .Do(_ => shadow.color = SHADOW_COLOR);
}

/// <summary>The silhouettes of a chain; the one shown stands on the row's one glow.</summary>
public class QuestSilhouetteLoader : SimpleItemLoader
{
    const float SHINE = 150;

    ShineEffectView shine = null!;
    SimpleItemSelector? itemSelector;
    /// <summary>
    /// The one silhouette that carries the OnAwaitedIconLoaded handler; StopAwaitingIcon removes
    /// the handler and clears the field together.
    /// </summary>
    EventAchievementQuestSilhouetteItem? awaitedItem;
    /// <summary>
    /// The silhouette that last asked for the glow. A callback still pending for another one sees
    /// the difference and gives up.
    /// </summary>
    EventAchievementQuestSilhouetteItem? shinedItem;

    public Signal<AchievementQuestModel> clickSignal { get; } = new();

    public bool shineVisible => shine.visible;
    public Vector2 shineCenter => shine.UiNode.WorldRect.Center;

    public void InitSilhouettes()
    {
        Init("event-achievement-silhouette-quest-item");
        // The selector also tells that the glow exists, so a repeated Init doesn't add a second
        // one.
        if (itemSelector != null)
            return;
        // Left out of the layout so that it takes no place in the row, and out of hit tests so
        // that clicks reach the silhouettes.
        content!.AddChild(Kit.Rays(out shine, SHINE).IgnoreLayout().NoHits().Hidden());
        itemSelector = new(this);
    }

    public override void DrawLoader()
    {
        // AddedToLoader attaches this handler, so it is taken off the old items first; an item
        // used again would otherwise report a click twice.
        foreach (var item in itemArray.OfType<EventAchievementQuestSilhouetteItem>())
            item.clickSignal.Remove(DispatchClickSignal);
        StopAwaitingIcon();
        // Also cancels a glow still waiting for its frame, since its item no longer matches.
        shinedItem = null;
        base.DrawLoader();
        shine.Hide();
    }

    /// <summary>Marks the level's silhouette; the first level's when the level is none or not of the chain.</summary>
    public void SelectActiveQuest(AchievementQuestModel? quest)
    {
        itemSelector?.SelectConcreteItem(quest, itemArray);
        var position = quest is null ? -1 : IndexOf(quest);
        // A missing level gives -1, which Math.Max turns into 0, the first silhouette. In an empty
        // row the lookup gives null and nothing is marked.
        if (itemArray.ElementAtOrDefault(Math.Max(position, 0)) is not EventAchievementQuestSilhouetteItem item)
            return;
        StopAwaitingIcon();
        if (item.iconLoaded)
            DrawShine(item);
        else
        {
            awaitedItem = item;
            item.iconLoadComplete.Add(OnAwaitedIconLoaded);
        }
    }

    /// <summary>On the next frame, once the row is laid out, the glow goes under the silhouette.</summary>
    public void DrawShine(EventAchievementQuestSilhouetteItem item)
    {
        shinedItem = item;
        Ticker.CallOnNextFrame(() =>
        {
            // A frame has passed since the request: the row or the silhouette may be gone, or a
            // later request may have taken the glow.
            if (IsDestroyed || item.IsDestroyed || content is null || shinedItem != item)
                return;
            content.LayoutNow();
            var bounds = item.UiNode.BoundsIn(content);
            // Moves by the distance between the two centres, both measured in the row's content.
            // With the silhouette's centre at 250 and the glow's at 100, the glow shifts by 150,
            // whatever its anchor.
            shine.UiNode.Position += bounds.Center - shine.UiNode.BoundsIn(content).Center;
            shine.Show();
        });
    }

    protected override void AddedToLoader(BaseRenderableItem item)
    {
        base.AddedToLoader(item);
        if (item is EventAchievementQuestSilhouetteItem silhouette)
        {
            silhouette.clickSignal.Add(DispatchClickSignal);
            // A picture that comes in resizes its silhouette, and the row moves the others: the glow follows.
            silhouette.iconLoadComplete.Remove(FollowShinedItem);
            // Removed just before, so an item that is added again still holds this handler once.
            silhouette.iconLoadComplete.Add(FollowShinedItem);
        }
        // The glow is drawn under the silhouettes.
        shine.Node.MoveToFirst();
    }

    void DispatchClickSignal(EventAchievementQuestSilhouetteItem item)
    {
        // The selector stays silent because the row's own clickSignal reports the click below.
        itemSelector?.SelectItem(item, dispatchSignal: false);
        DrawShine(item);
        clickSignal.Invoke(item.quest);
    }

    void FollowShinedItem()
    {
        // Any silhouette's picture can shift the row, so the glow is placed again under the same
        // item. A hidden glow is left to the request that will show it.
        if (shinedItem != null && shine.visible)
            DrawShine(shinedItem);
    }

    void OnAwaitedIconLoaded()
    {
        if (awaitedItem is not { } item)
            return;
        // The item is held in a local because this call clears the field.
        StopAwaitingIcon();
        DrawShine(item);
    }

    void StopAwaitingIcon()
    {
        awaitedItem?.iconLoadComplete.Remove(OnAwaitedIconLoaded);
        awaitedItem = null;
    }
}
