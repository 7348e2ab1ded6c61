/*
 * Ties resource paths to the code that builds them. Each nested class except Levels holds path
 * constants, families of numbered or named paths where it has them, and a Kind that pairs these
 * with builders. Kinds gathers those pairings, and Register hands them to a store one after
 * another before adding the provider for the level files. The pairings are static, while the store
 * is an argument, so the same catalogue can fill more than one store. Registration has to come
 * before the first load of a path, which is why GameScenes registers resources ahead of its
 * scenes.
 */
using System.Globalization;
using Content.Figures;
using Content.Sounds;
using Content.Templates;
using Content.Windows;
using Engine.Resources;

namespace Content;

/// <summary>
/// Every resource path of the game by kind, with what builds it: templates, sprites and skin lists built in code
/// on their first request, the config bundle the build packs beside the program, and the level files.
/// content/README.md lists the same paths.
/// </summary>
public static class ResourceCatalogue
{
    /// <summary>The kinds built in code, in the order their providers are added.</summary>
    public static IReadOnlyList<ResourceKind> Kinds { get; } =
        [Heroine.Kind, TrackItems.Kind, Looks.Kind, Obstacles.Kind, Props.Kind, Finishes.Kind, Windows.Kind, Sounds.Kind, System.Kind, Market.Kind];

    /// <summary>Every kind, and the level files under <paramref name="contentRoot"/>.</summary>
    public static void Register(ResourceStore store, string contentRoot)
    {
        // Reading Kinds for the first time reads the Kind of each listed nested class, which runs
        // that class's own static initialisers. A new nested class that is left out of the list
        // still compiles and its constants still work, but this loop does not register its paths.
        foreach (var kind in Kinds)
            kind.Register(store);
        // Levels stays outside Kinds because its provider needs contentRoot, which is known only
        // at this call, whereas the kinds are static and take no folder. It is added last, after
        // the providers of the kinds.
        Levels.Register(store, contentRoot);
    }

    /// <summary>The heroine and her wardrobe: the skin colours, outfits and hair styles the wardrobe items name, the clothing pieces and the levels' clothing stacks.</summary>
    public static class Heroine
    {
        /// <summary>
        /// The path constants are compile-time values, so reading one does not run the initialisers
        /// of this class. Another assembly that uses one copies the value in, so it must be rebuilt
        /// after a path changes.
        /// </summary>
        public const string CHARACTER = "Main/Character";
        /// <summary>
        /// The number follows the prefix directly, so these three folders end without a slash:
        /// colour 3 is "Skins/Color3". A slash added here would change the paths that the wardrobe
        /// items name.
        /// </summary>
        public const string COLOR_FOLDER = "Skins/Color";
        public const string OUTFIT_FOLDER = "Skins/Outfit";
        public const string HAIR_FOLDER = "Skins/Hair";
        /// <summary>
        /// This folder ends in a slash because its keys are names, not numbers: the piece "Cap" is
        /// "Skins/Clothes/Cap". The slash also keeps the pieces apart from the numbered "Skins/..."
        /// paths.
        /// </summary>
        public const string CLOTHES_FOLDER = "Skins/Clothes/";
        public const string SKIN_SET_FOLDER = "SkinSets/";

        /// <summary>
        /// The range starts at 1 because SkinTextures counts from 1 and throws for any number
        /// outside 1 to COLOR_COUNT. With a count of 6 the keys are 1 to 6. SkinTextures.Color asks
        /// this family for the path when it names its sprite, so the name and the registered path
        /// come from the same place.
        /// </summary>
        public static ResourceFamily<int> Colors { get; } = new(COLOR_FOLDER, Enumerable.Range(1, SkinTextures.COLOR_COUNT));

        /// <summary>
        /// The keys are 1 to 8, from OUTFIT_COUNT. Raising that count alone is not enough:
        /// SkinTextures looks the number up in its own list of outfits, which needs an entry for
        /// each number.
        /// </summary>
        public static ResourceFamily<int> Outfits { get; } = new(OUTFIT_FOLDER, Enumerable.Range(1, SkinTextures.OUTFIT_COUNT));

        /// <summary>
        /// Hair follows the same pattern, so the style count in HeroineHair decides how many hair
        /// paths exist.
        /// </summary>
        public static ResourceFamily<int> Hair { get; } = new(HAIR_FOLDER, Enumerable.Range(1, HeroineHair.COUNT));

        /// <summary>
        /// The keys are the names HeroineClothes itself lists, so the catalogue keeps no second
        /// list of pieces that could fall out of step with it.
        /// </summary>
        public static ResourceFamily<string> Clothes { get; } = new(CLOTHES_FOLDER, HeroineClothes.Names);

        /// <summary>
        /// The keys come from the table of stacks, so "Casual" gives "SkinSets/Casual". A stack
        /// added to that table gets its path from here without another edit.
        /// </summary>
        public static ResourceFamily<string> SkinSets { get; } = new(SKIN_SET_FOLDER, HeroineSkinSets.Sets.Keys);

