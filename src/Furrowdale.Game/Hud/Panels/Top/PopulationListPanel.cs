/*
 * Draws a PopulationListModel as text and a button. Init reads the present state once and follows
 * the model's signals from then on. The panel opens no window itself: a click on the button only
 * goes out through onPopulationListClick.
 */
namespace Furrowdale.Hud;

/// <summary>The count of working villagers; once there is a town hall, a button opens it.</summary>
public class PopulationListPanel : InteractiveUIComponent
{
    public readonly Signal onPopulationListClick = new();

    private BaseButton _button = null!;
    private TextBox infoTB = null!;
    private PopulationListModel? model;

    public void Init(PopulationListModel model)
    {
        base.Init();
        this.model = model;
        // Counts changed before Init were signalled to nobody here, so the text is first drawn
        // from the properties.
        UpdateText(model.workingCharacterCount, model.totalCharacterCount);
        ListenForLife(model.changeCountSignal, UpdateText);
        ListenForLife(model.visibleChangeSignal, OnVisibleChange);
        ListenForLife(model.townHallConstructedSignal, OnTownHallConstructedSignal);
        // The template hides the button, and a town hall finished before Init sends no signal to
        // this panel, so the flag decides the first state.
        _button.visible = model.isTownHallConstructed;
    }

    protected override void OnCreated() => ListenForLife(_button.onClick, onPopulationListClick.Invoke);

    /// <summary>
    /// With 3 of 12 people at work the text is "3/12".
    /// </summary>
    private void UpdateText(int working, int total) => infoTB.text = $"{working}/{total}";

    private void OnVisibleChange() => visible = model!.visible;

    private void OnTownHallConstructedSignal() => _button.visible = true;

    [Template("Prefabs/Panels/PopulationListPanel")]
    private Node Build() =>
        Ui.Box(
                "Population",
                Ui.Shape(Kit.Gauge).Stretch(new(24, 11)),
                Kit.Line(out infoTB, TextStyles.Outlined(28, Palette.WoodDark)).Stretch(new(66, 0, 48, 0)),
                Kit.Icon("ui_icon_worker", 66).Pin(Place.Left),
                Kit.HudButton(out _button, "ui_icon_home", 54).Pin(Place.Right, 4).Hidden()
            )
            .Sized(190, 70);
}
