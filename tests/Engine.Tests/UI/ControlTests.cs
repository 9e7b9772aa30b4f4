/*
 * Drives input fields, toggles and drop-downs as a user would, with clicks, keys and typed text
 * sent through the headless host, and checks the values, events and focus that result. Each test
 * shows its control first, since clicks are aimed at the centre of the place it was laid out in.
 */
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

public class ControlTests : UiTest
{
    [Fact]
    public void InputFieldEditsSelectsAndPastesWithinItsLimit()
    {
        var input = new UiInputField { MaxLength = 10 };
        Host.Click(Center(Show(Ui.Input(input, 28, Color.Black).Sized(400, 60))));
        Host.Type("Oak🌾");
        Host.PressKey(Key.Backspace);
        // One Backspace removes the whole ear of rice, although it takes two chars in a string.
        Assert.Equal(("Oak", false), (input.Text, input.Placeholder!.Node.Active));

        Host.PressKey(Key.Shift, Key.Left);
        Host.PressKey(Key.Control, Key.X);
        Assert.Equal(("Oa", "k"), (input.Text, Host.Clipboard));

        Host.Clipboard = "<b>\nlong paste";
        Host.PressKey(Key.Home);
        Host.PressKey(Key.Control, Key.V);
        // The limit leaves room for 8 characters beside "Oa": the line break is dropped and
        // "<b>long " fits exactly. The tag is shown as typed, not read as markup.
        Assert.Equal("<b>long Oa", input.Label.PlainText);

        Host.Click(Vector2.One);
        Host.PressKey(Key.Backspace);
        Assert.Equal(("<b>long Oa", null), (input.Text, Keyboard.TextEntryArea));
    }

    [Fact]
    public void InputFieldLetsAListenerUndoAnEditAndScrollsToItsCaret()
    {
        var input = new UiInputField();
        var heard = new List<string>();
        input.ValueChanged += heard.Add;
        // Setting the text raises the event again from inside it, with "a". The second time the
        // text is unchanged and raises nothing, which ends the recursion.
        input.ValueChanged += text => input.Text = text.Replace("!", "");
        var node = Show(Ui.Input(input, 28, Color.Black).Sized(100, 60));
        input.Focus();
        Host.Type("a!");
        Assert.Equal(["a!", "a"], heard);

        Host.Type("nd a very long tail");
        Assert.Equal(node.Rect.XMax, input.Label.TextBounds.XMax, 1f);
    }

    [Fact]
    public void TogglesOfAGroupExcludeEachOther()
    {
        var group = new UiToggleGroup();
        var (first, second) = (new UiToggle { Group = group, IsOn = true }, new UiToggle { Group = group });
        var heard = new List<bool>();
        first.ValueChanged += heard.Add;
        Show(Ui.Row(0, Block(50, 50).With(first), Block(50, 50).With(second)));
        Host.Click(Center(second.UiNode));
        // A second click on the toggle that is on must not leave the group with none on.
        Host.Click(Center(second.UiNode));
        Assert.Equal((false, true), (first.IsOn, second.IsOn));

        first.IsOn = true;
        second.Interactable = false;
        Host.Click(Center(second.UiNode));
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void DropDownOpensAboveItsClipAndClosesOnAChoiceOrAClickOutside()
    {
        var head = Block(300, 60).Holding(Ui.Label(out var caption));
        var dropDown = head.Add(new UiDropDown { Caption = caption, Options = ["Wheat", "Rye", "Oats"] });
        Show(Ui.Box(head).Sized(300, 60).Clipped());
        Host.Click(Center(head));
        // The list lies outside the clip of the head's own size, yet has to take the click. Only
        // one label reads "Oats" as long as the caption does not show that choice.
        Host.Click(Center(head.GetAllInChildren<UiLabel>().Single(label => label.Text == "Oats").UiNode));
        Assert.Equal((2, "Oats", false), (dropDown.Value, caption.Text, dropDown.IsOpen));

        Host.Click(Center(head));
        Host.Click(Vector2.One);
        Assert.Equal((2, false), (dropDown.Value, dropDown.IsOpen));
    }
}
