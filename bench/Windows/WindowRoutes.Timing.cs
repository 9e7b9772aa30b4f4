using System.Diagnostics;
using Furrowdale.App;
using Furrowdale.Engine;
using Furrowdale.Engine.Assets;
using Furrowdale.Engine.Input;
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.Scene;
using Furrowdale.Journeys;
using Furrowdale.Net;
using Furrowdale.UI;
using SkiaSharp;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    /// <summary>Plays the frames of one opening, drawn into pixels, with the clock on the part that the player waits for.</summary>
    sealed class Timing(GameDriver game, SKCanvas canvas)
    {
        const int MaxFrames = 600;
        const int FramesBeforeAsking = 10;
        static readonly TimeSpan answerPatience = TimeSpan.FromSeconds(30);

        UserInterfaceModel ui => ApplicationBase.userData.uiModel;

        /// <summary>The showcase village as the journey that opens every window has it, grown to the large village's size.</summary>
        public void Start()
        {
            // A day inside the Harvest Season, as the journey that opens every window plays.
            Journeys.Seasons.SeasonClock.InTheHarvestSeason(game, days: 1);
            game.StartServer(Village.Showcase, save =>
            {
                GrownShowcase.Grow(save);
                ShowcaseWindows.Arrange(game, save);
            });
            // Pictures are let go once drawn, as the program does; the journeys keep them for their screenshots.
            game.Launch(() =>
            {
                AssetDecoder.KeepsAssets = false;
                ReturnedMemory.AsTheWindow(game.Host);
            });
            game.WaitUntilLoaded();
            // Where the atlases were in first, the memory goes back in the frame after the village shows: a player's
            // window has run a few by the first tap.
            for (var frame = 0; ReturnedMemory.Times == 0 && frame < 10; frame++)
                game.Step();
            ReturnedMemory.CheckGivenBack();
            GrownShowcase.Check();
            firstZoom = Camera.Main.HalfHeight;
            containers = HeldGrowth.WindowContainers();
            HeldGrowth.Rehearse(containers);
            _ = IsUp("");
            foreach (
                var queue in (DialogService[])
                    [ui.windowObjectService.windowService, ui.windowObjectService.dialogService]
            )
                queue.openWindowSignal.Add(model => shown |= model.type == awaited);
        }

        // How far the camera sees as the village first shows: zoomed out as far as it goes.
        float firstZoom;

        /// <summary>What this thread did in the last opening, from the moment its clock started.</summary>
        public Work LastWork { get; private set; }

        /// <summary>How much later than the timed frame the last window opened was first drawn.</summary>
        public HeldGrowth LastHeld { get; private set; }

        /// <summary>Whether the window that is being timed has been taken out of its queue.</summary>
        bool shown;
        string awaited = "";

        public double Open(Route route)
        {
            route.Ready();
            if (route.Ask != null)
                Draw();
            awaited = route.Window;
            var letGo = route.Request is { } request ? game.Controls.Hold(request) : null;
            var sent = game.Controls.SentTo(game.Device.Id) ?? 0;
            shown = false;
            // The thread's figures are read before the clock starts: reading them is the bench's own work.
            var before = Work.Now();
            var start = Stopwatch.GetTimestamp();
            if (route.Ask is { } ask)
                game.Host.Run(ask);
            else
                InputQueue.Button(PointerButton.Primary, down: false);
            if (letGo != null)
                start = AnswerWhenKept(route.Request!, letGo, route.Web);
            else if (route.Answered)
                start = AwaitAnswer(sent);
            if (letGo != null || route.Answered)
                before = Work.Now();
            var frames = 0;
            for (; !IsUp(route.Window); frames++)
            {
                if (frames == MaxFrames)
                    throw new TimeoutException(
                        $"The window {route.Window} did not open; open are: "
                            + string.Join(", ", game.All<BaseWindow>().Select(window => window.model.type))
                    );
                var frameStart = Stopwatch.GetTimestamp();
                var frameWork = Work.Now();
                var waited = shown;
                Frame();
                // A window that waited in its queue, behind another that was closing, is timed from the frame that
                // takes it out: the frames before are the closing one's.
                if (route.Queued && !waited && shown && frameStart > start)
                    (start, before) = (frameStart, frameWork);
            }
            // A window that the ask put up at once is drawn in the frame after it.
            if (frames == 0)
                Frame();
            // Counted until the window is first drawn: one standing at nothing in the timed frame is still awaited.
            LastHeld = HeldGrowth.Await(containers, route.Window, Frame, start);
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LastWork = Work.Now() - before;
            Console.Error.Write(CompiledMethods.Between(route.Window, LastWork.From, LastWork.To));
            LastHeld = LastHeld
                .AwaitPictures(containers, route.Window, Frame, start)
                .AwaitShown(containers, route.Window, Frame);
            for (var frame = 0; frame < Reopening.HeldOpen; frame++)
                Frame();
            CloseAll();
            route.Done?.Invoke();
            return time;
        }

        /// <summary>
        /// Plays frames until the server keeps the request, lets it go, and gives the moment it is answered: for one by the
        /// web, the moment its answer waits for the main thread, as the socket's count of answers tells nothing of it.
        /// </summary>
        long AnswerWhenKept(string request, Action letGo, bool web)
        {
            for (var frame = 0; !game.Controls.Held.Contains(request); frame++)
            {
                if (frame == MaxFrames)
                    throw new TimeoutException($"The client did not send {request}.");
                Frame();
            }
            if (IsUp(awaited))
                throw new InvalidOperationException($"The window {awaited} opened before the answer to {request}.");
            var sent = game.Controls.SentTo(game.Device.Id) ?? 0;
            letGo();
            if (web)
                return SpinWait.SpinUntil(() => MainThread.HasWork, answerPatience)
                    ? Stopwatch.GetTimestamp()
                    : throw new TimeoutException($"The client did not receive the answer to {request}.");
            if (!SpinWait.SpinUntil(() => (game.Controls.SentTo(game.Device.Id) ?? 0) > sent, answerPatience))
                throw new TimeoutException($"The server did not answer {request}.");
            var answered = Stopwatch.GetTimestamp();
            AwaitDelivery();
            return answered;
        }

        /// <summary>
        /// Waits until what the server has sent has come through the socket and waits for the main thread, or has been
        /// taken in already. The clock runs meanwhile, as the client's socket reads it; but a frame played before it
        /// is there would take in nothing, and the window would need a second one.
        /// </summary>
        void AwaitDelivery()
        {
            bool Delivered() =>
                MainThread.HasWork
                || game.User.dataAccessLayer is not DataAccessLayer { connected: true } link
                || link.receivedCount >= (game.Controls.SentTo(game.Device.Id) ?? 0);
            if (!SpinWait.SpinUntil(Delivered, answerPatience))
                throw new TimeoutException("The client did not receive the answer.");
        }

        /// <summary>
        /// Waits until the server has sent something more, and gives that moment. The client may need a frame to send
        /// its request, so a frame is played now and then; an answer that came while one was played is timed from the
        /// start of that frame, which may have taken it in already.
        /// </summary>
        long AwaitAnswer(int sent)
        {
            bool Answered() => (game.Controls.SentTo(game.Device.Id) ?? 0) > sent;
            var deadline = Stopwatch.GetTimestamp() + (long)(answerPatience.TotalSeconds * Stopwatch.Frequency);
            while (true)
            {
                if (SpinWait.SpinUntil(Answered, TimeSpan.FromMilliseconds(250)))
                {
                    var answered = Stopwatch.GetTimestamp();
                    AwaitDelivery();
                    return answered;
                }
                if (Stopwatch.GetTimestamp() > deadline)
                    throw new TimeoutException("The server did not answer.");
                var frameStart = Stopwatch.GetTimestamp();
                Frame();
                if (Answered())
                {
                    AwaitDelivery();
                    return frameStart;
                }
            }
        }

        /// <summary>The nodes that the window layers put their windows in, looked for once: a walk of the whole scene
        /// would cost more than an opening.</summary>
        List<Node> containers = [];

        /// <summary>Whether a view of the type stands open on the screen; the queues are asked first, as they are quicker.</summary>
        bool IsUp(string type) =>
            ((DialogService[])[ui.windowObjectService.windowService, ui.windowObjectService.dialogService]).Any(queue =>
                queue.openModels.Any(model => model.type == type)
            )
            && containers.Exists(container =>
                container
                    .GetAllInChildren<BaseWindow>()
                    .Exists(window => window.model?.type == type && window.Node.IsActiveInScene)
            );

        /// <summary>
        /// Plays frames drawn into pixels. The driver's frames are not drawn, and a window draws every frame: by the
        /// time the player asks, the village and the windows below have been drawn as they stand.
        /// </summary>
        public void Draw()
        {
            for (var frame = 0; frame < FramesBeforeAsking; frame++)
                Frame();
        }

        /// <summary>
        /// Once the frames before it have been drawn, brings the pointer over the target and presses the mouse button
        /// there, with drawn frames between, as a hand rests on what it is about to click: what the pointer's coming
        /// changes, as the outline of a locked area under a recruit's hourglass, is drawn before the click, rather than
        /// in the timed frame. The driver's own frames draw nothing, and that outline laid on the ground had the
        /// window's first frame paint the whole ground again.
        /// </summary>
        public void Press(Target target)
        {
            Draw();
            game.MoveTo(target, frames: 1);
            Draw();
            game.Press(target);
            Frame();
        }

        void Frame()
        {
            game.Time.Advance(Reopening.NextFrame());
            FrameLoop.Step(canvas);
            Work.FramesPlayed++;
        }

        /// <summary>
        /// Plays the village alone in drawn frames, as the program's window draws every frame, until the pictures of the
        /// windows that closed are held, to go as the next window opens without them. The driver's own frames draw
        /// nothing, and the game holds nothing for them: it would take the HUD's pictures too, for the last frames drawn
        /// were those of the window over it.
        /// </summary>
        void ShowVillageAlone()
        {
            var until = game.Time.GetUtcNow().AddSeconds(ClosedWindowPictures.QUIET_SECONDS);
            for (var frame = 0; frame <= ClosedWindowPictures.QUIET_FRAMES || game.Time.GetUtcNow() <= until; frame++)
            {
                Frame();
                game.Host.Settle();
            }
            game.Wait();
        }

        /// <summary>
        /// The window of a lost link stays until the restart, whatever closes all windows: it ends the last opening.
        /// </summary>
        static bool StaysOpen(BaseWindow window) => window is DisconnectedWindow;

        /// <summary>Backs out of every window, as a player does with Escape, and lets the map settle.</summary>
        /// <summary>
        /// Zooms the map back out as far as it first was, where a route zoomed it in to aim at a cell (see
        /// <c>LookAt</c>): each window is then timed over the village as it first shows, in every round. Left zoomed in,
        /// every route after the first such one drew its openings over a world seen 2.3 times as large, whose walkers
        /// each change some five times the screen's pixels in every frame: the second openings of the routes before it
        /// were timed over the nearer world and their first over the far one, and the slowest second opening was the
        /// world's frame under the window, not the window.
        /// </summary>
        void ZoomBackOut()
        {
            if (Camera.Main.HalfHeight >= firstZoom)
                return;
            game.Wheel(Screen.Size / 2, -12);
            if (Camera.Main.HalfHeight < firstZoom)
                throw new InvalidOperationException(
                    $"The map stays zoomed in, at {Camera.Main.HalfHeight} against {firstZoom} as it first showed."
                );
        }

        public void CloseAll()
        {
            // A drag that opened the window lets go where it stands.
            if (Pointer.IsDown)
                game.Host.Release();
            for (var tries = 0; tries < 8 && game.All<BaseWindow>().Any(window => !StaysOpen(window)); tries++)
                game.Back();
            game.Host.Run(() => ui.CloseAllWindowsAndPanels());
            ZoomBackOut();
            ShowVillageAlone();
            if (game.All<BaseWindow>().FirstOrDefault(window => !StaysOpen(window)) is { } left)
                throw new InvalidOperationException($"The window {left.model.type} stays open.");
            if (HintController.Instance.hintView != null)
                game.Click(game.Cell(95, 112));
        }
    }
}
