using Furrowdale.Core;
using Furrowdale.Data;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.Social.Groups;
using Furrowdale.UI;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What a long club chat costs to fling through.</summary>
static class GroupBudgets
{
    const float ViewHeight = 700;

    /// <summary>
    /// Flinging down and up through a club chat of 500 messages, every other one a sticker of the game's own packs,
    /// against the same in a chat of 60, as the list budget scrolls its lists: only the rows in sight are made, so the
    /// long one costs about what the short one does. The frames are drawn, stickers and all, with nothing else on the
    /// screen: the village that brought the library and the stickers' sheets is gone by then, so that its frames do
    /// not add the same to both sides.
    /// </summary>
    [Budget("chat-scroll", 1.2)]
    static double Flinging()
    {
        using var game = new PlayedGame("showcase");
        game.Launch();
        var host = game.Host;
        var stickers = Library.Instance.stickers.Values.OrderBy(sticker => sticker.id).ToArray();
        if (stickers.Length == 0)
            throw new InvalidOperationException("The library has no stickers.");
        // Fetched and cut from their sheets once, as the chat's first rows of each would.
        host.Await(() => Task.WhenAll(stickers.Select(sticker => sticker.GetSprite())));
        host.Run(Stage.Unload);
        host.Step();
        var ids = Array.ConvertAll(stickers, sticker => sticker.id);
        var (longChat, shortChat) = (Show(host, 500, ids), Show(host, 60, ids));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Fling(longChat, from: 0);
        if (Pictured(longChat) == 0)
            throw new InvalidOperationException("The chat's stickers are drawn without their pictures.");
        var ratio = Measure.Ratio(
            () => Fling(longChat, from: longChat.scroll.ScrollRange / 2),
            () => Fling(shortChat, from: 0)
        );
        game.ThrowOnError();
        return ratio;

        // As fast as a fling goes, the same way through both, the other chat put away meanwhile.
        void Fling(GroupMessageLoader loader, float from)
        {
            longChat.Node.Parent!.Active = loader == longChat;
            shortChat.Node.Parent!.Active = loader == shortChat;
            for (var frame = -50; frame < 50; frame++)
            {
                loader.scroll.ScrollPosition = from + Math.Abs(frame) * 90;
                game.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
                FrameLoop.Step(surface.Canvas);
            }
        }
    }

    /// <summary>The chat's sticker rows in sight that show their sticker.</summary>
    static int Pictured(GroupMessageLoader loader) =>
        loader
            .Node.GetAllInChildren<StickerMessageItem>()
            .Count(row =>
                row.Node.GetAllInChildren<UiImage>()
                    .Exists(image => image.Node.Name == "Sticker" && image.Sprite != null)
            );

    static GroupMessageLoader Show(HeadlessHost host, int count, int[] stickers)
    {
        Stage.Root.AddChild(Ui.Canvas(0, Kit.Cells(out GroupMessageLoader loader, 660, ViewHeight, gap: 10)));
        host.Run(() =>
        {
            loader.Init();
            loader.data =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(number =>
                        (GroupMessageModel)
                            new ChatMessageModel(
                                new()
                                {
                                    id = $"m{number}",
                                    time = number,
                                    type = number % 2 == 0 ? "sticker" : "message",
                                    user = new() { id = 1 + number % 5, name = $"Member {number % 5}" },
                                    data = new()
                                    {
                                        message =
                                            number % 2 == 0
                                                ? $"{stickers[number / 2 % stickers.Length]}"
                                                : $"Message {number} of the day",
                                    },
                                },
                                null,
                                0,
                                null!
                            )
                    ),
            ];
        });
        host.Step(3);
        return loader;
    }
}
