/*
 * Gives subclasses with workers a typed renderer, the goal and model of a worker, and the drawing
 * of work places; the configuration may be null throughout.
 */
namespace Furrowdale.Objects.Production;

// What the kinds with workers share. They draw themselves with a WorkObjectStateRenderer.
public partial class FarmModel
{
    /// <summary>
    /// The cast throws if a subclass that uses it has another renderer.
    /// </summary>
    protected WorkObjectStateRenderer workRenderer => (WorkObjectStateRenderer)_renderer;

    /// <summary>
    /// Without a configured animation the worker gets the building's own alias, and without a
    /// configuration it is not hidden.
    /// </summary>
    protected FactoryWorkerGoal CreateWorkerGoal(WorkersConfigData? config) =>
        new(this, FirstFilled(config?.animation, GetUseStateAlias()), config is { hide: true });

    protected LocalWorkerModel FindLocalWorker(int characterIndex, string kind) =>
        locationModel?.charactersHandler.GetCharacterModel(characterIndex) as LocalWorkerModel
        ?? throw new InvalidDataException(
            $"[{kind}] Local worker not found. Object id = {instanceId}, character id = {characterIndex}"
        );

    protected void UpdateWorkPlaceLayers(int places, WorkersConfigData? config)
    {
        // Workers leave the picture before the layers are set again.
        if (!isBusy)
            workRenderer.ClearWorkerCharacters();
        workRenderer.SetWorkPlaceLayerParams(places, config?.workPlaceLayerParams);
    }
}
