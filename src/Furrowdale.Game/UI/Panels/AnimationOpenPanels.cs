namespace Furrowdale.UI;

/// <summary>Drops its element by its own height, and lifts it again.</summary>
public class AnimationOpenPanels : UiElement
{
    /// <summary>Despite the name, a rate: a slide takes its inverse in seconds.</summary>
    public float duration = 5;

    private bool isShow;
    private float hiddenY;

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void show()
    {
        if (isShow)
        {
            hidden();
            return;
        }
        isShow = true;
        Slide(hiddenY - UiNode.Height);
    }

    public void hidden()
    {
        isShow = false;
        Slide(hiddenY);
    }

    protected override void OnCreated() => hiddenY = Node.Y;

    private void Slide(float y)
    {
        Node.KillTweens();
        Node.TweenY(y, 1 / duration).WithEase(Ease.Linear);
    }
}

/// <summary>Opens and closes another element's panel.</summary>
public class PanelOpener : Component
{
    public AnimationOpenPanels? Panel;

    public void OpenPanel() => Panel?.show();
}
