/*
 * Gives a card its two buttons and decides where each press leads, leaving the destinations to
 * subclasses through virtual hooks. A template builds its face with InstanceCard, which fills both
 * button fields, so that has to happen before Init or the stage handlers read them. Both click
 * paths can end in OnVisitButtonClick, which picks between the map and the location popup.
 */
namespace Furrowdale.Hud;

/// <summary>A card with two buttons: one opens the thing's window, the other takes the player to it.</summary>
public abstract class QuickAccessInstanceItem : BaseRenderableItem
{
    protected UseButtonSmall openWindowButton = null!;
    protected BaseButton visitButton = null!;

    public override void Init()
    {
        Init(null, 0);
        openWindowButton.Init(Translator.Translate("ui_button_show"));
    }

    public virtual void UpdateShowWindowButtonState() { }

    /// <summary>
    /// Asked again at each press, so the answer may change while the card is shown. Null turns the
    /// open button into a second visit button.
    /// </summary>
    protected virtual ShowWindowAction? GetMainAction() => null;

    protected virtual void ShowLocationPopup() { }

    protected virtual void ShowObjectOnMap() { }

    protected virtual bool IsOnActiveLocation() => false;

    protected override void AfterAddedToStage()
    {
        Listen(visitButton.onClick, OnVisitButtonClick);
        Listen(openWindowButton.onClick, OnOpenWindowClick);
    }

    /// <summary>For templates: the name, the picture and the buttons, with anything else that stands on the card.</summary>
    protected UiNode InstanceCard(params ReadOnlySpan<Node?> extras) =>
        Kit.Card(
                Kit.Line(out title, TextStyles.Heading with { textSize = 28 }).Sized(240, 38),
                Kit.Picture(out imageLoader, 200, 130),
                Kit.Row(
                    8,
                    Kit.Button(out openWindowButton).Sized(166, 68),
                    Kit.IconButton(out visitButton, "ui_icon_map", size: 68).Named("Visit")
                )
            )
            .Holding(extras)
            .Sized(280, 296);

    private void OnOpenWindowClick()
    {
        if (GetMainAction() is { } action)
        {
            // The close request goes out before the action runs, and only on this branch: a press
            // that falls back to a visit sends none from here.
            DispatchNeedCloseSignal();
            action.Execute();
        }
        else
            OnVisitButtonClick();
    }

    private void OnVisitButtonClick()
    {
        if (IsOnActiveLocation())
            ShowObjectOnMap();
        else
            ShowLocationPopup();
    }
}
