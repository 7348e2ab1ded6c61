using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>A behaviour's index in each hook list, or -1 when it is not in that list.</summary>
[InlineArray(HookCount)]
internal struct HookSlots
{
    public const int HookCount = 6;

    private int _slot;
}
