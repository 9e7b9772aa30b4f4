using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class WardrobeJourney : Journey
{
    [Fact]
    public void The_avatar_changes_gender_and_clothes_and_name_and_walks_off_in_them()
    {
        game.Start(Village.Showcase);
        var avatar = game.Avatar;
        var window = game.OpenWardrobe();
        game.Label("WARDROBE");
        game.Screenshot("looks/wardrobe");

        game.Click(game.Named("Gender switch", window));
        game.Click(game.Find<AppearanceItem>(item => item.appearance?.id == game.Id("appearances", "avatar_female")));
        game.Click(game.Button("Outfits", window));
        var sundayBest = game.Outfit("sunday_best");
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy", sundayBest));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.WaitUntil(() => sundayBest.skin!.unlocked);
        Assert.Equal(gems - 25, game.Save.Amount("gems"));
        if (game.All<ShareWindow>() is [var share, ..])
            game.Click(share.closeButton!);
        game.Click(sundayBest);
        game.Screenshot("looks/wardrobe-outfit");

        game.Click(game.Named("Text input", window));
        game.Type("Rotten Rose");
        game.Click(game.Button("Save", window));
        game.Label("That name has a word we would rather not see.", window);
        game.Screenshot("looks/wardrobe-forbidden-name");
        Assert.DoesNotContain("character/set-name", game.Commands);

        game.Click(game.Named("Text input", window));
        game.Type("Rosalie");
        game.Click(game.Named("Titles", window));
        game.Screenshot("looks/wardrobe-titles");
        game.Click(game.Button("Harvest Queen"));
        game.Click(game.Button("Save", window));
        game.Gone<CharacterCustomizationWindow>();
        game.WaitUntil(() => avatar.name == "Rosalie" && avatar.GetSkinName() == "Sunday best");
        var look = game.Save.State<Population>().Looks[avatar.libraryId];
        Assert.Equal(
            (game.Id("appearances", "avatar_female"), game.Id("outfits", "sunday_best")),
            (look.AppearanceId, look.OutfitId)
        );
        Assert.Equal(("Rosalie", "female"), (game.Save.Villagers[avatar.instanceId].Name, avatar.gender));
        game.WaitUntil(() => avatar.title == "Harvest Queen");
        Assert.Equal("Harvest Queen", game.Save.State<Profile>().Title);

        var (x, y) = ((int)avatar.worldPosition.X - 3, (int)avatar.worldPosition.Y + 1);
        game.Do(() => avatar.MoveToPosition(x, y));
        game.Step(20);
        Assert.StartsWith("Go", avatar.stateName);
        game.Screenshot("looks/walking-in-sunday-best");
        game.WaitUntil(() => avatar.worldPosition == new Vector2(x, y));
    }
}
