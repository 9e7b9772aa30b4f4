/*
 * Passes the model's graphic state, visibility and alpha to the state renderer whenever
 * RenderState runs. The first draw comes when the view is added to the stage, and a change of the
 * hidden state forces another.
 */
namespace Furrowdale.Objects;

/// <summary>Draws an object in the look of its stage, or as a flat base while the player hides such objects.</summary>
public class ObjectViewBase : LocationEntityView
{
    public const string TEMPLATE = "Prefabs/Isometric/ObjectViewBase";

    bool hiddenStateEnabled;

    public BaseObjectModel baseModel => (BaseObjectModel)model;

    public override void RenderState(bool forceRender = false)
    {
        stateRenderer.Render(baseModel.GetGraphicState(), forceRender, hiddenStateEnabled);
        stateRenderer.SetVisible(baseModel.visible);
        stateRenderer.SetAlpha(baseModel.GetProcessingAlphaValue());
    }

    protected override void AfterAddedToStage()
    {
        RenderState();
        if (baseModel.flipped)
            FlipHorizontal();
    }

    protected override void SwitchHiddenStateHandler()
    {
        // Both the model and the player's preference must ask for hiding. An unchanged result, or
        // a model that is not hideable, costs no redraw.
        var hidden = model.internalHiddenStateEnabled && ApplicationBase.userData.userPreferences.hiddenStateEnabled;
        if (hidden == hiddenStateEnabled || !model.hideable)
            return;
        hiddenStateEnabled = hidden;
        // Forced, because the flag may have changed while the graphic state is still the same.
        RenderState(forceRender: true);
    }

    [Template(TEMPLATE)]
    Node Build() => new(nameof(ObjectViewBase));
}

public class ObjectViewBaseRenderer(BaseObjectModel model) : ViewRenderer(model)
{
    public override LocationEntityView Render() => Show<ObjectViewBase>(ObjectViewBase.TEMPLATE);
}
