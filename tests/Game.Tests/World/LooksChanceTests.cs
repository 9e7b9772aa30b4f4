namespace Furrowdale.Tests.World;

/// <summary>
/// What is left to chance only in how things look and sound draws from a chance of its own: views take it as their
/// pictures come in, in an order that the loading decides, and drawn from the village's chance they would change
/// which villager wishes or where one walks next.
/// </summary>
public class LooksChanceTests : HostedTest
{
    [Fact]
    public void An_effect_s_start_and_a_sound_s_take_leave_the_village_s_chance_alone()
    {
        var village = new CountedChance();
        MathUtils.Random = village;
        var effect = new VisualEffectData("dust", new RawVisualEffectAttributes { texture = "dust" });
        float[] starts =
        [
            effect.startAlpha,
            effect.startScale,
            effect.startSpeedX,
            effect.startSpeedY,
            effect.startRotation,
            effect.startSpin,
        ];
        var take = new UniqueSoundActionData(new RawSound { file_ids = [4, 5, 6] }).fileId;

        Assert.Equal(0, village.draws);
        Assert.Contains(take, new[] { 4, 5, 6 });
        Assert.All(starts, start => Assert.True(float.IsFinite(start)));
    }

    // The library is built on another thread while the game logs in, beside the main thread's own draws: the walkers'
    // parameters made there draw nothing, and each draws its id once, when a walker is made of it.
    [Fact]
    public void A_walker_s_parameters_draw_their_id_from_the_village_s_chance_only_when_it_is_asked_for()
    {
        var village = new CountedChance();
        MathUtils.Random = village;
        var made = Task.Run(() => new SatelliteCharacterParams(new RawSatelliteCharacterParams { character_id = 7 }))
            .GetAwaiter()
            .GetResult();
        Assert.Equal(0, village.draws);
        Assert.Equal(made.id, made.id);
        Assert.Equal(1, village.draws);
    }

    sealed class CountedChance : Random
    {
        public int draws;

        public override int Next() => Draw(0);

        public override int Next(int maxValue) => Draw(0);

        public override int Next(int minValue, int maxValue) => Draw(minValue);

        public override double NextDouble() => Draw(0);

        public override float NextSingle() => Draw(0);

        protected override double Sample() => Draw(0);

        int Draw(int value)
        {
            draws++;
            return value;
        }
    }
}
