/*
 * Hands the server's answers to LocationsHandler: Load starts it from the login answer, and Apply
 * passes it the later ones. Init must have run before Apply, since it makes the areas handler that
 * UpdateAreas calls.
 */
namespace Furrowdale.World;

/// <summary>
/// Makes the locations, fills them from the login's answer and each answer's locations, areas and decorations' states.
/// </summary>
[Handler(made = 2300, loaded = 1900, section = 600)]
sealed class LocationsPart : HandlerPart<LocationsHandler>
{
    protected override LocationsHandler? Make(UserData user)
    {
        Logger.LogInfo("[location] init location handler");
        return OrLog("location", () => new LocationsHandler(user));
    }

    public override void Load(UserData user, AuthResponse answer) => Attempt.OrThrow("Init locations error ", () =>
        {
            user.locationHandler.Init(answer);
            // Added after Init but still in time: the signal is invoked when the player's own
            // location is first drawn, not within Init.
            user.locationHandler.initializedSignal.Add(user.OnLocationHandlerInitialized);
        });

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs)
    {
        user.locationHandler.UpdateLocations(data.locations);
        user.locationHandler.UpdateAreas(data.areas);
        user.locationHandler.customDecorationHandler.Update(data.decoration_states);
    }
}
