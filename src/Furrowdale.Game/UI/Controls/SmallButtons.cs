namespace Furrowdale.UI;

public class YellowActionButton : ActionButton;

public class ReviewButton : LabelButton;

public class HideButton : BaseButton
{
    public override void Init() => Init(UIAssets.GetFrame("ui_btn_exit_red"));
}

/// <summary>A button that is green, or gold for a special occasion.</summary>
public class RibbonButton : LabelButton
{
    public override void Init(string label)
    {
        base.Init(label);
        ActivateGreenLayer();
    }

    public void ActivateGreenLayer() => SetGreenColorState();

    public void ActivateGoldLayer() => SetYellowColorState();
}
