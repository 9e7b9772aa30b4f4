/*
 * Checks how quest condition records are read and turned into data and helpers. JSON goes through
 * Newtonsoft into a raw record, and QuestConditionData.Create then picks the behaviour by the
 * record's type string, which CreateHelper builds on.
 */
using Newtonsoft.Json;

namespace Furrowdale.Tests.Quests;

public class QuestRecordTests
{
    /// <summary>
    /// List entries are found by their own id, so the one element of the list answers to key 5 and
    /// not to index 0. An absent, null or empty field, and a map whose one entry is null, count as
    /// deleted conditions.
    /// </summary>
    [Theory]
    [InlineData("""{"conditions": {"5": {"id": 5, "state": {"progress": 7}}}}""", 7)]
    [InlineData("""{"conditions": [{"id": 5, "state": {"progress": 7}}]}""", 7)]
    [InlineData("""{"conditions": {"5": null}}""", null)]
    [InlineData("""{"conditions": []}""", null)]
    [InlineData("""{"conditions": null}""", null)]
    [InlineData("{}", null)]
    public void Conditions_are_read_from_a_map_or_a_list(string json, int? progress)
    {
        var record = JsonConvert.DeserializeObject<RawUserQuestData>(json)!;
        Assert.Equal(progress, record.conditions?.GetValueOrDefault(5)?.state?.progress);
        Assert.Equal(progress is null, record.IsConditionsDeleted());
    }

    [Theory]
    [InlineData("object", "ConditionObject")]
    [InlineData("moon_landing", "ConditionMoonLanding")]
    public void A_type_without_a_kind_is_refused(string type, string name) =>
        Assert.Equal(
            $"QuestCondition type {name} is not supported: {type}",
            Assert
                .Throws<NotSupportedException>(() => QuestConditionData.Create(new RawQuestCondition { type = type }))
                .Message
        );

    // A kind that has nothing to lead to is left with the plain helper, whose Show button is not offered.
    [Theory]
    [InlineData("resource_spend", """{}""")]
    [InlineData("resource_spend_in_object", """{}""")]
    [InlineData("link_click", """{"type": "blog"}""")]
    public void A_condition_with_nothing_to_lead_to_has_the_plain_helper(string type, string attributes)
    {
        var record = new RawQuestCondition
        {
            type = type,
            attributes = JsonConvert.DeserializeObject<RawQuestConditionAttribute>(attributes),
        };
        // The exact type is compared, because a check for assignability would also pass for a
        // class derived from Helper.
        Assert.Equal(typeof(Helper), QuestConditionData.Create(record).CreateHelper(null!).GetType());
    }
}
