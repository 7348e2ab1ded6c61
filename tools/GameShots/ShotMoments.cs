/*
 * Describes the pictures the tool can take as lists of stages, each with a text, a condition, a
 * number of frames and an action. ShotDirector takes a moment's stages in order: it acts once the
 * condition has held without a break for more than the given frames, then goes on to the next
 * stage in a later update. The helpers are these conditions and actions; they read and change the
 * running game through G.Instance, Save and searches for scene objects, so they need a booted
 * game. Snap saves a picture on the way, while Capture in the last stage ends the moment.
 */
using Engine.Core;

namespace GameShots;

/// <summary>The moments the tool knows, each scripted from the boot to its picture.</summary>
internal static class ShotMoments
{
    // Frames for a window's opening animation to finish before the picture.
    private const int SETTLE_FRAMES = 45;

    // Frames for a result window's "No, thanks" to appear after its delay.
    private const int SKIP_SHOWN_FRAMES = 240;

    // Frames she runs before the lose moment makes her lose.
    private const int RUN_BEFORE_LOSS = 150;

    // A player well into the game: levels 21 to 30 of the map, two of them bosses, the sixth of them current.
    private const uint MAP_COMPLETED = 28;
    /// <summary>
    /// Counts from zero: 5 makes the sixth entry of MapSequence, 23, the current one, so it has to
    /// stay below the number of entries.
    /// </summary>
    private const uint MAP_POSITION = 5;
    private static readonly uint[] MapSequence = [19, 20, 21, 16, 22, 23, 24, 25, 17, 26];

    // Coins the market moments give the player, enough for most of the market.
    private const uint SHOPPING_COINS = 2500;

    // The outfit card the market moments pick: one the player does not own yet.
    private const int PICKED_CARD = 4;

    // Frames into the level-reward bar's two-second fill for the picture of it filling.
    private const int MID_FILL_FRAMES = 20;

    // Where the level-reward bar stands before the win: a win fills it from half way, or up from nearly full.
    private const float HALF_FULL = 40f;
    /// <summary>
    /// One win has to carry the bar from here to its end: "levelrewardfull" waits for the text 100%
    /// and "itemreward" for the item reward window. If a win adds too little, these stages never
    /// act and the run fails at the frame limit.
    /// </summary>
    private const float NEARLY_FULL = 75f;

    // The levels a tour plays, one per location and finish: the tutorial's dance, the four generated finishes of the
    // locations (pool, tap, dance, bed in turn), the pose, the charge, the battle and a boss.
    private static readonly uint[] TouredLevels = [1, 4, 5, 6, 7, 8, 14, 16];

    // The level whose charge throws dolls, toured with a picture of a doll's flight.
    private const uint CHARGE_LEVEL = 12;

    // Frames of a tour's pictures: into the run, into the finish, and after the next menu appears.
    private const int TOUR_RUN_FRAMES = 240;
    /// <summary>
    /// Counted from the start of the run, like TOUR_RUN_FRAMES, so the stage for the late picture
    /// waits for the difference: 900 - 240 = 660 frames after the early one. A run that ends sooner
    /// leaves that stage waiting.
    /// </summary>
    private const int TOUR_LATE_RUN_FRAMES = 900;
    /// <summary>
    /// Counted from where the first finish stage begins to hold, not from the picture before. The
    /// director starts each stage's count at zero, so Tour turns these into waits of 20, 100 and
    /// 120 frames. A stage acts on the frame after its wait, which puts the pictures on frames 21,
    /// 122 and 243. Keep the values rising: a negative wait would let a stage act without its
    /// condition.
    /// </summary>
    private static readonly int[] TourFinishFrames = [20, 120, 240];
    /// <summary>
    /// Turned into waits in the same way: 10 frames, then 40 - 10 = 30, so the pictures fall on
    /// frames 11 and 42 of the camera's following a doll. If it stops following in between, the
    /// current wait starts again from zero.
    /// </summary>
    private static readonly int[] TourDollFrames = [10, 40];

    // The levels whose finish stages are watched for their life: a dance, the pose and a battle.
    private static readonly uint[] StageLevels = [6, 8, 14];

