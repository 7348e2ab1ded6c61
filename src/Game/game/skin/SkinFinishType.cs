/// <summary>Whether a finish accessory counts for or against the finish.</summary>
public enum SkinFinishType
{
    GOOD = 0,
    BAD = 1,
}
