/*
 * Ties each track piece's resource path to the method that builds it, and hands the whole set to
 * the resource store as one provider.
 */
using Engine.Resources;

/// <summary>Registers the templates of the track pieces that push, lift, turn, hop and score the heroine.</summary>
public static class TrackComponentResources
{
    /// <summary>
    /// Each call makes a new provider and adds it, so calling twice on one store adds the same
    /// paths twice. A null store throws before anything is registered.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        // The builders are passed as methods and not called, so no template is built here. A path
        // and its builder come from the same class; a new piece needs its own line to be found
        // through this provider.
        code.Register(MovementPadTemplates.TURN_TRIGGER_PATH, MovementPadTemplates.BuildTurnTrigger);
        code.Register(MovementPadTemplates.BOOSTER_PATH, MovementPadTemplates.BuildBooster);
        code.Register(MovementPadTemplates.JUMP_BOOSTER_PATH, MovementPadTemplates.BuildJumpBooster);
        code.Register(MovementPadTemplates.VELOCITY_RESET_PATH, MovementPadTemplates.BuildVelocityReset);
        code.Register(RaisedTrackTemplates.HEIGHT_ZONE_PATH, RaisedTrackTemplates.BuildHeightZone);
        code.Register(RaisedTrackTemplates.HEIGHT_CURVE_PATH, RaisedTrackTemplates.BuildHeightCurve);
        code.Register(RaisedTrackTemplates.RAMP_UP_PATH, RaisedTrackTemplates.BuildRampUp);
        code.Register(RaisedTrackTemplates.RAMP_DOWN_PATH, RaisedTrackTemplates.BuildRampDown);
        code.Register(TileJumpTemplate.PATH, TileJumpTemplate.Build);
        code.Register(TrackItemPieceTemplates.SCORE_TRIGGER_PATH, TrackItemPieceTemplates.BuildScoreTrigger);
        code.Register(TrackItemPieceTemplates.PROGRESS_ITEM_PATH, TrackItemPieceTemplates.BuildProgressItem);
        code.Register(TrackItemPieceTemplates.CLOTH_RAIL_PATH, TrackItemPieceTemplates.BuildClothRail);
        code.Register(TrackPropPieceTemplates.STRAFE_PATH, TrackPropPieceTemplates.BuildStrafe);
        code.Register(TrackPropPieceTemplates.VIBRATION_TRIGGER_PATH, TrackPropPieceTemplates.BuildVibrationTrigger);
        code.Register(TrackPropPieceTemplates.ROTATING_TILE_PATH, TrackPropPieceTemplates.BuildRotatingTile);
        store.AddProvider(code);
    }
}