    /// <summary>
    /// Static initialisers run in the order they are written, and this one calls Tour and reads
    /// TouredLevels, TourFinishFrames, TourDollFrames and StageLevels while it builds the list.
    /// Those arrays must stay above it, or they would still be null here; constants may stand
    /// anywhere. A name has to be unique, because Find returns the first match and a run of all
    /// moments names each picture after its moment. In a stage, 0 frames means acting on the first
    /// frame the condition holds, and 45 means the 46th in a row.
    /// </summary>
    public static IReadOnlyList<ShotMoment> All { get; } =
    [
        new("menu", null, AdFillMode.Sim,
        [
            new("the main menu is shown: picture", Shown<MainWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("settings", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: picture", Shown<SettingsWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("language", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: open the language list", Shown<SettingsWindow>, SETTLE_FRAMES, static _ => EngineObject.FindObjectOfType<Engine.UI.Dropdown>()?.Show()),
            new("the language list is open: picture", static () => EngineObject.FindObjectOfType<Engine.UI.Dropdown>() is { IsExpanded: true }, SETTLE_FRAMES, Capture),
        ]),
        new("run", 0, AdFillMode.Sim,
        [
            new("she runs with her score above the level's required score: picture", AboveRequiredScore, SETTLE_FRAMES * 2, Capture),
        ]),
        new("win", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the win window has settled and offers to skip: picture", Shown<WinWindow>, SKIP_SHOWN_FRAMES, Capture),
        ]),
        new("winmeter", 0, AdFillMode.Always,
        [
            new("the win window of the second level is shown and its interstitial is over: stop the bot", static () => Shown<WinWindow>() && G.Instance.Windows.GetWindow<WinWindow>() is { IsClosing: false } && Save.Progress.Level == 1 && !AdShowing(), SETTLE_FRAMES, static d => d.PauseBot()),
            new("its arrow swings over the multipliers: picture", Shown<WinWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("timer", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the video offer's timer ring is counting down: picture", Shown<WinWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("levelreward", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and its bar part filled", Shown<MainWindow>, 0, static _ => FillBar(HALF_FULL)),
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the bar is filling: picture", Shown<WinWindow>, MID_FILL_FRAMES, Capture),
        ]),
        new("levelrewardfull", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and nearly full", Shown<MainWindow>, 0, static _ => FillBar(NEARLY_FULL)),
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the bar shows 100%: picture", static () => BarText() == "100%", 1, Capture),
        ]),
        new("itemreward", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and nearly full", Shown<MainWindow>, 0, static _ => FillBar(NEARLY_FULL)),
            new("the item reward window is shown: stop the bot", Shown<ItemRewardWindow>, 0, static d => d.PauseBot()),
            new("the item reward window has settled and offers to skip: picture", Shown<ItemRewardWindow>, SKIP_SHOWN_FRAMES, Capture),
        ]),
        new("video", 1, AdFillMode.Always,
        [
            new("the rewarded video plays: picture", VideoPlaying, 60, Capture),
        ]),
        new("rewards", null, AdFillMode.Always,
        [
            new("the main menu shows the daily button: picture", DailyButtonShown, SETTLE_FRAMES, Capture),
        ]),
        new("daily", null, AdFillMode.Always,
        [
            new("the main menu shows the daily button: come back on the fifth day and press it", DailyButtonShown, SETTLE_FRAMES, static d =>
            {
                // The index counts from zero, so 4 is the fifth day. The calendar is loaded before
                // the press, so that the window opens on the changed data.
                CalendarFromYesterday(4);
                d.Press("DailyButton");
            }),
            new("the calendar is shown and its video is ready: picture", Shown<DailyWindow>, SKIP_SHOWN_FRAMES / 2, Capture),
        ]),
        new("offline", null, AdFillMode.Always,
        [
            new("the main menu is shown: come back after a night away", Shown<MainWindow>, SETTLE_FRAMES, static _ => G.Instance.Windows.ShowWindow<OfflineWindow, int>(9 * 25)),
            new("the offline window is shown and its video is ready: picture", Shown<OfflineWindow>, SKIP_SHOWN_FRAMES / 2, Capture),
        ]),
        new("lose", 0, AdFillMode.Sim,
        [
            new("she has run a while: the level is lost", Running, RUN_BEFORE_LOSS, static _ => G.Instance.Game.Session.Level?.Lose("shots")),
            new("the lose window is shown: stop the bot", Shown<LoseWindow>, 0, static d => d.PauseBot()),
            new("the lose window has settled: picture", Shown<LoseWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("testplay", null, AdFillMode.Sim,
        [
            new("the main menu is shown: open the test window", Shown<MainWindow>, SETTLE_FRAMES, static _ => G.Instance.Windows.GetOrCreateWindow<TestPlayWindow>()?.Show()),
            new("the test window is shown: picture", Shown<TestPlayWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("testslider", null, AdFillMode.Sim,
        [
            new("the main menu is shown: open the test window", Shown<MainWindow>, SETTLE_FRAMES, static _ => G.Instance.Windows.GetOrCreateWindow<TestPlayWindow>()?.Show()),
            new("the test window is shown: press its slider button", Shown<TestPlayWindow>, SETTLE_FRAMES, static d => d.Press("SliderButton")),
            new("the slider control is shown: picture", Shown<SliderControlWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("fps", 0, AdFillMode.Sim,
        [
            new("she runs: show the frame rate", Running, SETTLE_FRAMES, static _ => G.Instance.Windows.ShowWindow<FPSCountWindow>()),
            new("the frame rate has been measured: picture", Shown<FPSCountWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("buffs", null, AdFillMode.Sim,
        [
            new("the main menu is shown: enough coins for the first buff, not the second, the third at its last level", Shown<MainWindow>, SETTLE_FRAMES, static _ => SetUpBuffs()),
            new("the buff buttons show it: picture", Shown<MainWindow>, 2, Capture),
        ]),
        new("buffbuy", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give coins for the first buff and press its button", Shown<MainWindow>, SETTLE_FRAMES, static d =>
            {
                // The coins must be there before the button is pressed, or the purchase has
                // nothing to pay with. Press only puts the pointer down; the director lifts it at
                // its next update, and the short wait of the following stage covers that too.
                SetUpBuffs();
                d.Press("BuffButton1");
            }),
            new("the purchase bursts over the button: picture", Shown<MainWindow>, 6, Capture),
        ]),
        new("strip", null, AdFillMode.Sim,
        [
            .. PastTwenty(),
            new("the main menu is shown with the level strip: picture", ShownPastTwenty, SETTLE_FRAMES, Capture),
        ]),
        new("map", null, AdFillMode.Sim,
        [
            .. PastTwenty(),
            new("the main menu is shown with the level strip: press its map button", ShownPastTwenty, SETTLE_FRAMES, static d => d.Press("MapButton")),
            new("the level map is shown: picture", Shown<MapWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("chests", null, AdFillMode.Always,
        [
            new("the main menu is shown: hold three keys and open the chest screen", Shown<MainWindow>, SETTLE_FRAMES, static _ => ShowChests()),
            new("the chest screen is shown: open two chests", Shown<ChestsWindow>, SETTLE_FRAMES, static _ => OpenChests(1, 5)),
            new("two chests are open: picture", Shown<ChestsWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("chestsout", null, AdFillMode.Always,
        [
            new("the main menu is shown: hold three keys and open the chest screen", Shown<MainWindow>, SETTLE_FRAMES, static _ => ShowChests()),
            new("the chest screen is shown: open three chests", Shown<ChestsWindow>, SETTLE_FRAMES, static _ => OpenChests(0, 4, 8)),
            new("the keys are spent and the claim button is up: picture", ClaimShown, SETTLE_FRAMES, Capture),
        ]),
        new("key", 0, AdFillMode.Sim,
        [
            new("she runs: a key is laid in her way", Running, SETTLE_FRAMES, static _ => LayKeyAhead()),
            new("she is about to take the key: picture", KeyJustAhead, 0, Capture),
        ]),
        new("keyflight", 0, AdFillMode.Sim,
        [
            new("she runs: a key is laid in her way", Running, SETTLE_FRAMES, static _ => LayKeyAhead()),
            new("she has taken the key and it flies to the keys counter: picture", KeyFlying, 28, Capture),
        ]),
        new("shopbutton", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: picture", ShopButtonShown, SETTLE_FRAMES, Capture),
        ]),
        new("market", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: picture", Shown<MarketUI>, SETTLE_FRAMES, Capture),
        ]),
        new("marketselect", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: tap an outfit she does not own", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(PickedCard().Button)),
            new("the card is selected and she turns in it: picture", static () => PickedCard().IsSelected, 60, Capture),
        ]),
        new("marketcolors", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: open the hair tab", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(Tab(1))),
            new("the hair tab is open: open the skin colour tab", static () => Tab(1) is not null && G.Instance.Windows.GetWindow<MarketUI>()!.ActiveSection == 1, 30, static d => d.Press(Tab(2))),
            new("the skin colour tab is open: tap a colour she does not own", static () => G.Instance.Windows.GetWindow<MarketUI>()!.ActiveSection == 2, 30, static d => d.Press(Card(2, PICKED_CARD).Button)),
            new("the colour is selected: picture", static () => Card(2, PICKED_CARD).IsSelected, 60, Capture),
        ]),
        new("confirm", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins, ask before buying and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins(confirm: true)),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: tap an outfit she does not own", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(PickedCard().Button)),
            new("the card is selected: tap it again to buy", static () => PickedCard().IsSelected, 20, static d => d.Press(PickedCard().Button)),
            new("the confirmation is shown: picture", Shown<ConfirmationWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("juicepop", 0, AdFillMode.Sim,
        [
            new("she has just taken a good item and its look pops: picture", Popping, 3, Capture),
        ]),
        new("juiceshake", 0, AdFillMode.Sim,
        [
            new("she runs: a bad item is laid in her way", Running, SETTLE_FRAMES, static _ => LayAhead(Content.ResourceCatalogue.TrackItems.BAD_ITEM)),
            new("she has taken it: the camera shakes and the screen flashes red: picture", Flashing, 1, Capture),
        ]),
        new("juicewall", 0, AdFillMode.Sim,
        [
            new("she runs: a wall is laid in her way", Running, SETTLE_FRAMES, static _ => LayAhead(Content.ResourceCatalogue.Obstacles.BRICK_WALL)),
            new("she has hit it: the camera shakes and the screen flashes white: picture", Flashing, 1, Capture),
        ]),
        new("juicecloth", 0, AdFillMode.Sim,
        [
            new("a piece of her clothing has come off and flies away: picture", Tossing, 14, Capture),
        ]),
        new("winconfetti", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the win window has come in and its confetti flies: picture", ConfettiFlying, CONFETTI_FRAMES, Capture),
        ]),
        new("coinstream", 0, AdFillMode.Never,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the win window offers to skip: skip", SkipShown, SETTLE_FRAMES, static d => d.Press(WinSkipButton())),
            new("the coins fly to the counter: picture", StreamHalfLanded, 0, Capture),
        ]),
        new("coinflight", 0, AdFillMode.Sim,
        [
            new("she has taken a coin and it flies to the counter: picture", CoinFlying, COIN_FLIGHT_FRAMES, Capture),
        ], COIN_LEVEL),
        .. TouredLevels.Select(static level => Tour(level, [new("she runs on: picture", Running, TOUR_LATE_RUN_FRAMES - TOUR_RUN_FRAMES, static d => d.Snap("late"))])),
        Tour(CHARGE_LEVEL, [.. TourDollFrames.Select((frames, i) => new ShotStage("the camera follows a doll: picture", FollowsDoll, frames - (i == 0 ? 0 : TourDollFrames[i - 1]), d => d.Snap("doll" + (i + 1))))]),
        new("loader", null, AdFillMode.Sim,
        [
            new("the loading screen has filled part of its bar: picture", static () => EngineObject.FindObjectOfType<LoaderView>() is { Amount: >= 0.3f }, 0, Capture),
        ]),
        new("tutorial", null, AdFillMode.Sim,
        [
            new("the main menu of the first level is shown: press play", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("PlayButton")),
            new("the hold hint is shown and its hand sweeps: picture", Shown<TutorialWindow>, SETTLE_FRAMES, Capture),
        ]),
        .. StageLevels.Select(static level => Stage(level)),
    ];

    /// <summary>
    /// "stageN": catalogue level N played by the bot; at its finish the camera leaves her for the stands (or, on a stage
    /// without them, its lights), a picture twice a little apart, then once more as the crowd cheers her win.
    /// </summary>
    private static ShotMoment Stage(uint level) => new("stage" + level, null, AdFillMode.Never,
    [
        new("the main menu is shown: the bot plays", Shown<MainWindow>, SETTLE_FRAMES, static d => d.StartBot(0)),
        new("the finish plays: watch the stands, picture", AtFinish, 30, static d =>
        {
            // The camera is moved first: Snap only notes the request, and the picture is taken
            // when this same frame is drawn.
            WatchStage();
            d.Snap("a");
        }),
        new("the stands a moment later: picture", static () => true, 20, static d => d.Snap("b")),
        new("the win window is shown: the crowd cheers, picture", Shown<WinWindow>, SETTLE_FRAMES, static d =>
        {
            // Aims again at whatever stand or lights exist now, since the win window has come up
            // since the last aim. Capture, unlike Snap, marks the picture as the last one and so
            // ends the moment.
            WatchStage();
            d.Capture();
        }),
    ], level);

    // Takes the main camera from the brain and points it at the first stand of the finish, or at its lights.
    private static void WatchStage()
    {
        // Without a main camera nothing is aimed, and the picture shows the frame as it is.
        if (Engine.Rendering.Camera.Main is not { } camera)
            return;
        // An enabled brain would go on steering the camera and undo the position set below. It is
        // not enabled again, which is fine for a process that ends after its one moment.
        if (camera.GetComponent<Engine.Cameras.CameraBrain>() is { } brain)
            brain.Enabled = false;
        // Stands come first and lights are the fallback. On a stage with neither, the camera stays
        // where the brain left it.
        if (EngineObject.FindObjectOfType<Content.Templates.CrowdMotion>() is { } crowd)
        {
            var stand = crowd.Transform;
            // The camera stands 6.5 units in front of the stand, 2 to its right and 2.6 above its
            // origin, and looks at a point 1.2 above that origin, so it looks slightly down on the
            // crowd. The offsets in front and to the side follow the stand's rotation; the heights
            // are along the world's vertical axis.
            camera.Transform.Position = stand.Position + (stand.Forward * 6.5f) + (stand.Right * 2f) + new System.Numerics.Vector3(0f, 2.6f, 0f);
            camera.Transform.LookAt(stand.Position + new System.Numerics.Vector3(0f, 1.2f, 0f));
        }
        else if (EngineObject.FindObjectOfType<Content.Templates.StageLights>() is { } lights)
        {
            var stage = lights.Transform;
            // Both points are given in the stage's own space and turned into world space, so the
            // view keeps its place relative to the lights wherever the stage stands and however it
            // is turned.
            camera.Transform.Position = stage.TransformPoint(new System.Numerics.Vector3(9f, 2.4f, 0f));
            camera.Transform.LookAt(stage.TransformPoint(new System.Numerics.Vector3(0.3f, 2.8f, 0f)));
        }
    }


    // A level with coins on its track, and frames into a coin's flight for its picture.
    private const uint COIN_LEVEL = 4;
    /// <summary>
    /// The count goes on while any coin is touched, so a row of coins taken one after another can
    /// carry it across several flights. The picture comes on the 21st such frame in a row.
    /// </summary>
    private const int COIN_FLIGHT_FRAMES = 20;

    /// <summary>
    /// Requires a run still going as well as a touched coin, so a count begun near the end of the
    /// run drops back to zero when the run is over.
    /// </summary>
    private static bool CoinFlying() => Running() && EngineObject.FindObjectsOfType<RND.LootMoney>().Exists(static c => c.IsTouched);

    // Frames into the confetti's flight for its picture.
    private const int CONFETTI_FRAMES = 30;

    /// <summary>
    /// False both before the confetti has been created and after it has stopped, so the wait covers
    /// one unbroken stretch of play.
    /// </summary>
    private static bool ConfettiFlying() => EngineObject.FindObjectOfType<Confetti>() is { IsPlaying: true };

    /// <summary>
    /// Throws when the win window is missing or shows no skip button. Use it only in a stage whose
    /// condition is SkipShown: the director tests the condition and acts in the same update, so the
    /// button found by the test is still there.
    /// </summary>
    private static Engine.UI.Button WinSkipButton()
        => G.Instance.Windows.GetWindow<WinWindow>()!.SceneObject.GetComponentsInChildren<SkipButton>().First(static s => s.IsShown).Button;

    /// <summary>
    /// The window can be visible well before its skip button, so both are asked for. The window is
    /// tested first, because the second half relies on it existing.
    /// </summary>
    private static bool SkipShown()
        => Shown<WinWindow>() && G.Instance.Windows.GetWindow<WinWindow>()!.SceneObject.GetComponentsInChildren<SkipButton>().Any(static s => s.IsShown);

    /// <summary>
    /// Compares twice the landed coins with the total to avoid halving an odd number: of 7 coins, 3
    /// landed give 6 and are not enough, 4 give 8 and are. IsFlying keeps out a stream that is not
    /// under way, for which the comparison alone could also hold, as with 0 of 0.
    /// </summary>
    private static bool StreamHalfLanded()
        => G.Instance.Windows.GetWindow<CoinsCounterWindow>() is { } counter && counter.CoinStream is { IsFlying: true } stream && stream.Landed * 2 >= stream.Count;

    // How far ahead of her the key is laid, and how near it is when its picture is taken.
    private const float KEY_AHEAD = 20f;
    /// <summary>
    /// Must be smaller than KEY_AHEAD, or the picture would be taken as soon as the key is laid.
    /// With 20 and 7 she closes about 13 units first.
    /// </summary>
    private const float KEY_NEAR = 7f;

    /// <summary>
    /// "tourN": catalogue level N from its menu to the next one, a picture at each step: the menu over her start, the
    /// run early and late, the finish three times, a doll's flight when the camera follows one, the win window and
    /// the menu she returns to.
    /// </summary>
    private static ShotMoment Tour(uint level, ShotStage[] onTheWay) => new("tour" + level, null, AdFillMode.Never,
    [
        new("the main menu is shown over her start: picture, and the bot plays", Shown<MainWindow>, SETTLE_FRAMES, static d =>
        {
            // The picture is taken when this frame is drawn, while the menu is still up. The
            // moment has no video count, so the director does not start the bot at boot, and it
            // has to be started here once the menu has been pictured.
            d.Snap("start");
            d.StartBot(0);
        }),
        new("she runs: picture", Running, TOUR_RUN_FRAMES, static d => d.Snap("run")),
        .. onTheWay,
        .. TourFinishFrames.Select((frames, i) => new ShotStage("the finish plays: picture", AtFinish, frames - (i == 0 ? 0 : TourFinishFrames[i - 1]), d => d.Snap("finish" + (i + 1)))),
        new("the win window is shown: picture", Shown<WinWindow>, SETTLE_FRAMES, static d => d.Snap("win")),
        new("the win window has gone: the next menu appears", static () => !Shown<WinWindow>(), 0, static _ => { }),
        new("the next main menu is shown: picture, and the bot stops", Shown<MainWindow>, 0, static d =>
        {
            // This stage waits no frames, so that the bot is stopped as soon as the menu is back
            // and does not play on into the next level. The stage after it then lets the menu
            // settle for the last picture.
            d.Snap("back");
            d.PauseBot();
        }),
        new("the next main menu has settled: picture", Shown<MainWindow>, SETTLE_FRAMES, Capture),
    ], level);

    // The run is over and the level not yet: the finish's show plays (or, where the show is short, the win window is up).
    private static bool AtFinish()
        => Shown<WinWindow>() || (G.Instance.Game.Session.Level is { } level && level.IsAlive() && !Shown<LevelProgressWindow>() && !Shown<MainWindow>());

    // The camera follows something of the run other than her: a doll she sent flying.
    private static bool FollowsDoll()
        => G.Instance.Game.Session.Level is { Character: { } heroine } level && level.IsAlive() && CameraManager.GetTarget() is { } target && target != heroine.Transform;

    /// <summary>
    /// The match is exact, including case. An unknown name gives null, which the command line check
    /// turns into the usage message.
    /// </summary>
    public static ShotMoment? Find(string name) => All.FirstOrDefault(m => m.Name == name);

    /// <summary>
    /// Lets stages name the final picture as a plain action. The director's run is done once this
    /// picture is saved, so no stage after it would be reached.
    /// </summary>
    private static void Capture(ShotDirector director) => director.Capture();

    // Takes the first menu away, gives the player a saved progress past level twenty and builds its level.
    private static ShotStage[] PastTwenty() =>
    [
        new("the main menu is shown: hide it and load a progress past level twenty", Shown<MainWindow>, SETTLE_FRAMES, static _ =>
        {
            // Starts from fresh data and changes only the progress, so the picture does not depend
            // on an earlier save. The sequence is copied, which keeps the shared static array out
            // of the loaded data. Hiding the menu comes last: the next stage builds the level when
            // the menu has been away for more than 10 frames, and by then the new progress is
            // loaded.
            var data = GameData.CreateInitial();
            data.progress.completed = MAP_COMPLETED;
            data.progress.position = MAP_POSITION;
            data.progress.sequence = [.. MapSequence];
            Save.Progress.Load(data);
            G.Instance.Windows.GetWindow<MainWindow>()?.Hide();
        }),
        new("the main menu has gone: build the player's level", static () => !Shown<MainWindow>(), 10, static _ => BuildLevel()),
    ];

    // The level builds over the next frames; the stages wait for its menu.
    private static void BuildLevel() => _ = G.Instance.Game.CreateLevel(false);

    /// <summary>
    /// The visible menu alone does not tell which progress it belongs to; the finished tutorial
    /// shows that the loaded one is in force.
    /// </summary>
    private static bool ShownPastTwenty() => Shown<MainWindow>() && Save.Progress.TutorialIsOver.Value;

    /// <summary>
    /// The basis of most conditions here. It asks about visibility, not about the end of the
    /// opening animation, so stages add SETTLE_FRAMES or a longer wait where the window has to be
    /// at rest.
    /// </summary>
    private static bool Shown<T>()
        where T : Window
        => G.Instance.Windows.IsWindowVisible<T>();

    /// <summary>
    /// The button belongs to the rewards window and not to the main menu, so both windows must be
    /// visible and the button itself active. A rewards window that does not exist yet counts as not
    /// shown.
    /// </summary>
    private static bool DailyButtonShown()
        => Shown<MainWindow>() && G.Instance.Windows.GetWindow<RewardsWindow>() is { } rewards && rewards.IsVisible() && rewards.DailyButton.IsActiveAndEnabled;

    // As a player who collected the days before, the last of them yesterday.
    private static void CalendarFromYesterday(uint dayIndex)
    {
        var data = GameData.CreateInitial();
        // With the last visit 25 hours ago and the next reward 24 hours after it, the reward has
        // been due for one hour. At 10:00 on a Tuesday this gives Monday 09:00 and Tuesday 09:00.
        // The times are stored as text in the invariant culture, so they do not vary with the
        // machine's regional settings.
        var last = DateTime.Now.AddHours(-25);
        data.timeRewards.daily.dayIndex = dayIndex;
        data.timeRewards.daily.lastEntryTime = last.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.timeRewards.daily.nextRewardTime = last.AddDays(1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        G.Instance.TimeRewards.Daily.Load(data);
    }

    /// <summary>
    /// The progress window is what separates the run from the menu before it and the finish after
    /// it; AtFinish asks for the same live level with that window gone. A missing level gives
    /// false, so stages can ask at any time after the boot.
    /// </summary>
    private static bool Running()
        => G.Instance.Game.Session.Level is { } level && level.IsAlive() && !level.GameOver && Shown<LevelProgressWindow>();

    /// <summary>
    /// Strictly above: reaching exactly the required progress does not count. The heroine may be
    /// missing while a level exists, and then this is false.
    /// </summary>
    private static bool AboveRequiredScore()
        => Running() && G.Instance.Game.Session.Level is { Character: { } heroine } level
            && heroine.Score.ScoreProgress > level.RequiredProgress;

    private static void SetUpBuffs()
    {
        var inventory = Save.Inventory;
        // Empties the purse before filling it, so she ends with exactly 220 coins whatever she
        // had. Adding alone could leave enough for the second buff as well, which the picture must
        // show as too dear.
        inventory.RemoveConsumableItem(game.EnumConsumable.COIN, inventory.GetConsumableItemAmount(game.EnumConsumable.COIN));
        inventory.AddConsumableItem(game.EnumConsumable.COIN, 220);
        // Goes up level by level until the buff reports that it cannot be upgraded, and does
        // nothing if the buff is not in the settings. It ends only because each upgrade brings the
        // buff nearer to that point.
        while (GameSettings.Buffs.TryGet(BuffEffects.OFFLINE_INCOME, out var buff) && buff.CanUpgrade())
            Save.Buffs.UpgradeLevel(BuffEffects.OFFLINE_INCOME);
        // The inventory was changed directly, so the counter on screen is told to take over the
        // new amount. No counter window means nothing to update.
        G.Instance.Windows.GetWindow<CoinsCounterWindow>()?.SyncCoinsCounter(SyncCoinsTextType.ALL, true);
    }

    private static void ShowChests()
    {
        // The keys are added before the window is shown, so that it opens with them in hand. The
        // generator gets a random source with a fixed seed, which makes its draws repeat from run
        // to run.
        Save.Inventory.AddConsumableItem(game.EnumConsumable.KEY, ChestsWindow.KEYS_TO_OPEN);
        G.Instance.Windows.ShowWindow<ChestsWindow, ChestsGenerator>(new ChestsGenerator(new Random(3)));
    }

    /// <summary>
    /// Takes indexes into the window's views, counted from zero. It relies on the chest window
    /// being there, which the stages ensure by waiting for it, and on enough keys: "chests" opens
    /// two and keeps one, while "chestsout" opens three to spend them all.
    /// </summary>
    private static void OpenChests(params int[] chests)
    {
        var window = G.Instance.Windows.GetWindow<ChestsWindow>()!;
        foreach (var chest in chests)
            window.Open(window.Views[chest]);
    }

    /// <summary>
    /// The claim button becoming active is taken as the sign that the keys are spent; a window that
    /// does not exist gives false.
    /// </summary>
    private static bool ClaimShown() => G.Instance.Windows.GetWindow<ChestsWindow>() is { } window && window.ClaimButton.IsActiveAndEnabled;

    private static void LayKeyAhead()
    {
        // Needs a level with a heroine in it, so this belongs in a stage that waits for Running.
        var level = G.Instance.Game.Session.Level!;
        var heroine = level.Character!.Transform;
        var key = Assets.Create<RND.LootKey>(Content.ResourceCatalogue.TrackItems.KEY);
        key.Transform.SetParent(level.Transform, false);
        // Set after the key has joined the level, so that the level's own position does not shift
        // it. The direction is the one she faces at this moment; if she turns away before covering
        // the 20 units, she can miss the key.
        key.Transform.Position = heroine.Position + (heroine.Forward * KEY_AHEAD);
    }

    // Ahead of her on her line, so that she runs into it.
    private static void LayAhead(string path)
    {
        var level = G.Instance.Game.Session.Level!;
        var heroine = level.Character!.Transform;
        // Loads the object by path and creates a copy of it, without asking for a particular
        // component. That lets the same steps lay an item or a wall, where LayKeyAhead asks for a
        // LootKey.
        var laid = Assets.Create(Assets.Load<SceneObject>(path));
        laid.Transform.SetParent(level.Transform, false);
        laid.Transform.Position = heroine.Position + (heroine.Forward * KEY_AHEAD);
    }

    /// <summary>
    /// Looks at active components only, since a pop that is present but switched off is not
    /// playing.
    /// </summary>
    private static bool Popping() => Running() && EngineObject.FindObjectsOfType<Game.PickupPop>().Exists(static pop => pop.IsActiveAndEnabled);

    /// <summary>
    /// True while the flash is at all visible, whatever its colour. Whether it is red or white
    /// depends on what the stage before laid in her way.
    /// </summary>
    private static bool Flashing() => EngineObject.FindObjectOfType<ScreenFlash>() is { Alpha: > 0f };

    /// <summary>
    /// The presence of a toss object is enough: its count has to hold for more than 14 frames, so
    /// the picture shows the cloth already away from her.
    /// </summary>
    private static bool Tossing() => Running() && EngineObject.FindObjectsOfType<Skin.ClothToss>().Count > 0;

    /// <summary>
    /// Searches afresh at each call and keeps no reference, so a key that has been destroyed is not
    /// asked about again. No key gives null, which KeyJustAhead and KeyFlying both treat as false.
    /// </summary>
    private static RND.LootKey? LaidKey() => EngineObject.FindObjectOfType<RND.LootKey>();

    /// <summary>
    /// An untouched key is required, because a taken one is near her too. The distance is a
    /// straight line in three dimensions, so a difference in height counts as well.
    /// </summary>
    private static bool KeyJustAhead()
        => LaidKey() is { IsTouched: false } key && G.Instance.Game.Session.Level?.Character is { } heroine
            && System.Numerics.Vector3.Distance(key.Transform.Position, heroine.Transform.Position) < KEY_NEAR;

    /// <summary>
    /// Being touched marks the start of the flight. The stage then waits 28 frames, and the key has
    /// to exist for all of them, or the count starts again.
    /// </summary>
    private static bool KeyFlying() => LaidKey() is { IsTouched: true };

    /// <summary>
    /// Prepares the market moments in one step. The purchase confirmation is set either way, so
    /// these moments do not depend on the value in the configs. The menu is hidden last: the next
    /// stage waits for it to be away and shows it again, and a later one waits for the shop button.
    /// </summary>
    private static void GiveCoins(bool confirm = false)
    {
        Save.Inventory.AddConsumableItem(game.EnumConsumable.COIN, SHOPPING_COINS);
        G.Instance.Windows.GetWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
        G.Instance.Configs.Get<game.ConfBaseMarket>(Market.MARKET).needPurchaseConfirmation = confirm;
        G.Instance.Windows.GetWindow<MainWindow>()?.Hide();
    }

    /// <summary>
    /// Asks for the same name and the same active state as Press does, so when this holds,
    /// Press("ShopButton") finds its button.
    /// </summary>
    private static bool ShopButtonShown()
        => Shown<MainWindow>() && EngineObject.FindObjectsOfType<Engine.UI.Button>().Exists(static b => b.SceneObject.Name == "ShopButton" && b.IsActiveAndEnabled);

    /// <summary>
    /// The fifth card of the first section, as both indexes count from zero. It is looked up again
    /// at each use, so the tap and the later check of IsSelected both ask the page as it is then.
    /// </summary>
    private static ShopItemUI PickedCard() => Card(0, PICKED_CARD);

    /// <summary>
    /// A missing window or page ends the run with this message instead of letting a condition wait
    /// in vain. It throws inside conditions too, so use it in stages that follow one where the
    /// market is shown. An index past the end throws its own exception.
    /// </summary>
    private static ShopItemUI Card(int section, int card)
        => G.Instance.Windows.GetWindow<MarketUI>()?.Sections[section].Page?.Items[card] ?? throw new InvalidOperationException("The market shows no such card.");

    /// <summary>
    /// Like Card, it throws and does not return null, so ask for a tab only after the market has
    /// been shown.
    /// </summary>
    private static Engine.UI.Button Tab(int index)
        => G.Instance.Windows.GetWindow<MarketUI>()?.Tabs[index].Button ?? throw new InvalidOperationException("The market shows no such tab.");

    // The progression draws the bar's item when it is built.
    private static void FillBar(float progress)
    {
        // Built for what its constructor does; the object itself is not kept. The progress is set
        // afterwards, so that the value given here is the one the next win adds to.
        _ = new LevelRewardProgression("@level_rewards/level_reward");
        Save.Progress.LevelReward.SetProgress(progress);
    }

    /// <summary>
    /// Each missing link, from the filler to its text component, gives null, so the comparison with
    /// "100%" is simply false until the bar is there.
    /// </summary>
    private static string? BarText()
        => EngineObject.FindObjectOfType<LevelRewardFiller>()?.Transform.Find(LevelRewardFiller.PROGRESS_TEXT)?.SceneObject.GetComponent<Engine.UI.Text>()?.Content;

    /// <summary>
    /// True for an overlay that is still up, even if its ad is completed. The "winmeter" moment
    /// uses it to wait until the interstitial is really off the screen.
    /// </summary>
    private static bool AdShowing() => EngineObject.FindObjectOfType<AdOverlay>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Stricter than AdShowing: a completed ad still on the screen does not count, so the picture
    /// shows a video in progress.
    /// </summary>
    private static bool VideoPlaying()
        => EngineObject.FindObjectOfType<AdOverlay>() is { IsCompleted: false } ad && ad.IsActiveAndEnabled;
}
