using Engine.Core;
using Engine.UI;

/// <summary>The parts of a chest screen built in code, handed to the window in one piece.</summary>
/// <param name="Keys">The three key places: child 0 the key, child 1 the used key.</param>
/// <param name="Rows">The three rows, whose children are the chest slots.</param>
/// <param name="ExtraKeys">The count of keys held beyond the three places.</param>
/// <param name="WonCount">The coins won so far, shown with the buttons.</param>
internal sealed record ChestsWindowParts(
    SceneObject Title,
    SceneObject Message,
    SceneObject Counter,
    SceneObject Buttons,
    Button KeysButton,
    Button ClaimButton,
    IReadOnlyList<Transform> Keys,
    SceneObject KeysRewardIcon,
    SceneObject KeysLoadIcon,
    IReadOnlyList<Transform> Rows,
    Text ExtraKeys,
    Text WonCount);
