/// <summary>Where a progression event stands.</summary>
public enum EnumProductProgressStatus
{
    START = 0,
    COMPLETE = 1,
    FAIL = 2,
    UNDEFINED = 3,
}
