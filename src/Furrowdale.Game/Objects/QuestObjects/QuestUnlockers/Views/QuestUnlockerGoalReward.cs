/*
 * Shows the goal picture of a layout and lights the rays behind it when the picture has loaded.
 * The layout must be set before DrawView, which reads the picture's address from it, and Build
 * must run before Init, which binds to the rays. A click opens a text hint taken from the same
 * layout.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The goal at the end of the bar, which shines once its picture is there.</summary>
public class QuestUnlockerGoalReward : InteractiveImageLoader
{
    ShineEffectView light = null!;
    CharacterUnlockerEventLayout? _layout;

    public CharacterUnlockerEventLayout? layout
    {
        set
        {
            // Replacing one layout with another drops the old picture; the new one loads only at
            // the next DrawView.
            if (_layout != null && _layout != value)
                ClearImages();
            _layout = value;
        }
    }

    public override void Init()
    {
        base.Init();
        ListenForLife(onLoadComplete, light.Show);
    }

    public void DrawView() => LoadImage(_layout?.progressRewardUrl);

    public void ClearImages() => ClearImage();

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<HintTextView>();

    protected override void InitHint() => ((HintTextView)hint!).Init(null, _layout?.goalHintDescription);

    public static UiNode Build(out QuestUnlockerGoalReward view)
    {
        var node = Ui.Box("Goal", Kit.Rays(out var rays, 170), Kit.ClickablePicture(out view, 110).Named("Goal"));
        view.light = rays;
        return node.Sized(110);
    }
}
