/*
 * Spawns enemies in waves of a single kind, switching between the right and left spawners after
 * each one. Start and RestartGame draw the first wave and the opening pace; Update then runs two
 * timers, the gap between enemies and the break between waves. Each spawn takes one off
 * randomDivision, and at zero ComputeNumberOfEnemies starts a break and picks the next kind and
 * size from the score. Start has to run before Update, because it fills the template table and the
 * game manager reference.
 */
using Platform.Engine;

namespace Game.Managers;

/// <summary>Decides which enemy comes next, from which side and when.</summary>
public sealed class WaveManager : Behaviour
{
    /// <summary>
    /// The numbers matter: waveType stores them, Start keys the templates by them, and
    /// DrawFirstWave relies on Knight and Archer being 0 and 1.
    /// </summary>
    public enum EnemyType { Knight = 0, Archer = 1, Monster = 2, Dwarf = 3, Ninja = 4 }

    public Spawner spawnerLeft = null!, spawnerRight = null!;
    private readonly Dictionary<int, Template> enemies = new();
    public Template knight = null!, archer = null!, monster = null!, dwarf = null!, ninja = null!;
    public int waveType;
    /// <summary>
    /// Counts down only during a break; between breaks it already holds the length of the next one.
    /// </summary>
    public float timeBetweenWaves;
    public float timeBetweenEnemies;
    public bool ShortBreak { get; set; }
    public const int RAND_MAX = 2147483647;
    private readonly GameRandom random = new();
    /// <summary>
    /// Enemies still to spawn in the current wave.
    /// </summary>
    public int randomDivision;
    public float maxRange, minRange;
    /// <summary>
    /// True sends the next enemy from the right; SpawnEnemy flips it each time.
    /// </summary>
    private bool changingSideFlag;
    public bool ChangingSideFlag { set => changingSideFlag = value; }
    private GameManager gameManager = null!;

    /// <summary>Replaces the generator's draws: (min, max) gives a value in [min, max). Lets a test choose them.</summary>
    internal Func<int, int, int>? drawSource;

    // Each point scored shrinks both interval bounds by this share, down to their floors.
    private const float RANGE_SHRINK = -0.0085f;
    private const float MAX_RANGE_FLOOR = 0.55f;
    private const float MIN_RANGE_FLOOR = 0.075f;
    private const float STRETCH = 1.25f;

    protected override void Start()
    {
        enemies[(int)EnemyType.Knight] = knight;
        enemies[(int)EnemyType.Archer] = archer;
        enemies[(int)EnemyType.Monster] = monster;
        enemies[(int)EnemyType.Dwarf] = dwarf;
        enemies[(int)EnemyType.Ninja] = ninja;
        DrawFirstWave();
        // Read here and not in Awake, because GameManager claims its Instance in its own Awake.
        gameManager = GameManager.Instance!;
        ResetPacing();
    }

    public void RestartGame()
    {
        // The break flag stays: a run ended in a break starts with one.
        DrawFirstWave();
        ResetPacing();
    }

    private void DrawFirstWave()
    {
        // The upper bound is exclusive, so a run opens with 5 to 10 Knights or Archers.
        waveType = Draw(0, 2);
        randomDivision = Draw(5, 11);
    }

    private void ResetPacing()
    {
        timeBetweenWaves = 1.0f + Fraction() * 0.1f;
        maxRange = 0.8f + Fraction() * 0.05f;
        changingSideFlag = true;
        minRange = 0.165f + Fraction() * 0.01f;
        timeBetweenEnemies = 0f;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        // Returning here freezes both timers, so a break or gap resumes where it stopped.
        if (!gameManager.GameStarted || gameManager.hero.SpecialAttackStarted || gameManager.TutorialInProgress) return;
        if (ShortBreak)
        {
            timeBetweenWaves -= Time.deltaTime;
            if (timeBetweenWaves <= 0f)
            {
                // Drawn as one break ends but used by the next, so that break's length follows the
                // score at this moment.
                timeBetweenWaves = NextBreakLength(gameManager.scoreSystem.Score);
                ShortBreak = false;
            }
        }
        // The interval keeps counting through a break, so the gap between waves is the longer of the two.
        if (timeBetweenEnemies <= 0f && !ShortBreak)
        {
            SpawnEnemy();
            // Must follow the spawn and precede the choice of a new wave: NextInterval reads
            // waveType, which still names the enemy just spawned.
            timeBetweenEnemies = NextInterval(gameManager.scoreSystem.Score);
        }
        else
        {
            timeBetweenEnemies -= Time.deltaTime;
        }
        // Runs once per wave, since the new size is at least 3.
        if (randomDivision <= 0) ComputeNumberOfEnemies();
    }

    private void SpawnEnemy()
    {
        randomDivision -= 1;
        if (changingSideFlag)
        {
            changingSideFlag = false;
            spawnerRight.SpawnEnemy(enemies[waveType], true);
        }
        else
        {
            changingSideFlag = true;
            spawnerLeft.SpawnEnemy(enemies[waveType], false);
        }
    }