        /// <summary>
        /// Static initialisers run from top to bottom, so Kind has to stay below the families it
        /// uses; moved above them, it would read them as null. A single path is paired with a
        /// builder that takes no argument, while a family shares one builder that receives the key:
        /// number 3 of Colors leads to SkinTextures.Color(3).
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Heroine")
            .Add(CHARACTER, HeroineTemplate.Build)
            .Add(Colors, SkinTextures.Color)
            .Add(Outfits, SkinTextures.Outfit)
            .Add(Hair, HeroineHair.Build)
            .Add(Clothes, HeroineClothes.Build)
            .Add(SkinSets, HeroineSkinSets.Build);
    }

    /// <summary>What she picks up on the way: score items, gates, zones and coins.</summary>
    public static class TrackItems
    {
        /// <summary>
        /// These strings are keys that the levels' data may also spell out, not only names for the
        /// code. Renaming a constant is checked by the compiler, but changing its text is not.
        /// </summary>
        public const string GOOD_ITEM = "Track/GoodItem";
        public const string BAD_ITEM = "Track/BadItem";
        public const string GOOD_MULTI_ITEM = "Track/GoodMultiItem";
        public const string MULTI_ITEM = "Track/MultiItem";
        public const string CHOICE_GATE = "Track/ChoiceGate";
        public const string SCORE_ZONE = "Track/ScoreZone";
        /// <summary>
        /// The coin is the one path here outside "Track/", so the prefix cannot be used to tell
        /// whether a path belongs to this kind. Membership is decided by the Add calls below.
        /// </summary>
        public const string LOOT_COIN = "Objects/Loot/Coin";
        public const string LOOT_SPAWNER = "Track/LootSpawner";
        public const string DRONE = "Track/Drone";
        public const string LOOT_OBJECTS = "Track/LootObjects";
        public const string TURN_TRIGGER = "Track/TurnTrigger";
        public const string BOOSTER = "Track/Booster";
        public const string JUMP_BOOSTER = "Track/JumpBooster";
        public const string VELOCITY_RESET = "Track/VelocityReset";
        public const string HEIGHT_ZONE = "Track/HeightZone";
        public const string HEIGHT_CURVE = "Track/HeightCurve";
        public const string RAMP_UP = "Track/RampUp";
        public const string RAMP_DOWN = "Track/RampDown";
        public const string TILE_JUMP = "Track/TileJump";
        public const string SCORE_TRIGGER = "Track/ScoreTrigger";
        public const string PROGRESS_ITEM = "Track/ProgressItem";
        public const string CLOTH_RAIL = "Track/ClothRail";
        public const string PHOTOGRAPHER = "Track/Photographer";
        public const string BALANCE_BEAM = "Track/BalanceBeam";
        public const string PIT = "Track/Pit";
        public const string GRAVITY_ZONE = "Track/GravityZone";
        public const string AUTO_MOVE_ZONE = "Track/AutoMoveZone";
        public const string PUSH_ZONE = "Track/PushZone";
        /// <summary>
        /// Sand and snow tiles have separate paths but share one template class, which has a build
        /// method for each season.
        /// </summary>
        public const string SAND_TILES = "Track/SandTiles";
        public const string SNOW_TILES = "Track/SnowTiles";
        public const string KEY = "Track/Key";

        /// <summary>
        /// A constant by itself registers nothing, so a new track item needs both the constant and
        /// an Add line here. Each line is the only link in this class between a path and its
        /// builder, and the builders are passed as method references, not called. Where a template
        /// class covers several items, as MovementPadTemplates does, check that the method matches
        /// the path: swapping two of them would still compile.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Track items")
            .Add(GOOD_ITEM, ScoreItemTemplate.BuildGoodItem)
            .Add(BAD_ITEM, ScoreItemTemplate.BuildBadItem)
            .Add(GOOD_MULTI_ITEM, GoodMultiItemTemplate.Build)
            .Add(MULTI_ITEM, MultiItemTemplate.Build)
            .Add(CHOICE_GATE, ChoiceGateTemplate.Build)
            .Add(SCORE_ZONE, ScoreZoneTemplate.Build)
            .Add(LOOT_COIN, CoinTemplate.Build)
            .Add(LOOT_SPAWNER, LootSpawnerTemplate.Build)
            .Add(DRONE, DroneTemplate.Build)
            .Add(LOOT_OBJECTS, LootObjectsTemplate.Build)
            .Add(TURN_TRIGGER, MovementPadTemplates.BuildTurnTrigger)
            .Add(BOOSTER, MovementPadTemplates.BuildBooster)
            .Add(JUMP_BOOSTER, MovementPadTemplates.BuildJumpBooster)
            .Add(VELOCITY_RESET, MovementPadTemplates.BuildVelocityReset)
            .Add(HEIGHT_ZONE, RaisedTrackTemplates.BuildHeightZone)
            .Add(HEIGHT_CURVE, RaisedTrackTemplates.BuildHeightCurve)
            .Add(RAMP_UP, RaisedTrackTemplates.BuildRampUp)
            .Add(RAMP_DOWN, RaisedTrackTemplates.BuildRampDown)
            .Add(TILE_JUMP, TileJumpTemplate.Build)
            .Add(SCORE_TRIGGER, TrackItemPieceTemplates.BuildScoreTrigger)
            .Add(PROGRESS_ITEM, TrackItemPieceTemplates.BuildProgressItem)
            .Add(CLOTH_RAIL, TrackItemPieceTemplates.BuildClothRail)
            .Add(PHOTOGRAPHER, PhotographerTemplate.Build)
            .Add(BALANCE_BEAM, TrackZoneTemplates.BuildBalanceBeam)
            .Add(PIT, TrackZoneTemplates.BuildPit)
            .Add(GRAVITY_ZONE, TrackZoneTemplates.BuildGravityZone)
            .Add(AUTO_MOVE_ZONE, TrackZoneTemplates.BuildAutoMoveZone)
            .Add(PUSH_ZONE, TrackZoneTemplates.BuildPushZone)
            .Add(SAND_TILES, SeasonTilesTemplate.BuildSand)
            .Add(SNOW_TILES, SeasonTilesTemplate.BuildSnow)
            .Add(KEY, TrackKeyTemplate.Build);
    }

