namespace Furrowdale.UI;

/// <summary>Drops its element by its own height, and lifts it again.</summary>
public class AnimationOpenPanels : UiElement
{
    /// <summary>Despite the name, a rate: a slide takes its inverse in seconds.</summary>
    public float duration = 5;

    private bool isShow;
    private float hiddenY;

    /// <summary>Opens the panel, or closes it when it is open.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public void show()
#pragma warning restore IDE1006
    {
        if (isShow)
        {
            hidden();
            return;
        }
        isShow = true;
        Slide(hiddenY - UiNode.Height);
    }

#pragma warning disable IDE1006 // as the game's design names it
    public void hidden()
#pragma warning restore IDE1006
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
#pragma warning disable IDE1006 // as the game's design names it
    public AnimationOpenPanels? Panel;
#pragma warning restore IDE1006

    public void OpenPanel() => Panel?.show();
}
