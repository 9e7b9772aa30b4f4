using System.Numerics;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.Social.Groups;
using Furrowdale.UI;

namespace Furrowdale.Bench;

/// <summary>What a long club chat costs to fling through.</summary>
static class GroupBudgets
{
    const float ViewHeight = 700;

    /// <summary>
    /// Flinging down and up through a club chat of 500 messages, every other one a sticker, against the same in a chat
    /// of 60, as the list budget scrolls its lists: only the rows in sight are made, so the long one costs about what
    /// the short one does.
    /// </summary>
    [Budget("chat-scroll", 1.2)]
    static double Flinging()
    {
        using var host = new HeadlessHost();
        host.Run(Ticker.Init);
        var (longChat, shortChat) = (Show(host, 500), Show(host, 60));
        return Measure.Ratio(
            () => Fling(longChat, from: longChat.scroll.ScrollRange / 2),
            () => Fling(shortChat, from: 0)
        );

        // As fast as a fling goes, the same way through both.
        void Fling(GroupMessageLoader loader, float from)
        {
            for (var frame = -50; frame < 50; frame++)
            {
                loader.scroll.ScrollPosition = from + Math.Abs(frame) * 90;
                host.Step();
            }
        }
    }

    static GroupMessageLoader Show(HeadlessHost host, int count)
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
                                    data = new() { message = number % 2 == 0 ? "1" : $"Message {number} of the day" },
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
