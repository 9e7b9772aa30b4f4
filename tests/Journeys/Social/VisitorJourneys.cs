namespace Furrowdale.Journeys.Social;

// The visits that followers paid, replayed on the player's own location.
public class VisitorJourneys : Journey
{
    VisitorsHandler visitors => game.User.visitorsHandler;

    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_follower_who_visited_comes_in_at_the_welcome_post_with_their_pet_helps_leaves_and_is_cleared(
        string language
    )
    {
        game.Device.Language = language;
        game.Start();
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady);
        var dorian = game.User.neighboursHandler.GetFollower(Of("dorian"))!;
        Assert.True(dorian.HasVisitorData());
        // He comes in looks of his own, the rancher in his shepherd's smock with his dog in its raincoat, not the
        // player's.
        Assert.Equal(game.Id("appearances", "avatar_male_rancher"), dorian.visitorData!.characterAppearanceId);
        Assert.Equal(game.Id("outfits", "shepherd_smock"), dorian.visitorData.characterOutfitId);
        Assert.Equal(game.Id("outfits", "dog_raincoat"), dorian.visitorData.petOutfitId);

        // Some time later Dorian comes in where the welcome post stands, his dog beside him, and the village says so.
        game.WaitForAVisitor();
        var visitor = visitors.visitorModel!;
        Assert.Equal("Dorian", visitor.name);
        var post = game.User.locationHandler.activeModel!.GetLocationObjects().OfType<VisitStartPointModel>().Single();
        Assert.Equal(post.GetCharacterStartPoint().x, visitor.startPoint.x);
        Assert.False(visitor.requiredVisitPortal);
        Assert.True(visitor.petBehavior.hasPet);
        game.Label(language == "de-DE" ? "Dorian ist zu Besuch gekommen!" : "Dorian has come to visit!");
        game.Screenshot($"social/visitor-arrives-{language[..2]}");
        // Seen, the trace is cleared on the server, and the follower's record with it.
        game.WaitUntil(() => !dorian.HasVisitorData(), what: "the trace cleared");
        Assert.Contains("social/visitor-clear", game.Commands);

        // He sets off to the things he used, helps at each, walks back and is gone.
        game.Wait(seconds: 5);
        game.Screenshot($"social/visitor-helps-{language[..2]}", midAnimation: true);
        game.Wait(seconds: 40);
        game.WaitUntil(() => visitors.visitorModel == null, what: "the visitor gone");
        Assert.Null(game.User.locationHandler.activeModel!.charactersHandler.GetVisitor());
    }

    // The link is down when a follower's visit comes due: as a visit clears its trace as it begins, it waits for the
    // link, and nothing is sent to fail. After Refresh the follower comes.
    [Fact]
    public void A_visit_that_comes_due_while_the_link_is_down_waits_for_the_link()
    {
        game.Start();
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady);
        game.Tolerate("[network] disconnected");
        game.Controls.Drop();
        game.Wait(seconds: 61);
        Assert.Null(visitors.visitorModel);
        Assert.DoesNotContain("social/visitor-clear", game.Commands);

        game.Click(game.Button(Translator.Translate("ui_button_refresh"), within: game.Window<DisconnectedWindow>()));
        game.WaitUntilLoaded();
        game.WaitUntil(() => visitors.visitorModel is { name: "Dorian" }, seconds: 62, what: "Dorian come in");
        game.WaitUntil(() => game.Commands.Contains("social/visitor-clear"), what: "the trace cleared");
    }

    [Fact]
    public void A_visitor_in_a_look_that_no_character_has_is_cleared_as_a_blocked_one_is_and_the_village_goes_on()
    {
        game.Start();
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady);
        var dorian = game.User.neighboursHandler.GetFollower(Of("dorian"))!;
        // Dorian's trace now names a look of no character that this library has, and a thing the player no longer has.
        game.Controls.Push(
            game.Account,
            "follower-added",
            new
            {
                followers = new Dictionary<string, object>
                {
                    [$"{dorian.id}"] = new
                    {
                        id = dorian.id,
                        declined = 0,
                        deleted = 0,
                        visit_character = new { appearance_id = 1, outfit_id = 0 },
                        used_object_indexes = new[] { 999999 },
                    },
                },
            }
        );
        game.Step();
        Assert.Equal(1, dorian.visitorData?.characterAppearanceId);

        game.Wait(seconds: 61);
        Assert.Null(visitors.visitorModel);
        Assert.Contains(game.Log, line => line.Contains($"unable to create the visitor of {dorian.id}"));
        Assert.Contains("social/visitor-clear", game.Commands);
        Assert.False(dorian.HasVisitorData());
    }

    [Fact]
    public void With_news_of_visitors_turned_off_a_visitor_comes_untold_and_setting_off_on_a_visit_sends_him_away()
    {
        game.Start();
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady);
        game.Click(game.Named("Settings"));
        game.Click(game.Button("Notifications", within: game.Window<SettingsWindow>()));
        game.Click(game.Label("Visitors", within: game.Window<SettingsNotificationsWindow>()));
        Assert.False(game.User.userPreferences.visitorNotificationEnabled);
        game.Back();
        game.Back();

        game.WaitForAVisitor();
        Assert.NotNull(visitors.visitorModel);
        Assert.Empty(game.All<VisitorNotificationView>().Where(card => card.visible));

        var hazel = game.User.neighboursHandler.GetFollowing(Of("hazel"))!;
        game.Do(() => hazel.HandleVisit(game.Id("locations", "woods"), null));
        Assert.Null(visitors.visitorModel);
        Assert.Empty(visitors.waiting);
        game.WaitUntil(() => game.User.visitHandler.isVisiting);
        game.Wait(seconds: 61);
        Assert.Null(visitors.visitorModel);
    }
}
