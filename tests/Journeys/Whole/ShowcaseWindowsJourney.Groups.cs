using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Whole;

public partial class ShowcaseWindowsJourney
{
    // The club windows: the leader's own club, its editor, a member's window and the question that hands over the lead,
    // the invitations, and the report of another club; each opened by a tap on the club hall.
    void OpenTheClubs()
    {
        var clubs = game.TapTheHall();
        game.Click(game.Button("Edit", within: clubs));
        game.Named("Symbol", within: clubs);
        Shot("groups/showcase-edit");
        game.Click(game.Named("Symbol", within: clubs));
        game.Wait(seconds: 0.5);
        Shot("groups/showcase-edit-symbol");
        // A paid shield is bought in the purchase window, which shows the emblem being bought.
        game.Click(game.Named("Background", within: clubs));
        var crest = game.Id("group_emblem_backgrounds", "emblem_back_crest");
        game.Click(game.Find<EmblemBackgroundPartItem>(item => item.data?.id == crest, within: clubs));
        game.Click(game.Button("Apply", within: clubs));
        game.Click(game.Button("Save", within: clubs));
        game.Window<PurchaseResourceWindow>();
        game.Wait(seconds: 0.5);
        Shot("groups/showcase-purchase");
        CloseAll();

        clubs = game.TapTheHall();
        var hazel = game.Find<GroupMemberItem>(item => item.member?.name == "Bram", within: clubs);
        game.Click(game.Named("Edit member", within: hazel));
        var member = game.Window<EditMemberWindow>();
        game.Click(game.Find<RadioButton>(button => button.checkId == GroupMemberRole.LEADER, within: member));
        game.Click(game.Button("Save", within: member));
        game.Window<UserGroupConfirmWindow>();
        CloseAll();

        clubs = game.TapTheHall();
        game.Click(game.Button("Invite friends", within: clubs));
        game.Window<InviteMemberWindow>();
        CloseAll();

        clubs = game.TapTheHall();
        game.Click(game.Button("Find a club", within: clubs));
        var mill = game.Find<GroupInfoListItem>(item => item.group?.name == "Old Mill Society", within: clubs);
        game.Click(game.Button("More", within: mill));
        game.Click(game.Named("Report", within: clubs));
        game.Window<ReportWindow>();
        CloseAll();

        // The club chat beside the map, its news with the club's requests, and its stickers; opened by the HUD's chat
        // button, which opens it where a hall stands.
        game.OpenChat();
        var chat = game.Find<ChatView>();
        game.Label("I've asked the club for wheat. Every sheaf helps!", within: chat);
        Shot("groups/showcase-chat");
        game.Click(game.Button("Club news", within: chat));
        game.Find<ResourceRequestMessageItem>(within: chat);
        Shot("groups/showcase-chat-news");
        // A paid request, green, with the player's own amount on its line.
        game.ShowRequestOf("Bram");
        game.Find<ResourceRequestPaidMessageItem>(within: chat);
        Shot("groups/showcase-paid-request");
        // The choice of what to ask the club for, with a resource's hint; closed, it brings the chat back.
        game.Click(game.Button("Ask the club", within: chat));
        var selector = game.Window<ResourceRequestSelectorWindow>();
        game.Click(selector.items.items[0]);
        game.Wait(seconds: 0.5);
        Shot("groups/showcase-request-selector");
        // The hint stands within the window, not out past its edge over the village.
        var (hint, frame) = (HintController.Instance.hintView!.UiNode.WorldRect, selector.GetChild().WorldRect);
        Assert.True(
            hint.X >= frame.X && hint.XMax <= frame.XMax && hint.Y >= frame.Y - 8 && hint.YMax <= frame.YMax + 8,
            $"the hint at {hint} stands out of its window at {frame}"
        );
        CloseAll();
        chat = game.Find<ChatView>();
        game.Click(game.Button("Chat", within: chat));
        game.Click(game.Named("Sticker button", within: chat));
        game.Wait(seconds: 0.5);
        Shot("groups/showcase-stickers");
        game.Click(game.Named("Close", within: chat));
        game.Wait(seconds: 0.5);
    }
}
