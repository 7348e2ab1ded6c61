/*
 * Maps the path constants of the wall and doll templates to their build methods in one code
 * provider. The methods are handed over as delegates, so registering builds nothing here.
 */
using Engine.Resources;

/// <summary>Registers the obstacle templates built in code.</summary>
public static class ObstacleResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(BrickWallTemplate.BRICK_WALL_PATH, BrickWallTemplate.BuildBrickWall);
        code.Register(BrickWallTemplate.DAMAGEABLE_WALL_PATH, BrickWallTemplate.BuildDamageableWall);
        code.Register(ButtonWallTemplate.PATH, ButtonWallTemplate.Build);
        code.Register(DollTemplate.BLOCKING_PATH, DollTemplate.BuildBlocking);
        code.Register(DollTemplate.STATIONARY_PATH, DollTemplate.BuildStationary);
        // The store receives the provider once its paths are filled in.
        store.AddProvider(code);
    }
}
