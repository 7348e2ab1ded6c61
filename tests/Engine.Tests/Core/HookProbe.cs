using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// Writes every hook it receives to <see cref="Journal"/> as "label.Hook"; the label is the authored
/// <see cref="Label"/>, or the object's name. Tests run one at a time, so one journal serves.
/// </summary>
public class HookProbe : Behaviour
{
    public static List<string> Journal { get; set; } = [];

    public string Label = "";

    private void Note(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : Name)}.{hook}");

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));
}
