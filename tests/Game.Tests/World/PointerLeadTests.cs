using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.World;

/// <summary>
/// What the map's arrow led to hands its lead on to a menu opened over it, once, and only while the arrow still shows
/// it: a hint shown on the map hides the arrow, and so does leaving the village.
/// </summary>
public class PointerLeadTests : LibraryTest
{
    readonly BaseLocationModel location;
    readonly ObjectModel field,
        well;

    public PointerLeadTests()
    {
        raw.objects = [Object(1)];
        location = BuildPlayer().locationHandler.locationModel;
        host.Run(() =>
        {
            location.objectsHandler.Init(new() { [5] = Record(5, 2, 2), [6] = Record(6, 8, 8) });
            location.objectsHandler.InitLocationObjects(1);
        });
        (field, well) = (location.objectsHandler.GetObjectInstance(5)!, location.objectsHandler.GetObjectInstance(6)!);
    }

    static RawUserObjectData Record(int id, float x, float y) =>
        new()
        {
            id = id,
            object_id = 1,
            location_id = 1,
            x = x,
            y = y,
        };

    [Fact]
    public void The_lead_goes_once_to_what_the_arrow_points_at()
    {
        var taken = 0;
        location.pointerTakenSignal.Add(() => taken++);
        location.OnMoveCameraToEntity(field, showPointer: true, null);

        Assert.False(location.TakePointerFrom(well));
        Assert.True(location.TakePointerFrom(field));
        Assert.False(location.TakePointerFrom(field));
        Assert.Equal(1, taken);

        // A camera move without the arrow leaves no lead; one to a point takes it from the field.
        location.OnMoveCameraToEntity(field, showPointer: false, null);
        Assert.False(location.TakePointerFrom(field));
        location.OnMoveCameraToEntity(field, showPointer: true, null);
        location.MoveCameraToPoint(new(4, 4), showPointer: true);
        Assert.False(location.TakePointerFrom(field));
    }

    // The arrow gone, a later tap on the field opened its menu with an arrow on the basket that nothing had led to.
    [Theory]
    [InlineData("a hint on another object")]
    [InlineData("a hint on the field itself")]
    [InlineData("the village left")]
    public void The_lead_ends_with_the_arrow(string how)
    {
        location.OnMoveCameraToEntity(field, showPointer: true, null);
        host.Run(() =>
        {
            if (how == "the village left")
                location.Clear();
            else if ((how == "a hint on the field itself" ? field : well) is var hinted)
                hinted.showHintSignal.Invoke(hinted);
        });

        Assert.False(location.TakePointerFrom(field));
    }
}
