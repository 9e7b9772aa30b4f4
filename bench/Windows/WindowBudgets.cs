using System.Diagnostics;
using Furrowdale.App;
using Furrowdale.Characters.Looks;
using Furrowdale.Data;
using Furrowdale.Engine;
using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.Objects;
using Furrowdale.Quests;
using Furrowdale.Resources;
using Furrowdale.Shop;
using Furrowdale.UI;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// How long the windows that the showcase village's objects and people and the HUD open take to come up, with the
/// showcase grown to the large village's size (<see cref="GrownShowcase"/>); with those that open from them and from
/// events, which <see cref="WindowRoutes"/> times there too. Each figure is taken in
/// a process of its own: after other budgets, the code of a window would have run already, and their garbage would
/// be collected in the middle of an opening.
/// </summary>
static class WindowBudgets
{
    const int FramesBeforeFirstTap = 10;

    // The layer under a talk fades back in over half a second once the talk has gone.
    const int LayerReturnFrames = 40;

    /// <summary>The milliseconds of the slowest window, the first time it opens.</summary>
    // The limit is the goal, 25 ms: on a quiet machine (load 2) the budget read 21.6 and 22.4 ms, with the loading's
    // memory given back where the game asks the host for it. A window's shapes and texts that its first frame pictures
    // for its growth are painted by three threads at once (PaintedAhead), and this process gives back what the
    // village's loading left as the window program does. In pairs on three pinned cores at a load of 6-16, before and
    // after: 26.5, 26.5, 25.4 against 21.7, 30.1, 23.8, and 29.6, 24.7, 72.3 against 23.3, 25.4, 30.7; the sum of all
    // 127 first openings 0.86-0.98 of before, the main thread's processor in them 0.85-0.90. `settings`, the first
    // window of the routes' process, read 20-24 ms in most runs rather than 24-29: its 17 texts' outlined glyphs in six
    // sets new to the process (6 ms on one thread) and its frame with the blurred shadow (1 ms) are painted on three.
    // `episode_access` (19-23 ms) compiles 27 of the framework's methods (2 ms) and has little to paint ahead. What
    // keeps the slowest above 25 on a loaded machine is waiting, not work: the slowest opening of a run spends 1-15 ms
    // off the processor (the two over 30, episode_access and settings, had 15.6 and 18.7 ms of the main thread's
    // processor), on three cores that the drawing threads, the pictures' decoding and the local server share, with
    // other processes, so a loaded machine reads up to 30 and fails it. Before this process gave back the loading's
    // memory, the young collections that took the loaded village's 25-70 MB at a time into the older generations (55-95
    // ms each) fell into `order_set`'s or another first opening in five runs of seven: 66-102 ms read; in none of
    // sixteen since. A method with a loop compiled optimised at its first call (`Directory.Build.props`, for the start)
    // costs the first openings a little: in three pairs in turn on three cores (load 13-15, each opening closed in the
    // frame after its first), the main thread's compiling in the 127 first openings 36.5, 30.2 and 29.2 ms against
    // 22.2, 20.6 and 21.9 (117 methods against 138-140, such as the framework's filling of spans and its sorts of the
    // game's types), 1.7 ms more at most in one window (`local_worker_object`, medians) and 0.4 in the slowest
    // (`settings`, `dwelling`); the main thread's processor in them 1.03-1.07 of before, the budget within the waits'
    // spread (39.7, 37.7 and 30.1 against 42.6, 43.7 and 27.9). Kept for the start's 0.93-0.96. The world's sprites
    // painted straight 8 pixels at a time with AVX2 (FilteredSprite) at first cost the first openings more than they
    // saved: on a quiet machine of eight cores the budget read 28.3-28.5 ms against 20.0-22.3, and on three cores
    // `settings`, the first window of the routes' process, took 125 ms of all threads' processor against 49, and
    // `settings_additional` after it 81 against 17; no later window was slower. It was quick code, by the runtime's
    // list of what it compiled (DOTNET_JitDisasmSummary): the precompiled images are made for processors without AVX2,
    // so where the processor has it, the runtime compiles afresh, quickly, each method that asks for it (the tests of
    // each sprite, which inlined the question) and the painting of a run of eight pixels (which passes 256-bit vectors
    // and was never inlined); the drawing threads painted with that through both openings, until the runtime, which
    // begins to count calls only once nothing new has been compiled for a while, recompiled it. With the processor
    // asked once, into a static, and each width's painting compiled optimised at its first call, before the first
    // timed frame, in three pairs in turn on three cores (load 7-15) the budget read 24.9, 26.6 and 24.6 against
    // 25.1, 28.7 and 26.5 with the canvas painting the sprites, `settings` 45.4, 50.2 and 45.8 ms of all threads'
    // processor against 45.1, 50.4 and 46.0, the sum of the 127 first openings 0.95-0.96 of before (all threads
    // 0.94-0.95), and of the 117 second openings 0.89-0.93. Painted by one piece of code at both widths since (the
    // same instructions at eight, by the runtime's listing), in six pairs in turn on three cores (load 7-21) the sum of
    // the 118 first openings read 0.98-1.01 of before and of the second 0.98-1.01, the budget 23.8, 24.4 and 24.1
    // against 24.7, 24.4 and 24.9, `settings` 45.6-49.4 ms of all threads' processor against 45.6-47.7,
    // `window-open-again` 9.5, 9.7 and 9.5 against 15.8, 11.8 and 9.7, and `frame-draw` 0.105-0.127 against
    // 0.105-0.134 in nine pairs (load 12-34).
    [Budget("window-open", 25)]
    static double First() => Math.Max(Alone.Run("windows", "first"), Alone.Run("window-routes", "first"));

