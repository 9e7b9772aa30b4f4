using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

/// <summary>
/// Whose the cells are where a charge stands over a building: a shed of 3 by 3 at (10, 10), and a keg dropped on its
/// middle cell (11, 11), drawn after it.
/// </summary>
public class ChargeCellsTests : LibraryTest
{
    const int SHED = 1,
        KEG = 2,
        SIZE = 20;

    readonly LocationIsometricLayout layout;
    readonly ObjectsHandler objects;
    readonly ObjectModel shed,
        keg;

    public ChargeCellsTests()
    {
        var charge = Object(KEG, "stock_destroyer", new RawStockDestroyerAttributes { idle_state_id = 1, size = 1 });
        (charge.iso_width, charge.iso_height) = (1, 1);
        raw.objects = [Object(SHED), charge];
        var location = BuildPlayer().locationHandler.locationModel;
        (layout, objects) = (location.isometricLayout, location.objectsHandler);
        layout.worldSize = SIZE;
        layout.SetLayout(new int[SIZE * SIZE], new int[SIZE * SIZE]);
        host.Run(() =>
        {
            objects.Init(new() { [5] = Record(5, SHED, 10, 10), [6] = Record(6, KEG, 11, 11) });
            objects.InitLocationObjects(1);
        });
        (shed, keg) = (objects.GetObjectInstance(5)!, objects.GetObjectInstance(6)!);
        layout.EngageNodes(shed, occupy: true);
        layout.EngageNodes(keg, occupy: true);
    }

    static RawUserObjectData Record(int id, int objectId, float x, float y) =>
        new()
        {
            id = id,
            object_id = objectId,
            location_id = 1,
            x = x,
            y = y,
        };

    IPassableEntity? At(int x, int y) => layout.GetLayoutNode(x, y).entity;

    // However the shed leaves its cells, the keg still stands on one of them, and the server counts it there.
    [Theory]
    [InlineData("lifted")]
    [InlineData("sold")]
    [InlineData("moved by a record")]
    public void The_cell_of_a_charge_over_a_building_stays_taken_when_the_building_leaves_it(string how)
    {
        Assert.Same(shed, At(11, 11));
        host.Run(() =>
        {
            if (how == "lifted")
                shed.StartDrag();
            else
                objects.UpdateObjects(new() { [5] = how == "sold" ? null : Record(5, SHED, 2, 2) });
        });

        Assert.Same(keg, At(11, 11));
        Assert.Equal([null, null], new[] { At(10, 10), At(12, 12) });
    }

    // Put back where it stood, the shed takes its other cells again, and the keg's once the keg has gone off.
    [Fact]
    public void A_building_put_back_under_a_charge_takes_the_charges_cell_when_the_charge_goes()
    {
        host.Run(shed.StartDrag);
        host.Run(shed.StopDrag);
        Assert.Equal([shed, keg, shed], new[] { At(10, 10), At(11, 11), At(12, 12) });

        host.Run(() => objects.UpdateObjects(new() { [6] = null }));
        Assert.Same(shed, At(11, 11));
    }
}
