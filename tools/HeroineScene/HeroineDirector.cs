/*
 * Plays a shot's steps against the frame counter while an asynchronous task, started in Start,
 * points the camera at the heroine. Setup has to come first, so HeroineStage adds the component to
 * an inactive object, calls Setup and only then activates it. Update moves one index through the
 * plan, and Done combines that index with the camera task.
 */
using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Timing;
using Game;

namespace HeroineScene;

/// <summary>Frames the heroine with the play camera and runs the shot's steps on their frames, saying what it did.</summary>
internal sealed class HeroineDirector : Behaviour
{
    private ShotPlan? _plan;
    private Character? _heroine;
    private ScriptedInput? _input;
    private TextWriter? _output;
    private Task? _framing;
    private int _nextStep;

    public Character Heroine => _heroine ?? throw NotSetUp();

    public ScriptedInput Input => _input ?? throw NotSetUp();

    /// <summary>Pixels a frame the held pointer moves to the right.</summary>
    public float DragSpeed { get; set; }

    /// <summary>Whether the camera follows her and every step has run.</summary>
    public bool Done => _framing is { IsCompletedSuccessfully: true } && _plan is not null && _nextStep == _plan.Steps.Count;

    internal void Setup(ShotPlan plan, Character heroine, ScriptedInput input, TextWriter output)
    {
        _plan = plan;
        _heroine = heroine;
        _input = input;
        _output = output;
    }

    protected override void Start() => _framing = FrameHeroine();

    protected override void Update()
    {
        // Nothing awaits the camera task, so its failure would go unseen unless it were rethrown
        // here.
        if (_framing is { IsFaulted: true } failed)
            throw new InvalidOperationException("The camera could not be set up.", failed.Exception);
        // This precedes the steps, so a speed set on frame 68 first moves the pointer in the next
        // update.
        if (DragSpeed != 0f && Input.PointerHeld)
            Input.MovePointer(Input.PointerPosition + new Vector2(DragSpeed, 0f));
        var steps = (_plan ?? throw NotSetUp()).Steps;
        // Late steps and steps sharing a frame run in one update; a step listed behind a later one
        // waits for it.
        while (_nextStep < steps.Count && steps[_nextStep].Frame <= Time.FrameCount)
        {
            var step = steps[_nextStep++];
            step.Run(this);
            Say(step.Text);
        }
    }

    private async Task FrameHeroine()
    {
        await CameraManager.Init();
        CameraManager.SetTarget(Heroine.Transform, true);
        CameraManager.Activate(CameraTypeEnum.PLAY);
        Say("the play camera follows her from behind");
    }

    private void Say(string text) => _output?.WriteLine($"frame {Time.FrameCount}: {text}");

    private InvalidOperationException NotSetUp() => new($"{Name} has not been set up.");
}
