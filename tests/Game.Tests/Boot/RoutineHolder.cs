using Engine.Core;

namespace Game.Tests.Boot;

/// <summary>A behaviour that only runs routines for a test.</summary>
internal sealed class RoutineHolder : Behaviour;
