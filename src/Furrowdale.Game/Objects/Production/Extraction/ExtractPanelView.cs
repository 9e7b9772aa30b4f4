/*
 * Shows the previous, cancel and next buttons and passes their clicks to ExtractPanelModel, which
 * does the choosing. Build fills the button fields through its out arguments, so OnCreated can use
 * them only after the template is built.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The buttons for going from stock to stock while one is being chosen for a worker.</summary>
public class ExtractPanelView : BasePanel
{
    ModeButton cancelModeButton = null!;
    ModeButton prevModeButton = null!;
    ModeButton nextModeButton = null!;
    ExtractPanelModel? model;

    public void SetModel(ExtractPanelModel value) => model = value;

    /// <summary>The arrows only look disabled.</summary>
    public void SetButtonEnable(bool enable)
    {
        prevModeButton.SetGrayFilter(enable);
        nextModeButton.SetGrayFilter(enable);
    }

    protected override void OnCreated()
    {
        // The handlers read the model at the click, so SetModel may come after creation; until
        // then a click does nothing.
        ListenForLife(cancelModeButton.onClick, () => model?.CancelHandler());
        ListenForLife(prevModeButton.onClick, () => model?.PrevHandler());
        ListenForLife(nextModeButton.onClick, () => model?.NextHandler());
        Hide(instant: true);
    }

    protected override void ShowHandler()
    {
        base.ShowHandler();
        // Every opening starts at the first stock. With none, this call shows the error
        // notification instead.
        model?.ShowStockObjectByIndex(0);
        SetButtonEnable(model is { hasStocks: true });
    }

    [Template("Prefabs/Panels/ExtractPanelView")]
    Node Build() =>
        ModeButtonsBelow(
            Kit.ModeButton(out prevModeButton, Glyphs.LEFT, ButtonStyle.Yellow, "ui_extraction_previous"),
            Kit.ModeButton(out cancelModeButton, Glyphs.CROSS, ButtonStyle.Red, "ui_button_cancel"),
            Kit.ModeButton(out nextModeButton, Glyphs.RIGHT, ButtonStyle.Yellow, "ui_extraction_next")
        );
}
