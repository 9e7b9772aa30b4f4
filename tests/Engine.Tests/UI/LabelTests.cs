/*
 * Checks how labels turn text into laid-out lines: reading tags, wrapping, shrinking to a box,
 * sharing layouts and cutting with an ellipsis. Tests show a label through the base class, change
 * its settings and read back its layout, plain text or measured widths. Changes to the label's own
 * settings are read back at once, while a node resized after being shown is given a host step
 * first. Widths depend on the font, so they are compared with each other or held to ranges.
 */
using Furrowdale.Engine.Text;
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

public class LabelTests : UiTest
{
    /// <summary>
    /// The last case keeps its brackets: a lone less-than sign, a size that is no number and an
    /// unknown tag all stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b>Bold</b> <color=#f00>red</color>", "Bold red")]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("1 < 2 <size=huge> <hay>", "1 < 2 <size=huge> <hay>")]
    public void TagsAreStrippedAndOtherBracketsKept(string text, string plain) =>
        Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void ATextMadeAsTypedReadsItsTagsAsTextAndTakesTheRoomOfTheTypedText()
    {
        const string Typed = "<b>Ann</b> & <color=red>Bo";
        Show(Ui.Column(0, Ui.Label(out var escaped, RichText.AsTyped(Typed), 30), Ui.Label(out var plain, Typed, 30)));
        plain.RichText = false;
        // The escaped text may carry word joiners (U+2060), which take no visible room, so they
        // are removed before comparing.
        Assert.Equal(Typed, escaped.PlainText.Replace("\u2060", ""));
        Assert.Equal(plain.PreferredWidth, escaped.PreferredWidth, 0.5f);
    }

    [Fact]
    public void LabelShrinksToFitRatherThanSplitAWord()
    {
        Show(Ui.Label(out var label, "Blacksmith", 60).Sized(150, 200));
        Assert.True(label.Layout.SplitsWord);
        // Allowing sizes down to 10 lets the word shrink from 60 until it fits whole; the range
        // below also demands that it nearly fills the 150 wide box.
        label.MinFontSize = 10;
        Assert.Equal(1, label.Layout.LineCount);
        Assert.InRange(label.TextBounds.Width, 140, 150.1f);
    }

    [Fact]
    public void LabelsOfTheSameTextShareItsShapingAndKeepTheirOwnSettings()
    {
        Show(
            Ui.Column(
                0,
                Ui.Label(out var first, "<b>Harvest</b> time", 30),
                Ui.Label(out var second, "<b>Harvest</b> time", 30),
                Ui.Label(out var plain, "<b>Harvest</b> time", 30),
                Ui.Label(out var larger, "<b>Harvest</b> time", 60)
            )
        );
        plain.RichText = false;
        // The very same layout object must serve both labels, not merely an equal one.
        Assert.Same(first.Layout, second.Layout);
        Assert.Equal(("Harvest time", "<b>Harvest</b> time"), (first.PlainText, plain.PlainText));
        Assert.Equal(2 * first.PreferredWidth, larger.PreferredWidth, 0.5f);
        // A text that goes and comes back is set anew each time, not left as it was.
        second.Text = "Rest";
        Assert.True(second.PreferredWidth < first.PreferredWidth / 2);
        second.Text = "<b>Harvest</b> time";
        Assert.Equal(first.PreferredWidth, second.PreferredWidth);
    }

    [Fact]
    public void AShrunkLabelGrowsBackInAWiderBox()
    {
        var node = Show(Ui.Label(out var label, "Blacksmith", 60).Sized(150, 200));
        label.MinFontSize = 10;
        var narrow = label.TextBounds.Width;
        Show(Ui.Label(out var twin, "Blacksmith", 60).Sized(150, 200)).Get<UiLabel>()!.MinFontSize = 10;
        Assert.Equal(narrow, twin.TextBounds.Width);
        node.Sized(600, 200);
        Host.Step(1);
        Assert.InRange(label.TextBounds.Width, narrow * 1.5f, 600);
        node.Sized(150, 200);
        Host.Step(1);
        // Exact equality shows that the shrunk size follows from the box alone, not from the wider
        // size held in between.
        Assert.Equal(narrow, label.TextBounds.Width);
    }

    [Theory]
    [InlineData(false, "Bartholomew")]
    [InlineData(true, "Bartholomew of the Northern Hills and the Long Meadow")]
    public void ALineTooLongEvenAtItsSmallestSizeEndsInAnEllipsisWithinItsBox(bool tooLong, string name)
    {
        Show(Ui.Label(out var label, name, 30).Sized(300, 40));
        (label.Wraps, label.MinFontSize, label.Ellipsis) = (false, 24, true);
        var drawn = label.Layout.Text.Plain;
        Assert.Equal(name, label.PlainText);
        Assert.InRange(label.TextBounds.Width, 1, 300.01f);
        if (tooLong)
        {
            Assert.EndsWith("\u2026", drawn);
            // Without the ellipsis and any space before it, what is drawn must be an unaltered
            // beginning of the name.
            Assert.StartsWith(drawn[..^1].TrimEnd(), name);
            // Shrink is a factor on the font size of 30, so the minimum of 24 means about 0.8; the
            // cut must not come with smaller letters.
            Assert.True(label.Layout.Options.Shrink * 30 >= 23.9f);
        }
        else
            Assert.Equal(name, drawn);
        // Without the ellipsis the line keeps its letters and spills past its box.
        label.Ellipsis = false;
        Assert.Equal(name, label.Layout.Text.Plain);
        Assert.Equal(tooLong, label.TextBounds.Width > 300.01f);
    }

    [Fact]
    public void ANonBreakingSpaceKeepsItsWordsOnOneLine()
    {
        // The box holds the first line up to "Fold", and no more.
        var node = Show(Ui.Label(out var label, "The barns want filling. Fold\u00a0up", 30));
        // With an ordinary space "Fold" would stay on the first line; the non-breaking one must
        // carry it down with "up".
        node.Sized(label.MeasureText("The barns want filling. Fold").X + 4, 200);
        Host.Step(1);
        var last = label.Layout.Lines[^1];
        Assert.Equal(2, label.Layout.LineCount);
        // A line starts at a glyph, whose Index leads back to its character in the plain text.
        Assert.Equal("Fold\u00a0up", label.PlainText[label.Layout.Text.Glyphs[last.Start].Index..]);
    }
}
