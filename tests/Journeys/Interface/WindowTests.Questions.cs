/*
 * Each test shows a question through ui, answers it by click or key, and reads what its callbacks
 * wrote into the shared events list. The whole list is compared, so a callback that ran twice
 * fails the test just as the wrong one would. Question() builds a new question at each call, while
 * GoingQuestion is one object that can be shown repeatedly and can signal that its subject has
 * gone.
 */
namespace Furrowdale.Journeys.Interface;

// Questions: a confirmation, the one that asks for a typed word, and the same question asked twice.
public partial class WindowTests
{
    [Fact]
    public void A_click_beside_a_confirmation_cancels_only_the_confirmation()
    {
        Show(Info("Under"));
        game.Window<InfoWindow>();
        game.Screenshot("ui/info");
        game.Do(() => ui.ShowConfirmWindow(Question()));
        game.Window<ConfirmWindow>();
        // The confirmation hides the window under it, so seeing "Under" again below shows that
        // this window outlived the click.
        Assert.False(game.Sees("Under"));
        game.Screenshot("ui/confirm");

        // Read first: a press that comes as a window comes up was meant for the one under it.
        game.Wait(seconds: 1);
        game.Click(new Vector2(20, 20));
        game.Gone<ConfirmWindow>();
        game.Label("Under");
        Assert.Equal(["no"], events);

        game.Back();
        game.Gone<WindowOverlay>();
        // Still a single "no": going back from the plain window must not cancel the question a
        // second time.
        Assert.Equal(["no"], events);
    }

    [Theory]
    [InlineData("OK", "yes")]
    [InlineData("Cancel", "no")]
    public void An_answer_runs_one_action_once_however_fast_it_is_clicked(string button, string answer)
    {
        Show(new ConfirmWindowBaseModel(Question(), "confirm_decline"));
        game.Window<ConfirmWithDeclineWindow>();
        // Taken once before both clicks, so the second lands on the same spot whatever the first
        // did to the button.
        var point = ((Target)game.Button(button)).Point();

        game.Host.Click(point);
        game.Host.Click(point);
        game.Gone<ConfirmWindow>();

        Assert.Equal([answer], events);
    }

    [Fact]
    public void A_question_asked_again_while_open_is_not_stacked_and_closes_when_its_subject_goes()
    {
        var question = new GoingQuestion(events);
        game.Do(() => ui.ShowConfirmWindow(question));
        game.Window<ConfirmWindow>();
        game.Do(() => ui.ShowConfirmWindow(question));
        // One step back has to be enough: a second showing, stacked or queued, would leave a
        // ConfirmWindow up.
        game.Back();
        game.Gone<ConfirmWindow>();
        Assert.Equal(["no"], events);

        game.Do(() => ui.ShowConfirmWindow(question));
        game.Window<ConfirmWindow>();
        // No button is pressed here. The signal alone closes the window and counts as a cancel,
        // which adds the second "no".
        game.Do(question.goneSignal.Invoke);
        game.Gone<ConfirmWindow>();
        Assert.Equal(["no", "no"], events);
    }

    sealed class GoingQuestion(List<string> events) : IConfirmData
    {
        public Signal goneSignal { get; } = new();
        /// <summary>
        /// The interface allows a question without a signal; the public property is the same
        /// object, typed as never null so that the test can invoke it.
        /// </summary>
        Signal? IConfirmData.goneSignal => goneSignal;
        public string descriptionText => "Send the cart away?";
        public string confirmButtonDescription => "OK";
        public string cancelButtonDescription => "Cancel";

        public void ConfirmAction() => events.Add("yes");

        public void CancelAction() => events.Add("no");
    }

    [Fact]
    public void A_dangerous_step_waits_for_the_typed_word_at_every_showing()
    {
        var model = new ConfirmWithInputWindowModel(
            () => events.Add("done"),
            "ui_account_switch_confirm_warning",
            "ui_account_switch_confirm"
        );
        // The same model goes in twice, so closing its first showing brings up a second one to
        // inspect.
        Show(model, model);
        var window = game.Window<ConfirmWithInputWindow>();
        var (field, button) = (game.Find<TextInput>(within: window), game.Find<ActionButton>(within: window));

        game.Click(field);
        game.Type("ConFir");
        game.Click(button);
        Assert.Empty(events);
        game.Click(field);
        // End puts the caret behind the last letter wherever the click set it, so "ConFir" becomes
        // "ConFirm", which is accepted in mixed case.
        game.PressKey(Key.End);
        game.Type("m");
        game.Screenshot("ui/confirm-with-input");
        game.Click(button);
        Assert.Equal(["done"], events);

        game.Click(game.Named(nameof(CloseWindowButton)));
        game.Wait(seconds: 1);
        // The model is open again through its second showing; the word typed in the first must
        // neither remain in the field nor leave the button unlocked.
        Assert.True(model.isOpenWindow && field.text == "" && !button.interactable);

        // A plain field without a lens, and the first Escape only leaves it.
        Assert.IsNotType<SearchTextInput>(field);
        game.Click(field);
        game.PressKey(Key.Escape);
        Assert.False(field.isFocused);
        Assert.Same(window, game.Find<InterfaceView>().activeWindow);
        game.PressKey(Key.Escape);
        game.WaitUntil(() => game.Find<InterfaceView>().activeWindow == null);
    }

    ConfirmData Question() =>
        new(
            "Sell the old well for 5 coins? It cannot be bought back.",
            () => events.Add("yes"),
            () => events.Add("no")
        );
}
