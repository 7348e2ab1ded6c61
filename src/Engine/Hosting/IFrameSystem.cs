namespace Engine.Hosting;

/// <summary>An engine module's work at one <see cref="FramePhase"/> of every frame.</summary>
public interface IFrameSystem
{
    void Run();
}
