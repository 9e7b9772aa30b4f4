namespace Furrowdale.Characters;

/// <summary>How the workers of an object look while they work.</summary>
public record WorkersConfigData(bool hide, string? animation, WorkPlaceLayerParams workPlaceLayerParams)
{
    public static WorkersConfigData? Create(RawWorkersConfigData? data) =>
        data == null
            ? null
            : new(
                data.hide == 1,
                data.animation,
                new(data.work_places_visible == 1, data.work_place_behavior == "show")
            );
}

/// <summary>Whether an object's work-place layers show at rest, and while someone works there.</summary>
public record WorkPlaceLayerParams(bool visible, bool onInteractionVisible);
