using Furrowdale.LocalServer;
using Furrowdale.Shop;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

public class ChatJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    [Fact]
    public void Two_members_chat_by_text_and_sticker_the_badge_follows_the_reads_across_a_relaunch_and_copy_fills_the_clipboard()
    {
        game.Start();
        // The leader's club brings a day of chat, and the second player is let into it.
        var b = game.SecondPlayer();
        Assert.Equal("done|Asked", b.Value<string>("PressJoin", Mine));
        game.AcceptRequest($"{b.Account}");
        b.Wait(seconds: 1);
        Assert.NotEqual(0, b.Value<int>("GroupId"));
        // The club's window opened for the newcomer; it closes it.
        b.Back();
        b.Wait(seconds: 1);

        game.OpenChat();
        game.ChatShows("I've asked the club for wheat. Every sheaf helps!");
        game.Screenshot("groups/chat");

        // A text, tags and all as typed, reaches the other member, whose badge goes up.
        // The newcomer's own arrival is news of the club's; read, the badge clears.
        b.Value<bool>("OpenChat");
        b.Value<bool>("OpenTab", "Club news");
        b.Value<bool>("BadgeBecomes", "0");
        b.Value<bool>("OpenTab", "Chat");
        b.Value<bool>("CloseChat");
        game.SendText("Wheat is ripe <i>at last</i>!");
        game.ChatShows("Wheat is ripe <i>at last</i>!");
        b.Value<bool>("BadgeBecomes", "1");

        // Reading it clears the badge, which stays clear after a relaunch.
        b.Value<bool>("OpenChat");
        b.Value<bool>("ChatShows", "Wheat is ripe <i>at last</i>!");
        b.Value<bool>("BadgeBecomes", "0");
        b.Screenshot("groups/chat-read");
        Assert.Equal("Wheat is ripe <i>at last</i>!", b.Value<string>("CopyLast"));
        b.Value<bool>("CloseChat");

        // A sticker reaches the other member too.
        game.TapSticker("farm", "farm_pig");
        game.WaitUntil(() => game.StickerRows == 4);
        b.Value<bool>("BadgeBecomes", "1");
        b.Value<bool>("OpenChat");
        Assert.Equal(4, b.Value<int>("StickerRows"));
        b.Value<bool>("BadgeBecomes", "0");
        b.Wait(seconds: 6);
        b.Relaunch();
        b.Value<bool>("BadgeBecomes", "0");
        var posted = game.Save.Shared<GroupsStore>().Of(game.Save.Id)!.Messages;
        Assert.Contains(posted, message =>
            message.Type == "sticker" && message.Text == $"{game.Id("sticker", "farm_pig")}"
        );

        // A priced sticker of a free pack is shown for sale in the purchase window, bought by itself at its price
        // after the premium question; the chat and its stickers come back.
        var gems = game.Save.Amount("gems");
        game.OpenStickers("moods");
        game.Screenshot("groups/stickers");
        game.TapSticker("moods", "moods_starry");
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Named("PurchasedSticker", within: purchase);
        game.Screenshot("groups/sticker-purchase");
        game.Click(game.Button("Buy for 5", within: purchase));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => game.Save.Amount("gems") == gems - 5);
        game.Find<ChatView>();
        game.WaitUntil(() =>
            game.Find<ChatView>().activeCategoryView is ChatCategoryItem { chatInput.stickerPanel.isShow: true }
        );
        // The sticker bought is posted; a priced pack is bought whole at its price, and a sticker of it posted.
        game.TapSticker("moods", "moods_starry");
        game.WaitUntil(() => game.StickerRows == 5);
        game.BuyPack("fair");
        game.WaitUntil(() => game.Save.Amount("gems") == gems - 20);
        // The pack bought is no longer for sale: its price stood on after the purchase, and a second press was refused.
        game.Wait(seconds: 1);
        Assert.DoesNotContain(game.All<PremiumButtonExtraSmall>(game.Find<ChatView>()), button =>
            button.Node.Name == "Buy pack" && button.visible && button.Node.IsActiveInScene
        );
        Assert.Equal(8, game.Save.State<Stickers>().Unlocked.Count);
        game.TapSticker("fair", "fair_horse");
        game.WaitUntil(() => game.StickerRows == 6);
        game.Screenshot("groups/chat-stickers");

        // The other member sees both of the stickers bought.
        b.Value<bool>("BadgeBecomes", "2");
        b.Value<bool>("OpenChat");
        Assert.Equal(6, b.Value<int>("StickerRows"));
        b.Screenshot("groups/chat-stickers-received");

        // A member who takes a new name after joining writes under it, in the leader's chat as in their own.
        b.Value<bool>("CloseChat");
        Assert.True(b.Value<bool>("RenameInTheWardrobe", "Wren"));
        b.Value<bool>("OpenChat");
        b.Value<bool>("SendText", "Thank you, neighbour!");
        game.WaitUntil(
            () => game.Sees("Thank you, neighbour!", game.Find<ChatView>()),
            what: "the renamed member's word"
        );
        Assert.Equal("Wren", game.WriterOf("Thank you, neighbour!"));
    }

    [Fact]
    public void The_HUD_beside_the_chat_comes_back_when_the_choice_of_what_to_ask_for_closes()
    {
        game.Start();
        game.OpenChat();
        // The chat takes the left and the bottom right; the counters at the top and the column on the right stay.
        var top = game.Find<TopPanelView>();
        var quests = game.Find<QuestPanelView>();
        Assert.True(top.isShow && quests.isShow);
        game.AskFor("0");
        game.Gone<ResourceRequestSelectorWindow>();
        game.Find<ChatView>();
        game.WaitUntil(() => top.isShow && quests.isShow, what: "the HUD beside the chat");
    }
}
