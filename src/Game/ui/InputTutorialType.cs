/// <summary>The input hints the tutorial window can show.</summary>
public enum InputTutorialType
{
    HOLD_TO_MOVE = 0,
}
