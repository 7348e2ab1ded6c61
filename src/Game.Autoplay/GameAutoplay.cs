using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.UI;

namespace Game.Autoplay;

/// <summary>
/// Plays the whole game through the pointer as a person would: presses play in the main menu, lets the
/// <see cref="Autopilot"/> run each level, watches the first rewarded videos it is offered and declines the
/// rest, always takes the item of a full level-reward bar when its video is ready, closes ads once they let it, and buys the
/// cheapest look it can afford in the market (<see cref="MarketShopper"/>).
/// </summary>
public sealed class GameAutoplay : Behaviour
{
    /// <summary>The main menu's play button, found by its object name.</summary>
    public const string PLAY_BUTTON = "PlayButton";

    // A person looks before tapping: a button has to stay on screen this long first.
    private const int FRAMES_BEFORE_PRESS = 20;

    // Searching the scene for buttons is costly: between searches it keeps watching the button it saw, and it
    // always searches again on the frame it would press.
    private const int FRAMES_BETWEEN_SEARCHES = 5;

    private readonly MarketShopper _shopper = new();
    private readonly List<AdOverlay> _ads = [];
    private readonly List<RewardButton> _offers = [];
    private readonly List<SkipButton> _skips = [];
    private readonly List<Button> _buttons = [];
    private ScriptedInput? _input;
    private BotMode _bot;
    private Autopilot? _pilot;
    private global::Level? _piloted;
    private bool _launched;
    private Button? _seen;
    private int _seenFrames;
    private int _framesToSearch;
    private bool _releaseNextFrame;

    /// <summary>How many rewarded videos it still accepts; later offers are declined.</summary>
    public int VideosToWatch { get; set; }

    public void Play(ScriptedInput input, int videosToWatch, BotMode bot = BotMode.Careful)
    {
        _input = input ?? throw new ArgumentNullException(nameof(input));
        VideosToWatch = videosToWatch;
        _bot = bot;
        G.Instance.Game.OnLaunch += OnLaunch;
    }

    protected override void OnDestroy()
    {
        if (_input is not null && G.Instance.IsAlive())
            G.Instance.Game.OnLaunch -= OnLaunch;
    }

    protected override void Update()
    {
        if (_input is null)
            return;
        if (_releaseNextFrame)
        {
            _input.PointerUp();
            _releaseNextFrame = false;
            return;
        }
        var level = G.Instance.Game.Session.Level;
        if (_launched && level.IsAlive() && !level.GameOver)
        {
            Pilot(level);
            return;
        }
        _launched = false;
        if (_shopper.Drag(_input) || _input.PointerHeld)
            return;
        var button = Candidate();
        if (button is null || button != _seen)
        {
            _seen = button;
            _seenFrames = 0;
            return;
        }
        if (++_seenFrames < FRAMES_BEFORE_PRESS)
            return;
        if (button.GetComponent<RewardButton>() is not null)
            VideosToWatch--;
        Press(button);
        _seen = null;
    }

    private void OnLaunch() => _launched = true;

    private void Pilot(global::Level level)
    {
        if (_piloted == level)
            return;
        _piloted = level;
        if (_pilot.IsAlive())
            Destroy(_pilot.SceneObject);
        _pilot = new SceneObject(nameof(Autopilot)).AddComponent<Autopilot>();
        _pilot.Careless = _bot == BotMode.Careless;
        _pilot.Play(_input!, level);
    }

    private Button? Candidate()
    {
        if (_framesToSearch > 0 && _seenFrames + 1 < FRAMES_BEFORE_PRESS)
        {
            _framesToSearch--;
            return _seen.IsAlive() && IsPressable(_seen) ? _seen : null;
        }
        _framesToSearch = FRAMES_BETWEEN_SEARCHES;
        return NextButton();
    }

    /// <summary>The button to press now: an ad's close first, then the chest screen's, the level reward's video, a video offer while it still wants videos, a skip, the market's, play.</summary>
    private Button? NextButton()
    {
        FindObjectsOfType(_ads);
        foreach (var ad in _ads)
        {
            if (ad.IsCompleted && IsPressable(ad.CloseButton))
                return ad.CloseButton;
        }
        if (ChestsPicker.Showing() is { } chests)
            return ChestsPicker.Next(chests, IsPressable);
        if (G.Instance.Windows.GetWindow<ItemRewardWindow>() is { } reward && reward.IsVisible() && IsPressable(reward.Section.RewardButton.Button))
            return reward.Section.RewardButton.Button;
        if (VideosToWatch > 0)
        {
            FindObjectsOfType(_offers);
            foreach (var offer in _offers)
            {
                if (IsPressable(offer.Button))
                    return offer.Button;
            }
        }
        FindObjectsOfType(_skips);
        foreach (var skip in _skips)
        {
            if (IsPressable(skip.Button))
                return skip.Button;
        }
        if (_shopper.NextButton() is { } shopping && IsPressable(shopping))
            return shopping;
        FindObjectsOfType(_buttons);
        foreach (var button in _buttons)
        {
            if (button.SceneObject.Name == PLAY_BUTTON && IsPressable(button))
                return button;
        }
        return null;
    }

    private static bool IsPressable(Button button) => button.IsActiveAndEnabled && button.IsInteractable();

    private void Press(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        _input!.PointerDown(new Vector2(centre.X, centre.Y));
        _releaseNextFrame = true;
    }
}
