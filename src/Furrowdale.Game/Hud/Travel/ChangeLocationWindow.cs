/*
 * Shows a gate's destination and lets the player go there. The action wraps the gate in a window
 * model, the window draws the location's text and picture from that model, and its button sends
 * the move back through the model to the gate.
 */
namespace Furrowdale.Hud;

public class ShowChangeLocationWindowAction(AreaUnlockModel target, IUserData userData)
    : ShowWindowAction(target, userData)
{
    /// <summary>
    /// Reads the target that the base class holds and casts it back, so the action works only for
    /// an AreaUnlockModel.
    /// </summary>
    protected override WindowBaseModel CreateWindowParameters() =>
        new ChangeLocationWindowModel((AreaUnlockModel)base.target);
}

/// <summary>A built gate, and the location that it leads to.</summary>
public class ChangeLocationWindowModel(AreaUnlockModel gate) : ObjectWindowModel(gate, "change_location")
{
    /// <summary>
    /// Looked up once, as the model is made; the description and the picture both come from this
    /// same location.
    /// </summary>
    private readonly UserLocationModel location = gate.GetUserLocation();

    public string? backgroundImageUrl => location.changeLocationImageUrl;

    public string GetDescription() => location.description;

    public void HandleChangeLocation() => ((AreaUnlockModel)target).HandleChangeLocation();
}

/// <summary>Tells what lies behind a gate. The move itself closes the window.</summary>
[Window("change_location")]
public class ChangeLocationWindow : ObjectWindow
{
    private ContextImagePreview backgroundImage = null!;
    private TextBox messageView = null!;
    private ActionButton actionButton = null!;

    /// <summary>
    /// The cast throws if the window is given any other model, so what opens "change_location" must
    /// supply this one.
    /// </summary>
    private ChangeLocationWindowModel windowModel => (ChangeLocationWindowModel)model;

    protected override void DrawContent()
    {
        messageView.text = windowModel.GetDescription();
        backgroundImage.SetContextImage(windowModel.backgroundImageUrl);
    }

    /// <summary>
    /// The handler is bound to the model held at this moment, so the model has to be in place
    /// before the window reaches the stage.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(actionButton.onClick, windowModel.HandleChangeLocation);

    [Template("Prefabs/Windows/ObjectWindow/ChangeLocationWindow")]
    private Node Build() =>
        Kit.Window(
            900,
            0,
            Kit.Panel(Kit.Scenery(out backgroundImage, 560, 280)),
            Kit.Text(out messageView),
            Kit.Button(out actionButton, alias: "ui_button_go")
        );
}
