/// <summary>How a rewarded-video offer ended.</summary>
public enum EnumRewardResult
{
    /// <summary>The player pressed skip.</summary>
    SKIP = 0,

    /// <summary>The video ended or closed without a reward.</summary>
    FAIL = 1,

    /// <summary>The video was watched to its reward.</summary>
    NEED_REWARD = 2,
}
