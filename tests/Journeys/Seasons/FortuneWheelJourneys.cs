using Furrowdale.LocalServer;
using Saved = Furrowdale.LocalServer.FortuneWheel;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The fortune wheel as a player meets it in the showcase: a free spin by the button, the paid ones, a respin that is
/// flicked round, the stars that fill to the jackpot, the rest that premium skips, and a window closed with its reward
/// still waiting. The server draws each spin's sector before it begins; the journey chooses it.
/// </summary>
public class FortuneWheelJourneys : Journey
{
    FortuneWheelModel Wheel() => (FortuneWheelModel)game.Placed("fortune_wheel");

    Saved Stored() => game.Save.ObjectsNamed("fortune_wheel").Single().State<Saved>();

    /// <summary>The sector on which the next spin stops, and the stars already won.</summary>
    void Next(int sector, int? stars = null) =>
        game.Change(save =>
        {
            var wheel = save.ObjectsNamed("fortune_wheel").Single().State<Saved>();
            wheel.RewardIndex = sector;
            if (stars is { } count)
                wheel.StarCount = count;
        });

    FortuneWheelWindow Open()
    {
        game.Click(game.Entity(Wheel()));
        return game.Window<FortuneWheelWindow>();
    }

    /// <summary>Waits for the disc to come to rest with the spin's answer in.</summary>
    void Settle(FortuneWheelWindow window)
    {
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: window);
        game.WaitUntil(() => !disc.isRunning && Wheel().isResponded, seconds: 20, what: "the wheel at rest");
        game.Wait(seconds: 2);
    }

    [Fact]
    public void The_wheel_spins_free_paid_and_flicked_fills_its_stars_and_rests()
    {
        game.Start(Village.Showcase);
        var wheel = Wheel();
        Next(1); // 150 coins
        var window = Open();
        game.Wait(seconds: 1);
        game.Screenshot("seasons/fortune-wheel");

        // The round's first spin is free.
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Spin for free", within: window));
        Settle(window);
        Assert.Equal(coins + 150, game.Save.Amount("coins"));
        Assert.True(wheel.hasReward);
        Assert.Equal(
            315,
            Furrowdale.Seasons.WheelCore.Normalize(game.Find<Furrowdale.Seasons.FortuneWheel>(within: window).angle),
            1
        );
        game.Screenshot("seasons/fortune-wheel-won");
        game.Click(game.Button("Collect", within: window));
        game.WaitUntil(() => !wheel.hasReward);

        // The second costs 3 gems, and stops on the star.
        Next(0);
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Spin for 3", within: window));
        Settle(window);
        Assert.Equal(1, Stored().StarCount);
        Assert.Equal(gems - 3, game.Save.Amount("gems"));
        game.Screenshot("seasons/fortune-wheel-star");
        game.Click(game.Button("Collect", within: window));
        game.WaitUntil(() => !wheel.hasReward);

        // The star and the round's two spins outlast a relaunch: the next spin is the round's last price.
        game.Relaunch(minutesLater: 1);
        wheel = Wheel();
        Assert.Equal((1, 2), (wheel.winCount, wheel.payedCount));
        window = Open();
        var panel = game.Find<FortuneWheelWinPanel>(within: window);
        Assert.Equal(1, panel.items.Count(slot => slot.Color == panel.enabledColor));
        game.Button("Spin for 6", within: window);

        // The last paid spin lands on the respin, which is flicked round for nothing.
        Next(3);
        game.Click(game.Button("Spin for 6", within: window));
        Assert.True(game.Find<Furrowdale.Seasons.FortuneWheel>(within: window).isRunning);
        game.Screenshot("seasons/fortune-wheel-spinning");
        Settle(window);
        Assert.NotEqual(-1, Stored().PrevRewardIndex);
        Assert.False(wheel.hasReward);
        game.Button("Spin for free", within: window);
        Next(0, stars: 2);
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: window);
        var centre = disc.wheel.WorldRect.Center;
        var spins = game.Commands.Count(name => name == "wheel-spin");
        game.Press(centre + new Vector2(-200, -150));
        game.MoveTo(centre + new Vector2(200, -150), frames: 4);
        game.Release();
        game.WaitUntil(() => game.Commands.Count(name => name == "wheel-spin") == spins + 1);
        Settle(window);
        // The third star: its reward, the jackpot, and the stars begin again.
        Assert.Equal(0, Stored().StarCount);
        game.Click(game.Button("Collect", within: window));
        game.Window<FramelessRewardWindow>();
        game.Screenshot("seasons/fortune-wheel-jackpot");
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        game.Gone<FramelessRewardWindow>();

        // The round is spent: the wheel rests, also after a relaunch, and premium skips the rest.
        game.WaitUntil(() => wheel.timer.running);
        Assert.NotNull(Stored().CooldownEnd);
        game.Click(window.closeButton!);
        game.Relaunch(minutesLater: 10);
        wheel = Wheel();
        Assert.True(wheel.timer.running);
        Assert.False(wheel.isFreeSpin || wheel.canSpin);
        window = Open();
        game.Wait(seconds: 1);
        game.Screenshot("seasons/fortune-wheel-resting");
        gems = game.Save.Amount("gems");
        var price = wheel.skipPrice;
        game.Click(game.Find<PremiumButtonExtraLarge>(within: window));
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        game.WaitUntil(() => !wheel.timer.running && wheel.isFreeSpin);
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.Null(Stored().CooldownEnd);

        // Closed with the reward waiting, the window drops it on the village.
        Next(5); // 3 gems
        game.Click(game.Button("Spin for free", within: window));
        Settle(window);
        Assert.True(wheel.hasReward);
        game.Click(window.closeButton!);
        game.Gone<FortuneWheelWindow>();
        Assert.False(wheel.hasReward);
    }

    // The round's last spin is collected while its prize still flies to the centre: once the wheel rests, a press on
    // the centre spins nothing, as the server would refuse a resting wheel.
    [Fact]
    public void A_prize_collected_in_its_flight_leaves_a_resting_wheels_centre_still()
    {
        game.Start(Village.Showcase);
        game.Change(save => save.ObjectsNamed("fortune_wheel").Single().State<Saved>().PayedCount = 2);
        Next(1); // 150 coins
        var wheel = Wheel();
        var window = Open();
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: window);
        game.Click(game.Button("Spin for 6", within: window));
        game.WaitUntil(() => !disc.isRunning && wheel.isResponded && wheel.hasReward, seconds: 20);
        game.Click(game.Button("Collect", within: window));
        game.WaitUntil(() => !wheel.hasReward && wheel.timer.running);
        game.Wait(seconds: 2);

        var spins = game.Commands.Count(name => name == "wheel-spin");
        game.Click(disc.centerButton);
        game.Wait(seconds: 2);
        Assert.Equal(spins, game.Commands.Count(name => name == "wheel-spin"));
        Assert.False(disc.isRunning);
        game.Find<PremiumButtonExtraLarge>(within: window);
    }

    [Fact]
    public void After_a_refused_spin_or_skip_the_window_can_be_used_again()
    {
        game.Start(Village.Showcase);
        var wheel = Wheel();
        var window = Open();
        game.Controls.Refuse("wheel-spin");
        game.ExpectErrors("wheel-spin");
        game.Click(game.Button("Spin for free", within: window));
        game.WaitUntil(() => wheel.isResponded);
        Settle(window);
        // The refusal is the answer: the wheel stands as it was, and its button spins again.
        var button = game.Button("Spin for free", within: window).Get<BaseButton>()!;
        Assert.True(button.interactable);
        Assert.False(wheel.hasReward);
        Next(1);
        game.Click(button);
        Settle(window);
        Assert.True(wheel.hasReward);
        game.Click(game.Button("Collect", within: window));

        // The same for a refused skip of the rest.
        game.Change(save =>
        {
            var stored = save.ObjectsNamed("fortune_wheel").Single().State<Saved>();
            (stored.PayedCount, stored.CooldownEnd) = (3, save.Now + 3600);
        });
        game.WaitUntil(() => wheel.timer.running);
        game.Controls.Refuse("wheel-skip-cooldown");
        game.ExpectErrors("wheel-skip-cooldown");
        game.Click(game.Find<PremiumButtonExtraLarge>(within: window));
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        game.WaitUntil(() => wheel.isResponded);
        Assert.True(game.Find<PremiumButtonExtraLarge>(within: window).interactable);
    }

    // The question whether to pay for the rest's end may stay open until the rest is over by itself: confirmed then,
    // it pays for nothing and sends nothing, which the server would refuse.
    [Fact]
    public void A_skip_confirmed_after_the_rest_is_over_sends_nothing()
    {
        game.Start(Village.Showcase);
        var wheel = Wheel();
        game.Change(save =>
        {
            var stored = save.ObjectsNamed("fortune_wheel").Single().State<Saved>();
            (stored.PayedCount, stored.CooldownEnd) = (3, save.Now + 1200);
        });
        game.WaitUntil(() => wheel.timer.running);
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var window = Open();
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonExtraLarge>(within: window));
        var confirm = game.Button("Confirm");
        game.Wait(minutes: 21);
        game.WaitUntil(() => !wheel.timer.running, what: "the rest to be over");
        game.Click(confirm);
        game.Wait(seconds: 2);
        game.Gone<ConfirmWindow>();
        Assert.DoesNotContain("wheel-skip-cooldown", game.Commands);
        Assert.Equal(gems, game.Save.Amount("gems"));
        Assert.True(wheel.isResponded);
    }
}
