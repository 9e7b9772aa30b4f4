using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

/// <summary>A recruit just hired comes to the map to be put down, as a bought building does.</summary>
public class RecruitPlacingJourney : Journey
{
    IEnumerable<Villager> savedRecruits => game.Save.Villagers.Values.Where(one => one.HiredUntil != null);

    [Fact]
    public void A_recruit_being_placed_stands_out_above_the_village_while_he_is_carried()
    {
        game.Start(Village.Showcase);
        game.OpenWares("characters");
        game.Drag(game.Ware("journeyman"), 0, 400);
        game.Click(game.Button("Hire", within: game.All<HiringPlanItem>()[0]));
        game.Wait(seconds: 1);
        // He comes at the middle of the screen, in front of whatever stands there, and glows as a carried house does.
        var carried = game.Find<WorldView>().movableEntity!;
        Assert.IsType<RecruitModel>(carried.entityModel);
        Assert.True(carried.sortingGroup is { IsRaised: true, IsHighlighted: true });
        game.Screenshot("characters/recruit-carried");
        game.ClickMode("Cancel");
        game.WaitUntil(() => game.Find<WorldView>().movableEntity == null, what: "the cancel");
        Assert.DoesNotContain(game.All<LocationEntityView>(), view => view.sortingGroup.IsRaised);
    }

    // He comes at the middle of the screen. Where that cell and all eight round it are path or taken, he is put down at
    // the nearest place where he can stand, so that Apply lights up without a search for one.
    [Fact]
    public void A_recruit_who_comes_in_the_middle_of_paths_is_put_where_he_can_stand()
    {
        game.Start(Village.New, save => save.User.Level = 5);
        var layout = game.User.locationHandler.isometricLayout;
        var avatar = game.Avatar;
        var crowded = (
            from x in Enumerable.Range((int)avatar.isoX - 6, 13)
            from y in Enumerable.Range((int)avatar.isoY - 6, 13)
            where
                !Enumerable
                    .Range(-1, 3)
                    .Any(dx => Enumerable.Range(-1, 3).Any(dy => layout.IsFreeArea(x + dx, y + dy, 1, 1)))
            orderby Math.Abs(x - avatar.isoX) + Math.Abs(y - avatar.isoY)
            select (x, y)
        ).First();
        game.Do(() => Camera.Main.Position = IsometricUtil.WorldToScreen(crowded.x + 0.5f, crowded.y + 0.5f));
        game.Step();
        var centre = IsometricUtil.GetScreenCenterIso();
        Assert.Equal(crowded, ((int)centre.x, (int)centre.y));

        game.OpenWares("characters");
        game.Drag(game.Ware("journeyman"), 0, 400);
        game.Click(game.Button("Hire", within: game.All<HiringPlanItem>()[0]));
        game.Wait(seconds: 1);
        var carried = game.Find<WorldView>().movableEntity!;
        Assert.True(layout.CanPlaceObject(carried), $"he stands on {carried.isoX}, {carried.isoY}");
        Assert.InRange(Math.Max(Math.Abs(carried.isoX - crowded.x), Math.Abs(carried.isoY - crowded.y)), 2, 3);
        game.Screenshot("characters/recruit-off-the-path");
        game.ClickMode("Apply");
        game.WaitUntil(() => savedRecruits.Any(), what: "the hire");
    }

    // The middle of the screen is often where the player's own stands, as at the crossroads of a new village.
    [Fact]
    public void A_recruit_who_comes_where_the_player_stands_is_put_beside_him()
    {
        game.Start(Village.New, save => save.User.Level = 5);
        var avatar = game.Avatar;
        game.Do(() => Camera.Main.Position = IsometricUtil.WorldToScreen(avatar.isoX + 0.5f, avatar.isoY + 0.5f));
        game.Step();
        game.OpenWares("characters");
        game.Drag(game.Ware("journeyman"), 0, 400);
        game.Click(game.Button("Hire", within: game.All<HiringPlanItem>()[0]));
        game.Wait(seconds: 1);
        var carried = game.Find<WorldView>().movableEntity!;
        var apart = Vector2.Abs(
            IsometricUtil.WorldToScreen(carried.isoX, carried.isoY)
                - IsometricUtil.WorldToScreen(avatar.isoX, avatar.isoY)
        );
        Assert.True(apart.X >= 40 || apart.Y >= 64, $"he stands {apart} from the player's own");
        Assert.True(game.User.locationHandler.isometricLayout.CanPlaceObject(carried));
        game.ClickMode("Apply");
        game.WaitUntil(() => savedRecruits.Any(), what: "the hire");
        game.Screenshot("characters/recruit-beside-the-player");
    }
}
