/*
 * Checks how raw products of several types become product data, and which faults drop a product
 * and which are only reported. Product() fills the fields they share and each test varies the
 * rest. The built products are keyed by id, so a dropped one shows as a missing key together with
 * its message in the log.
 */
namespace Furrowdale.Tests.Data;

public class ProductDataTests : LibraryTest
{
    [Fact]
    public void Old_prices_round_half_to_even_and_a_discount_sticker_must_not_stand_at_negative_coordinates()
    {
        // Both halves are needed to pin the rounding: 4.5 must give 4, where rounding up gives 5,
        // and 5.5 must give 6, where cutting off gives 5. Products 3 and 4 share x = -3, which is
        // refused for a discount but kept for an extra.
        raw.products =
        [
            Product(1, "discount", new() { old_price = 4.5f }),
            Product(2, "discount", new() { old_price = 5.5f }),
            Product(3, "discount", new() { sticker = new() { position = new() { x = -3 } } }),
            Product(
                4,
                "extra",
                new()
                {
                    sticker = new()
                    {
                        position = new() { x = -3, y = 2 },
                    },
                }
            ),
        ];

        var products = Build().GetProducts();

        Assert.Equal((4, 6), (Discount(1).oldPrice, Discount(2).oldPrice));
        Assert.False(products.ContainsKey(3));
        Assert.Contains("Error Library/InitProducts Discount 3 sticker position must be not negative", log);
        Assert.True(((ExtraProductData)products[4]).stickerPosition is { x: -3, y: 2 });

        DiscountProductData Discount(int id) => (DiscountProductData)products[id];
    }

    [Fact]
    public void A_piggy_bank_is_special_and_an_offer_without_pictures_is_kept_but_reported()
    {
        // Products 1 and 3 both have null attributes: the piggy bank is built without them, while
        // the bundle is dropped.
        raw.products = [Product(1, "piggy_bank"), Product(2, "one_time", new()), Product(3, "bundle")];
        // Product() always supplies background_images, so they are removed here, from product 2.
        raw.products[1].background_images = null!;

        var products = Build().GetProducts();

        Assert.True(products[1] is BasicProductData { isSpecial: true, type: "piggy_bank" });
        Assert.Null(((SpecialOfferData)products[2]).bannerUrl);
        Assert.Contains("Special offer. background images must be not null", log);
        Assert.False(products.ContainsKey(3));
        Assert.Contains("Special offer attributes must be not null", log);
    }

    /// <summary>
    /// Null attributes are passed on as they are, since the tests for the piggy bank and the bundle
    /// rely on them.
    /// </summary>
    static RawProduct Product(int id, string type, RawProductAttributes? attributes = null) =>
        new()
        {
            id = id,
            type = type,
            item_index = id,
            google_store_id = $"store.{id}",
            costs = [],
            attributes = attributes!,
            background_images = new(),
        };
}