    /// <summary>What changes her look on the way: accessories to pick up, and the zone and arch that dress her in a piece for a while.</summary>
    public static class Looks
    {
        /// <summary>
        /// The trailing slash separates the folder from the accessory's name, which is the key of
        /// the family below.
        /// </summary>
        public const string ACCESSORY_FOLDER = "Track/Accessory/";
        public const string RAIN_ZONE = "Track/RainZone";
        public const string PARTY_ARCH = "Track/PartyArch";

        /// <summary>
        /// The pickup template supplies both the names here and the builder below, so the names on
        /// offer and the names it can build are kept in one class. This property must stay above
        /// Kind, which reads it while initialising.
        /// </summary>
        public static ResourceFamily<string> Accessories { get; } = new(ACCESSORY_FOLDER, AccessoryPickupTemplate.Names);

        /// <summary>
        /// One kind can mix a family with single paths: the accessories share a builder that
        /// receives the name, while the zone and the arch each have a builder without arguments.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Looks")
            .Add(Accessories, AccessoryPickupTemplate.Build)
            .Add(RAIN_ZONE, OverrideLookTemplates.BuildRainZone)
            .Add(PARTY_ARCH, OverrideLookTemplates.BuildPartyArch);
    }

    /// <summary>What stands in her way: walls, dolls, the pole and the clothes turret with what it throws.</summary>
    public static class Obstacles
    {
        /// <summary>
        /// The plain and the damageable wall are separate resources built by two methods of
        /// BrickWallTemplate, so a change to what those methods share reaches both paths.
        /// </summary>
        public const string BRICK_WALL = "Track/BrickWall";
        public const string DAMAGEABLE_WALL = "Track/DamageableWall";
        public const string BUTTON_WALL = "Track/ButtonWall";
        public const string DOLL_BLOCKING = "Track/DollBlocking";
        public const string DOLL_STATIONARY = "Track/DollStationary";
        public const string POLE = "Track/Pole";
        public const string CLOTH_TURRET = "Track/ClothTurret";
        /// <summary>
        /// The projectile has a path of its own next to the turret's, so it can be loaded and
        /// copied without the turret.
        /// </summary>
        public const string CLOTH_PROJECTILE = "Track/ClothProjectile";
        public const string STRAFE = "Track/Strafe";
        public const string VACUUM = "Track/Vacuum";

        /// <summary>
        /// The blocking and the stationary doll come from two methods of one template, and only the
        /// method named on each line tells them apart.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Obstacles")
            .Add(BRICK_WALL, BrickWallTemplate.BuildBrickWall)
            .Add(DAMAGEABLE_WALL, BrickWallTemplate.BuildDamageableWall)
            .Add(BUTTON_WALL, ButtonWallTemplate.Build)
            .Add(DOLL_BLOCKING, DollTemplate.BuildBlocking)
            .Add(DOLL_STATIONARY, DollTemplate.BuildStationary)
            .Add(POLE, PoleTemplate.Build)
            .Add(CLOTH_TURRET, TurretTemplate.Build)
            .Add(CLOTH_PROJECTILE, ClothProjectileTemplate.Build)
            .Add(STRAFE, TrackPropPieceTemplates.BuildStrafe)
            .Add(VACUUM, VacuumTemplate.Build);
    }

    /// <summary>Scenery along the track that she does not play with; the level files name the older ones by their "Track/" paths.</summary>
    public static class Props
    {
        /// <summary>
        /// These paths keep the "Track/" prefix although they are scenery, because level files
        /// refer to them by it. Moving them under SCENERY_FOLDER would need the same change in
        /// those files.
        /// </summary>
        public const string ROTATABLE_OBJECT = "Track/RotatableObject";
        public const string TREADMILL = "Track/Treadmill";
        public const string SECURITY_BOW = "Track/SecurityBow";
        public const string VIBRATION_TRIGGER = "Track/VibrationTrigger";
        public const string ROTATING_TILE = "Track/RotatingTile";
        public const string CROWD = "Track/Crowd";

