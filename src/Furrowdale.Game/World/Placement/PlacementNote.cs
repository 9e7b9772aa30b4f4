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
    /// Runs an action that sends where its object stands (<paramref name="send"/>) only where the map takes the object
    /// there: the server would refuse the place, and its refusal undoes more than the placing. Elsewhere the player is
    /// told why, nothing is sent, and an object already let go there is taken back (<paramref name="takeBack"/>). What
    /// puts down something new acts only on a ghost (<paramref name="onlyNew"/>): given an object that stands, as a tap
    /// in its mode may give it, it would send something new to stand on that one.
    /// </summary>
    public static void PutDown(ObjectModel model, IUserData userData, Action send, Action takeBack, bool onlyNew)
    {
        if (onlyNew && model.isActive)
            return;
        if (AllowsPutDown(model, userData))
            send();
        else if (!model.hasMovableView)
            takeBack();
    }

    static bool AllowsPutDown(ObjectModel model, IUserData userData)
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
