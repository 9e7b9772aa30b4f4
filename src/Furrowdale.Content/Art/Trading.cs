using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// The village's trade: the carters' yard with its covered wagon, home, away, back with a chest or resting; and the
/// explorers' camp, quiet, with its fire lit while a party is out, and with a chest of finds once it is back; the trading
/// post with its stall and the trader's mule, the flags of the towns that wait for goods, the trader and the
/// travelling merchant.
/// </summary>
public sealed class Trading : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("caravan_yard", 4, 4, pen => Yard(pen, wagon: true)),
            Thing("caravan_yard_away", 4, 4, pen => Yard(pen, wagon: false)),
            Thing("caravan_yard_full", 4, 4, pen =>
            {
                Yard(pen, wagon: true);
                Chest(pen, (2.6, 3.2));
            }),
            Thing("caravan_yard_resting", 4, 4, pen =>
            {
                Yard(pen, wagon: true, unhitched: true);
                pen.Bale(.5, 3);
            }),
            Thing("explorers_camp", 4, 4, pen => Camp(pen, fire: false)),
            Thing("explorers_camp_busy", 4, 4, pen => Camp(pen, fire: true), frames: 4),
            Thing("explorers_camp_full", 4, 4, pen =>
            {
                Camp(pen, fire: false);
                Chest(pen, (2.7, 3));
            }),
            Thing("trading_post", 4, 4, pen => Post(pen, mule: true)),
            Thing("sorting_stall", 4, 4, SortingStall),
            Thing("trading_post_away", 4, 4, pen => Post(pen, mule: false)),
            Sprite("trading_post_flag", pen => pen.Flag((0, 0, 0), 26, Gold)),
            Centred("trading_trader", 1, pen => Trader.Draw(pen, new() { Heading = 24 })),
            Centred("trading_trader_pack", 1, pen =>
            {
                Trader.Draw(pen, new() { Heading = 24, FarHand = (3, 10, 24) });
                pen.Sack((.2, -.1, 0), Straw);
            }),
            Centred("trading_trader_chest", 1, pen =>
            {
                Trader.Draw(
                    pen,
                    new()
                    {
                        Heading = 24,
                        NearHand = (6, -4, 20),
                        FarHand = (6, 4, 20),
                    }
                );
                Chest(pen, (.15, .15));
            }),
            Centred("trading_trader_resting", 1, pen => Trader.Draw(
                    pen,
                    new()
                    {
                        Heading = 24,
                        IsSad = true,
                        Lean = 3,
                    }
                )),
            Centred("travelling_merchant", 1, pen =>
            {
                Merchant.Draw(pen, new() { Heading = 24 });
                pen.Crate(.15, .1, Gold);
            }),
            Centred("travelling_merchant_walking", 1, pen => Merchant.Draw(
                    pen,
                    new()
                    {
                        Heading = 24,
                        Step = (.6, .3),
                        FarHand = (3, 10, 24),
                    }
                )),
        ];

    static readonly Person Trader = new(Gender.Male, 0xeab484, 0x7c4624, Hairstyle.Short)
    {
        Shirt = Teal,
        Cloth = 0x6b4a38,
        Hat = Hat.Cap,
        HatColour = Red,
    };

    static readonly Person Merchant = new(Gender.Female, 0xb87a4e, 0x3f3040, Hairstyle.Bun)
    {
        Garment = Garment.Dress,
        Cloth = Purple,
        Apron = Gold,
    };

    /// <summary>A market stall under an awning, sacks and crates of goods, and the trader's mule at its post.</summary>
    static void Post(Pen pen, bool mule)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Soil.Light(.3));
        pen.Shelter(.4, .4, 2, 1.4, 44, Gold, () =>
        {
            pen.Box(.45, .45, .2, .2, 40, Timber);
            pen.Box(2.2, .45, .2, .2, 40, Timber);
        });
        pen.Box(.6, 1.2, 1.6, .5, 14, Wood, surface: Surface.Planks);
        pen.Crate(.6, 2.2, Red);
        pen.Crate(1.3, 2.4, Orange);
        pen.Sack((2.9, .9, 0), Straw);
        pen.Barrel((3.2, 1.6, 0), Glass);
        pen.Box(2.8, 2.6, .15, .15, 24, Timber);
        if (mule)
        {
            pen.BoxShadow(2.9, 2.9, .9, .5, 14);
            pen.Box(2.9, 2.9, .9, .4, 16, Stone.Dark(.2), 10);
            pen.Box(3.6, 2.95, .3, .3, 14, Stone.Dark(.25), 20);
        }
        pen.Flag((3.6, .4, 0), 40, Teal);
    }

    /// <summary>A trestle table under an awning with a chequered board on it, and the crate of chips beside it.</summary>
    static void SortingStall(Pen pen)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Grass.Dark(.05));
        pen.Shelter(.5, .4, 2.6, 1.2, 44, Teal, () =>
        {
            pen.Box(.55, .45, .2, .2, 40, Timber);
            pen.Box(2.85, .45, .2, .2, 40, Timber);
        });
        pen.BoxShadow(.8, 1.8, 2.2, 1.2, 14);
        pen.Box(.8, 1.8, 2.2, 1.2, 14, Wood, surface: Surface.Planks);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 4; column++)
            pen.Box(.9 + column * .5, 1.9 + row * .33, .45, .3, 2, (row + column) % 2 == 0 ? Cream : Gold, 14);
        pen.Crate(3.1, 2.9, Orange);
        pen.Sack((.5, 3.2, 0), Straw);
        pen.Flag((3.6, .5, 0), 40, Red);
    }

    /// <summary>A trodden yard with a shed of goods at the back and, at home, the covered wagon.</summary>
    static void Yard(Pen pen, bool wagon, bool unhitched = false)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Soil.Light(.25));
        pen.Shelter(.4, .4, 1.6, 1.2, 46, Red, () =>
        {
            pen.Box(.45, .45, .2, .2, 40, Timber);
            pen.Box(1.8, .45, .2, .2, 40, Timber);
        });
        pen.Crate(.6, 1.8, Orange);
        pen.Sack((1.2, 2.3, 0), Straw);
        pen.Barrel((3.2, .8, 0), Glass);
        if (wagon)
            Wagon(pen, 1.6, 1.7, unhitched);
        pen.Flag((3.6, 3.6, 0), 40, Teal);
    }

    /// <summary>A wagon with a canvas hood on four wheels; resting, its shaft lies on the ground.</summary>
    static void Wagon(Pen pen, double x, double y, bool unhitched)
    {
        pen.BoxShadow(x, y, 1.8, 1, 28);
        pen.Box(x, y, 1.8, 1, 12, Wood, 8, Surface.Planks);
        pen.Box(x + .05, y + .05, 1.7, .9, 16, Cream, 20, top: Cream.Light(.15));
        using (pen.OnFront((x, y + 1, 0)))
        {
            pen.Wheel((10, -8), 8, Timber);
            pen.Wheel((46, -8), 8, Timber);
        }
        if (unhitched)
            pen.Rod((x + 1.8, y + .5, 6), (x + 2.6, y + .9, 0), Timber, 2.4);
        else
            pen.Rod((x + 1.8, y + .5, 10), (x + 2.6, y + .7, 10), Timber, 2.4);
    }

    /// <summary>Two tents, a pole with a flag and a ring of stones for the fire.</summary>
    static void Camp(Pen pen, bool fire)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Grass.Dark(.1));
        pen.Cone((1.3, 1.3, 0), 30, 44, Straw);
        pen.Cone((2.9, 1.1, 0), 22, 34, Teal);
        foreach (var (x, y) in new[] { (2.2, 2.6), (2.6, 2.9), (2.2, 3.1), (1.8, 2.9) })
            pen.Rock((x, y, 0), 3, Stone);
        pen.LogPile(.6, 3.1, 1, rows: 2);
        if (fire)
        {
            pen.Ball((2.2, 2.85, 4), 4 + pen.Wave() * 1.2, Orange);
            pen.Ball((2.2, 2.85, 8), 2.4, Gold);
            pen.Smoke((2.2, 2.85, 12));
        }
        pen.Flag((3.5, 3.4, 0), 46, Red);
    }

    /// <summary>A small chest of takings, glinting.</summary>
    static void Chest(Pen pen, (double x, double y) at)
    {
        pen.BoxShadow(at.x, at.y, .7, .5, 10);
        pen.Box(at.x, at.y, .7, .5, 9, Wood, surface: Surface.Planks);
        pen.Box(at.x, at.y, .7, .5, 4, Gold, 9);
        pen.Sparkle((at.x + .35, at.y + .25, 26), 4, Gold);
    }
}
