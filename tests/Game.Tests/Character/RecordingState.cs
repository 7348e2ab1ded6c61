namespace Game.Tests.Characters;

/// <summary>A state that writes its callbacks to a shared log and asks for a switch when told to.</summary>
internal sealed class RecordingState(int key, List<string> log) : State<int>(key)
{
    /// <summary>Written into NextState by the next update.</summary>
    public int? Request { get; set; }

    protected override void OnEnter() => log.Add($"enter {CurrentState}");

    protected override void OnUpdate()
    {
        log.Add($"update {CurrentState}");
        if (Request is { } next)
            NextState = next;
        Request = null;
    }

    protected override void OnExit() => log.Add($"exit {CurrentState}");
}
