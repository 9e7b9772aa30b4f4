using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.UI;

public class SystemNotificationTests : LibraryTest
{
    // The account's deletion hides the countdowns while its notice shows: a countdown that ends meanwhile goes all the
    // same, and is not shown again with the time it had when it was hidden.
    [Fact]
    public void A_countdown_hidden_behind_the_deletion_notice_still_goes_when_its_time_is_up()
    {
        Build();
        var layer = Ui.Box("Notifications").Add<SystemNotificationLayer>();
        Ui.Canvas(0, layer.UiNode.Stretch()).SetParent(null);
        var (restart, other) = (new BaseTimer(new Owner(1)), new BaseTimer(new Owner(2)));
        host.Run(() =>
        {
            layer.OnTimeLeftNotification(restart, "Restart");
            layer.OnTimeLeftNotification(other, "Maintenance");
        });
        host.Step(2);
        host.Run(() => layer.OnAddAccountDeleteNotification(() => { }, "Deleting"));
        host.Step(2);
        Assert.Equal(0, Countdowns(layer).Count(card => card.Node.IsActiveInScene));

        host.Run(restart.DispatchTriggerSignal);
        host.Run(layer.OnRemoveAccountDeleteNotification);
        host.Step(2);
        Assert.Equal(["Maintenance"], Countdowns(layer).Select(card => card.Node.GetInChildren<UiLabel>()!.Text));
    }

    static List<RestartNotificationView> Countdowns(SystemNotificationLayer layer) =>
        [
            .. layer
                .container.Children.Where(node => !node.IsDestroyed)
                .Select(node => node.Get<RestartNotificationView>())
                .OfType<RestartNotificationView>(),
        ];

    sealed record Owner(int instanceId) : ITriggerable
    {
        public void OnTrigger() { }
    }
}
