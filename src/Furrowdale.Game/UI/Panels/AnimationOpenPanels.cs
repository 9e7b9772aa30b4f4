namespace Furrowdale.UI;

/// <summary>Drops its element by its own height, and lifts it again.</summary>
public class AnimationOpenPanels : UiElement
{
    /// <summary>Despite the name, moves in a second.</summary>
    public float duration = 5;

    private bool isShow;
    private float hiddenY;

    public void show()
    {
        isShow = !isShow;
        Node.KillTweens();
        Node.TweenY(isShow ? hiddenY - UiNode.Height : hiddenY, 1 / duration).WithEase(Ease.Linear);
    }

    protected override void OnCreated() => hiddenY = Node.Y;
}

/// <summary>Opens and closes another element's panel.</summary>
public class PanelOpener : Component
{
    public AnimationOpenPanels? Panel;

    public void OpenPanel() => Panel?.show();
}
