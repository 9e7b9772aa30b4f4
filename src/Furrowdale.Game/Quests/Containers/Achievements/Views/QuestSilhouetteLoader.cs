namespace Furrowdale.Quests.Containers;

/// <summary>The silhouettes of a chain; the one shown stands on the row's one glow.</summary>
public class QuestSilhouetteLoader : SimpleItemLoader
{
    const float SHINE = 150;

    ShineEffectView shine = null!;
    SimpleItemSelector? itemSelector;
    EventAchievementQuestSilhouetteItem? awaitedItem;
    EventAchievementQuestSilhouetteItem? shinedItem;

    public Signal<AchievementQuestModel> clickSignal { get; } = new();

    public bool shineVisible => shine.visible;
    public Vector2 shineCenter => shine.UiNode.WorldRect.Center;

    public void InitSilhouettes()
    {
        Init("event-achievement-silhouette-quest-item");
        if (itemSelector != null)
            return;
        content!.AddChild(Kit.Rays(out shine, SHINE).IgnoreLayout().NoHits().Hidden());
        itemSelector = new(this);
    }

    public override void DrawLoader()
    {
        foreach (var item in itemArray.OfType<EventAchievementQuestSilhouetteItem>())
            item.clickSignal.Remove(DispatchClickSignal);
        StopAwaitingIcon();
        shinedItem = null;
        base.DrawLoader();
        shine.Hide();
    }

    /// <summary>Marks the level's silhouette; the first level's when the level is none or not of the chain.</summary>
    public void SelectActiveQuest(AchievementQuestModel? quest)
    {
        itemSelector?.SelectConcreteItem(quest, itemArray);
        var position = quest is null ? -1 : IndexOf(quest);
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
            if (IsDestroyed || item.IsDestroyed || content is null || shinedItem != item)
                return;
            content.LayoutNow();
            var bounds = item.UiNode.BoundsIn(content);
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
            silhouette.iconLoadComplete.Add(FollowShinedItem);
        }
        // The glow is drawn under the silhouettes.
        shine.Node.MoveToFirst();
    }

    void DispatchClickSignal(EventAchievementQuestSilhouetteItem item)
    {
        itemSelector?.SelectItem(item, dispatchSignal: false);
        DrawShine(item);
        clickSignal.Invoke(item.quest);
    }

    void FollowShinedItem()
    {
        if (shinedItem != null && shine.visible)
            DrawShine(shinedItem);
    }

    void OnAwaitedIconLoaded()
    {
        if (awaitedItem is not { } item)
            return;
        StopAwaitingIcon();
        DrawShine(item);
    }

    void StopAwaitingIcon()
    {
        awaitedItem?.iconLoadComplete.Remove(OnAwaitedIconLoaded);
        awaitedItem = null;
    }
}
