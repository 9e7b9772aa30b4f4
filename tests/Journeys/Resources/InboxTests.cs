using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Resources;

public class InboxTests : Journey
{
    [Fact]
    public void Gifts_are_accepted_one_after_another_and_only_once()
    {
        game.Start(Village.Showcase);
        var (bread, jam) = (game.Resource("bread").amount, game.Resource("jam").amount);
        game.Controls.Change(
            game.Account,
            save =>
            {
                save.SendToInbox("mayors_parcel");
                save.SendToInbox("harvest_hamper");
            },
            push: "inbox-resource-sent"
        );
        game.Label("The mayor thanks you");
        game.Wait(seconds: 1);
        game.Screenshot("resources/inbox");
        Assert.Equal(bread, game.Save.Amount("bread"));
        game.Click(game.Button("Accept"));

        // Six kinds of things come in a window instead of falling on the map.
        game.Label("The whole village");
        game.Screenshot("resources/inbox-six");
        AssertEveryRewardIsWhole(game.Window<RewardWindow>(), 6);
        game.Click(game.Button("Accept"));
        game.Window<FramelessRewardWindow>();
        game.Wait(seconds: 2);
        game.Back();
        game.WaitUntil(() => (game.Resource("bread").amount, game.Resource("jam").amount) == (bread + 2, jam + 2));

        game.Relaunch();
        game.Wait(seconds: 2);
        Assert.Empty(game.All<RewardWindow>());
        Assert.Equal((bread + 2, jam + 2), (game.Save.Amount("bread"), game.Save.Amount("jam")));
    }

    // The mayor's parcel comes with the seventh level, in the answer that brought the experience: only its own push
    // tells the game of it, and it is shown then, not at the next start.
    [Fact]
    public void A_gift_that_a_level_brings_is_shown_as_the_level_is_reached()
    {
        game.Start(Village.New, save => save.User.Level = 6);
        game.ReachExperience(380);
        game.TakeLevelUp();

        game.Label("The mayor thanks you");
        Assert.Single(game.Save.State<InboxEntries>().All, gift => !gift.IsAccepted);
    }

    // A gift whose experience reaches the seventh level brings the mayor's parcel: the answer that took the gift tells
    // of the parcel, and so does the push that follows it. The parcel is one gift, shown and taken once.
    [Fact]
    public void A_gift_told_of_by_an_answer_and_its_push_is_shown_and_taken_once()
    {
        game.Start(Village.New, save => save.User.Level = 6);
        game.ReachExperience(370);
        game.Controls.Change(
            game.Account,
            save =>
                save.SendToInbox(
                    new InboxEntry(
                        "9001",
                        "gift",
                        "server_inbox_welcome_back_caption",
                        "server_inbox_welcome_back_message",
                        [new LocalServer.Cost(save.Library.Id("resources", "experience"), 20)]
                    )
                ),
            push: "inbox-resource-sent"
        );
        game.Label("The village has missed you");
        game.Click(game.Button("Accept"));
        // The experience's own windows come first: the level's milestone, the progress and the new level.
        for (var step = 0; step < 8 && !game.Sees("The mayor thanks you"); step++)
        {
            game.Wait(seconds: 1);
            game.WaitForLoot();
            if (game.All<LevelUpWindow>().Any(window => window.visible))
                game.TakeLevelUp();
            else if (!game.Sees("The mayor thanks you"))
                game.Back();
        }
        game.Label("The mayor thanks you");
        game.Click(game.Button("Accept"));
        game.Wait(seconds: 2);
        game.WaitForLoot();

        Assert.Empty(game.All<RewardWindow>().Where(window => window.visible));
        Assert.Equal(2, game.Commands.Count(command => command == "inbox-resource-accept"));
        Assert.All(game.Save.State<InboxEntries>().All, gift => Assert.True(gift.IsAccepted));
    }

    // The server refuses to hand over the parcel as its window closes: the game still lists it as waiting, as the
    // server does, and shows it again with the inbox's next news.
    [Fact]
    public void A_gift_whose_acceptance_is_refused_waits_again()
    {
        game.Start(Village.Showcase);
        game.Controls.Change(game.Account, save => save.SendToInbox("mayors_parcel"), push: "inbox-resource-sent");
        game.Label("The mayor thanks you");
        game.Controls.Refuse("inbox-resource-accept");
        game.Tolerate("Refused for a test.");
        game.Click(game.Button("Accept"));
        game.Gone<RewardWindow>();

        Assert.Empty(game.Disagreements());
        game.Controls.Change(game.Account, save => save.SendToInbox("harvest_hamper"), push: "inbox-resource-sent");
        game.Label("The mayor thanks you");
    }

    /// <summary>Each reward of the window lies whole inside its strip.</summary>
    void AssertEveryRewardIsWhole(RewardWindow window, int count)
    {
        var strip = window.Node.GetInChildren<UiClip>()!.UiNode;
        var clip = strip.Get<UiClip>()!.Padding.Shrink(strip.Rect).Transform(strip.WorldMatrix);
        var items = window.Node.GetAllInChildren<BaseRenderableItem>().Select(item => item.UiNode.WorldRect).ToList();
        Assert.Equal(count, items.Count);
        foreach (var item in items)
            Assert.True(
                item.XMin >= clip.XMin - 0.5f && item.XMax <= clip.XMax + 0.5f,
                $"a reward at {item} is cut by the strip {clip}"
            );
    }

    [Fact]
    public void A_gift_for_coming_back_accepts_itself()
    {
        game.Start(Village.Showcase);
        var boxes = game.Save.Amount("gift_box");
        game.Relaunch(minutesLater: 15 * 24 * 60);
        var window = game.Window<FramelessRewardWindow>();
        game.Label("The village has missed you", window);
        game.Label("Congratulations!", window);
        Assert.Empty(game.All<RewardWindow>());
        // Under a picture of its own, not the trophy of other good news.
        var header = Furrowdale.Data.Library.Instance.config.comeBackGiftWindowHeaderFileId;
        Assert.NotEqual(0, header);
        Assert.NotEqual(Furrowdale.Data.Library.Instance.config.shareWindowHeaderFileId, header);
        var picture = game.Find<ImageLoader>(
            loader => loader.imageURL == Furrowdale.Data.Library.Instance.GetFileUrl(header),
            window
        );
        game.WaitUntil(() => picture.hasIcon);
        game.Screenshot("resources/come-back-gift");
        Assert.Equal(boxes + 1, game.Save.Amount("gift_box"));
    }
}
