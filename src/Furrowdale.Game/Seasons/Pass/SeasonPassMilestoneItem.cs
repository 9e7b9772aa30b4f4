/*
 * Shows one level's marker on the progress bar. Init puts it in the unreached state with its
 * number, DrawReachedView swaps in the reached picture and ends with a tick, and DrawTick can also
 * be called alone to settle a tick at full size.
 */
namespace Furrowdale.Seasons;

/// <summary>A level's milestone on the bar: its number until it is reached, then a tick.</summary>
public class SeasonPassMilestoneItem : UIComponent
{
    ImageLoader stateBgrIcon = null!;
    TextBox label = null!;
    UiImage tick = null!;

    public bool isReached { get; private set; }
    public int level { get; private set; }

    public void Init(int level)
    {
        Init();
        this.level = level;
        isReached = false;
        stateBgrIcon.SetImage(UIAssets.GetFrame("ui_season_level_back"));
        label.text = $"{level}";
        tick.Node.Active = false;
    }

    public async void DrawReachedView(string? url)
    {
        // Set before the load is awaited, so the bar sees this milestone as reached at once and
        // does not start it again.
        isReached = true;
        label.text = "";
        if (!string.IsNullOrEmpty(url))
            await stateBgrIcon.LoadImage(url);
        // The item may have been destroyed or switched off while its picture was loading.
        if (!IsDestroyed && Node.Active)
            DrawTick(true);
    }

    public void DrawTick(bool withAnimation)
    {
        // The first call gives the tick its picture and a scale of 0, so that an animated tick
        // grows from nothing.
        if (tick.Sprite == null)
        {
            tick.Sprite = UIAssets.GetFrame("ui_check_lvl_passed");
            tick.Node.Scale = new(0);
        }
        tick.Node.Active = true;
        if (withAnimation)
            tick.Node.TweenScale(1, 0.7f).WithDelay(0.1f).WithEase(Ease.OutBack);
        else
            tick.Node.Scale = new(1);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        tick.Node.KillTweens();
    }

    [Template("Prefabs/Windows/Season/SeasonPassMilestoneItem")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out stateBgrIcon, 64),
                Kit.Line(out label, TextStyles.Outlined(28, Palette.WoodDark)),
                Ui.Image(out tick).Sized(36).OnCorner(Place.BottomRight, -4)
            )
            .Sized(64)
            .With(this);
}
