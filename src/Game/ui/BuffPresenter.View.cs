public sealed partial class BuffPresenter
{
    /// <summary>The look the button shows.</summary>
    private enum View
    {
        NONE = 0,
        DEFAULT = 1,
        NOT_ENOUGH = 2,
        ADS = 3,
        MAXIMUM = 4,
    }
}
