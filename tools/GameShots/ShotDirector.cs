using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Platform;
using Engine.Timing;
using Engine.UI;
using Game.Autoplay;

namespace GameShots;

/// <summary>Runs a moment's stages once the game has booted, presses buttons as a person would, and quits once the picture is saved.</summary>
internal sealed class ShotDirector : Behaviour
{
    private ShotMoment? _moment;
    private ScriptedInput? _input;
    private ShotCamera? _camera;
    private string _path = "";
    private TextWriter? _output;
    private int _stage;
    private int _heldFrames;
    private bool _releaseNextFrame;
    private bool _started;

    /// <summary>Whether every stage has run and the picture is saved.</summary>
    public bool Done => _camera is { Saved: true };

    public static ShotDirector Create(ShotMoment moment, ScriptedInput input, ShotCamera camera, string path, TextWriter output)
    {
        var holder = new SceneObject(nameof(ShotDirector));
        DontDestroyOnLoad(holder);
        var director = holder.AddComponent<ShotDirector>();
        director._moment = moment;
        director._input = input;
        director._camera = camera;
        director._path = path;
        director._output = output;
        return director;
    }

    /// <summary>Takes the picture of the frame being drawn.</summary>
    public void Capture() => Camera.Request(_path);

    /// <summary>Takes a picture of the frame being drawn on the way, beside the last one: its file name ends in "-<paramref name="name"/>".</summary>
    public void Snap(string name)
        => Camera.Request(Path.Combine(Path.GetDirectoryName(_path) ?? "", Path.GetFileNameWithoutExtension(_path) + "-" + name + Path.GetExtension(_path)), last: false);

    /// <summary>Lets the bot play from here on, watching <paramref name="videos"/> videos.</summary>
    public void StartBot(int videos) => SceneObject.AddComponent<GameAutoplay>().Play(Input, videos);

    /// <summary>Stops the bot, so that the screen stays as it is.</summary>
    public void PauseBot()
    {
        var bot = FindObjectOfType<GameAutoplay>();
        if (bot is not null)
            bot.Enabled = false;
        var pilot = FindObjectOfType<Autopilot>();
        if (pilot is not null)
            pilot.Enabled = false;
        if (Input.PointerHeld)
            Input.PointerUp();
    }

    /// <summary>Taps the middle of the active button with this object name.</summary>
    public void Press(string buttonName)
        => Press(FindObjectsOfType<Button>().FirstOrDefault(b => b.IsActiveAndEnabled && b.SceneObject.Name == buttonName)
            ?? throw new InvalidOperationException($"No active button \"{buttonName}\" to press."));

    /// <summary>Taps the middle of <paramref name="button"/>.</summary>
    public void Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        Input.PointerDown(new Vector2(centre.X, centre.Y));
        _releaseNextFrame = true;
    }

    protected override void Update()
    {
        if (Done)
        {
            Application.Quit();
            return;
        }
        if (_releaseNextFrame)
        {
            Input.PointerUp();
            _releaseNextFrame = false;
        }
        if (!_started)
        {
            if (Singleton<G>.Instance is not { IsBooted: true })
                return;
            _started = true;
            if (Moment.Videos is { } videos)
                StartBot(videos);
            Say("the game has booted");
        }
        var stages = Moment.Stages;
        if (_stage == stages.Count)
            return;
        var stage = stages[_stage];
        _heldFrames = stage.Condition() ? _heldFrames + 1 : 0;
        if (_heldFrames <= stage.Frames)
            return;
        stage.Act(this);
        Say(stage.Text);
        _stage++;
        _heldFrames = 0;
    }

    private ShotMoment Moment => _moment ?? throw NotSetUp();

    private ScriptedInput Input => _input ?? throw NotSetUp();

    private ShotCamera Camera => _camera ?? throw NotSetUp();

    private void Say(string text) => _output?.WriteLine($"frame {Time.FrameCount}: {text}");

    private InvalidOperationException NotSetUp() => new($"{Name} has not been set up.");
}
