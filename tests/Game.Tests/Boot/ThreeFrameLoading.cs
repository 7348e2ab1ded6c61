using System.Collections;

namespace Game.Tests.Boot;

/// <summary>A loading step that takes three frames and counts them.</summary>
internal sealed class ThreeFrameLoading : ILoading
{
    public int FramesRun { get; private set; }

    public IEnumerator Load()
    {
        for (var i = 0; i < 3; i++)
        {
            yield return null;
            FramesRun++;
        }
    }
}
