/*
 * Plays the game through the driver and checks the volume, looping and lifetime of its audio
 * sources. The shore is found as the looping location sound, and its volume is read again after a
 * zoom and behind an open window. The sound of dropped loot must exist while it plays and be gone
 * once the loot has settled.
 */
namespace Furrowdale.Journeys.World;

public class SoundJourney : Journey
{
    /// <summary>
    /// Single throws unless exactly one location sound loops, so each read also checks that no
    /// second loop exists.
    /// </summary>
    AudioSource Shore =>
        game.All<LocationSoundPoint>().Select(point => point.Node.Get<AudioSource>()!).Single(source => source.Loop);

    [Fact]
    public void The_shore_is_louder_from_near_quieter_behind_a_window_and_left_behind_on_a_trip()
    {
        game.Start();
        Assert.Equal((true, 0.1f), (Shore.IsPlaying, Shore.Volume));
        game.Wheel(Screen.Size / 2, 10);
        Assert.Equal(1, Shore.Volume, 0.01f);

        game.Click(game.Object("woods_gate"));
        var go = game.Button("Go");
        Assert.Equal(0.2f, Shore.Volume, 0.01f);
        game.Click(go);
        game.WaitUntilLoaded();
        var birds = Assert.Single(game.All<LocationSoundPoint>()).Node.Get<AudioSource>()!;
        Assert.Equal((false, 1), (birds.Loop, MathF.Round(birds.Volume, 2)));
    }

    [Fact]
    public void A_drop_is_heard_to_its_end_and_leaves_no_source_behind()
    {
        game.Start();
        List<LootModel> loot =
        [
            .. new[] { "wood", "stone", "clay" }.Select(name => new LootModel(
                CostModel.Create(game.Resource(name), 1)
            )),
        ];
        // Three resources drop at once, yet one interface sound is expected.
        game.Do(() => game.User.resourcesHandler.DropInterfaceLoot(loot));
        game.Wait(0.6);
        Assert.NotNull(Assert.Single(game.All<LocationSoundInterface>()).Node.Get<AudioSource>()!.Clip);
        game.WaitForLoot();
        Assert.Empty(game.All<LocationSoundInterface>());
    }
}
