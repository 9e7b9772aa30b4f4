/*
 * Yields the routes that time the windows of a gem purchase, of hiring from the wares and of
 * naming a pet. Each route's first step plays up to the last click and leaves the mouse button
 * down; Timing.Open then lets it go, or runs the route's own ask, and plays frames until the named
 * window is up. The purchase routes share the local steps that open the shop, find the pack and
 * see an order through. Steps that would otherwise work only once first put the save back, so that
 * a route can be opened again.
 */
using System.Numerics;
using Furrowdale.Engine.Input;
using Furrowdale.Engine.Scene;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Resources;
using Furrowdale.Shop;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    sealed partial class VillageSteps
    {
        /// <summary>A pack of gems bought and delivered, and the hands and pets that come from the wares.</summary>
        public IEnumerable<Route> FromTheShop()
        {
            // A pack of gems is checked out, delivered, and lifts the VIP level, whose reward brings an offer.
            ShopWindow Shop()
            {
                game.Click(
                    game.Find<ResourceProgressBar>(bar =>
                        bar.icon.imageURL == game.Resource("gems").iconUrl
                    ).resourceBuyButton!
                );
                return game.Window<ShopWindow>();
            }
            // Looked up anew on each call, so the shop has to be open before it is called.
            Node Pack() =>
                game.Find<ProductItem>(item => item.product.id == game.Id("products", "gems_pile"))
                    .Node.GetInChildren<LabelButton>()!
                    .Node;
            yield return new("confirm", () =>
            {
                Shop();
                Press(Pack());
            });
            yield return new(
                "order_completed",
                () =>
                {
                    Shop();
                    game.Click(Pack());
                    // Letting go of OK sends the purchase. As the route names that request, its
                    // answer is held back and the clock starts at the answer, not at the click.
                    Press(game.Button("OK", within: game.Window<ConfirmWindow>()));
                },
                Request: "store/simulate-purchase"
            );
            void Delivered()
            {
                // Level and points go back to the same start before each purchase, so that the
                // pack lifts the level every time; with the offers cleared, the reward can bring
                // one again.
                game.Change(save =>
                {
                    save.User.VipLevel = vip.Level;
                    save.State<Wallet>().Amounts[vipPoints] = vip.Points;
                    save.State<Offers>().Running.Clear();
                    save.State<Offers>().Made.Clear();
                });
                Shop();
                game.Click(Pack());
                game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
                game.Click(game.Button("OK", within: game.Window<OrderCompletedWindow>()));
                game.Gone<OrderCompletedWindow>();
            }
            yield return new(
                "vip_level_up",
                () =>
                {
                    Delivered();
                    // The level-up window waits in its queue behind the shop, so closing the shop
                    // is the timed click, and Queued restarts the clock at the frame that takes
                    // the window out.
                    Press(game.Window<ShopWindow>().closeButton!);
                },
                Queued: true
            );
            yield return new(
                "special_offer",
                () =>
                {
                    Delivered();
                    game.Back();
                    game.Window<VipLevelUpWindow>();
                    game.Wait(1);
                    Press(game.Button("Collect"));
                },
                Queued: true
            );

            yield return new(
                "mercenary",
                () =>
                {
                    game.OpenWares("characters");
                    // The button stays down on the ware: the ask below moves the pointer instead
                    // of letting go, and CloseAll releases it afterwards.
                    Press(game.Ware("journeyman"));
                },
                // The window opens as the ware is dragged out of the panel.
                () => InputQueue.Move(Pointer.Position + new Vector2(0, 400))
            );

            // The cat's house asks for the cat's name as it is built; for the second time, the first house goes.
            yield return new(
                "pet_rename",
                () =>
                {
                    // ToList gathers the houses before the first is removed, so the removal does
                    // not disturb the enumeration.
                    game.Change(save => save.ObjectsNamed("cat_house").ToList().ForEach(save.RemoveObject));
                    game.LookAt(76, 89);
                    game.OpenWares("pets");
                    game.Drag(game.Ware("cat_house"), 0, 400);
                    game.Carry(78, 90);
                    Press(Mode("Apply"));
                },
                Request: "object/build"
            );
        }
    }
}