    /// <summary>The same, when it opens again.</summary>
    // The goal is 6 ms; the limit is 8.5, what the game reaches on a quiet machine of eight cores with a margin for its
    // spread: 7.08 ms in the last run (the sum of its second openings 0.93 of the run before the world's sprites were
    // painted straight with AVX2 and the kept village's areas painted ahead, which read 8.28), the slowest `neighbour`
    // at 6.8-8.0, whose main thread is busy for all of its opening (the window built in the tap's frame and the
    // interface recorded), then `season_pass`, `user_group` and `level_up` at 6.2-7.1, none with a young collection in
    // it; before them 7.25 and 7.53 with `order_completed`, `neighbour`, `level_up` and `season_pass` at 6.5-7.5, and
    // `neighbour` alone has read 6.7-8.3 in quiet runs of the last builds. On three busy cores it reads 10-14 and
    // more, over the limit, as the start's budgets do: pair a change against the build before it there. It was 14 while the
    // slowest second opening of a run was still often one that a young collection falls in. Before the young collection that follows the memory's give-back was made in its pause (the
    // last point below), on a quiet machine of eight cores the budget read 14.2 ms, and on three pinned cores at loads
    // of 6-14 12.3-16.7 in eight runs (and 44 in one, whose slowest opening had 4.7 ms of the processor: it waited). In
    // every run the slowest was then `object_wish_level_up`'s second opening with a young collection in it (a pause of
    // 5.6-8.7 ms; without one it reads 4.8-5.7); the slowest without one were `user_group`, `neighbour`, `season_pass`
    // and `level_up` at 7.5-9.4 (8.2 and 7.2 on the quiet machine).
    // - A young collection pauses 1.2-17 ms in the windows' routes (46 of them in a run, and 73 of the next
    //   generation, most of these the quiet ones as windows close), promoting 0.1-3 MB. By the runtime's own events,
    //   7-15 ms of a slow one go on the older generations' cards (what old objects point to among the young ones);
    //   suspending the threads takes 0.02-0.05 ms, the stacks 0.2. Made after each step of the well's route, the same
    //   collections take 0.3-4.6 ms each, and a young one made right after one of the next generation 0.05-0.5: the
    //   cost is what the game and the local server wrote into old objects since the last collection. Each of the
    //   server's commands in the large village makes some 4 MB of the young generation's 6 (the well's
    //   `wish-complete` 4.1 MB, before the clock starts), so a window that opens from an answer has one come soon.
    //   Now some 2 MB (`wish-complete` 2.1; see the local server's page): in two runs each in turn on three busy
    //   cores, the routes' young collections 19 and 19 against 43 and 44 (their pauses 109-123 ms in all against
    //   181-186), those of the next generation 66 against 72-73 (364-410 ms against 327-330); the budget read 17.9
    //   (beside a group of journeys on the same cores) and 16.1 against 9.4 and 15.0, the sum of the second openings'
    //   processor time 360 and 329 ms against 335 and 328: where a collection falls, and the machine's waits (16.1 was
    //   `frameless_reward` with 5.6 ms of processor).
    //   Now 0.8 MB (a plain command in the grown showcase 0.80 MB against 2.1, the one after a refusal 0.74 against
    //   5.2; see the local server's page). In three pairs in turn on three busy cores (load 15-17), with the club
    //   members' saves kept from one command to the next and a refusal leaving kept what it did not change, the routes'
    //   young collections 24, 26 and 28 against 38, 36 and 39; then, with the tables of records kept and the library's
    //   ids boxed once (load 9-14), 21, 17 and 18 against 26, 26 and 25, those of the next generation 52 against 60-63,
    //   and the full ones 9-11 against 17 (806-956 ms in all against 1452-1521): the tables, 150 kB each, were made on
    //   the heap of large objects, whose budget brings full collections. The budget read 15.4, 12.0 and 18.9 against
    //   15.9, 16.9 and 25.2, the sum of the 118 second openings 0.86-1.07 of before: within the spread at such loads.
    //   All four (with the copy of the store below, and the window layer's changes of the same hour) against before
    //   them, at loads of 10-20: young 18, 20 and 20 against 38, 38 and 41, the next generation's 48-50 against 65-67,
    //   full 10-11 against 19-20; the budget 22.2, 13.5 and 12.9 against 25.1, 17.8 and 12.2. Tried and not kept, each
    //   within the spread in three pairs: one copy of the store for the snapshots'
    //   looks at others, kept until it changes (75 kB less a command; young 21, 18 and 20 against 20, 18 and 19, the
    //   second openings 0.95-1.11 of before), and the club mates' public records kept with their saves from one command
    //   to the next (51 kB less; young 20, 19 and 21 against 22, 20 and 21, 0.96-1.03).
    //   Where it falls moves with what each route makes: the bench's supply of the well's cost through the server (3.4
    //   MB) put the well's into the timed frame; supplied before the well's level is put back, it fell in
    //   `frameless_reward`'s instead (10.2 ms).
    // - Tried and not kept: the runtime's other collector, of segments rather than regions (`System.GC.Name`, the
    //   runtime's own libclrgc): its young collections took 1.4-4 ms in most cases (3 of 45 above 5 ms, against 13 of
    //   46), the budget read 10.1, but the `memory` budget's peak 432.3 and 433.3 MB against 424.4 and 421.8 in turn,
    //   10-15 MB more through the rounds of windows (430.7 with the runtime asked to conserve memory, at 5). A young
    //   generation of 3 MB rather than 6: collections twice as many and as slow one by one (their pauses 364 ms in the
    //   routes' run against 165-199). Without the quiet collection as windows close, more young ones (71 against 46),
    //   as slow: it is not what makes them slow. `FURROWDALE_BENCH_COLLECTIONS=1` tells each run's collections.
    // - The second opening against the later ones (six more of each): `neighbour` 7.7-9.0 ms against a median of
    //   6.1-6.4, `rating` 5.7-6.3 against 4.4-5.3, `daily_task` 7.2 against 5.3, each making 4-5 sets of glyphs new to
    //   the process in its second opening and none after; `user_group` from the club hall 7.1-7.4 against 4.7, its
    //   window built in the tap's frame in 2.4-2.6 ms against 0.8-1. The village's frames alone take 1.5 ms of the main
    //   thread in their bands, those of a window's first frame 2.2-2.8. `invite_member`'s frames take 10-11 ms for as
    //   long as the club window fades out under it (the interface recorded in 3.3-4.2 ms, the bands 5.3-5.7).
    // - Why those three met glyph sets new to the process in their second opening: it was the first that drew their
    //   lists' rows. A list shows its rows once it has stood on the screen a frame, laid out (RenderReady), and the
    //   bench closed a window in the frame after its first: the first opening's rows were made as it closed and never
    //   drawn, where in play they are drawn in its second frame (mended: see the next point). The second drew them in
    //   its timed frame: the daily tasks' list takes back the rows it put away, and the book, opened again, makes its
    //   tab's view before it stands on the screen, where the list's wait is cancelled and its rows are made at once.
    //   The glyphs are little of it: made alone, a set for the outlined level "30" takes 0.1 ms, its fill 0.02, a
    //   status line of 27 letters 0.1, some 0.3 ms in all across the three threads; and each window's sets are its own,
    //   as each is fitted to the screen at a scale of its own (0.985, 0.901, 0.845), so none is shared without other
    //   pixels. Held open six frames more in its first opening, `neighbour` made no set in its second and read 9.6 ms
    //   against a median of 9.1 for the later ones (load 14). By the phases of the timed frame (`neighbour`, three
    //   cores, load 15-19) the tap's frame builds the window in 1.3-1.7 ms, paints ahead in 0.45-0.6 (1.1-1.4 in the
    //   second opening), records the interface in 1.7-2.5 (3.3-3.7) and plays its bands in 4-4.7. The second's
    //   recording paints 5 of the rows' shapes and 10 of their smaller copies on the main thread, 1 ms: a shape that
    //   comes back without a picture, as a row put away undrawn, is not painted ahead (UiShape.LookAhead), and three of
    //   the five are rows beyond the list's clip that the painter still draws within its margin. Painted ahead as new
    //   ones are, two of the five and four of the ten left the main thread, but in three pairs in turn (load 14-19) the
    //   second opening read 11.6, 11.7 and 11.1 ms against 10.0, 15.8 and 10.7 (the main thread's processor 10.5-11.4
    //   against 9.7-13.4), the sum of the 70 second openings 481-486 ms against 457-515; in three more (load 9-16) the
    //   second opening's main thread 9.8, 10.9 and 10.4 ms against 11.1, 9.3 and 9.8, above the median of its later
    //   openings by 0.6-1.8 ms against 0-1.5: not kept.
    // - Every opening, in both processes, now stands on the screen until what a player sees of it has come and been
    //   drawn (HeldGrowth.AwaitShown), its timed frame the same: closed in the frame after its first (the routes' in
    //   undrawn frames of their own), a window's rows that come a frame later and the pictures that they fade in were
    //   made as it closed, where a player, whose window stands for seconds, sees them in its first opening. It is held
    //   until a frame in which nothing of the window came or went, none of its lists waits for its frame on the screen
    //   and none of its pictures is coming: in 137 openings of 246 that is the next frame, in most others 7-13 (the
    //   pictures fading in), and 30 at most, which the strips of workers reach that come an item a frame for some 100
    //   frames in every opening. What comes on a clock, as a helper's comment at the end of the growth, is not awaited:
    //   it comes after the timed frame in every opening. The routes' second openings made 3 glyph sets rather than 19
    //   (`season_premium_pass_product`'s 3 stay), `neighbour`, `rating`, `daily_task`, `achievements` and
    //   `event_artifact_exchange` none. In five pairs in turn on three cores (load 8-18), before and after: the routes'
    //   slowest second opening 10.8, 15.9, 11.5, 15.1, 14.1 against 12.1, 17.9, 11.7, 14.4, 12.2 (the slowest are
    //   `invite_member`, `frameless_reward` and others that met no first-time work either way), the sum of their 70
    //   second openings 442, 510, 469, 502, 499 against 493, 506, 449, 459, 476; `neighbour` 9.6, 12.9, 11.2, 9.9, 11.8
    //   against 10.8, 10.7, 8.9, 9.3, 9.7, `rating` 9.3, 15.9, 9.2, 12.5, 8.9 against 11.0, 7.6, 7.5, 6.5, 7.4,
    //   `daily_task` 9.0-10.2 against 7.6-9.0. Opened five times each (the last two pairs), `neighbour`'s second
    //   opening read 9.3 and 9.7 ms against 8.8-9.3 and 8.9-11.1 for its five, before 9.9 and 11.8 against 9.9-13.8 and
    //   7.7-11.8: its second opening is now one like those after it: no glyph set, no method compiled, 400 kB made as
    //   before (403 and 401), so what is left of its 9-10 ms is the work of every opening that the phases above tell
    //   (the window built in the tap's frame, the interface recorded, the bands). The windows of the objects and the
    //   HUD (three pairs): their slowest second opening 8.9, 8.1, 6.5 against 7.7, 7.6, 8.3, the sum of the 48 245,
    //   253, 224 against 225, 238, 226; the first openings' slowest of both processes 30.5, 29.5, 27.5 against 27.3,
    //   30.8, 29.9 (the sum of the 48 first openings 787, 675, 687 against 625, 645, 647: what a window's rows meet
    //   first now falls in the frames after its first opening, and a first opening after it may meet less). A run takes
    //   some 10 s more: 15-17 and 62-66 s alone against 18-19 and 71-77. Held also until the growth had ended (0.3 s
    //   more each), the windows of the objects and the HUD made glyph sets again in 38 second openings (241 in
    //   `trading_map`'s) against none: the growth's scales bring the drawing library's glyph cache to its limit of 16
    //   MB (TextDrawing), which lets the oldest sets go down to three quarters of it (868 sets in 12.0 MB after the
    //   first openings, 792 after the second, against 559 in 5.6 MB without the growth). A player sees every growth, so
    //   that limit, rather than the 1,024 sets, is what play's second openings meet: not held for here, as the glyph
    //   cache's room is the game's to weigh against the memory budget.
    // What is slowest and why, from a profile of each phase of the timed frames and of the processor's samples across
    // threads (three cores, five second openings of each window):
    // - `confirm` opens over the shop, whose nine cards glow for some two seconds after it opens (and every ten seconds
    //   after). Each glowing card is drawn in a layer of its own because its wash and rim are blended onto the card's
    //   own pixels alone (they are laid over what the card drew, never over what lies under it); the layer costs little,
    //   the blending of every pixel most: 4.4 ms of the threads for the wash and 5.5 for the rim in each glowing frame.
    //   The rim at rest is drawn around its mask's middle that covers nothing (UiShine.DrawAround), the pixels the
    //   same: `confirm` 5.8-5.9 ms against 7.5-8.5 in pairs (its main thread 7.5 -> 5.8 ms, all threads 17 -> 14.1).
    //   What is left of it (bands 4.6-4.9 ms) is the shop drawn whole under the dialog as its layer fades out, every
    //   graphic of it translucent, and the wash, which no cheaper blending matches pixel for pixel.
    // - `user_group`, `neighbour`, `season_pass` (6.5-9.2 ms): the village's frame with the window built in it. On the
    //   main thread: its share of the drawing threads' bands 2.2-3 ms (the walkers' areas of the kept village painted
    //   again, the HUD and the shade over the whole screen, the window at the scale it grows from), the window built
    //   and laid out in the tap's frame 1-2.4 ms, its texts painted at their rest on three threads 0.4-1.8 ms (7-44
    //   texts: the shapes come from their shared pictures), the interface recorded 0.6-1.5 ms. Most of the processor's
    //   samples are pixels: pictures drawn smaller and smoothed (2.5 ms of the threads in each opening), rows blended
    //   and copied. Yet drawn from the nearest texel, unsmoothed (every window's picture, shape's picture, stepped
    //   picture and sprite of the world: more than a copy made at the size it is drawn could save), the sum of the 118
    //   second openings read 1.06, 0.95 and 1.06 of before in three pairs in turn (all threads 1.04, 0.99 and 1.02),
    //   and the windows' pictures alone 1.02, 1.01 and 1.04: within the spread, so such copies are not worth their
    //   memory. No one part is worth a millisecond that can be cut without changing what is drawn: a text's picture
    //   kept for the window's next opening, as a shape's is, is what is left to try (1 ms of the main thread at most).
    // - What the season pass, the trading map and the level-up build again, by phase of the timed frame of the routes'
    //   second opening on the main thread (three cores at loads of 10-18): `season_pass` builds its window in the
    //   tap's frame in 1.7-2.4 ms, its late updates and layout take 0.2-0.8, the painting ahead 0.6-3.6, the recording
    //   of the interface 1.4-2.7 and the bands 4.2-8.4; `trading_map` 1.5-2.3, 0.1, 0.4-0.8, 1.1-1.2 and 4.7-5.7;
    //   `level_up` draws its window in 0.2 ms (21 kB): its tap's frame is the handling of the answer that brings the
    //   level (1.1-1.3 ms, 166-177 kB, the client reading the record) and its bands (5.2-6 ms), nothing built again.
    //   The pass built its tasks page anew at each opening, as its window took the page out when it closed (the page
    //   0.2 ms and 50 kB, its cards, their conditions and rewards drawn afresh 1-1.3 ms and 460-520 kB), and the map
    //   the detail beside it (0.5-0.8 ms, 125 kB). Kept for the next opening on the same tab or point, their lists
    //   taking their cards back, the pass's second opening allocated 375 kB rather than 700, the map's 210 rather than
    //   288, and the kept shapes drew the pictures they held as the window grew, unlike a new page. In three pairs in
    //   turn the pass's building read 2.00, 2.04, 1.85 ms against 2.27, 2.29, 2.32, the map's 1.68, 1.93, 2.01 against
    //   1.94, 2.17, 2.34; but the whole openings read within the spread of the bands, on three cores at loads of 9-21:
    //   the pass 0.84-1.2 of before in twelve pairs (median 0.97, its processor 0.85-1.15), the map 0.86-1.41 in six
    //   (median 1.04). So neither is kept: both pages are built anew at each opening. Also built anew: the pass's
    //   rewards page, whose track and bar fill from the state that they keep (kept, it would have to be drawn back to a
    //   new one's state first), the daily row's cards when the answers have given its tasks new models, and the map's
    //   points with their names placed again (0.4-0.5 ms, 85 kB).
    // - `invite_member` (6.5-7.2 ms) opens over the club window, drawn whole under it as it fades out (30 of its 31
    //   pictures and 46 of its 55 shapes drawn translucent): its bands take 5-5.6 ms, on three busy cores 8-12 in every
    //   opening alike, where its tap's frame builds the window in 0.1-0.4 ms and records the interface in 0.9. Most of
    //   the processor's samples across threads are pictures drawn smoothed and translucent, and rows blended: the club
    //   window at its whole size, which no cheaper drawing matches pixel for pixel while it fades.
    // - `user_group` from the club hall: its tap's frame built the window in 2.4-3 ms against 0.8-1 in the later
    //   openings, 1.5-1.7 ms of it the opening's trim of the pictures held for a window opened again
    //   (Texture.TrimHeld), which freed two of 2000x660 and 1800x1120 texels that the windows before it had left held.
    //   Freed on another thread once the frame has been drawn, the tap's frame builds it in 1-1.2 ms: its second
    //   opening read 8.4, 10.7, 9.1, 8.4 and 8.3 ms against 11.2, 11.2, 10.7, 12.3 and 11.7 in five pairs in turn (load
    //   9-15, the main thread's processor 7.9-9.3 against 10.4-11.6), the sum of the 70 second openings 0.96-1.02 of
    //   before. What is left above its later openings (1.1-1.7 ms painting ahead and 1.5 recording, against 0.2-0.3 and
    //   0.6) is its texts' pictures and the shapes of the tab it shows then, which the window makes anew at each
    //   opening, as the routes before it leave it on another tab.
    // - `change_location` in the `windows` process (8.9-9.7 ms, against a median of 4.7-6.1 in its later openings)
    //   opens right after the build panel's, whose board lies just below the bottom edge as the panel slides: within
    //   the margin that the painter leaves a text for what stands out of its rectangle, it was painted into a picture
    //   of its own in that frame, 1.4-1.9 ms of the main thread and 0.3-0.5 for its inner shape, and drawn where
    //   nothing shows it. A shape or a picture is left out where its reach lies off the canvas (UiPainter): 7.7, 6.9
    //   and 6.6 ms against 9.7, 8.9 and 9.2 in three pairs in turn (load 15-17), the process's slowest second opening
    //   7.2-7.8 against 8.9-10. The same leaves out the rows of a list that lie beyond its clip by more than their
    //   reach. With the freeing above, in three pairs of the whole budget in turn (both processes, load 9-16) the sum
    //   of the 117 second openings read 0.93-0.96 of before, `user_group` from the hall 0.78-0.89, `change_location`
    //   0.68-0.87, the budget 11.4, 17.7 (`level_up`, 17.6 ms of the main thread's processor) and 13.1 against 12.4,
    //   12.3 and 13.0.
    // - `order_completed` (8.4-11.6 ms, all threads 21-23) opens from the purchase's answer over the confirmation,
    //   which shrinks away translucent over the shop (at 0 and left out) in its timed frame: the confirmation's
    //   pictures and shapes drawn smoothed and translucent are 5.8 ms of the threads' processor (the samples' blending
    //   of filtered texels), which no cheaper drawing matches pixel for pixel. Another 4.5 ms was the order's scene,
    //   2000x760 texels, that the window grows from at an eighth of its size: all three drawing threads made its
    //   smaller copies at once, with the pages they fault in. The VIP routes open that window in getting ready and close
    //   it at once, before its picture, decoded again on another thread, is drawn; so it waited, decoded and with its
    //   smaller copies, for the next window that showed it, but counted as let go it was neither held nor let go again,
    //   and the drawing library's copies went at the next windows' close (Texture.ForgetWhatDrawingMade), where only
    //   the held pictures have theirs made again. Such waiting texels of a megabyte or more have theirs made again
    //   there too: in three pairs in turn on three cores (load 13-20) its second opening read 6.7, 7.8 and 6.7 ms
    //   against 8.4, 8.6 and 11.6 (all threads 17.0, 16.9 and 17.2 against 22.7, 21.2 and 21.3), the sum of the 70
    //   second openings 1.01, 0.98 and 0.94 of before, the 48 of the objects and the HUD 1.03, 0.99 and 1.07; the
    //   `memory` budget drawn on the processor 421.9 and 432.3 MB against 429.5 and 427.8 in turn.
    // - `pet_rename` reads no slower in its second opening than in its later ones (7.3-8 ms on three busy cores): the
    //   server's answer taken in the tap's frame 2.2-2.4 ms, the interface recorded in 1.6-2.3, the bands 4.3-4.6.
    // - Now and then a young collection falls in `special_offer`'s frame (two runs of 19: 11.2 and 15.9 ms, 3.6-4.3 ms
    //   of the main thread's processor and a pause of 2.8-3.9 ms), as the shop's purchase before it has filled the
    //   young generation: otherwise it reads 2.8-4.2 ms. Holding the collector off from a window's asking to the end of
    //   its first drawn frame (a no-collection region of 16 MB, begun in the window layer's opening) costs more than
    //   it saves: in two pairs in turn on three cores the sum of the 118 second openings read 514 and 529 ms against
    //   462 and 469 (the main thread's processor 508-518 against 445-462 ms, 0.1 ms of the runtime's pause at each
    //   opening) and the slowest 9.2-9.3 against 7.6-8.0. Such a region gives the young generation its whole room
    //   again as it ends, so openings that come closer together than its size put off the next collection for as long
    //   as they come (in a test loop, 110 MB allocated over 50 holds without one), on memory that is new to the
    //   process; a smaller region brings the young collection a few megabytes after the opening instead.
    // - Why `object_wish_level_up`'s young collection was slow: it was, in every run of the routes, the first after the
    //   full one with which the memory is given back as the windows before it close (`WindowsMemory`). However little
    //   is young then (it kept 50-90 kB), the first young collection after a full one that compacted the large
    //   village's heap (100 MB, 40 MB of it large objects) takes 3-9 ms, and the next 0.1 ms. Made at once after the
    //   full one, in the same pause (ManagedHeap.GiveBack: the full one takes some 70 ms), the empty young generation's
    //   collection took 1.7-9 ms with 3-14 pages faulted in: it is the collector's own work over the compacted heap,
    //   not memory new to the process. In six pairs in turn on three busy cores the routes' slowest second opening read
    //   9.9-11.8 ms against 11.9-16 (0.69-0.74 of before in five pairs, 0.99 in one), `object_wish_level_up`'s pause
    //   3.6-5.8 ms against 6.7-9.2, the sum of the 70 second openings 0.95-1.04 (median 0.97), as many young
    //   collections in them (8 against 9). The young pauses of a run, the give-back's own among them, come to about as
    //   much (481 ms against 494): the cost moves into a pause that the village alone already stands still for, out of
    //   whichever opening or drag met the young budget's end next. The `windows` budget had none in its second openings
    //   either way (the sum 1.00 in six pairs).
    // - Where the slowest four's second openings spend their timed frame now, by phase (the routes, three cores at a
    //   load of 9-15, five openings each after the first): `season_pass` builds its window in the tap's frame in
    //   1.4-2.4 ms, paints ahead in 0.4-0.8, records the interface in 1.3-1.5 and plays its bands in 3.3-3.7;
    //   `neighbour` 1.5-1.7, 0.4-0.5, 1.6-2.5 and 3.7-4.3; `season_premium_pass_product` 0.4-0.9, 0.1-0.2, 1.2-2.5 and
    //   6.1-7.7; `level_up`, its answer taken before its first frame in 1.2-2.2 ms or in it, 1.3-2.0, 0.2-0.4, 1.1-2.6
    //   and, over one frame or two, 3.4-5.8. By the processor's samples across threads in those frames alone: pictures
    //   drawn at another size than their texels, smoothed, are 39-44% of `season_premium_pass_product`'s, where the
    //   season pass under it is drawn whole at 0.87 of its opacity as it fades (60 pictures and 28 shapes, its frame
    //   and rewards among them), and 11-17% of `season_pass`'s, most of them the world's sprites in the 21-25 areas
    //   that the walkers change under the shade (72-99 thousand pixels, all opaque), sampled while FilteredSprite
    //   painted them straight only with AVX-512, which the processors that the bench runs on here lack. Painted
    //   straight with AVX2 as well, 8 pixels at a time, in three pairs in turn on three cores (load 11-21) the second
    //   openings took 607, 611 and 621 ms in all against 684, 664 and 670, `season_pass`'s 8.2, 9.5 and 9.5 against
    //   8.5, 8.6 and 10.6, the budget 11.4, 12.0 and 11.2 against 10.7, 11.6 and 12.0, within its spread; with each
    //   width's painting compiled optimised at its first call (see `window-open`), in three more (load 8-11) 585, 583
    //   and 575 ms against 649, 654 and 631, the budget 10.0, 10.7 and 10.4 against 12.0, 11.3 and 10.6. The world's
    //   areas played are 10-13% in all, copies of pixels (the kept village's among them) 4-6%, rows of one colour
    //   blended (the shade's among them) 1.5-3%. Nothing of these is drawn where nothing shows it,
    //   and no cheaper drawing gives the same pixels. On the main thread of `neighbour`'s tap's frame, a twentieth of
    //   the samples or more are its category page and its list's rows built anew from their templates, as the season
    //   pass's pages are (kept, those read within the spread: see above), and `level_up`'s answer shows its window from
    //   the level's signal, its list of what the level brings made there.
    // - Tried and not kept: a text's picture at rest kept as the text leaves the screen, for its next opening, as a
    //   shape's is, and none painted ahead where the kept one serves (the same pixels: the picture is the one that the
    //   same look at the same scale paints). Over the routes they held 1.2-1.3 million pixels (5 MB), but few texts
    //   came back to theirs in a second opening (11 of `neighbour`'s, 16 of `level_up`'s, none of the season pass's),
    //   and the painting ahead read as before (`neighbour` 0.4-0.55 ms). In three pairs in turn on three cores (load
    //   10-15) the sum of the routes' 70 second openings read 1.001, 1.021 and 0.968 of before, that of the objects'
    //   and the HUD's 47 1.039, 0.958 and 0.885, the slowest 12.5, 10.7 and 12.3 ms against 10.7, 11.8 and 14.1 in the
    //   routes and 8.2, 7.0 and 7.2 against 7.8, 7.0 and 7.6 in the other: within the spread.
    // - The serial road of the timed frame (the routes, three cores at loads of 8-12): the main thread builds the
    //   window (`season_pass` 2.5 ms, `neighbour` 1.9, `level_up` 1.7), paints ahead (0.2-0.8), records the world
    //   (0.4-0.7) and the interface (0.5-2.1), while the drawing threads stand idle; then all three play the bands
    //   (3.7-8 ms).
    //   In those bands each thread painted the kept village's changed areas, the walkers' under the shade, just before
    //   it played its band: 0.8-1.4 ms of each thread (`season_pass` 3.6 ms of its 9.4 of bands, `neighbour` 3.2 of
    //   11, `season_premium_pass_product` 3.9 of 19, `character_wish` 8.8 of 16.5), work that does not depend on the
    //   interface over it. The drawing threads now begin it, band by band, as soon as the world is recorded, and the
    //   main thread takes what is left once it has recorded the frame (RasterBands.Ahead, the same pixels; a thread
    //   that the machine sets aside in it is done for on rows of the main thread's own, as in the frame's bands). In
    //   four pairs in turn on three cores (load 8-15) the budget read 9.8, 10.4, 11.4 and 10.3 against 12.2, 10.9,
    //   10.5 and 12.1, the sum of the 118 second openings 0.94, 0.99, 0.99 and 0.98 of before; with the sprites painted
    //   straight with AVX2 under both (load 12-19), 9.6, 9.8 and 10.4 against 10.6, 10.0 and 10.6, the sum 0.93, 0.95
    //   and 0.98. The first openings read as before (`window-open` 23.9 and 25.7 against 25.0 and 25.5, the sum of the
    //   128 0.94 and 1.01), `memory` 429.2 MB against 429.4, `frame-draw` 0.13-0.145 against 0.13-0.166 in four pairs
    //   without it. Two forms tried first read alike: the main thread waiting for the areas without doing again those
    //   of a thread set aside (the sum 0.95, 0.99 and 0.92; its bands 2.2-3.2 ms against 3.7-4.4 for `season_pass`
    //   and `neighbour`, 5.5 against 7.2 for `season_premium_pass_product`, the recording 0.3-0.7 ms longer where it
    //   waits for the last areas), and leaving the areas that no thread had begun to the frame's bands (0.98, 0.97
    //   and 1.04: the main thread then waits, idle, for those under way).
    // - The threads finish their last bands 0.5-1.7 ms apart in those frames: under the shade the HUD is drawn whole
    //   into the top and bottom bands (`neighbour`'s last two 1.3-1.7 ms each against 0.5-1.1 for the others), and
    //   they are claimed last. The frame before the tap draws the HUD from its kept picture, so its bands' costs do not
    //   tell the timed frame's; and bands of other heights would move the edges that cross them by a few levels.
    // The pictures that a window shows again and that went as it closed (those under a megabyte go at once; see
    // Texture.HoldUndrawn) are decoded once the frame that readies them has been drawn (AfterDrawing): begun at once,
    // the season pass's 17 small pictures, 6-8 ms of the other threads, took the three cores from the drawing threads'
    // bands of its first frame (its median 8.3 ms against 6.6-7.4 after). The HUD is drawn whole in the frame that a
    // window's shade comes in: laid from the kept picture instead, with the areas that change in that frame (the button
    // pressed, countdowns) painted into it first, the sum of the second openings read 1.05-1.13 of before. Keeping
    // every picture for the reopening read `season_pass` 8.2 -> 6.7 ms, at more memory than the memory budget allows.
    // Before: `vip_level_up`'s 11-15 ms were the bench's own, its routes leaving the map zoomed in, and the build
    // panel's check walked the whole scene in every timed frame; `frameless_reward`'s turning rays are cut to the oval
    // beyond which they are clear (TurnedPicture, the same pixels).
    [Budget("window-open-again", 8.5)]
    static double Again() => Math.Max(Alone.Run("windows", "again"), Alone.Run("window-routes", "again"));

