/*
 * Shows one stage reward as two pictures in the same box, of which DrawView loads one and empties
 * the other, and answers a click with a text hint. Init has to bring the data first, since
 * pictures, hint and stage number come from it.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A stage reward on the bar: its active picture until the stage is done, its complete one after.</summary>
public class StageRewardView : InteractiveUIComponent
{
    ImageLoader activeImage = null!;
    ImageLoader completeImage = null!;
    StageRewardData? data;

    /// <summary>
    /// Falls back to 0 while there is no data.
    /// </summary>
    public int stageIndex => data?.stage ?? 0;

    public void Init(StageRewardData value)
    {
        Init();
        data = value;
    }

    public void DrawView(bool completed)
    {
        if (completed)
        {
            activeImage.ClearImage();
            completeImage.LoadImage(data?.completeIconUrl);
        }
        else
        {
            completeImage.ClearImage();
            activeImage.LoadImage(data?.activeIconUrl);
        }
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<HintTextView>();

    /// <summary>
    /// The cast relies on CreateHint, which makes a HintTextView.
    /// </summary>
    protected override void InitHint() => ((HintTextView)hint!).Init(null, data?.hintText);

    [Template("Prefabs/Windows/QuestUnlocker/StageRewardView")]
    Node Build() =>
        Ui.Box("Stage reward", Kit.Picture(out activeImage, 64), Kit.Picture(out completeImage, 64))
            .Sized(64)
            .Hittable();
}
