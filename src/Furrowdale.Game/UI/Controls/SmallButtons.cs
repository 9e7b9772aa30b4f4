namespace Furrowdale.UI;

public class YellowActionButton : ActionButton;

public class ReviewButton : LabelButton;

public class HideButton : BaseButton
{
    public override void Init() => Init(UIAssets.GetFrame("ui_btn_exit_red"));
}
