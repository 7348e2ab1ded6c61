using Content;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;
using game;

namespace Game.Tests.Figure;

/// <summary>
/// A headless world with the heroine's resources registered and a level catalogue whose first level
/// dresses her in the given clothing stack.
/// </summary>
internal sealed class FigureWorld : IDisposable
{
    public FigureWorld(string skinSet = ResourceCatalogue.Heroine.SKIN_SET_FOLDER + "Tutorial")
    {
        World = new TestWorld();
        ResourceCatalogue.Heroine.Kind.Register(World.Context.Resources);
        GameSettings.Load(Catalogue(skinSet), new ConfGameBuffs());
        Save.Progress.Load(GameData.CreateInitial());
    }

    public TestWorld World { get; }

    /// <summary>A copy of "Main/Character" in the scene, after its first frame.</summary>
    public SceneObject CreateHeroine()
    {
        var heroine = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Heroine.CHARACTER));
        World.Step();
        return heroine;
    }

    /// <summary>An object with the heroine's skeleton and animator alone, for the clips.</summary>
    public Animator CreateAnimatedSkeleton()
    {
        var figure = World.Create("Figure");
        HeroineSkeleton.Build(figure.Transform);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = HeroineAnimator.Build();
        return animator;
    }

    public void Dispose() => World.Dispose();

    private static ConfGameLevels Catalogue(string skinSet) => new()
    {
        strid = "@game_levels",
        levels = [new ConfLevelData { levelID = 1, levelType = EnumLevelType.TUTORIAL, skinSet = skinSet }],
        originalPattern = new ConfLevelsPattern(),
        finishPattern = [EnumLevelFinish.DANCE],
    };
}
