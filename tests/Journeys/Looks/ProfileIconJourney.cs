using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class ProfileIconJourney : Journey
{
    [Fact]
    public void A_bought_portrait_is_saved_and_shown_in_the_hud()
    {
        game.Start(Village.Showcase);
        var portrait = game.Find<TopPanelPlayerItem>();
        var before = portrait.icon!.imageURL;
        game.Click(portrait);
        var window = game.Window<AvatarIconWindow>();
        game.Screenshot("looks/portraits");

        var gardener = game.Find<AvatarIconItem>(item => item.model?.id == game.Id("avatar_icons", "gardener"), window);
        game.Click(gardener);
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy 30", window));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.Button("Save", window);
        Assert.Equal(gems - 30, game.Save.Amount("gems"));
        game.Screenshot("looks/portrait-bought");

        game.Click(game.Button("Save", window));
        game.Gone<AvatarIconWindow>();
        game.WaitUntil(() => portrait.icon!.imageURL != before);
        Assert.Equal(game.Id("avatar_icons", "gardener"), game.Save.State<Profile>().AvatarIconId);
        Assert.Equal(game.User.player.GetAvatarIconUrl(), portrait.icon!.imageURL);
        game.Screenshot("looks/portrait-in-hud");
    }
}
