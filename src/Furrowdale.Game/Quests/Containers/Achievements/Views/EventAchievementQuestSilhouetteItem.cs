/*
 * Draws one level of an event achievement as a tinted picture over an offset shadow, or as the
 * plain picture once its quest is archived. DrawItem starts loading the same icon into both images
 * and sets the look; OnIconLoadComplete sets it again, tells listeners and fits the node to the
 * picture. While on stage, an item whose quest was not yet archived waits for the state change
 * that reveals it. Clicks leave through clickSignal.
 */
namespace Furrowdale.Quests.Containers;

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
    public bool iconLoaded { get; private set; }
    public AchievementQuestModel quest => model;

    public override void Init(AchievementQuestModel model)
    {
        base.Init(model);
        imageLoader!.UiNode.Hittable();
    }

    public override void DrawItem()
    {
        // Reset before the load starts, so that code asking for a loaded icon waits for the new
        // one and does not rely on the previous picture.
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
        // Listeners run before iconLoaded is true and before the node is resized, so a listener
        // that needs the final size must measure later, as QuestSilhouetteLoader does on the next
        // frame.
        iconLoadComplete.Invoke();
        iconLoaded = true;
        var size = imageLoader!.GetImageSize();
        // An empty size would collapse the node, so it then keeps the size it had.
        if (size is { X: > 0, Y: > 0 })
            UiNode.Sized(size.X, size.Y);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // An archived quest already has its final look, so it needs no listener.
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
        // Other state changes leave the silhouette as it is.
        if (model.isArchived)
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
