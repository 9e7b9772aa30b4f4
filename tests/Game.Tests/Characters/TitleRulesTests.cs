/*
 * Checks which titles the drop-down accepts and how typed text and suggestions share its head
 * field. The constructor builds the list on a canvas and calls Init, and a test then sets the head
 * field directly or goes through the suggestions.
 */
namespace Furrowdale.Tests.Characters;

public class TitleRulesTests : HostedTest
{
    readonly CharacterTitleDropDown list;

    public TitleRulesTests()
    {
        Ui.Canvas(0, CharacterTitleDropDown.Build(out list, 500)).SetParent(null);
        list.Init();
        host.Advance(0.1);
    }

    /// <summary>
    /// The second title has exactly 20 characters, the upper limit. "Ma  am" fails for its two
    /// spaces in a row.
    /// </summary>
    [Theory]
    [InlineData("Harvest Queen", true)]
    [InlineData("Abcdefghijklmnopqrst", true)]
    [InlineData("Dr", false)]
    [InlineData("Sir!", false)]
    [InlineData("Lady (retired)", false)]
    [InlineData("Ma  am", false)]
    public void A_title_has_three_to_twenty_characters_and_no_signs(string title, bool isValid)
    {
        // Suggestions and stored titles are checked as they stand, whatever the typing rules let through.
        list.headFieldOverride.patterns = null;
        list.headFieldText = title;
        Assert.Equal(isValid, list.IsValid());
    }

    [Fact]
    public void A_typed_title_takes_the_place_of_the_chosen_suggestion()
    {
        list.SetData([new("Sir", true), new("Farmhand", true)]);
        list.DrawList();
        list.SelectFirstItem();
        Assert.Equal("Sir", list.headFieldText);

        list.headFieldOverride.input.Text = "Sir Robin";
        // The typed title overwrites the selected entry, so the list still has two options.
        Assert.Equal(["Sir Robin", "Farmhand"], list.dropdown.Options);
        Assert.True(list.SelectTitle("Farmhand"));
        Assert.Equal("Farmhand", list.headFieldText);
    }
}
