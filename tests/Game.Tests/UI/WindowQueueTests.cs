/*
 * Drives the window and dialog queues through their signals alone. Tests hand models to the
 * services, record the types announced by openWindowSignal, and close a model through its
 * closeSignal. Closing does not bring up the next ordinary window: ShowNextWindow has to follow,
 * as when a layer has become empty. Dialogs add their own listener, because the constructor
 * listens only to the window queue and the touch signal.
 */
namespace Furrowdale.Tests.UI;

/// <summary>The window queues on their own, with a stand-in for the layer that shows what it is handed.</summary>
public class WindowQueueTests : HostedTest
{
    readonly WindowObjectService services = new();
    readonly List<string> shown = [];
    /// <summary>
    /// One entry for each signal, so a repeated false or true would show up as an extra element.
    /// </summary>
    readonly List<bool> touch = [];

    public WindowQueueTests()
    {
        services.windowService.openWindowSignal.Add(model => shown.Add(model.type));
        services.enableTouchSignal.Add(touch.Add);
    }

    [Fact]
    public void Modal_windows_leave_the_queue_idle_and_the_next_waits_for_the_layer_to_empty()
    {
        WindowBaseModel modal = new("modal"),
            first = new("first"),
            second = new("second");

        services.ShowWindow(modal, isModal: true, ignoreIfQueued: false);
        Assert.Equal(["modal"], shown);
        // A modal window is shown at once but does not count as an open window here, and touch
        // stays enabled.
        Assert.Equal((false, true), (services.HasAnyWindow(), services.touchEnabled));

        services.ShowWindow(first, isModal: false, ignoreIfQueued: false);
        services.ShowWindow(second, isModal: false, ignoreIfQueued: false);
        // The open modal does not hold back the first ordinary window; the second waits behind the
        // first.
        Assert.Equal(["modal", "first"], shown);
        Assert.Equal([false], touch);

        Close(modal);
        // Closing the modal must not move the queue while "first" is still open.
        Assert.Equal(["modal", "first"], shown);
        Close(first);
        services.windowService.ShowNextWindow();
        Assert.Equal(["modal", "first", "second"], shown);

        Close(second);
        services.windowService.ShowNextWindow();
        Assert.Equal((false, true), (services.HasAnyWindow(), services.touchEnabled));
        // Touch went off with the first window and on after the last. The change from "first" to
        // "second" sent nothing in between.
        Assert.Equal([false, true], touch);
    }

    [Fact]
    public void A_duplicate_is_the_same_model_not_the_same_type()
    {
        WindowBaseModel open = new("info"),
            waiting = new("info");
        services.ShowWindow(open, isModal: false, ignoreIfQueued: true);
        // Same type as the open one but another model, so it is queued in spite of ignoreIfQueued.
        services.ShowWindow(waiting, isModal: false, ignoreIfQueued: true);

        services.ShowWindow(open, isModal: false, ignoreIfQueued: true);
        services.ShowWindow(waiting, isModal: false, ignoreIfQueued: true);
        // Without ignoreIfQueued the same model is queued a second time. That makes three showings
        // in all, while the two calls before it account for the two log lines.
        services.ShowWindow(waiting, isModal: false, ignoreIfQueued: false);

        Assert.Equal(
            2,
            logLines.Count(line => line.Contains("[ui] ignored window model info. Model already in queue"))
        );
        for (var i = 0; i < 3; i++)
        {
            Close(services.windowService.openModels[0]);
            services.windowService.ShowNextWindow();
        }
        Assert.Equal(["info", "info", "info"], shown);
        Assert.False(services.HasAnyWindow());
    }

    [Fact]
    public void An_update_redraws_the_open_window_of_its_kind_even_above_the_queued_one()
    {
        var info = new Updated("info");
        services.ShowWindow(new Other("other"), isModal: false, ignoreIfQueued: false);
        services.ShowWindow(info, isModal: true, ignoreIfQueued: false);

        // The match goes by class and not by the type text: "info_v2" reaches the model that was
        // opened as "info", which takes over the new text.
        services.UpdateCurrentWindow(new Updated("info_v2"));
        // A plain base model finds no match, although both open models derive from its class.
        var error = Assert.Throws<InvalidOperationException>(() => services.UpdateCurrentWindow(new("plain")));

        Assert.Equal(("info_v2", 1), (info.type, info.updates));
        Assert.StartsWith("Window ", error.Message);
        Assert.EndsWith(" is not current for update.", error.Message);
    }

    [Fact]
    public void A_dialog_waits_for_a_modal_window_to_be_answered_but_stands_above_ordinary_ones()
    {
        var dialogs = new List<string>();
        services.dialogService.openWindowSignal.Add(model => dialogs.Add(model.type));
        WindowBaseModel reward = new("reward"),
            question = new("question"),
            window = new("dwelling");

        services.ShowWindow(reward, isModal: true, ignoreIfQueued: false);
        services.ShowWindow(question, isModal: true, ignoreIfQueued: false);
        services.ShowDialog(new("start"));
        Assert.Empty(dialogs);
        // Two modals are open and a dialog is waiting, yet none of them counts as an open window.
        Assert.False(services.HasAnyWindow());
        Close(reward);
        // The other modal is still unanswered, so the dialog goes on waiting.
        Assert.Empty(dialogs);
        Close(question);
        // Closing the last modal releases the dialog by itself, with no call to ShowNextWindow.
        Assert.Equal(["start"], dialogs);
        Assert.True(services.HasAnyWindow());

        Close(services.dialogService.openModels[0]);
        services.dialogService.ShowNextWindow();
        services.ShowWindow(window, isModal: false, ignoreIfQueued: false);
        services.ShowDialog(new("talk"));
        // An ordinary window is open, and "talk" is shown at once all the same.
        Assert.Equal(["start", "talk"], dialogs);
    }

    [Fact]
    public void The_next_dialog_of_a_story_waits_for_a_modal_window_that_came_up_over_the_one_before()
    {
        var dialogs = new List<string>();
        services.dialogService.openWindowSignal.Add(model => dialogs.Add(model.type));
        WindowBaseModel first = new("first"),
            reward = new("reward");
        services.ShowDialog(first);
        services.ShowDialog(new("second"));
        services.ShowWindow(reward, isModal: true, ignoreIfQueued: false);

        // The dialog layer asks for the next one as soon as it is empty.
        Close(first);
        services.dialogService.ShowNextWindow();
        // The request is refused while the reward stands, and "second" stays queued for later.
        Assert.Equal(["first"], dialogs);
        Assert.False(services.dialogService.anyWindowOpen);

        Close(reward);
        // The refused request is not repeated here: the closing of the modal brings up "second".
        Assert.Equal(["first", "second"], dialogs);
        Assert.True(services.dialogService.anyWindowOpen);
    }

    /// <summary>
    /// Signals the closing only; a test that wants the next window calls ShowNextWindow itself.
    /// </summary>
    static void Close(WindowBaseModel model) => model.closeSignal.Invoke();

    sealed class Updated(string type) : WindowBaseModel(type)
    {
        public int updates;

        /// <summary>
        /// Counts the updates on top of the base behaviour, so a test can tell that the open model
        /// was updated exactly once.
        /// </summary>
        public override void UpdateBy(WindowBaseModel other)
        {
            base.UpdateBy(other);
            updates++;
        }
    }

    /// <summary>
    /// A class of its own, so that an update meant for Updated does not match the queued window.
    /// </summary>
    sealed class Other(string type) : WindowBaseModel(type);
}
