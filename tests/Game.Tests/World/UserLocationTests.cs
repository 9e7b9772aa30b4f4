/*
 * Feeds one location a series of raw records and checks what each changes: the change signal
 * counts real changes of state, while the spawn list is replaced every time.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.World;

public class UserLocationTests : LibraryTest
{
    [Fact]
    public void An_update_changes_the_lock_only_when_it_differs_and_always_replaces_what_is_to_spawn()
    {
        var location = new UserLocationModel(Build().GetLocations()[1], null!);
        var signals = 0;
        location.changeStateSignal.Add(() => signals++);

        location.Update(
            new()
            {
                id = 1,
                unlocked = 1,
                spawn_objects = [7, 7],
            }
        );
        location.Update(
            new()
            {
                id = 1,
                unlocked = 1,
                spawn_objects = [8],
            }
        );
        Assert.Equal((true, 1), (location.unlocked, signals));
        Assert.Equal([8], location.spawnObjectIds!);

        // Neither field is set here: a missing lock value keeps the lock as it was, while a
        // missing spawn list leaves an empty list, not null.
        location.Update(new() { id = 1 });
        Assert.Equal((true, 1), (location.unlocked, signals));
        Assert.Empty(location.spawnObjectIds!);

        location.Update(new() { id = 1, unlocked = 0 });
        Assert.Equal((false, 2), (location.unlocked, signals));
        // The setter raises the signal by itself, without an update.
        location.isActive = false;
        Assert.Equal(3, signals);
    }
}
