using Platform.Engine;

namespace Game.Managers;

/// <summary>Decides which enemy comes next, from which side and when.</summary>
public sealed class WaveManager : Behaviour
{
    public enum EnemyType { Knight = 0, Archer = 1, Monster = 2, Dwarf = 3, Ninja = 4 }

    public Spawner spawnerLeft = null!, spawnerRight = null!;
    private readonly Dictionary<int, Template> enemies = new();
    public Template knight = null!, archer = null!, monster = null!, dwarf = null!, ninja = null!;
    public int waveType;
    public float timeBetweenWaves;
    public float timeBetweenEnemies;
    public bool ShortBreak { get; set; }
    public const int RAND_MAX = 2147483647;
    private readonly GameRandom random = new();
    public int randomDivision;
    public float maxRange, minRange;
    private bool changingSideFlag;
    public bool ChangingSideFlag { set => changingSideFlag = value; }
    private GameManager gameManager = null!;

    public void RestartGame() { }
    public void ComputeTimeRanges() { }
}