        /// <summary>
        /// This is a prefix for the constants below, not a resource, so it has no Add line. The
        /// sums are worked out at compile time: FLOWER_YELLOW is "Props/FlowerYellow". Editing the
        /// prefix moves all the paths built on it at once, but not the "Track/" ones above.
        /// </summary>
        public const string SCENERY_FOLDER = "Props/";
        public const string FLOWER_YELLOW = SCENERY_FOLDER + "FlowerYellow";
        public const string FLOWER_PINK = SCENERY_FOLDER + "FlowerPink";
        public const string BANNER_GREEN = SCENERY_FOLDER + "BannerGreen";
        public const string BANNER_ORANGE = SCENERY_FOLDER + "BannerOrange";
        public const string BANNER_VIOLET = SCENERY_FOLDER + "BannerViolet";
        public const string LAMP = SCENERY_FOLDER + "Lamp";
        public const string NEON_LAMP = SCENERY_FOLDER + "NeonLamp";
        public const string PALM = SCENERY_FOLDER + "Palm";
        public const string UMBRELLA = SCENERY_FOLDER + "Umbrella";
        public const string HEDGE = SCENERY_FOLDER + "Hedge";
        public const string PINE = SCENERY_FOLDER + "Pine";
        public const string SNOWMAN = SCENERY_FOLDER + "Snowman";
        public const string FLOWER_BED = SCENERY_FOLDER + "FlowerBed";
        public const string DUNE = SCENERY_FOLDER + "Dune";
        public const string NEON_PUDDLE = SCENERY_FOLDER + "NeonPuddle";
        public const string BUSH = SCENERY_FOLDER + "Bush";
        public const string DRIFT = SCENERY_FOLDER + "Drift";
        public const string START_ARCH = SCENERY_FOLDER + "StartArch";
        public const string FINISH_ARCH = SCENERY_FOLDER + "FinishArch";
        /// <summary>
        /// Each horizon is a resource of its own, so a scenery can load its backdrop by path
        /// without building the others.
        /// </summary>
        public const string HORIZON_TUTORIAL = SCENERY_FOLDER + "HorizonTutorial";
        public const string HORIZON_BEACH = SCENERY_FOLDER + "HorizonBeach";
        public const string HORIZON_CITY = SCENERY_FOLDER + "HorizonCity";
        public const string HORIZON_GARDEN = SCENERY_FOLDER + "HorizonGarden";
        public const string HORIZON_SNOW = SCENERY_FOLDER + "HorizonSnow";

        /// <summary>
        /// The colour variants of flowers and banners have a path and a method each instead of a
        /// family with a key, so a new colour needs a constant, a method and a line here. Arches
        /// and horizons come from their own classes but are registered under the same kind.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Props")
            .Add(ROTATABLE_OBJECT, PropTemplates.BuildRotatable)
            .Add(TREADMILL, PropTemplates.BuildTreadmill)
            .Add(SECURITY_BOW, PropTemplates.BuildSecurityBow)
            .Add(VIBRATION_TRIGGER, TrackPropPieceTemplates.BuildVibrationTrigger)
            .Add(ROTATING_TILE, TrackPropPieceTemplates.BuildRotatingTile)
            .Add(CROWD, CrowdTemplate.Build)
            .Add(FLOWER_YELLOW, SceneryProps.FlowerYellow)
            .Add(FLOWER_PINK, SceneryProps.FlowerPink)
            .Add(BANNER_GREEN, SceneryProps.BannerGreen)
            .Add(BANNER_ORANGE, SceneryProps.BannerOrange)
            .Add(BANNER_VIOLET, SceneryProps.BannerViolet)
            .Add(LAMP, SceneryProps.Lamp)
            .Add(NEON_LAMP, SceneryProps.NeonLamp)
            .Add(PALM, SceneryProps.Palm)
            .Add(UMBRELLA, SceneryProps.Umbrella)
            .Add(HEDGE, SceneryProps.Hedge)
            .Add(PINE, SceneryProps.Pine)
            .Add(SNOWMAN, SceneryProps.Snowman)
            .Add(FLOWER_BED, SceneryProps.FlowerBed)
            .Add(DUNE, SceneryProps.Dune)
            .Add(NEON_PUDDLE, SceneryProps.NeonPuddle)
            .Add(BUSH, SceneryProps.Bush)
            .Add(DRIFT, SceneryProps.Drift)
            .Add(START_ARCH, Arches.Start)
            .Add(FINISH_ARCH, Arches.Finish)
            .Add(HORIZON_TUTORIAL, Horizons.Tutorial)
            .Add(HORIZON_BEACH, Horizons.Beach)
            .Add(HORIZON_CITY, Horizons.City)
            .Add(HORIZON_GARDEN, Horizons.Garden)
            .Add(HORIZON_SNOW, Horizons.Snow);
    }

