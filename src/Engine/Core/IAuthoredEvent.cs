namespace Engine.Core;

/// <summary>What instantiation needs of an authored event: a copy with its listener targets remapped.</summary>
internal interface IAuthoredEvent
{
    object CloneWith(IReadOnlyDictionary<EngineObject, EngineObject> remap);
}
