namespace Furrowdale.World;

/// <summary>Tells the player that something cannot stand where it is held, and why.</summary>
public static class PlacementNote
{
    /// <summary>That it cannot stand here, and why: a player sees the red cells, not what makes them red.</summary>
    public static string UnableToPlace((PlacementProblem problem, IPassableEntity? inTheWay) found)
    {
        var text = Translator.Translate("ui_notification_unable_to_place");
        if (found is (PlacementProblem.Taken, BaseObjectModel other))
            return $"{text} {Translator.Translate("ui_notification_place_taken", new() { ["object_name"] = other.GetName() })}";
        var reason = found.problem switch
        {
            PlacementProblem.Edge => "ui_notification_place_edge",
            PlacementProblem.Locked => "ui_notification_place_locked",
            PlacementProblem.Ground => "ui_notification_place_ground",
            PlacementProblem.Taken => "ui_notification_place_taken_by_something",
            PlacementProblem.Road => "ui_notification_place_road",
            PlacementProblem.NeedsWater => "ui_notification_place_needs_water",
            PlacementProblem.NeedsLand => "ui_notification_place_needs_land",
            _ => null,
        };
        return reason == null ? text : $"{text} {Translator.Translate(reason)}";
    }

    /// <summary>
    /// Whether an object may be put down where it stands now; where it may not, the player is told why. An action that
    /// sends where an object stands asks this first: the server would refuse the place, and its refusal undoes more
    /// than the placing.
    /// </summary>
    public static bool AllowsPutDown(ObjectModel model, IUserData userData)
    {
        if (model.locationModel?.isometricLayout is not { } layout)
            return true;
        var found = layout.FindPutDownProblem(model);
        if (found.problem == PlacementProblem.None)
            return true;
        userData.uiModel.ShowErrorNotification(UnableToPlace(found));
        return false;
    }
}
