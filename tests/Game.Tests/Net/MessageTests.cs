/*
 * Checks that a message read with its data left as text matches one parsed from the whole text.
 * Each sample text goes through both readers, and Outcome flattens what either yields into one
 * string, so a single equality covers envelope, data, typed record and failure. The last test
 * starts from a tree instead of a text and reads it back through the same Response and Read calls.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Net;

public class MessageTests
{
    public sealed class Sample
    {
        /// <summary>
        /// Kept as a string so that a reader which turned date-like text into a date on the way
        /// could show up as different text.
        /// </summary>
        public string? when;
        public int amount;
        public List<string>? names;
    }

    /// <summary>
    /// A message read with its data kept as text is the one that the reader makes of the whole text: the same
    /// envelope, the same data as a tree, the same record read from it, or the same failure.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"t1","data":{"amount":1,"names":["Zoë","🌾 wheat"]}}""")]
    [InlineData("""{"command":"é🌾 \"x\"","data":[1,2,{"a":"ü"}],"token":"t"}""")]
    [InlineData("""{ "token" : "t" ,  "data" : { "amount" : 3, "when": "2024-01-01T00:00:00Z" } ,"command":"c" }""")]
    [InlineData("""{"token":"t","DATA":{"amount":1}}""")]
    [InlineData("""{"token":"t","data":{"amount":1},"Data":{"amount":2}}""")]
    [InlineData("""{"token":"t","data":{"amount":1},"data":null}""")]
    [InlineData("""{"token":"t","data":null}""")]
    [InlineData("""{"token":"t","error":{"type":"locked","message":"No"}}""")]
    [InlineData("""{"token":7,"data":"2024-01-01T00:00:00Z"}""")]
    [InlineData("""{"token":"t","d\u0061ta":{"amount":5}}""")]
    [InlineData("""{"token":"t","data":12345678901234567890}""")]
    [InlineData("""{"token":"t","data":{"amount":"not a number"}}""")]
    [InlineData("{token: 't', data: {amount: 2, names: ['a']}}")]
    [InlineData("""{"token":"t","data":{"amount":1}} trailing""")]
    [InlineData("""{"token":"t","data":{"amount":1}""")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    public void A_message_reads_as_the_whole_text_does(string text) =>
        Assert.Equal(Outcome(() => WireJson.Read<Message>(text)), Outcome(() => Message.Read(text)));

    /// <summary>
    /// Each expected failure becomes a fixed word, so two readers agree when both fail, whatever
    /// their exceptions say; an exception of another type still fails the test.
    /// </summary>
    static string Outcome(Func<Message?> read)
    {
        Message? message;
        try
        {
            message = read();
        }
        catch (JsonException)
        {
            return "unreadable";
        }
        if (message == null)
            return "null";
        var envelope = $"{message.token}|{message.command}|{message.error}|{message.hasData}";
        if (!message.hasData)
            return envelope;
        var response = message.Response();
        string record;
        try
        {
            // Written back to JSON because Sample has no value equality of its own.
            record = JsonConvert.SerializeObject(response.Read<Sample>());
        }
        catch (UnreadableAnswerException)
        {
            record = "not a sample";
        }
        return $"{envelope}|{message.data!.ToString(Formatting.None)}|{response.data.ToString(Formatting.None)}|{record}";
    }

    [Fact]
    public void A_tree_given_as_data_is_the_one_read()
    {
        var message = new Message
        {
            token = "t",
            data = new JObject { ["amount"] = 4 },
        };
        Assert.True(message.hasData);
        Assert.Equal(4, message.Response().Read<Sample>()!.amount);
        // An explicit JSON null counts as no data, although the property holds a token object.
        Assert.False(new Message { data = JValue.CreateNull() }.hasData);
    }
}
