/*
 * Assembles the pool finish in code from boxes, rings and marker points placed relative to one
 * root, with X running from the entry to the far end and Z across. Build wires the entry trigger
 * to the finish and its camera, then calls one helper per piece of scenery. The landing points
 * come back as an array in meter order and go, with the tower's points, into the
 * SwimmingPoolFinish component; a timeline, a splash and a jump curve follow. The constants are
 * shared between scenery and points, so moving the tower or the basin moves what she walks on and
 * lands in together.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// "Finishes/Pool" along +X from its origin: a tiled deck, a diving tower with its stairs and board, and a raised
/// pool beyond with five landing rings, further and further out, for the meter's values 1 to 5. Crossing the entry
/// line before the deck starts the finish and brings in the wide pool camera.
/// </summary>
public static class PoolFinishTemplate
{
    /// <summary>
    /// The top face of the water. Edge strips, ripples, ropes, mosaic and landing points are placed
    /// from it, and it must stay below RIM_Y or the water would stand above the walls; here the rim
    /// is 0.2 higher.
    /// </summary>
    private const float WATER_Y = 1f;

    // How far below the surface her feet are where she lands: she comes up waist-deep.
    private const float LANDING_DEPTH = 0.95f;

    private const float DECK_START_X = -0.5f;
    private const float DECK_END_X = 24f;
    private const float DECK_HALF_Z = 7f;
    private const float DECK_THICKNESS = 0.1f;
    private const float TILE = 1.5f;

    /// <summary>
    /// The point on the tower she climbs to; the platform itself is centred 0.1 further on. The
    /// stairs must start before TOWER_X minus half of TOWER_DEPTH, here 3.0, or their run turns
    /// zero or negative.
    /// </summary>
    private const float TOWER_X = 3.6f;
    private const float TOWER_TOP = 3f;
    private const float TOWER_DEPTH = 1.2f;
    private const float STAIRS_X = 1.2f;
    private const int STEP_COUNT = 8;
    private const float BOARD_END_X = 6.6f;
    private const float BOARD_THICKNESS = 0.12f;

    /// <summary>
    /// The outer faces of the basin; the water begins one WALL further in, at 5.35. The board ends
    /// at 6.6, so it hangs 1.25 over the water.
    /// </summary>
    private const float BASIN_START_X = 5f;
    private const float BASIN_END_X = 21.5f;
    private const float BASIN_HALF_Z = 4.5f;
    private const float WALL = 0.35f;
    private const float RIM_Y = 1.2f;

    private const float FLOAT_LENGTH = 0.45f;
    private const int ROPE_RED_ENDS = 4;

    /// <summary>
    /// Ring centres lie at 8.6, 11.1, 13.6, 16.1 and 18.6. The first is 2 past the board's end and
    /// the last 2.55 short of the inner face of the far wall at 21.15, so a longer step or another
    /// ring soon needs a longer basin.
    /// </summary>
    private const float FIRST_LANDING_X = 8.6f;
    private const float LANDING_STEP = 2.5f;
    private const float END_TIMELINE_SECONDS = 1.5f;

    /// <summary>
    /// These materials are created once for the class and handed to the parts of each pool built,
    /// so they are meant to be read and not changed per pool. The landing rings get their own
    /// materials in LandingPositions.
    /// </summary>
    private static readonly Material DeckTile = Lit("Pool deck", 0.96f, 0.93f, 0.86f);
    private static readonly Material Grout = Lit("Pool grout", 0.8f, 0.78f, 0.74f);
    private static readonly Material Coping = Lit("Pool coping", 1f, 1f, 1f);
    private static readonly Material OuterWall = Lit("Pool wall", 0.93f, 0.96f, 0.98f);
    private static readonly Material Mosaic = Lit("Pool mosaic", 0.16f, 0.45f, 0.85f);
    private static readonly Material InnerWall = Lit("Pool inner wall", 0.5f, 0.84f, 0.95f);
    private static readonly Material Floor = Lit("Pool floor", 0.45f, 0.8f, 0.92f);
    private static readonly Material LaneLine = Lit("Pool lane line", 0.2f, 0.48f, 0.82f);
    private static readonly Material Water = new("Pool water", new Vector4(0.05f, 0.5f, 0.85f, 0.7f)) { Transparent = true, Unlit = true };
    private static readonly Material WaterEdge = new("Pool water edge", new Vector4(0.7f, 0.96f, 1f, 0.7f)) { Transparent = true, Unlit = true };
    private static readonly Material Ripple = new("Pool ripple", new Vector4(0.85f, 0.98f, 1f, 0.45f)) { Transparent = true, Unlit = true };
    private static readonly Material RopeRed = Lit("Lane rope red", 0.95f, 0.25f, 0.3f);
    private static readonly Material RopeWhite = Lit("Lane rope white", 1f, 1f, 1f);
    private static readonly Material TowerFrame = Lit("Tower frame", 0.9f, 0.92f, 0.95f);
    private static readonly Material Rail = Lit("Tower rail", 0.6f, 0.64f, 0.7f);
    private static readonly Material Board = Lit("Diving board", 1f, 0.45f, 0.4f);
    private static readonly Material Lounger = Lit("Lounger", 1f, 1f, 1f);
    private static readonly Material LoungerCushion = Lit("Lounger cushion", 0.3f, 0.75f, 0.95f);
    private static readonly Material Canopy = Lit("Pool umbrella", 1f, 0.55f, 0.3f);

    // The meter's bar colours, so a ring reads as the value that reaches it.
    private static readonly Vector4[] LandingColors =
    [
        new(0.95f, 0.25f, 0.3f, 0.75f),
        new(1f, 0.55f, 0.2f, 0.75f),
        new(1f, 0.85f, 0.25f, 0.75f),
        new(0.6f, 0.9f, 0.3f, 0.75f),
        new(0.25f, 0.85f, 0.45f, 0.75f),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("PoolFinish");
        var finish = root.AddComponent<SwimmingPoolFinish>();
        // This has to come before the lookup below: the child named "Entry" and its
        // CharacterTriggerEvents are expected to exist by then, and the null-forgiving operators
        // would let a missing one through to a null reference exception.
        FinishTemplates.AddEntry(root.Transform, finish);
        var entry = root.Transform.Find("Entry")!.SceneObject;
        var poolCamera = entry.AddComponent<CameraSwitch>();
        poolCamera.Type = CameraTypeEnum.GATE_POOL;
        // The listener names its method by string, so nameof keeps it right when
        // CameraSwitch.Activate is renamed.
        entry.GetComponent<CharacterTriggerEvents>()!.OnEnter.Persistent.Add(new PersistentListener(poolCamera, nameof(CameraSwitch.Activate)));

        Deck(root.Transform);
        Tower(root.Transform);
        Basin(root.Transform);
        Poolside(root.Transform);
        var positions = LandingPositions(root.Transform);

        var boardTop = TOWER_TOP + BOARD_THICKNESS;
        // The points are all Transforms, so the compiler won't notice two swapped arguments. In X
        // they run 0.8, 3.6, 5.8 and 6.5: before the stairs, on the platform, on the board and
        // just short of its tip. The last two are measured from the board's top, 3 + 0.12 = 3.12,
        // and the final one sits 0.15 above it.
        finish.Setup(
            Point(root.Transform, "StartPoint", new Vector3(STAIRS_X - 0.4f, FinishTemplates.STAGE_LIFT, 0f)),
            Point(root.Transform, "StadiumPoint", new Vector3(TOWER_X, TOWER_TOP, 0f)),
            Point(root.Transform, "OnStadiumPoint", new Vector3(BOARD_END_X - 0.8f, boardTop, 0f)),
            Point(root.Transform, "FinishPoint", new Vector3(BOARD_END_X - 0.1f, boardTop + 0.15f, 0f)),
            positions);
        var timeline = new SceneObject("EndTimeline", root.Transform).AddComponent<TimelinePlayer>();
        timeline.Duration = END_TIMELINE_SECONDS;
        finish.SetupShow(timeline, Splash(), JumpCurve());
        // The sides and back are derived from the deck's size, so the dressing follows when the
        // deck grows: 8.8 for the half-width, 25.6 for the back and 16 for the back's width.
        ShowDressing.Arena(root.Transform, 2f, 22f, DECK_HALF_Z + 1.8f, backX: DECK_END_X + 1.6f, backWidth: (2f * DECK_HALF_Z) + 2f);
        return root;
    }

    /// <summary>The water thrown up where she enters the pool: white-cyan drops flung up and falling back, and foam spreading flat.</summary>
    private static ParticleSystem Splash()
    {
        // The drops get their own template root instead of a place under the pool. The numbers are
        // count, speed, size, gravity, cone angle and lifetime.
        var drops = Burst(SceneObject.CreateTemplate("WaterSplash"), 70, 5.5f, 0.42f, 1f, 35f, 1.1f);
        // The cone emits along +Z; turned to throw the drops up. The foam rides on the surface above where she lands.
        drops.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var foam = Burst(new SceneObject("Foam", drops.Transform), 32, 1.8f, 0.75f, 0f, 85f, 1f);
        // The foam inherits its parent's turn, so its local +Z points up in the world and this
        // offset raises it by 0.75.
        foam.Transform.LocalPosition = new Vector3(0f, 0f, LANDING_DEPTH - 0.2f);
        // Only the drops are returned to the finish, so the foam is set to start by itself.
        foam.PlayOnAwake = true;
        return drops;
    }

    /// <summary>
    /// The parameter order differs from that of OneShotBurst, which takes the lifetime second;
    /// these are plain floats, so a mix-up would still compile.
    /// </summary>
    private static ParticleSystem Burst(SceneObject holder, int count, float speed, float size, float gravity, float spread, float lifetime)
    {
        var particles = new OneShotBurst(count, lifetime, speed, size) { Gravity = gravity, Duration = 0.15f, Shape = ParticleShape.Cone, Radius = 0.5f }.AddTo(holder);
        particles.ConeAngle = spread;
        // Particles swell from 0.6 of their size to full at a quarter of their life, then shrink
        // to 0.3. The alpha keys below hold the fade to the last 40 percent, which for drops
        // living 1.1 seconds starts at 0.66.
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.25f, 1f), new CurveKey(1f, 0.3f));
        // The tint runs from white to pale cyan and the material is plain white, so the gradient
        // alone decides the colour.
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 1f, 1f), 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0.6f, 0.92f, 1f), 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.6f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = new Material(holder.Name, Vector4.One) { Transparent = true, Unlit = true };
        return particles;
    }

    /// <summary>The dive's pace: off the board briskly, slowing a little as she comes down to the water.</summary>
    private static Curve JumpCurve() => new(new CurveKey(0f, 0f, 1.4f, 1.4f), new CurveKey(1f, 1f, 0.7f, 0.7f));

    private static void Deck(Transform root)
    {
        var length = DECK_END_X - DECK_START_X;
        var centreX = (DECK_START_X + DECK_END_X) / 2f;
        // The slab is lowered by half its thickness so that its top face, not its middle, lies at
        // STAGE_LIFT, the height the start point also uses.
        Flat(root, "Deck", DeckTile, new Vector3(centreX, FinishTemplates.STAGE_LIFT - (DECK_THICKNESS / 2f), 0f), new Vector3(length, DECK_THICKNESS, 2f * DECK_HALF_Z));
        var grout = new SceneObject("Grout", root).Transform;
        // Half the lines' 0.01 thickness: they rest on the deck's top face and stand out above it,
        // instead of sharing its plane and flickering.
        var lineY = FinishTemplates.STAGE_LIFT + 0.005f;
        // Lines start one tile in, so none lies on the near edge, and the 0.01 margin keeps
        // rounding from putting one on the far edge when the length is a whole number of tiles.
        // Here they run from 1 to 23.5, leaving a narrower last tile of 0.5.
        for (var x = DECK_START_X + TILE; x < DECK_END_X - 0.01f; x += TILE)
            Flat(grout, "Across", Grout, new Vector3(x, lineY, 0f), new Vector3(0.05f, 0.01f, 2f * DECK_HALF_Z));
        for (var z = -DECK_HALF_Z + TILE; z < DECK_HALF_Z - 0.01f; z += TILE)
            Flat(grout, "Along", Grout, new Vector3(centreX, lineY, z), new Vector3(length, 0.01f, 0.05f));
    }

    /// <summary>Stairs up from the deck to a platform on four legs, the board reaching out over the water.</summary>
    private static void Tower(Transform root)
    {
        var tower = new SceneObject("DivingTower", root).Transform;
        var platformX = TOWER_X + 0.1f;
        // Centred 0.1 under TOWER_TOP with a thickness of 0.2, so the walking surface is exactly
        // at TOWER_TOP. The legs are shortened by that thickness to end at its underside, 2.8.
        Part(tower, "Platform", Meshes.Box, TowerFrame, new Vector3(platformX, TOWER_TOP - 0.1f, 0f), new Vector3(TOWER_DEPTH, 0.2f, 1.6f));
        foreach (var x in (ReadOnlySpan<float>)[platformX - 0.5f, platformX + 0.5f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                Part(tower, "Leg", Meshes.Box, TowerFrame, new Vector3(x, (TOWER_TOP - 0.2f) / 2f, z), new Vector3(0.14f, TOWER_TOP - 0.2f, 0.14f));
        }
        foreach (var z in (ReadOnlySpan<float>)[-0.75f, 0.75f])
        {
            Part(tower, "Rail", Meshes.Box, Rail, new Vector3(platformX, TOWER_TOP + 0.5f, z), new Vector3(TOWER_DEPTH, 0.06f, 0.06f));
            Part(tower, "RailPost", Meshes.Box, Rail, new Vector3(platformX + 0.55f, TOWER_TOP + 0.25f, z), new Vector3(0.06f, 0.5f, 0.06f));
        }

        // The steps rise along +X from the start point to the platform, so the climb is a straight line.
        var run = TOWER_X - (TOWER_DEPTH / 2f) - STAIRS_X;
        // With a run of 3.6 - 0.6 - 1.2 = 1.8, each of the eight steps is 0.225 deep and rises
        // 0.375. The first top is at 0.375 and the last, with i = 7, at 3, level with the
        // platform.
        for (var i = 0; i < STEP_COUNT; i++)
        {
            var top = TOWER_TOP * (i + 1) / STEP_COUNT;
            var x = STAIRS_X + (run * (i + 0.5f) / STEP_COUNT);
            Part(tower, "Step", Meshes.Box, TowerFrame, new Vector3(x, top - 0.05f, 0f), new Vector3(run / STEP_COUNT, 0.1f, 1.1f));
        }
        // Angle and length of the straight line over the stairs: a rise of 3 over a run of 1.8
        // gives about 59 degrees and 3.5 units. Stringers and handrails share both, so they stay
        // parallel, the handrails 0.8 higher.
        var slope = MathF.Atan2(TOWER_TOP, run);
        var length = MathF.Sqrt((run * run) + (TOWER_TOP * TOWER_TOP));
        foreach (var z in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            var stringer = Part(tower, "Stringer", Meshes.Box, Rail, new Vector3(STAIRS_X + (run / 2f), TOWER_TOP / 2f, z), new Vector3(length, 0.1f, 0.08f));
            stringer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slope);
            var handrail = Part(tower, "Handrail", Meshes.Box, Rail, new Vector3(STAIRS_X + (run / 2f), (TOWER_TOP / 2f) + 0.8f, z), new Vector3(length, 0.06f, 0.06f));
            handrail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slope);
        }

        // The board starts 0.2 inside the platform's front edge, at 4.1, so that it overlaps its
        // support. Its centre is raised by half its thickness to rest on the platform.
        var boardStart = platformX + (TOWER_DEPTH / 2f) - 0.2f;
        Part(tower, "Board", Meshes.Box, Board, new Vector3((boardStart + BOARD_END_X) / 2f, TOWER_TOP + (BOARD_THICKNESS / 2f), 0f), new Vector3(BOARD_END_X - boardStart, BOARD_THICKNESS, 0.7f));
        Part(tower, "BoardTip", Meshes.Box, Coping, new Vector3(BOARD_END_X - 0.05f, TOWER_TOP + (BOARD_THICKNESS / 2f), 0f), new Vector3(0.1f, BOARD_THICKNESS + 0.02f, 0.72f));
    }

    /// <summary>A raised pool: tiled walls with a waterline mosaic and a white coping, a pale floor seen through translucent water.</summary>
    private static void Basin(Transform root)
    {
        var basin = new SceneObject("Pool", root).Transform;
        var length = BASIN_END_X - BASIN_START_X;
        var centreX = (BASIN_START_X + BASIN_END_X) / 2f;
        var width = 2f * BASIN_HALF_Z;
        // Walls stand inside the outer size, so a wall thickness comes off at both ends: 16.5 -
        // 0.7 = 15.8 long and 9 - 0.7 = 8.3 wide. Floor and water use this inner size and meet the
        // walls without running into them.
        var innerLength = length - (2f * WALL);
        var innerWidth = width - (2f * WALL);

        // The end walls take the full width and the side walls only the inner length, so the four
        // meet at the corners without overlapping. The zero heights here are replaced inside Wall.
        Wall(basin, "WallNear", new Vector3(BASIN_START_X + (WALL / 2f), 0f, 0f), new Vector3(WALL, 0f, width));
        Wall(basin, "WallFar", new Vector3(BASIN_END_X - (WALL / 2f), 0f, 0f), new Vector3(WALL, 0f, width));
        Wall(basin, "WallLeft", new Vector3(centreX, 0f, -BASIN_HALF_Z + (WALL / 2f)), new Vector3(innerLength, 0f, WALL));
        Wall(basin, "WallRight", new Vector3(centreX, 0f, BASIN_HALF_Z - (WALL / 2f)), new Vector3(innerLength, 0f, WALL));

        Flat(basin, "Floor", Floor, new Vector3(centreX, 0.03f, 0f), new Vector3(innerLength, 0.06f, innerWidth));
        foreach (var z in (ReadOnlySpan<float>)[-2.5f, 0f, 2.5f])
        {
            Flat(basin, "LaneLine", LaneLine, new Vector3(centreX, 0.065f, z), new Vector3(innerLength - 2f, 0.01f, 0.22f));
            Flat(basin, "LaneEnd", LaneLine, new Vector3(BASIN_END_X - WALL - 1.2f, 0.065f, z), new Vector3(0.22f, 0.01f, 0.9f));
        }

        // Centred half its thickness below WATER_Y, which puts its top face exactly there. The
        // edge strips rest on that face, the ripples lie at 0.01 above it and the landing rings at
        // 0.015, so the transparent layers don't share a plane.
        Flat(basin, "Water", Water, new Vector3(centreX, WATER_Y - 0.02f, 0f), new Vector3(innerLength, 0.04f, innerWidth));
        var edgeY = WATER_Y + 0.005f;
        Flat(basin, "EdgeNear", WaterEdge, new Vector3(BASIN_START_X + WALL + 0.12f, edgeY, 0f), new Vector3(0.24f, 0.01f, innerWidth));
        Flat(basin, "EdgeFar", WaterEdge, new Vector3(BASIN_END_X - WALL - 0.12f, edgeY, 0f), new Vector3(0.24f, 0.01f, innerWidth));
        // The side strips are shorter by 0.48, the width of the two end strips, because
        // transparent strips overlapping at the corners would blend twice and show as brighter
        // squares.
        Flat(basin, "EdgeLeft", WaterEdge, new Vector3(centreX, edgeY, -BASIN_HALF_Z + WALL + 0.12f), new Vector3(innerLength - 0.48f, 0.01f, 0.24f));
        Flat(basin, "EdgeRight", WaterEdge, new Vector3(centreX, edgeY, BASIN_HALF_Z - WALL - 0.12f), new Vector3(innerLength - 0.48f, 0.01f, 0.24f));

        ReadOnlySpan<Vector3> ripples =
        [
            new(7.2f, 0f, -2.9f), new(10.2f, 0f, 2.8f), new(12.6f, 0f, -3.1f), new(15f, 0f, 3f),
            new(17.8f, 0f, -2.6f), new(19.8f, 0f, 2.2f), new(11.4f, 0f, -1.2f), new(16.6f, 0f, 1.3f),
        ];
        for (var i = 0; i < ripples.Length; i++)
        {
            // The sizes cycle through 0.9, 1.25 and 1.6 so that neighbouring entries differ. The
            // inner ring is half as large, and both are squeezed to 0.8 across the pool. The zero
            // heights in the list are replaced by the water's.
            var size = 0.9f + (0.35f * (i % 3));
            Flat(basin, "Ripple", Ripple, ripples[i] with { Y = WATER_Y + 0.01f }, new Vector3(size, 1f, size * 0.8f), PoolMeshes.Ring);
            Flat(basin, "RippleInner", Ripple, ripples[i] with { Y = WATER_Y + 0.01f }, new Vector3(size * 0.5f, 1f, size * 0.4f), PoolMeshes.Ring);
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.25f, 1.25f])
            LaneRope(basin, z, BASIN_START_X + WALL, BASIN_END_X - WALL);
    }

    /// <summary>One wall from the deck to the rim, its waterline mosaic and its coping.</summary>
    private static void Wall(Transform basin, string name, Vector3 centre, Vector3 footprint)
    {
        // Only X and Z of the centre and footprint count here; the height always comes from RIM_Y,
        // so the box stands on 0.
        Part(basin, name, Meshes.Box, OuterWall, centre with { Y = RIM_Y / 2f }, footprint with { Y = RIM_Y });
        // The band is 0.02 larger than the wall in X and Z, so it shows 0.01 proud of each face
        // instead of fighting with it for the same plane. It spans 0.84 to 1.04, across the
        // waterline.
        Flat(basin, name + "Mosaic", Mosaic, centre with { Y = WATER_Y - 0.06f }, new Vector3(footprint.X + 0.02f, 0.2f, footprint.Z + 0.02f));
        Part(basin, name + "Coping", Meshes.Box, Coping, centre with { Y = RIM_Y + 0.04f }, new Vector3(footprint.X + 0.16f, 0.08f, footprint.Z + 0.16f));
    }

    /// <summary>Floats along the lane line, red at the ends and white between.</summary>
    private static void LaneRope(Transform basin, float z, float from, float to)
    {
        var rope = new SceneObject("LaneRope", basin).Transform;
        // The cast drops the fraction, so the rope never passes its end: 15.8 / 0.45 gives 35
        // floats and leaves 0.05 bare at the far end.
        var count = (int)((to - from) / FLOAT_LENGTH);
        for (var i = 0; i < count; i++)
        {
            // The first and last four are solid red; between them odd floats are red too, so the
            // middle alternates. With 35 floats, 4 is white, 5 red, and so on to 30, which is
            // white.
            var red = i < ROPE_RED_ENDS || i >= count - ROPE_RED_ENDS || i % 2 == 1;
            var x = from + (FLOAT_LENGTH * (i + 0.5f));
            // Each float is 0.05 shorter than its slot, which leaves a gap between neighbours.
            Flat(rope, "Float", red ? RopeRed : RopeWhite, new Vector3(x, WATER_Y + 0.04f, z), new Vector3(FLOAT_LENGTH - 0.05f, 0.12f, 0.14f));
        }
    }

    /// <summary>Five landing rings on the water, coloured and labelled like the meter's bars.</summary>
    private static Transform[] LandingPositions(Transform root)
    {
        // The colour table sets how many rings there are. Index i stands for the value i + 1, and
        // the finish receives the array in that order, so keep colours, names and labels in step.
        var positions = new Transform[LandingColors.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            // The point is where her feet go, at 1 - 0.95 = 0.05, and not on the surface. Ring and
            // label are its children and add LANDING_DEPTH to get back up to the water.
            var point = Point(root, "PoolPosition" + (i + 1), new Vector3(FIRST_LANDING_X + (LANDING_STEP * i), WATER_Y - LANDING_DEPTH, 0f));
            var ring = new Material("Landing ring " + (i + 1), LandingColors[i]) { Transparent = true, Unlit = true };
            Flat(point, "Ring", ring, new Vector3(0f, LANDING_DEPTH + 0.015f, 0f), new Vector3(1.9f, 1f, 1.9f), PoolMeshes.Ring);
            var label = new SceneObject("Label", point);
            label.Transform.LocalPosition = new Vector3(0f, LANDING_DEPTH + 0.45f, 1.6f);
            var text = label.AddComponent<TextMesh>();
            text.Text = (i + 1) + "x";
            text.CharacterSize = 0.7f;
            // The same colour as the ring but fully opaque, so that the text stays readable.
            text.Color = LandingColors[i] with { W = 1f };
            text.Billboard = true;
            positions[i] = point;
        }
        return positions;
    }

    /// <summary>Loungers and umbrellas on the deck beside the pool.</summary>
    private static void Poolside(Transform root)
    {
        var side = new SceneObject("Poolside", root).Transform;
        // Both rows stand on the strip of deck between the basin's outer face at 4.5 and the
        // deck's edge at 7; a wider basin or a narrower deck would need new values here.
        foreach (var z in (ReadOnlySpan<float>)[-5.9f, 5.9f])
        {
            foreach (var x in (ReadOnlySpan<float>)[9f, 14f, 19f])
            {
                Part(side, "Lounger", Meshes.Box, Lounger, new Vector3(x, 0.3f, z), new Vector3(1.9f, 0.12f, 0.75f));
                Part(side, "Cushion", Meshes.Box, LoungerCushion, new Vector3(x + 0.1f, 0.4f, z), new Vector3(1.5f, 0.08f, 0.65f));
                // A negative turn about Z lifts the -X end, so the backrest rises at the end
                // nearer the entry and the lounger faces the far end of the pool.
                Part(side, "Back", Meshes.Box, LoungerCushion, new Vector3(x - 0.85f, 0.65f, z), new Vector3(0.55f, 0.08f, 0.65f)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f);
                foreach (var leg in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                    Part(side, "Leg", Meshes.Box, Lounger, new Vector3(x + leg, 0.13f, z), new Vector3(0.08f, 0.26f, 0.7f));
            }
            // Midway between the loungers at 9, 14 and 19.
            foreach (var x in (ReadOnlySpan<float>)[11.5f, 16.5f])
            {
                Part(side, "UmbrellaPole", Meshes.Cylinder, TowerFrame, new Vector3(x, 1.2f, z), new Vector3(0.07f, 2.4f, 0.07f));
                Part(side, "UmbrellaCanopy", Meshes.Cone, Canopy, new Vector3(x, 2.45f, z), new Vector3(2.2f, 0.5f, 2.2f));
            }
        }
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
        => ItemShapes.Part(parent, name, mesh, material, position, scale);

    // Floors, water and marks lie flat: they cast no shadow.
    private static Transform Flat(Transform parent, string name, Material material, Vector3 position, Vector3 scale, Mesh? mesh = null)
    {
        // With no mesh given the part is a box, whose Y scale is its thickness.
        var part = Part(parent, name, mesh ?? Meshes.Box, material, position, scale);
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
        return part;
    }

    /// <summary>
    /// Leaves Transparent and Unlit at their defaults; the see-through materials set both
    /// themselves.
    /// </summary>
    private static Material Lit(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b));
}
