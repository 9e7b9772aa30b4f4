/*
 * Checks what a name field keeps of typed text, when it counts a name as valid, and how it finds a
 * forbidden word. The constructor puts a real field on a canvas, calls Init and lets the host run
 * for 0.1 seconds before a test types into it.
 */
namespace Furrowdale.Tests.Characters;

public class NameRulesTests : HostedTest
{
    readonly CharacterNameTextInput field;

    public NameRulesTests()
    {
        var node = Kit.Input(out field, 500);
        Ui.Canvas(0, node).SetParent(null);
        field.Init();
        host.Advance(0.1);
    }

    [Theory]
    [InlineData("Anna", "Anna")]
    [InlineData("Anna ", "Anna ")]
    [InlineData("Anna ", "Anna  ", "Anna ")]
    [InlineData("Anna7", "Anna")]
    [InlineData("Anna-", "Anna")]
    [InlineData(" Anna", "Anna")]
    [InlineData("Anna Bell Élodie Zoë", "Anna Bell Élodie Zoë")]
    public void Typing_keeps_only_letters_each_with_one_space_after_it(params string[] typing)
    {
        // The last entry of a row is the expected text and those before it are typed in turn, so
        // "Anna ", "Anna  " tests a second space after a first.
        field.input.Text = "Anna";
        foreach (var typed in typing[..^1])
            field.input.Text = typed;
        Assert.Equal(typing[^1], field.text);
    }

    [Fact]
    public void A_name_takes_twenty_letters_at_most_and_needs_three_after_trimming()
    {
        field.input.Text = "Abcdefghijklmnopqrstu";
        Assert.Equal(20, field.text.Length);
        Assert.True(field.isValid);
        // Three characters, but two after trimming, so the length is too short.
        field.input.Text = "Al ";
        Assert.False(field.isTextLengthValid);
        Assert.True(field.fieldOutline is null or { Active: true });
        field.input.Text = "Ali";
        Assert.True(field.isValid);
    }

    [Theory]
    [InlineData("Bad Ann", false)]
    [InlineData("ann-BAD", false)]
    [InlineData("BAD", false)]
    [InlineData("Badger", true)]
    [InlineData("Ann", true)]
    public void Only_a_whole_word_is_forbidden_whatever_its_case(string name, bool isClear)
    {
        // As a stored name is shown: not run through the typing rules.
        field.patterns = null;
        field.text = name;
        Assert.Equal(isClear, field.IsWordClear("bad"));
    }
}
