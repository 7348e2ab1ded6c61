namespace Engine.InputSystem;

/// <summary>Where input comes from: the desktop's mouse and keyboard, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Writes the current raw state into <paramref name="sample"/>, which holds the previous frame's.</summary>
    void Read(InputSample sample);
}
