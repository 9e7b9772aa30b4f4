/*
 * Fills a headless stage with a table of shapes and labels, then compares two ways of making its
 * layout stale: one label's new text, or a mark on every node. Both end in the same LayoutAll
 * call, so the ratio shows what it saves when little has changed.
 */
using Furrowdale.Engine;
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;

namespace Furrowdale.Bench;

/// <summary>What keeping the UI laid out costs.</summary>
static class UiBudgets
{
    /// <summary>
    /// One for the row and three for each of its three cells (outer shape, inner shape, label), so
    /// 2,000 nodes make 200 rows.
    /// </summary>
    const int NodesPerRow = 10;

    static readonly ShapeStyle card = new(new ColorRamp(Color.White, Color.Yellow), 8)
    {
        Stroke = Color.Black,
        StrokeWidth = 2,
    };

    /// <summary>Changing one label among 2,000 nodes, against laying them all out without any change of text.</summary>
    [Budget("layout", 0.1)]
    static double Layout()
    {
        using var host = new HeadlessHost();
        var table = ShowTable(2000);
        var labels = table.GetAllInChildren<UiLabel>();
        // Elements may share a node; Distinct keeps each from being marked twice.
        var nodes = table.GetAllInChildren<UiElement>().Select(element => element.UiNode).Distinct().ToList();
        var count = 0;
        return Measure.Ratio(ChangeOne, LayOutAll);

        void ChangeOne()
        {
            // The text must differ from the last call's: 999 coins is followed by 0 coins.
            labels[labels.Count / 2].Text = $"{++count % 1000} coins";
            UiSystem.LayoutAll();
        }

        void LayOutAll()
        {
            nodes.ForEach(node => node.MarkLayoutDirty());
            UiSystem.LayoutAll();
        }
    }

    /// <summary>Puts rows of shapes and labels on the screen.</summary>
    public static UiNode ShowTable(int nodes)
    {
        var rows = Enumerable
            .Range(0, nodes / NodesPerRow)
            .Select(row => Ui.Row(8, Cell(row), Cell(row + 1), Cell(row + 2)));
        return Stage.Root.AddChild(Ui.Canvas(0, Ui.Column(4, [.. rows]).Pin(Place.Top)));

        static UiNode Cell(int number) =>
            Ui.Shape(card, Ui.Shape(card).Sized(16), Ui.Label($"Item {number}", 14)).AsRow(4, 2);
    }
}
