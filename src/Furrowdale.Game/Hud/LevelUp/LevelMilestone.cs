/*
 * Draws a milestone's chest marker and lets a click on it show the rewards inside. Init hands the
 * rewards to the chest picture, and Draw can then be repeated to change the chest's look. On a
 * click the picture shows a hint, which it creates as a MilestoneBoxHint and fills from the
 * rewards it holds.
 */
namespace Furrowdale.Hud;

/// <summary>A chest over the bar: closed, shining when it is the next, or opened and ticked.</summary>
public class LevelMilestone : UIContainer
{
    private MilestoneBoxImage chest = null!;
    private ShineEffectView shine = null!;
    private UiNode iconComplete = null!;

    /// <summary>
    /// Read back from the tick's visibility, so there is no separate flag that could disagree with
    /// what Draw last showed.
    /// </summary>
    public bool isOpened => iconComplete.Active;

    public void Init(MilestoneData milestone) => chest.rewards = milestone.rewards;

    public void Draw(bool isOpened, bool shines)
    {
        var config = Library.Instance.config.milestoneLevelUpConfig;
        // A missing config or an unset image id both fall back to file id 0.
        var url = Library.Instance.GetFileUrl(
            (isOpened ? config?.opened_milestone_image_file_id : config?.closed_milestone_image_file_id) ?? 0
        );
        // Redrawing in the same state keeps the picture already loaded; a load starts when the
        // chest changes between closed and opened.
        if (chest.image.imageURL != url)
            chest.image.LoadImage(url);
        (iconComplete.Active, shine.visible) = (isOpened, shines);
    }

    [Template("Prefabs/Items/LevelMilestone")]
    private Node Build() =>
        Ui.Box(
                Ui.Shape(new(Palette.Parchment, 3) { Stroke = Palette.Ink, StrokeWidth = 2 }).Sized(9, 68),
                Kit.Rays(out shine, 220).At(0, 88),
                Kit.ClickablePicture(out chest, 110).At(0, 88),
                Kit.Icon("ui_icon_tick_with_stroke", 52).At(40, 54).NoHits().Ref(out iconComplete)
            )
            .AnchorAt(Place.Left);
}

/// <summary>A chest whose hint lists what is in it.</summary>
public class MilestoneBoxImage : InteractiveImageLoader
{
    public IReadOnlyList<IRenderableItem> rewards = [];

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<MilestoneBoxHint>();

    /// <summary>
    /// The cast relies on CreateHint above returning a MilestoneBoxHint; change the two together.
    /// </summary>
    protected override void InitHint() => ((MilestoneBoxHint)hint!).Init(rewards);
}

public class MilestoneBoxHint : HintBaseView
{
    private SimpleItemLoader loader = null!;

    public void Init(IReadOnlyList<IRenderableItem> rewards)
    {
        // Passing a string picks the inherited overload, so this is not a recursive call.
        Init(Translator.Translate("ui_milestone_reward"));
        loader.Show(rewards);
    }

    [Template("Prefabs/Hints/HintViews/MilestoneBoxHint")]
    private Node Build() => Kit.Hint(this, Kit.Rewards(out loader, "resource-reward-small-with-x"));
}
