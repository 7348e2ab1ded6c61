/*
 * Maps the paths of the turret, its cloth projectile and three props to their build methods in one
 * provider, then adds it to the store.
 */
using Engine.Resources;

/// <summary>Registers the clothes turret, its projectile and the small track props.</summary>
public static class TurretResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        // Only the method is handed over here; the turret and its projectile are not built by this
        // call.
        code.Register(TurretTemplate.PATH, TurretTemplate.Build);
        code.Register(ClothProjectileTemplate.PATH, ClothProjectileTemplate.Build);
        code.Register(PropTemplates.ROTATABLE_PATH, PropTemplates.BuildRotatable);
        code.Register(PropTemplates.TREADMILL_PATH, PropTemplates.BuildTreadmill);
        code.Register(PropTemplates.SECURITY_BOW_PATH, PropTemplates.BuildSecurityBow);
        store.AddProvider(code);
    }
}