    /// <summary>The ends of a level: the finishes, the finish line, the security gate, the boss (plain or with his barrage) with his gates and the charge at the target doll.</summary>
    public static class Finishes
    {
        /// <summary>
        /// The "Finishes/" paths are mostly whole endings of a level, while the pieces placed on
        /// the way to them stay under "Track/". The kind holds both, so look here and not at the
        /// prefix for what belongs to the end of a level.
        /// </summary>
        public const string DANCE = "Finishes/Dance";
        public const string POOL = "Finishes/Pool";
        public const string TAP = "Finishes/Tap";
        public const string BED = "Finishes/Bed";
        public const string BATTLE = "Finishes/Battle";
        public const string GENERATOR = "Finishes/Generator";
        public const string POSE = "Finishes/Pose";
        public const string FINISH_TRIGGER = "Track/FinishTrigger";
        public const string SECURITY_GATE = "Track/SecurityGate";
        public const string BOSS = "Track/Boss";
        /// <summary>
        /// The boss with a barrage is a separate path, not a setting on "Track/Boss". Both come
        /// from BossTemplate, so a change to what its two methods share affects the plain boss as
        /// well.
        /// </summary>
        public const string BOSS_BARRAGE = "Track/BossBarrage";
        public const string BOSS_PROJECTILE = "Track/BossProjectile";
        /// <summary>
        /// The boss's gates sit under "Finishes/" although the boss and his projectile are under
        /// "Track/", so their path cannot be guessed from his.
        /// </summary>
        public const string BOSS_GATES = "Finishes/BossGates";
        public const string CHARGE_ZONE = "Track/ChargeZone";
        public const string DOLL_TARGET = "Track/DollTarget";
        public const string LANDING_BANDS = "Track/LandingBands";

        /// <summary>
        /// The dance finish, the finish trigger and the security gate share FinishTemplates, and
        /// the other finishes have template classes of their own. The line for each path shows
        /// which class to open when an ending has to change.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Finishes")
            .Add(DANCE, FinishTemplates.BuildDance)
            .Add(POOL, PoolFinishTemplate.Build)
            .Add(TAP, TapFinishTemplate.Build)
            .Add(BED, BedFinishTemplate.Build)
            .Add(BATTLE, BattleFinishTemplate.Build)
            .Add(GENERATOR, FinishGeneratorTemplate.Build)
            .Add(POSE, PoseFinishTemplate.Build)
            .Add(FINISH_TRIGGER, FinishTemplates.BuildFinishTrigger)
            .Add(SECURITY_GATE, FinishTemplates.BuildSecurityGate)
            .Add(BOSS, BossTemplate.Build)
            .Add(BOSS_BARRAGE, BossTemplate.BuildBarrage)
            .Add(BOSS_PROJECTILE, BossProjectileTemplate.Build)
            .Add(BOSS_GATES, BossGatesTemplate.Build)
            .Add(CHARGE_ZONE, ChargeZoneTemplate.Build)
            .Add(DOLL_TARGET, DollTargetTemplate.Build)
            .Add(LANDING_BANDS, LandingBandsTemplate.Build);
    }

