/*
 * Follows a showcase village's piggy bank to both of its ends, the third purchase and the offer
 * running out. The first test repeats a cycle of setting the quest's progress, buying, reading the
 * push and waiting out the rest; the second only lets time pass. Either way the client must get
 * the bank's id with null as its value.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The piggy bank on the wire: its purchases, its rests, and the record that ends it.</summary>
public class PiggyBankTests
{
    const string StoreId = "furrowdale.piggy_bank";

    [Fact]
    public async Task The_last_purchase_sends_the_bank_away_as_a_null_record()
    {
        await using var game = await TestClient.Start("showcase");
        var bank = $"{game.Save.State<PiggyBankAccount>().InstanceId}";
        var quest = game.Id("quests", "piggy_bank_fill");
        for (var bought = 1; bought <= 3; bought++)
        {
            // Progress is set by hand before each purchase, in place of playing the quest through.
            await game.Change(player => player.Quests[quest].Conditions[0].Progress = 200);
            Assert.Null((await game.Post("store/simulate-purchase", ("store_id", StoreId)))["error"]);
            var pushed = (await game.Read())["data"]!["piggy_banks"]!.AsObject();
            // A missing key would read as null too, so the key itself is asked for before its
            // value.
            Assert.True(pushed.TryGetPropertyValue(bank, out var record));
            if (bought == 3)
            {
                Assert.Null(record);
                break;
            }
            Assert.Equal(bought, (int)record!["purchase_count"]!);
            Assert.NotNull(record["cooldown_time_left"]);
            game.Wait(seconds: 86400 + 1);
            var rested = await game.Send("trigger", new { id = int.Parse(bank), type = "piggy_bank_cooldown" });
            Assert.Null(rested["piggy_banks"]![bank]!["cooldown_time_left"]);
        }
        Assert.Null(game.Save.State<PiggyBankAccount>().InstanceId);
        Assert.False(game.Save.Quests.ContainsKey(quest));
    }

    [Fact]
    public async Task The_offers_end_sends_the_bank_away_as_a_null_record()
    {
        await using var game = await TestClient.Start("showcase");
        var id = game.Save.State<PiggyBankAccount>().InstanceId!.Value;
        // The wait runs one second past 14 days: 14 * 86400 + 1 = 1209601 seconds.
        game.Wait(seconds: 14 * 86400 + 1);
        var ended = (await game.Send("trigger", new { id, type = "piggy_bank" }))["piggy_banks"]!.AsObject();
        Assert.True(ended.TryGetPropertyValue($"{id}", out var gone) && gone is null);
    }
}
