/*
 * Builds a template whose trigger box, 0.5 along X and 8 across Z, rests on y = 0 and carries the
 * CharacterTurnTrigger component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Content.Templates;

public static class TempTurn
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TurnTrigger");
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 3f, 8f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        root.AddComponent<Game.CharacterTurnTrigger>();
        return root;
    }
}
