/*
 * Draws walkers on the map from their models and keeps the bubbles above their heads in step. A
 * change of state runs RenderState, which draws the layers, mirrors the node and then calls
 * AfterRender, where the subclasses bring their bubbles up to date. CharacterView also listens for
 * a change of wish, so that bubble can come or go without a new drawing. Its bubbles need the
 * renderer to be a CharacterStateRenderer, as the cast demands.
 */
namespace Furrowdale.Characters;

/// <summary>Draws a walker's pose, mirrored when it faces left.</summary>
public class CharacterBaseView : LocationEntityView
{
    public CharacterModelBase characterModelBase => (CharacterModelBase)model;

    public override void RenderState(bool forceRender = false)
    {
        var walker = characterModelBase;
        try
        {
            // Shown first, so that the new layers start to play.
            stateRenderer.SetVisible(walker.visible);
            stateRenderer.Render(walker.GetGraphicState(), forceRender: true);
            Node.Scale = new(walker.scaleX, 1);
            AfterRender();
        }
        catch (Exception e)
        {
            // A failed drawing is logged and goes no further, so one broken character does not
            // stop the caller; AfterRender is skipped when an earlier step throws.
            Logger.LogError(
                $"Render character {walker.instanceId} error (character id {walker.libraryId}. {e.Message}"
            );
        }
    }

    protected virtual void AfterRender() { }

    protected override void AddSpecifiedModelListeners() => Listen(entityModel.changeStateSignal, OnStateChange);

    void OnStateChange() => RenderState();

    [Template("Prefabs/Isometric/CharacterBaseView")]
    static Component BuildWalker() => new Node("Walker").Add(new CharacterBaseView());
}

/// <summary>The view of a player's character, which also shows its wish.</summary>
public class CharacterView : CharacterBaseView
{
    public CharacterModel character => (CharacterModel)model;

    protected override void AfterRender() => WishIndicatorHandler();

    protected CharacterStateRenderer characterStateRenderer => (CharacterStateRenderer)stateRenderer;

    protected override void AddSpecifiedModelListeners()
    {
        base.AddSpecifiedModelListeners();
        Listen(character.wishChangeSignal, WishIndicatorHandler);
    }

    void WishIndicatorHandler()
    {
        if (character.hasActiveWish)
            characterStateRenderer.ShowWishIndicator();
        else
            characterStateRenderer.HideWishIndicator();
    }

    [Template("Prefabs/Isometric/CharacterView")]
    static Component BuildCharacter() => new Node("Character").Add(new CharacterView());
}

/// <summary>A recruit's view, which tells its renderer whether the recruit waits to be kept on.</summary>
public class RecruitView : CharacterView
{
    protected override void AfterRender()
    {
        // Keeps the wish bubble up to date; the two bubbles come and go independently.
        base.AfterRender();
        // Read only after a drawing, so a change of canProlong shows at the next RenderState.
        if (character is RecruitModel { canProlong: true })
            characterStateRenderer.ShowProlongIndicator();
        else
            characterStateRenderer.HideProlongIndicator();
    }

    [Template("Prefabs/Isometric/RecruitView")]
    static Component BuildRecruit() => new Node("Recruit").Add(new RecruitView());
}