    public static double SlowestHere(string pass)
    {
        var (first, again) = Slowest();
        return pass == "first" ? first : again;
    }

    static (double First, double Again) Slowest()
    {
        var load = MachineLoad.Now();
        using var game = new PlayedGame("showcase", arrange: GrownShowcase.Grow);
        // What loading left goes back where the window program gives it back, while the last atlases come in or in the
        // frame after the village shows: left to the runtime, the young collections that took the loaded village's
        // 25-70 MB at a time into the older generations, 55-95 ms each, fell now and then into the first windows'
        // openings (order_set's read 66-102 ms in five runs of seven).
        game.Launch(setOut: () => ReturnedMemory.AsTheWindow(game.Host));
        GrownShowcase.Check();
        // Drawn in memory as the window's cpu drawing does, so that laying out the pixels of a first paint counts too.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
        var canvas = surface.Canvas;
        // A window draws every frame while the game loads: by the first tap, the village and its HUD have been drawn.
        for (var frame = 0; frame < FramesBeforeFirstTap; frame++)
            Frame(game, canvas);
        ReturnedMemory.CheckGivenBack();
        var windows = Windows(game.Host);
        containers = HeldGrowth.WindowContainers();
        HeldGrowth.Rehearse(containers);
        if (windows.Count < 10)
            throw new InvalidOperationException($"Only {windows.Count} kinds of window were found.");
        // The routes open the rest, in a process of their own: a name that is no window's is told here, first.
        if (Reopening.Named.Except(windows.Keys).Except(WindowCreator.views.Keys).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"No window is of the type '{unknown}'.");
        var work = new Dictionary<string, Work>();
        var firstWork = new Dictionary<string, Work>();
        var held = new Dictionary<string, HeldGrowth>();
        var firstHeld = new Dictionary<string, HeldGrowth>();
        RuntimePauses.Note();
        CompiledMethods.Note();
        var first = OpenEach(firstWork, firstHeld);
        var again = OpenEach(work, held);
        RuntimePauses.AwaitLast();
        // Every window, as the routes tell theirs, so that two builds compare window by window.
        foreach (var (type, time) in first.OrderByDescending(pair => pair.Value))
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"  {type}: {time:0.#} ms ({firstWork[type]}{firstHeld[type]}), then {again[type]:0.#} ms ({work[type]}{held[type]})"
                )
            );
        var types = windows.Keys.ToList();
        Console.Error.Write(
            Reopening.Run(
                types.ConvertAll(type => (type, again[type], work[type])),
                index => (Open(game, canvas, types[index], windows[types[index]], out var done, out _), done),
                game.Host
            )
        );
        Console.Error.Write(RuntimePauses.Collections());
        Console.Error.WriteLine(MachineLoad.Since(load));
        return (first.Values.Max(), again.Values.Max());

        // Opens every window once, in turn, and notes what each opening did.
        Dictionary<string, double> OpenEach(Dictionary<string, Work> noted, Dictionary<string, HeldGrowth> late) =>
            windows.ToDictionary(
                window => window.Key,
                window =>
                {
                    var time = Open(game, canvas, window.Key, window.Value, out var done, out var held);
                    (noted[window.Key], late[window.Key]) = (done, held);
                    return time;
                }
            );
    }

    /// <summary>What the player does to open a window, and how to tell that it stands on the screen.</summary>
    /// <param name="IsSeen">
    /// Whether <paramref name="IsUp"/> tells what the last frame drew, rather than that the window was put up.
    /// </param>
    sealed record Opening(Action Ask, Func<bool> IsUp, bool IsSeen = false);

    /// <summary>
    /// For each kind of window that a tap on something in the village or on the HUD opens, a way to get ready to ask
    /// for it. Getting ready runs before the clock starts; asking is timed.
    /// </summary>
    static Dictionary<string, Func<Opening>> Windows(HeadlessHost host)
    {
        var user = ApplicationBase.userData;
        var ui = user.uiModel;
        var location = LocationViewController.locationModel!;
        var asks = location
            .GetLocationObjects()
            .SelectMany(target => new Func<IEntityAction?>[] { target.GetMainAction, target.GetShowBuildWindowAction })
            .Concat(location.GetLocationCharacters().Select(person => (Func<IEntityAction?>)person.GetMainAction));
        var windows = new Dictionary<string, Func<Opening>>();
        foreach (var ask in asks)
            if (host.Run(ask) is ShowWindowAction { windowParameters: { } model })
                windows.TryAdd(model.type, () => Show(((ShowWindowAction)ask()!).windowParameters!));
        // The panel is looked for in the interface alone, found here before any clock starts: looked for from the
        // scene's root in every frame of the opening, the bench walked the nodes of the village's 5,000 things, which
        // was half of the time that the build panel's second opening was timed at.
        var interfaceRoot = Stage.Root.GetInChildren<InterfaceView>()!.Node;
        // And the big ones of the HUD: a quest, the storage, the shop and the boosters.
        var quests = user.questsHandler.questPanelModel;
        windows.TryAdd("quest", () => Show(new QuestWindowModel(quests.quests[0], quests)));
        windows.TryAdd("storage", () => Show(new StorageWindowModel(user, user.resourcesHandler.storageCategories)));
        windows.TryAdd("shop_vertical", () =>
            Show(user.productsController.GetShopWindowModel(ProductType.CATEGORY_CURRENCY))
        );
        windows.TryAdd("booster", () =>
            Show(new BoosterWindowModel(null, Library.Instance.boosterCategories, null, needResetTab: true))
        );
        // The wardrobe, the profile icons and the catalogue make their models as their HUD buttons are pressed.
        var hud = ui.panelModel;
        windows.TryAdd(CharacterCustomizationWindowModel.TYPE, () =>
            Pressed(hud.leftPanelModel.HandCustomizationButtonClick, CharacterCustomizationWindowModel.TYPE)
        );
        windows.TryAdd("avatar", () => Pressed(hud.topPanelModel.ShowAvatarIconWindow, "avatar"));
        windows.TryAdd(Quests.Containers.EpisodeAccessWindowModel.TYPE, () =>
            Pressed(hud.leftPanelModel.HandleEpisodeAccessButtonClick, Quests.Containers.EpisodeAccessWindowModel.TYPE)
        );
        windows.TryAdd(WarePanelModel.TYPE, () =>
        {
            var before = hud.warePanelModel;
            // The panel slides in over the bottom edge: it shows from the first frame in which its tabs come in.
            return new(
                hud.RightBottomPanel.HandleBuildMenuClick,
                () =>
                    hud.warePanelModel != before
                    && hud.hasActivePanel()
                    && interfaceRoot.GetInChildren<WarePanelView>() is { } panel
                    && InSight<CategoryLoader>(panel.Node),
                IsSeen: true
            );
        });
        return windows;

        Opening Show(WindowBaseModel model) => new(() => ui.ShowWindow(model), () => ui.IsCurrentWindow(model));

        Opening Pressed(Action button, string type) =>
            new(button, () => ui.windowObjectService.windowService.openModels.Any(open => open.type == type));
    }

    /// <summary>
    /// The types of window that <see cref="First"/> and <see cref="Again"/> time, as the game that is running finds
    /// them: the others open from windows and events, and <see cref="WindowRoutes"/> times them.
    /// </summary>
    public static IEnumerable<string> TypesOpenedFromObjectsAndHud(HeadlessHost host) => Windows(host).Keys;

    /// <summary>Whether some view of the type is shown and at least partly on the screen.</summary>
    static bool InSight<T>(Node node)
        where T : Component
    {
        if (!node.IsActiveInScene)
            return false;
        if (node is UiNode ui && node.Get<T>() != null && ui.WorldRect.Overlaps(new(0, 0, Screen.Width, Screen.Height)))
            return true;
        for (var i = 0; i < node.ChildCount; i++)
            if (InSight<T>(node.Children[i]))
                return true;
        return false;
    }

    /// <summary>What the window layers put their windows in, looked for once the village is in.</summary>
    static List<Node> containers = [];

    /// <summary>From the request to the end of the frame that first draws the window, into pixels.</summary>
    /// <param name="work">What this thread did from the request on.</param>
    /// <param name="held">How much later the window was first drawn, if its growth was held for its pictures.</param>
    static double Open(
        PlayedGame game,
        SKCanvas canvas,
        string type,
        Func<Opening> ready,
        out Work work,
        out HeldGrowth held
    )
    {
        var ui = ApplicationBase.userData.uiModel;
        AwaitQuiet(game, canvas);
        var opening = game.Host.Run(ready);
        // The thread's figures are read before the clock starts: reading them is the bench's own work.
        var before = Work.Now();
        var start = Stopwatch.GetTimestamp();
        game.Host.Run(opening.Ask);
        var frames = 0;
        for (; !opening.IsUp(); frames++)
        {
            if (frames == 600)
                throw new TimeoutException($"The window \"{type}\" did not open.");
            Frame(game, canvas);
        }
        // A window that was put up is drawn in the frame after. One that a frame brought into sight, as the panel that
        // slides in over the bottom edge, was drawn in that frame, which laid it out where it is seen.
        if (!opening.IsSeen || frames == 0)
            Frame(game, canvas);
        // Counted until the window is first drawn: one standing at nothing in the timed frame is still awaited.
        held = HeldGrowth.Await(containers, type, () => Frame(game, canvas), start);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        work = Work.Now() - before;
        Console.Error.Write(CompiledMethods.Between(type, work.From, work.To));
        held = held.AwaitPictures(containers, type, () => Frame(game, canvas), start)
            .AwaitShown(containers, type, () => Frame(game, canvas));
        for (var frame = 0; frame < Reopening.HeldOpen; frame++)
            Frame(game, canvas);
        game.Host.Run(() => ui.CloseAllWindowsAndPanels());
        for (
            var frame = 0;
            frame < 60 && (ui.windowObjectService.HasAnyWindow() || ui.panelModel.hasActivePanel());
            frame++
        )
            Frame(game, canvas);
        game.Host.Settle();
        game.ThrowOnError();
        return time;
    }

    /// <summary>
    /// Closes what came up after the last window had closed, as the talk that a first tap on someone's cart begins
    /// once its window is gone, and lets the layer below come back in: a window timed under a talk, or while its
    /// layer is faded out, is not seen opening, and its first paint would fall on its next opening.
    /// </summary>
    static void AwaitQuiet(PlayedGame game, SKCanvas canvas)
    {
        var ui = ApplicationBase.userData.uiModel;
        if (!ui.windowObjectService.HasAnyWindow())
            return;
        game.Host.Run(() => ui.CloseAllWindowsAndPanels());
        for (var frame = 0; frame < 120 && ui.windowObjectService.HasAnyWindow(); frame++)
            Frame(game, canvas);
        for (var frame = 0; frame < LayerReturnFrames; frame++)
            Frame(game, canvas);
        game.Host.Settle();
        game.ThrowOnError();
    }

    static void Frame(PlayedGame game, SKCanvas canvas)
    {
        game.Time.Advance(Reopening.NextFrame());
        FrameLoop.Step(canvas);
        Work.FramesPlayed++;
    }
}
