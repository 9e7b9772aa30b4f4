/*
 * Checks that a capacity modifier reaches the energy resource and leaves it again when the server
 * sends null for its record.
 */
namespace Furrowdale.Tests.Resources;

public class EnergyModifierTests : ResourceTest
{
    [Fact]
    public void Energy_takes_a_capacity_perk_until_the_server_removes_it()
    {
        var energy = (RenewableResource)Get(ENERGY);
        List<float> bonuses = [];
        energy.modifierChangeSignal.Add(() => bonuses.Add(energy.GetCapacityModifierValue()));

        userData.modifiersHandler.Update(
            new()
            {
                [8] = new()
                {
                    id = 8,
                    modifier_id = 1,
                    time_left = 60,
                },
            }
        );
        userData.modifiersHandler.Update(new() { [8] = null });

        // The value is read inside the signal, so 15 and then 0 show that it has changed before
        // listeners are told.
        Assert.Equal([15, 0], bonuses);
        Assert.False(energy.hasModifiers);
    }
}
