using Engine.Core;
using game;

namespace Game.FinishLevels;

/// <summary>The finish template of each finish kind; level content.</summary>
public sealed class FinishDictionary : Dictionary<EnumLevelFinish, SceneObject>
{
}
