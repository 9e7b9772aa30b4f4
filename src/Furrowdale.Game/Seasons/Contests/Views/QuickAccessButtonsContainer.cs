namespace Furrowdale.Seasons;

/// <summary>
/// A column of the HUD's right panel with one button for each of its models, drawn anew whenever the list changes,
/// and hidden while it has none.
/// </summary>
public abstract class QuickAccessButtonsContainer<TModel, TButton> : UIComponent
    where TButton : QuickAccessButton
{
    protected readonly List<TButton> buttons = [];
    readonly List<Node> places = [];

    /// <summary>A new button, ready for the model.</summary>
    protected abstract TButton CreateButton(TModel model);

    protected void DrawButtons(IEnumerable<TModel> models)
    {
        Clear();
        foreach (var model in models)
        {
            var button = CreateButton(model);
            // The countdown hangs under the ring: the button's place keeps it off the button under it.
            var place = Ui.Box("Place", button.UiNode.Pin(Place.Top))
                .Sized(button.width, button.height + QuickAccessButton.RIBBON_HANG);
            place.SetParent(UiNode);
            places.Add(place);
            buttons.Add(button);
        }
        visible = buttons.Count > 0;
        UiNode.LayoutNow();
    }

    public void Clear()
    {
        foreach (var place in places)
            place.Destroy();
        places.Clear();
        buttons.Clear();
        visible = false;
    }

    public float GetHeight(float offset) =>
        !visible || buttons.Count == 0
            ? 0
            : buttons.Sum(button => button.baseHeight + QuickAccessButton.RIBBON_HANG) + offset * (buttons.Count - 1);
}