    /// <summary>
    /// With a range of 0.165 to 0.8 and a fraction of 0.5, a Knight's gap is 0.4825, or about 0.603
    /// when stretched. A Monster's extra counts twice, in the base and in the spread: below score
    /// 30 the same draw gives 0.5425, and that branch returns before the stretch.
    /// </summary>
    private float NextInterval(int score)
    {
        float interval;
        if (waveType == (int)EnemyType.Monster && score < 30)
        {
            // Monsters enter in two legs; early on they always get a little extra room.
            return minRange + Fraction() * (maxRange - minRange + 0.04f) + 0.04f;
        }
        if (waveType == (int)EnemyType.Monster)
        {
            var extra = score < 60 ? 0.035f : 0.03f;
            interval = minRange + Fraction() * (maxRange - minRange + extra) + extra;
        }
        else
        {
            interval = minRange + Fraction() * (maxRange - minRange);
        }
        if (Draw(RAND_MAX) % 6 == 0) interval *= STRETCH;
        return interval;
    }

    private float NextBreakLength(int score)
    {
        if (score < 20) return 0.85f + Fraction() * 0.15f;
        if (score < 35) return 0.7f + Fraction() * 0.25f;
        if (score < 45) return 0.5f + Fraction() * 0.35f;
        return 0.4f + Fraction() * 0.2f;
    }

    /// <summary>
    /// The floor is tested before shrinking, so the last step may land just below it: 0.551 becomes
    /// about 0.546 and then stays. From 0.8 the maximum stops after 44 calls, while the minimum
    /// goes on shrinking for longer.
    /// </summary>
    public void ComputeTimeRanges()
    {
        if (maxRange > MAX_RANGE_FLOOR) maxRange = maxRange + maxRange * RANGE_SHRINK;
        if (minRange > MIN_RANGE_FLOOR) minRange = minRange + minRange * RANGE_SHRINK;
    }

    /// <summary>Ends a wave: starts the break and picks the next wave's kind and size.</summary>
    internal void ComputeNumberOfEnemies()
    {
        var score = gameManager.scoreSystem.Score;
        int min, max;
        var divisor = 2f; // early waves of the harder kinds: [3, 6]
        if (score < 20)
        {
            min = 6;
            max = 12;
        }
        else if (score < 40)
        {
            var r = Draw(RAND_MAX);
            (min, max) = r % 4 == 0 ? (4, 6) : (6, 10);
            divisor = 1.75f;
        }
        else if (score < 75)
        {
            var r = Draw(RAND_MAX);
            // For a harder kind, 4 and 6 over 1.75 round up to 3 and 4, so the wave has 3 or 4
            // enemies.
            if (r % 4 != 0) (min, max) = (4, 6);
            else (min, max) = (Draw(4, 7), 10);
            divisor = 1.75f;
        }
        else
        {
            var r = Draw(RAND_MAX);
            if (r % 2 == 1)
            {
                (min, max) = (4, 6);
            }
            else
            {
                // The two draws cannot cross: min is at most 7 and max at least 10.
                min = Draw(4, 8);
                max = Draw(10, 15);
            }
            divisor = 1.25f;
        }
        ShortBreak = true;
        var c = Draw(RAND_MAX) % 4;
        waveType = (int)NextKind((EnemyType)waveType, c, score);
        if (waveType is (int)EnemyType.Knight or (int)EnemyType.Archer)
            randomDivision = Draw(min, max + 1);
        else
            randomDivision = Draw(Scaled(min, divisor), Scaled(max, divisor) + 1);
    }

    // The harder kinds come in smaller waves.
    private static int Scaled(int bound, float divisor) => (int)MathF.Ceiling(bound / divisor);

    /// <summary>The kind of the next wave; never the same kind twice, the harder kinds only past their scores.</summary>
    private static EnemyType NextKind(EnemyType current, int c, int score)
    {
        // A kind still locked falls back to Knight or Archer. Ninja opens at 30 after a Dwarf wave
        // when c is 2, but otherwise waits for 60.
        var past30 = score >= 30;
        var past60 = score >= 60;
        return current switch
        {
            EnemyType.Knight => c switch
            {
                0 => EnemyType.Archer,
                1 => past30 ? EnemyType.Monster : EnemyType.Archer,
                2 => EnemyType.Dwarf,
                _ => past60 ? EnemyType.Ninja : EnemyType.Archer,
            },
            EnemyType.Archer => c switch
            {
                0 => EnemyType.Knight,
                1 => past30 ? EnemyType.Monster : EnemyType.Knight,
                2 => EnemyType.Dwarf,
                _ => past60 ? EnemyType.Ninja : EnemyType.Knight,
            },
            EnemyType.Monster => c switch
            {
                0 => EnemyType.Knight,
                1 => EnemyType.Archer,
                2 => EnemyType.Dwarf,
                _ => past60 ? EnemyType.Ninja : EnemyType.Knight,
            },
            EnemyType.Dwarf => c switch
            {
                0 => EnemyType.Knight,
                1 => EnemyType.Archer,
                2 => past30 ? EnemyType.Ninja : EnemyType.Knight,
                _ => past60 ? EnemyType.Ninja : EnemyType.Archer,
            },
            _ => c switch
            {
                0 => EnemyType.Knight,
                1 => EnemyType.Archer,
                2 => EnemyType.Dwarf,
                _ => past30 ? EnemyType.Monster : EnemyType.Knight,
            },
        };
    }

    /// <summary>
    /// Only a missing drawSource falls through to the generator; a drawn 0 is kept.
    /// </summary>
    private int Draw(int max) => drawSource?.Invoke(0, max) ?? random.Next(max);

    private int Draw(int min, int max) => drawSource?.Invoke(min, max) ?? random.Next(min, max);

    /// <summary>
    /// Uses up one draw, so a drawSource that scripts values must supply one for each fraction too.
    /// </summary>
    private float Fraction() => GameRandom.ToFraction(Draw(RAND_MAX));
}