    /// <summary>The windows the controller finds under <see cref="FOLDER"/>, the local ad service's overlay and banner, the buffs' icons and the time rewards' prize pictures.</summary>
    public static class Windows
    {
        /// <summary>
        /// The window paths below spell this folder out instead of being built from it, so changing
        /// it here does not move them. Since the controller looks for its windows under this
        /// folder, the constant and the paths have to change together.
        /// </summary>
        public const string FOLDER = "UI/Windows";
        public const string MAIN_WINDOW = "UI/Windows/MainWindow";
        public const string SETTINGS_WINDOW = "UI/Windows/SettingsWindow";
        public const string GDPR_WINDOW = "UI/Windows/GDPRWindow";
        public const string TUTORIAL_WINDOW = "UI/Windows/TutorialWindow";
        public const string SAVE_NOTICE_WINDOW = "UI/Windows/SaveNoticeWindow";
        public const string WIN_WINDOW = "UI/Windows/WinWindow";
        public const string WIN_TRY_AGAIN_WINDOW = "UI/Windows/WinTryAgainWindow";
        public const string LOSE_WINDOW = "UI/Windows/LoseWindow";
        public const string LEVEL_PROGRESS_WINDOW = "UI/Windows/LevelProgressWindow";
        public const string COINS_COUNTER_WINDOW = "UI/Windows/CoinsCounterWindow";
        public const string FINAL_SEQUENCE_METER_WINDOW = "UI/Windows/FinalSequenceMeterWindow";
        /// <summary>
        /// Not each path in this folder ends in "Window": the speedometer, DRESS_OF_REWARD and
        /// MARKET_WINDOW do not. Use the constant instead of deriving a path from a type name.
        /// </summary>
        public const string SPEEDOMETER = "UI/Windows/Speedometer";
        public const string POSE_SEQUENCE_WINDOW = "UI/Windows/PoseSequenceWindow";
        public const string FPS_COUNT_WINDOW = "UI/Windows/FPSCountWindow";
        public const string SLIDER_CONTROL_WINDOW = "UI/Windows/SliderControlWindow";
        public const string TEST_PLAY_WINDOW = "UI/Windows/TestPlayWindow";
        public const string ASS_BATTLE_INFO_WINDOW = "UI/Windows/AssBattleInfoWindow";
        public const string GET_DAMAGE_METER_WINDOW = "UI/Windows/GetDamageMeterWindow";
        public const string BALANCE_SCALE_WINDOW = "UI/Windows/BalanceScaleWindow";
        public const string DRESS_OF_REWARD = "UI/Windows/DressOfReward";
        public const string MAP_WINDOW = "UI/Windows/MapWindow";
        public const string REWARDS_WINDOW = "UI/Windows/RewardsWindow";
        public const string DAILY_WINDOW = "UI/Windows/DailyWindow";
        public const string OFFLINE_WINDOW = "UI/Windows/OfflineWindow";
        /// <summary>
        /// The prize pictures are sprites, not windows, and sit outside the window folder, so a
        /// search under FOLDER does not run into them.
        /// </summary>
        public const string REWARD_COINS_SMALL = "UI/Rewards/CoinsSmall";
        public const string REWARD_COINS_MEDIUM = "UI/Rewards/CoinsMedium";
        public const string REWARD_COINS_LARGE = "UI/Rewards/CoinsLarge";
        public const string REWARD_COINS_CHEST = "UI/Rewards/CoinsChest";
        public const string CHESTS_WINDOW = "UI/Windows/ChestsWindow";
        public const string KEYS_COUNTER_WINDOW = "UI/Windows/KeysCounterWindow";
        /// <summary>
        /// The view of a single chest is kept out of the window folder for the same reason: it is a
        /// part for a window, with its own path beside CHESTS_WINDOW.
        /// </summary>
        public const string CHEST_VIEW = "UI/Chests/ChestView";
        /// <summary>
        /// The constant says window, but the last part of the path is "MarketUI", and that text is
        /// what a lookup has to match.
        /// </summary>
        public const string MARKET_WINDOW = "UI/Windows/MarketUI";
        public const string CONFIRMATION_WINDOW = "UI/Windows/ConfirmationWindow";
        public const string ITEM_REWARD_WINDOW = "UI/Windows/ItemRewardWindow";
        public const string AD_OVERLAY = "Ads/AdOverlay";
        public const string AD_BANNER = "Ads/AdBanner";
        /// <summary>
        /// The buff icons are registered here even though they are plain pictures, because this
        /// kind gathers what the interface shows and not just whole windows.
        /// </summary>
        public const string BUFF_COIN_MAGNET = "UI/Buffs/CoinMagnet";
        public const string BUFF_HEAD_START = "UI/Buffs/HeadStart";
        public const string BUFF_OFFLINE_INCOME = "UI/Buffs/OfflineIncome";

        /// <summary>
        /// Most entries pass a build method directly. The prize pictures and buff icons are held as
        /// values, so they are wrapped in a lambda: Value is then read when the store asks for the
        /// path, not while this class initialises. The lambdas are static, so the compiler rejects
        /// any that would capture a variable.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Windows")
            .Add(MAIN_WINDOW, MainWindowTemplate.Build)
            .Add(SETTINGS_WINDOW, SettingsWindowTemplate.Build)
            .Add(GDPR_WINDOW, GDPRWindowTemplate.Build)
            .Add(TUTORIAL_WINDOW, TutorialWindowTemplate.Build)
            .Add(SAVE_NOTICE_WINDOW, SaveNoticeWindowTemplate.Build)
            .Add(WIN_WINDOW, ResultWindowTemplates.BuildWin)
            .Add(WIN_TRY_AGAIN_WINDOW, ResultWindowTemplates.BuildTryAgain)
            .Add(LOSE_WINDOW, ResultWindowTemplates.BuildLose)
            .Add(LEVEL_PROGRESS_WINDOW, LevelProgressWindowTemplate.Build)
            .Add(COINS_COUNTER_WINDOW, CoinsCounterWindowTemplate.Build)
            .Add(FINAL_SEQUENCE_METER_WINDOW, FinalSequenceMeterWindowTemplate.Build)
            .Add(SPEEDOMETER, SpeedometerTemplate.Build)
            .Add(POSE_SEQUENCE_WINDOW, PoseSequenceWindowTemplate.Build)
            .Add(FPS_COUNT_WINDOW, FPSCountWindowTemplate.Build)
            .Add(SLIDER_CONTROL_WINDOW, SliderControlWindowTemplate.Build)
            .Add(TEST_PLAY_WINDOW, TestPlayWindowTemplate.Build)
            .Add(ASS_BATTLE_INFO_WINDOW, AssBattleInfoWindowTemplate.Build)
            .Add(GET_DAMAGE_METER_WINDOW, GetDamageMeterWindowTemplate.Build)
            .Add(BALANCE_SCALE_WINDOW, BalanceScaleWindowTemplate.Build)
            .Add(DRESS_OF_REWARD, DressOfRewardTemplate.Build)
            .Add(MAP_WINDOW, MapWindowTemplate.Build)
            .Add(REWARDS_WINDOW, RewardsWindowTemplate.Build)
            .Add(DAILY_WINDOW, DailyWindowTemplate.Build)
            .Add(OFFLINE_WINDOW, OfflineWindowTemplate.Build)
            .Add(REWARD_COINS_SMALL, static () => RewardSprites.CoinsSmall.Value)
            .Add(REWARD_COINS_MEDIUM, static () => RewardSprites.CoinsMedium.Value)
            .Add(REWARD_COINS_LARGE, static () => RewardSprites.CoinsLarge.Value)
            .Add(REWARD_COINS_CHEST, static () => RewardSprites.CoinsChest.Value)
            .Add(CHESTS_WINDOW, ChestsWindowTemplate.Build)
            .Add(KEYS_COUNTER_WINDOW, KeysCounterWindowTemplate.Build)
            .Add(CHEST_VIEW, ChestViewTemplate.Build)
            .Add(MARKET_WINDOW, MarketWindowTemplate.Build)
            .Add(CONFIRMATION_WINDOW, ConfirmationWindowTemplate.Build)
            .Add(ITEM_REWARD_WINDOW, ItemRewardWindowTemplate.Build)
            .Add(AD_OVERLAY, AdOverlayTemplate.Build)
            .Add(AD_BANNER, AdBannerTemplate.Build)
            .Add(BUFF_COIN_MAGNET, static () => BuffIcons.CoinMagnet.Value)
            .Add(BUFF_HEAD_START, static () => BuffIcons.HeadStart.Value)
            .Add(BUFF_OFFLINE_INCOME, static () => BuffIcons.OfflineIncome.Value);
    }

