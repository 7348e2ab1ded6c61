namespace Engine.Core;

/// <summary>The hooks the frame loop keeps lists for.</summary>
internal enum HookKind
{
    Update,
    FixedUpdate,
    LateUpdate,
    ApplicationPause,
    ApplicationFocus,
    ApplicationQuit,
}
