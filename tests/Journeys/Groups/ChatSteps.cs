using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

// What a journey of the group chat reads of either game, and does in it as a player would.
public static class ChatSteps
{
    extension(GameDriver game)
    {
        GroupChatHandler Chat => game.User.groupHandler.chatHandler;

        /// <summary>
        /// The number on the HUD's chat button, 0 while it shows none; while the chat covers the button, the sum of
        /// its tabs' unread counts, which the button shows.
        /// </summary>
        public int ChatBadge
        {
            get
            {
                if (game.All<ChatAccessButton>() is [var button, ..])
                    return
                        button.notificationView is { visible: true } badge
                        && int.TryParse(badge.titleTF.text, out var n)
                        ? n
                        : 0;
                return (game.Chat.chatCategoryModel.unreadMessageCount ?? 0)
                    + (game.Chat.serviceMessageCategoryModel.unreadMessageCount ?? 0);
            }
        }

        /// <summary>Waits until the HUD's chat button shows that number.</summary>
        public bool BadgeBecomes(string count)
        {
            game.WaitUntil(() => game.ChatBadge == int.Parse(count), what: $"the chat badge to show {count}");
            return true;
        }

        public bool OpenChat()
        {
            game.Click(game.Find<ChatAccessButton>());
            game.Find<ChatView>();
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>
        /// Presses the chat's close button; where a window that the game opened by itself has put the chat away as it
        /// came, there is nothing left to press.
        /// </summary>
        public bool CloseChat()
        {
            var chat = game.Find<ChatView>();
            game.ClickOnPanel(game.Named("Close", within: chat), chat);
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>Types a text into the chat's input and sends it.</summary>
        public bool SendText(string text)
        {
            var chat = game.Find<ChatView>();
            game.Click(game.Named("Field", within: chat));
            game.Type(text);
            game.Click(game.Named("Send", within: chat));
            return true;
        }

        /// <summary>Opens the stickers, picks the pack and taps the sticker, both by their names in the content.</summary>
        public bool TapSticker(string pack, string sticker)
        {
            game.OpenStickers(pack);
            var chat = game.Find<ChatView>();
            game.Click(game.Named($"Sticker {game.Id("sticker", sticker)}", within: chat));
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Opens the stickers on a pack, buys the pack at the price its button shows, and confirms.</summary>
        public bool BuyPack(string pack)
        {
            game.OpenStickers(pack);
            game.Click(game.Named("Buy pack", within: game.Find<ChatView>()));
            game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
            game.Wait(seconds: 1);
            return true;
        }

        /// <summary>Opens the stickers on the pack of that name in the content.</summary>
        public bool OpenStickers(string pack)
        {
            var chat = game.Find<ChatView>();
            if (chat.activeCategoryView is ChatCategoryItem { chatInput.stickerPanel.isShow: false })
                game.Click(game.Named("Sticker button", within: chat));
            game.Wait(seconds: 0.5);
            game.Click(game.Named($"Pack {game.Id("sticker_pack", pack)}", within: chat));
            return true;
        }

        /// <summary>Whether a row of the chat's list shows this text.</summary>
        public bool ChatShows(string text)
        {
            game.Label(text, within: game.Find<ChatView>());
            return true;
        }

        /// <summary>The name over the newest row of the chat that shows that text: who wrote it, as the row says.</summary>
        public string WriterOf(string text)
        {
            var chat = game.Find<ChatView>();
            var row = game.All<ChatMessageItem>(chat)
                .Where(item => item is not NotificationMessageItem)
                .Last(item => game.Texts(item).Contains(text));
            return game.Texts(row)[0];
        }

        /// <summary>The kinds of the rows that the chat's open tab lists, oldest first.</summary>
        public List<string> RowKinds() =>
            [.. game.Find<ChatView>().activeCategoryView!.loader.list.Select(row => row.GetType().Name)];

        /// <summary>How many sticker rows the chat's list holds now.</summary>
        public int StickerRows => game.Find<ChatView>().activeCategoryView?.loader.list.Count(IsSticker) ?? 0;

        /// <summary>Presses the copy button of the newest text row.</summary>
        public string CopyLast()
        {
            var chat = game.Find<ChatView>();
            var row = game.All<ChatMessageItem>(chat).Where(item => item is not NotificationMessageItem).Last();
            game.Click(game.Named("Copy", within: row));
            return Host.Current.Clipboard;
        }

        /// <summary>
        /// Where the flourish that the chat shows a player without a club strays from the panel's header, above its
        /// tabs, where the club's emblem and name would be; empty where it stands there.
        /// </summary>
        public string OrnamentOutOfTheHeader
        {
            get
            {
                var chat = game.Find<ChatView>();
                var ornament = ((UiNode)game.Named("Ornament", within: chat)).WorldRect;
                var tabs = ((UiNode)game.Named("Tabs", within: chat)).WorldRect;
                var panel = chat.Node.GetInChildren<UiShape>()!.UiNode.WorldRect;
                var inside =
                    ornament.XMin >= panel.XMin
                    && ornament.XMax <= panel.XMax
                    && ornament.YMax <= panel.YMax
                    && ornament.YMin >= tabs.YMax;
                return inside ? "" : $"the flourish at {ornament}, the tabs at {tabs}, the panel at {panel}";
            }
        }

        public bool OpenTab(string name)
        {
            var chat = game.Find<ChatView>();
            game.Click(game.Button(name, within: chat));
            game.Wait(seconds: 1);
            return true;
        }
    }

    extension(GameDriver game)
    {
        /// <summary>The leader invites the player of that account into the club.</summary>
        public void InviteAccount(int account) =>
            game.Do(() => game.User.groupHandler.Invite([new UserModel(new() { id = account })]).Forget());

        /// <summary>Presses "Join" on the service tab's invitation of the club of that name.</summary>
        public bool JoinFromServiceTab(string club)
        {
            var chat = game.Find<ChatView>();
            var row = game.Await($"the invitation of {club}", () =>
                game.All<InviteMessageItem>(chat).FirstOrDefault(item => game.Texts(item).Contains(club))
            );
            game.Click(game.Named("Accept", within: row));
            game.WaitUntil(() => game.GroupId != 0, what: "the player to join");
            return true;
        }

        /// <summary>Opens the choice of resources to ask for and taps the one at that place, which shows its hint.</summary>
        public bool TapResourceToAsk(string index)
        {
            var chat = game.Find<ChatView>();
            game.Click(game.Button("Ask the club", within: chat));
            var selector = game.Window<ResourceRequestSelectorWindow>();
            game.Click(selector.items.items[int.Parse(index)]);
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Taps another resource of the open choice: its hint takes the place of the first one's.</summary>
        public bool TapResourceToAskAgain(string index)
        {
            game.Click(game.Window<ResourceRequestSelectorWindow>().items.items[int.Parse(index)]);
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>The name of the chat's open tab.</summary>
        public string ActiveChatTab => game.Find<ChatView>().activeCategory?.name ?? "";

        /// <summary>Presses the choose button of the shown resource's hint, by its own text: "Choose" has others.</summary>
        public bool ChooseInHint()
        {
            game.Click(game.Button(Translator.Translate("ui_choose_button")));
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Asks the club for the resource at that place of the choice.</summary>
        public bool AskFor(string index) => game.TapResourceToAsk(index) && game.ChooseInHint();

        /// <summary>Whether the request control shows the time until the next request.</summary>
        public bool CooldownShown =>
            game.All<ChatView>() is [var chat, ..] && game.Named("Cooldown", within: chat) != null;

        /// <summary>Whether the chat offers to ask the club, in the language that the game shows.</summary>
        public bool AskButtonShown =>
            game.Find<ChatView>() is var chat
            && Translator.Translate("ui_button_request_resource") is var ask
            && game.All<LabelButton>(chat).Exists(b => game.Texts(b).Contains(ask));

        /// <summary>Brings the request of the member of that name into sight and presses its button.</summary>
        public bool GiveTo(string name)
        {
            var chat = game.Find<ChatView>();
            var loader = chat.activeCategoryView!.loader;
            ResourceRequestMessageModel Request() =>
                game.Await(
                    $"the request of {name} among "
                        + string.Join(
                            ", ",
                            loader.list.OfType<ResourceRequestMessageModel>().Select(r => r.senderName)
                        ),
                    () =>
                        loader
                            .list.OfType<ResourceRequestMessageModel>()
                            .FirstOrDefault(request => request.senderName == name && !request.isRemoved)
                );
            var request = Request();
            game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(request)));
            game.Wait(seconds: 0.5);
            var row = game.Await($"the row of the request of {name}", () =>
                game.All<ResourceRequestMessageItem>(chat).FirstOrDefault(item => item.request == request)
            );
            game.Click(game.Named("Give", within: row));
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Brings the request of the member of that name into sight, without pressing anything.</summary>
        public bool ShowRequestOf(string name)
        {
            var loader = game.Find<ChatView>().activeCategoryView!.loader;
            var request = game.Await(
                $"the request of {name} among "
                    + string.Join(
                        ", ",
                        loader.list.Select(m => m.GetType().Name + ":" + (m as BaseChatMessageModel)?.senderName)
                    )
                    + " queued "
                    + (game.Find<ChatView>().activeCategory?.messageQueue?.Count ?? -1),
                () =>
                    loader
                        .list.OfType<ResourceRequestMessageModel>()
                        .FirstOrDefault(request => request.senderName == name && !request.isRemoved)
            );
            game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(request)));
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Brings the group inbox's message with a reward into sight.</summary>
        public bool ShowThanks()
        {
            var loader = game.Find<ChatView>().activeCategoryView!.loader;
            var thanks = game.Await("a thank-you", () =>
                loader.list.OfType<ResourceInboxMessageModel>().FirstOrDefault(message => message.hasRewards)
            );
            game.Do(() => loader.scroll.JumpTo(loader.list.IndexOf(thanks)));
            game.Wait(seconds: 0.5);
            return true;
        }

        /// <summary>Presses "Collect" on the group inbox's message with a reward.</summary>
        public bool CollectThanks()
        {
            game.ShowThanks();
            game.Click(game.Button("Collect", within: game.Find<ChatView>()));
            return true;
        }
    }

    static bool IsSticker(GroupMessageModel message) => message is ChatMessageModel { isSticker: true };
}