    /// <summary>The sounds manager, which holds every sound of the library.</summary>
    public static class Sounds
    {
        /// <summary>
        /// Only the manager has a path. The separate sounds are reached through it, so adding one
        /// to the library needs no new entry here.
        /// </summary>
        public const string SOUNDS_MANAGER = "Main/SoundsManager";

        /// <summary>
        /// Inside ResourceCatalogue the bare name Sounds means this class, not the namespace
        /// Content.Sounds. The using directive at the top still brings in that namespace, which is
        /// how the template is found.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("Sounds")
            .Add(SOUNDS_MANAGER, SoundsManagerTemplate.Build);
    }

    /// <summary>The persistent objects of the boot, the remote switches, the loading screen and the config bundle.</summary>
    public static class System
    {
        /// <summary>
        /// Inside ResourceCatalogue the bare name System means this class and hides the .NET
        /// namespace. Code added here that needs a qualified framework name has to write
        /// global::System or rely on a using directive.
        /// </summary>
        public const string GAME_LOOP = "Main/Game";
        public const string WINDOWS = "Main/Windows";
        public const string CAMERA_CONTROLLER = "Main/CameraController";
        public const string LOCATIONS = "Main/Locations";
        public const string AB_TESTS = "Main/ABTests";
        /// <summary>
        /// The loading screen lies under the window folder but belongs to this kind, because the
        /// loader scene loads it by itself and puts it on its own canvas.
        /// </summary>
        public const string LOADER_VIEW = "UI/Windows/LoaderView";
        /// <summary>
        /// The bundle is the one entry here that is read from a file and not built. Its reader is
        /// given no contentRoot, so passing another content folder to Register moves the levels but
        /// not the bundle.
        /// </summary>
        public const string CONFIGS_BUNDLE = "ext_config/configs/packed_bundle";

        /// <summary>
        /// The type a caller asks for has to fit what the builder returns: GameScenes loads
        /// LOADER_VIEW as a LoaderView, AB_TESTS as a SceneObject and LOCATIONS as a LocationsSet.
        /// Changing a builder's result therefore means checking those loads too.
        /// </summary>
        public static ResourceKind Kind { get; } = new ResourceKind("System")
            .Add(GAME_LOOP, GameLoopTemplate.Build)
            .Add(WINDOWS, WindowsControllerTemplate.Build)
            .Add(CAMERA_CONTROLLER, CameraControllerTemplate.Build)
            .Add(LOCATIONS, LocationsTemplate.Build)
            .Add(AB_TESTS, ABTestsTemplate.Build)
            .Add(LOADER_VIEW, LoaderViewTemplate.Build)
            .Add(CONFIGS_BUNDLE, ConfigBundleFile.Read);
    }

    /// <summary>The market's parts: section, page and card templates, the 3D preview, the tab icons and the card pictures.</summary>
    public static class Market
    {
        /// <summary>
        /// These constants repeat ones declared in the market's own classes, so the path the
        /// interface asks for and the path registered here cannot drift apart. Change the text in
        /// the class that declares it.
        /// </summary>
        public const string DEFAULT_SECTION = BaseMarketSectionUI.SECTION_TEMPLATE;
        public const string PAGE_TEMPLATE = BaseMarketSectionUI.PAGE_TEMPLATE;
        public const string COMMON_ITEM = ShopPageUI.COMMON_ITEM;
        public const string LEGENDARY_ITEM = ShopPageUI.LEGENDARY_ITEM;
        public const string ITEM_PREVIEW_CONTAINER = MarketUI.PREVIEW_CONTAINER;
        public const string CHARACTER_PREVIEW = FactorySectionItemPreview.CHARACTER_PREVIEW;
        public const string SHOP_SHADE = BaseItemPreviewer.SHADE_MATERIAL;
        /// <summary>
        /// The tab icons take their paths from ShopIcons, the class that also draws them.
        /// </summary>
        public const string TAB_OUTFITS = ShopIcons.TAB_OUTFITS;
        public const string TAB_HAIR = ShopIcons.TAB_HAIR;
        public const string TAB_SKIN_COLORS = ShopIcons.TAB_SKIN_COLORS;

