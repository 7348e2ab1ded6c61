namespace Game;

/// <summary>A progress item that stays on the track once taken.</summary>
public sealed class ProgressItemNonDestroyable : ProgressItem
{
    public override bool ShouldDestroyAfterGrab => false;
}
