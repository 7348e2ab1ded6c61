/// <summary>How a speedometer's needle and dial move: angles in degrees, speeds in degrees per second.</summary>
/// <param name="ScaleRotation">Where the middle of the needle's travel points, clockwise from straight up.</param>
/// <param name="AngleRange">The needle's travel from empty to full.</param>
/// <param name="MaxSpeed">The rising speed a tap gives.</param>
/// <param name="MaxFallSpeed">The fastest the needle falls back.</param>
/// <param name="TimeForFullFallSpeed">Seconds for the speed to run from the tap's rise down to the fastest fall.</param>
/// <param name="MinShakeRange">How far the dial shakes once it starts to.</param>
/// <param name="MaxShakeRange">How far it shakes when full.</param>
/// <param name="MinTForShake">The fill above which the dial shakes.</param>
public readonly record struct SpeedometerTuning(
    float ScaleRotation,
    float AngleRange,
    float MaxSpeed,
    float MaxFallSpeed,
    float TimeForFullFallSpeed,
    float MinShakeRange,
    float MaxShakeRange,
    float MinTForShake);