        /// <summary>The card pictures of each kind: "UI/Shop/Outfit1", "UI/Shop/Outfit1Locked", ...</summary>
        public const string OUTFIT_CARDS = ShopIcons.CARD_FOLDER + "Outfit";
        /// <summary>
        /// A card prefix ends in the name of its group, and the number follows it directly, as in
        /// the outfit example above. Each group needs a distinct prefix, or its cards would claim
        /// the paths of another.
        /// </summary>
        public const string HAIR_CARDS = ShopIcons.CARD_FOLDER + "Hair";
        public const string COLOR_CARDS = ShopIcons.CARD_FOLDER + "Color";

        /// <summary>
        /// The fixed parts are chained first, and the finished chain is then passed through
        /// AddCards, since the cards come from a loop that cannot be written as part of the chain.
        /// </summary>
        public static ResourceKind Kind { get; } = AddCards(new ResourceKind("Market")
            .Add(DEFAULT_SECTION, MarketSectionTemplates.BuildSection)
            .Add(PAGE_TEMPLATE, MarketSectionTemplates.BuildPage)
            .Add(COMMON_ITEM, ShopCardTemplates.BuildCommon)
            .Add(LEGENDARY_ITEM, ShopCardTemplates.BuildLegendary)
            .Add(ITEM_PREVIEW_CONTAINER, ItemPreviewTemplates.BuildContainer)
            .Add(CHARACTER_PREVIEW, ItemPreviewTemplates.BuildCharacterPreview)
            .Add(SHOP_SHADE, ItemPreviewTemplates.BuildShade)
            .Add(TAB_OUTFITS, ShopIcons.TabOutfits)
            .Add(TAB_HAIR, ShopIcons.TabHair)
            .Add(TAB_SKIN_COLORS, ShopIcons.TabSkinColors));

        /// <summary>
        /// Returns the same kind it was given, which lets the initialiser above wrap its chain in
        /// this call.
        /// </summary>
        private static ResourceKind AddCards(ResourceKind kind)
        {
            // Each call gets a path prefix, a count and the function that paints the picture. The
            // counts are the ones that size the wardrobe families in Heroine, so a new outfit,
            // hair style or colour gets its card paths without an edit here. Prefix, count and
            // painter have to belong to the same group: pairing the outfit count of 8 with the
            // colour painter would ask for colours beyond the 6 that exist.
            var cards = ShopIcons.Cards(OUTFIT_CARDS, SkinTextures.OUTFIT_COUNT, ShopIcons.OutfitPixel)
                .Concat(ShopIcons.Cards(HAIR_CARDS, HeroineHair.COUNT, ShopIcons.HairPixel))
                .Concat(ShopIcons.Cards(COLOR_CARDS, SkinTextures.COLOR_COUNT, ShopIcons.SkinColorPixel));
            // The three groups are joined lazily and walked once here. The result of Add is
            // dropped, so this relies on Add changing the kind itself, not returning a changed
            // copy.
            foreach (var (path, build) in cards)
                kind.Add(path, build);
            // The kind now holds the fixed parts and the cards, and Kinds picks it up as a single
            // entry.
            return kind;
        }
    }

    /// <summary>"Levels/Level{N}", served from the level files levels/Level{N}.json of a content folder.</summary>
    public static class Levels
    {
        /// <summary>
        /// The folder name is taken from the provider that answers for it, so the paths made here
        /// and the ones it recognises share one source.
        /// </summary>
        public const string FOLDER = LevelTemplateProvider.FOLDER;
        public const string PREFIX = FOLDER + "/Level";

        /// <summary>
        /// Gives "Levels/Level12" for 12, without padding. The invariant culture keeps the text the
        /// same whatever the player's regional settings, and an unsigned id rules out a minus sign.
        /// It only forms the path and does not check that a level file exists.
        /// </summary>
        public static string PathOf(uint id) => PREFIX + id.ToString(CultureInfo.InvariantCulture);

        /// <summary>The level paths of the files under <paramref name="contentRoot"/>.</summary>
        public static IEnumerable<string> Paths(string contentRoot) => new LevelTemplateProvider(contentRoot, new ResourceStore()).Paths;

        /// <summary>
        /// The provider is given the same store it is added to, whereas Paths makes one with a new,
        /// empty store just to list the names. Each call adds another provider, so call it once for
        /// a store.
        /// </summary>
        public static void Register(ResourceStore store, string contentRoot) => store.AddProvider(new LevelTemplateProvider(contentRoot, store));
    }
}
