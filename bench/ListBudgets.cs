/*
 * Measures whether a scrolling list costs more as it grows, in time per scroll and in row views
 * kept. Show puts a list on the stage of a headless host and returns its scroll pane; the budgets
 * then move that pane and step the host once per move.
 */
using System.Numerics;
using Furrowdale.Core;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.UI;

namespace Furrowdale.Bench;

/// <summary>What the length of a list costs.</summary>
static class ListBudgets
{
    const string ItemType = "bench-row";
    const float ViewHeight = 600;
    /// <summary>
    /// With the gap of 16 a row takes 100, so six fill the view.
    /// </summary>
    const float RowHeight = 84;

    /// <summary>Scrolling down and up again in a list of 10,000 items, against the same in a list of 100.</summary>
    [Budget("list", 1.2)]
    static double Scrolling()
    {
        using var host = new HeadlessHost();
        host.Run(Ticker.Init);
        // Both lists stay on one stage, so a step has the same scene to go through whichever of
        // them is scrolled.
        var (longList, shortList) = (Show(host, 10_000), Show(host, 100));
        return Measure.Ratio(() => Scroll(longList, from: 500_000), () => Scroll(shortList, from: 0));

        void Scroll(BaseScrollPane pane, float from)
        {
            // The offset runs from 7,500 above the start down to 0 and back to 7,350, which stays
            // inside the short list's length of about 10,000.
            for (var frame = -50; frame < 50; frame++)
            {
                pane.SetPosition(new Vector2(0, from + Math.Abs(frame) * 150));
                host.Step();
            }
        }
    }

    /// <summary>The views that exist after scrolling through 10,000 items, in viewports.</summary>
    [Budget("list-views", 2.2)]
    static double Views()
    {
        using var host = new HeadlessHost();
        host.Run(Ticker.Init);
        var pane = Show(host, 10_000);
        for (var frame = 0; frame <= 2000; frame++)
        {
            pane.verticalScrollPercentage = 1 - frame / 2000f;
            host.Step();
        }
        // Inactive rows count too, so views kept for reuse are included. Twelve rows give 2.0 and
        // thirteen 2.17, the most that the limit allows.
        return pane.Node.GetAllInChildren<Row>(includeInactive: true).Count * (RowHeight + 16) / ViewHeight;
    }

    static BaseScrollPane Show(HeadlessHost host, int count)
    {
        Stage.Root.AddChild(
            Ui.Canvas(0, Kit.List(out ScrollableItemLoader<Row, Entry> list, 500, ViewHeight, gap: 16))
        );
        host.Run(() =>
        {
            // Numbers from 10,000 give every title five digits, so the rows of both lists have
            // titles of equal length.
            list.Init(ItemType);
            list.Show([.. Enumerable.Range(10_000, count).Select(number => new Entry($"Item {number}"))]);
        });
        host.Step(3);
        return list.Node.GetInChildren<BaseScrollPane>()!;
    }

    sealed record Entry(string Name) : IRenderableItem;

    [ItemView<Entry>(ItemType)]
    sealed class Row : BaseRenderableItem<Entry>
    {
        [Template("Bench/Row")]
        Node Build() => Kit.Card(Kit.Line(out title)).Sized(480, RowHeight);

        protected override string GetTitle() => model.Name;
    }
}
