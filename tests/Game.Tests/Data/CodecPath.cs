namespace Game.Tests.Data;

/// <summary>The two ways a record is encoded and decoded: the generic sync and the generated fast path.</summary>
public enum CodecPath
{
    Generic,
    Fast,
}
