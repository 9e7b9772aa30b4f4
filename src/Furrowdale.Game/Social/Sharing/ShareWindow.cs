/*
 * Hosts the layout that the window model supplies. DrawWindow swaps the layout in before the base
 * draws, because DrawContent and DrawHeader both read it. A click on the layout's share button
 * shares the thing and then closes the window through closeSignal.
 */
namespace Furrowdale.Social;

/// <summary>Celebrates something that brings no rewards. The shared thing supplies the layout, with the share button.</summary>
public abstract class ShareWindow : BaseWindow<ShareWindowModel>
{
    protected ContextImagePreview backgroundImage = null!;
    protected UiNode layoutConteiner = null!;

    BaseShareLayout? layout;

    public override void DrawWindow()
    {
        backgroundImage.SetContextImage(windowModel.backgroundImageUrl);
        var next = windowModel.GetLayout();
        // A redraw with the same layout keeps its node. Otherwise the old node is destroyed first,
        // while the field still refers to it.
        if (next != layout)
        {
            layout?.Node.Destroy();
            ListenTo(ref layout, next, shown => ListenForLife(shown.changeCanCloseSignal, UpdateCanClose));
            layout?.Node.SetParent(layoutConteiner);
        }
        base.DrawWindow();
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        // Clears closeSignal before Close is added, so that repeated draws do not stack listeners.
        layout?.OnLayoutClose();
        Listen(layout?.closeSignal, Close);
        layout?.DrawLayout();
    }

    protected override void DrawHeader()
    {
        (header as RewardHeader)?.SetHeaderImage(layout?.headerImageUrl);
        base.DrawHeader();
    }

    protected override void AfterRemovedFromStage() => layout?.OnLayoutClose();

    void UpdateCanClose(bool value)
    {
        model.canClose = value;
        DrawCloseButton();
    }
}
