using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Enemies;
using Game.Managers;
using Game.Tutorials;
using Platform.Animation;
using Platform.Audio;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>
/// One template per enemy kind, with the values that set the fight's timing. The screen is one unit wide,
/// the spawners stand at x = ±0.58 on the ground line, the hero at x = 0 reaches 0.35.
/// </summary>
public static class EnemyTemplates
{
    public const float GroundY = -0.40f;
    public const float SpawnerX = 0.58f;
    public const int EnemySortingOrder = 10;
    public const string BodyPath = "Body";

    /// <summary>Where enemies stop, just clear of the hero's blade.</summary>
    public const float KnightStop = 0.12f;
    public const float ArcherStop = 0.14f;
    public const float DwarfStop = 0.10f;
    public const float MonsterStop = 0.12f;
    public const float NinjaStop = 0.12f;

    // From x = 0.58: the knight is in reach for its last 0.8 s, the archer a little less, the dwarf longer.
    public const float KnightRunDuration = 1.6f;
    public const float ArcherRunDuration = 1.35f;
    public const float DwarfRunDuration = 2.0f;

    // The ghost kills the moment it arrives, so it waits inside reach: killable during its pause and its second leg.
    public const float MonsterFirstStop = 0.32f;
    public const float MonsterFirstLegDuration = 0.7f;
    public const float MonsterSecondLegDuration = 0.6f;

    // The ninja leaps from above the edge and lands inside reach.
    public const float NinjaJumpHeight = 0.30f;
    public const float NinjaJumpDuration = 0.5f;
    public static readonly Vector3 NinjaLanding = new(0.30f, GroundY, 0f);
    public const float NinjaRunDuration = 0.7f;

    public static Template Create(GameArt art, WaveManager.EnemyType kind) => Create(art, kind, SpriteName(kind), root => AddKind(root, kind));

    /// <summary>
    /// An enemy of a kind in body, animations and step sources, with another behaviour in place of the
    /// kind's (a test's stand-in, for example one that stays where it is put).
    /// </summary>
    public static Template WithBehaviour(GameArt art, WaveManager.EnemyType kind, Action<GameObject> addBehaviour) =>
        Create(art, kind, SpriteName(kind), addBehaviour);

    /// <summary>The tutorial's enemy: a knight in body and timing that waits at its stop instead of attacking.</summary>
    public static Template CreateTutorialKnight(GameArt art) =>
        Create(art, WaveManager.EnemyType.Knight, "tutorial-knight", root => Ground(root.AddComponent<EnemyTutorial>(), KnightStop, KnightRunDuration));

    private static Template Create(GameArt art, WaveManager.EnemyType kind, string templateName, Action<GameObject> addKind)
    {
        var sprite = art.Sprite(SpriteName(kind));
        var controller = EnemyAnimations.Create(art, kind, BodyPath);
        return new Template(templateName, engine =>
        {
            var root = new GameObject(engine, kind.ToString());
            var body = new GameObject(engine, BodyPath, root.transform);
            var renderer = body.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = EnemySortingOrder;
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            if (kind != WaveManager.EnemyType.Monster)
            {
                // Footsteps alternate between two sources so that one step never cuts the last one off.
                root.AddComponent<AudioSource>();
                root.AddComponent<AudioSource>();
            }
            addKind(root);
            return root;
        });
    }

    public static string SpriteName(WaveManager.EnemyType kind) => kind switch
    {
        WaveManager.EnemyType.Knight => "knight",
        WaveManager.EnemyType.Archer => "archer",
        WaveManager.EnemyType.Monster => "monster",
        WaveManager.EnemyType.Dwarf => "dwarf",
        WaveManager.EnemyType.Ninja => "ninja",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such enemy kind"),
    };

    private static void AddKind(GameObject root, WaveManager.EnemyType kind)
    {
        switch (kind)
        {
            case WaveManager.EnemyType.Knight:
                Ground(root.AddComponent<Knight>(), KnightStop, KnightRunDuration);
                break;
            case WaveManager.EnemyType.Archer:
                Ground(root.AddComponent<Archer>(), ArcherStop, ArcherRunDuration);
                break;
            case WaveManager.EnemyType.Dwarf:
                Ground(root.AddComponent<Dwarf>(), DwarfStop, DwarfRunDuration);
                break;
            case WaveManager.EnemyType.Monster:
                var monster = root.AddComponent<Monster>();
                Ground(monster, MonsterStop, MonsterSecondLegDuration);
                monster.runTargetPosFirstStop = MonsterFirstStop;
                monster.runAnimDurationFirstStop = MonsterFirstLegDuration;
                break;
            case WaveManager.EnemyType.Ninja:
                var ninja = root.AddComponent<Ninja>();
                Ground(ninja, NinjaStop, NinjaRunDuration);
                ninja.spawnYOffset = NinjaJumpHeight;
                ninja.runTargetPosFirstStop = NinjaLanding;
                ninja.runAnimDurationFirstStop = NinjaJumpDuration;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such enemy kind");
        }
    }

    private static void Ground(Enemy enemy, float stop, float duration)
    {
        enemy.spawnYOffset = 0f;
        enemy.runTargetPos = stop;
        enemy.runAnimDuration = duration;
    }
}
