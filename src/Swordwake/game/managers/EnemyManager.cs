using Game.Enemies;
using Platform.Engine;

namespace Game.Managers;

/// <summary>The left and right queues of enemies on their way to the hero, and the container they live in.</summary>
public sealed class EnemyManager : Behaviour
{
    public GameObject enemiesParent = null!;
    private readonly Queue<Enemy> leftEnemyQueue = new();
    private readonly Queue<Enemy> rightEnemyQueue = new();

    public Transform EnemiesParent => enemiesParent.transform;
    public int LeftEnemyQueueSize => leftEnemyQueue.Count;
    public int RightEnemyQueueSize => rightEnemyQueue.Count;

    public void AddEnemyToLeft(Enemy enemy) => Add(leftEnemyQueue, enemy);
    public void AddEnemyToRight(Enemy enemy) => Add(rightEnemyQueue, enemy);
    public Enemy? PeekEnemyFromLeft() => leftEnemyQueue.TryPeek(out var e) ? e : null;
    public Enemy? PeekEnemyFromRight() => rightEnemyQueue.TryPeek(out var e) ? e : null;
    public Enemy? PopEnemyFromLeft() => Pop(leftEnemyQueue);
    public Enemy? PopEnemyFromRight() => Pop(rightEnemyQueue);

    /// <summary>Takes one enemy off whichever queue holds it, wherever it stands; the others keep their order.</summary>
    public bool RemoveEnemy(Enemy enemy) => RemoveFrom(leftEnemyQueue, enemy) || RemoveFrom(rightEnemyQueue, enemy);

    private static void Add(Queue<Enemy> queue, Enemy enemy)
    {
        queue.Enqueue(enemy);
        EnemyDrawOrder.Apply(enemy, EnemyDrawOrder.LiftAt(queue.Count - 1));
    }

    private static Enemy? Pop(Queue<Enemy> queue)
    {
        if (!queue.TryDequeue(out var enemy)) return null;
        EnemyDrawOrder.Apply(enemy, 0);
        Restack(queue);
        return enemy;
    }

    private static bool RemoveFrom(Queue<Enemy> queue, Enemy enemy)
    {
        if (!queue.Contains(enemy)) return false;
        var count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            var queued = queue.Dequeue();
            if (!ReferenceEquals(queued, enemy)) queue.Enqueue(queued);
        }
        EnemyDrawOrder.Apply(enemy, 0);
        Restack(queue);
        return true;
    }

    /// <summary>
    /// Draws each queued enemy above the ones behind it, the front one highest: a later, faster enemy that
    /// catches up is drawn behind the one the next strike meets.
    /// </summary>
    private static void Restack(Queue<Enemy> queue)
    {
        var index = 0;
        foreach (var enemy in queue)
        {
            if (index > EnemyDrawOrder.FRONT_LIFT) break;
            EnemyDrawOrder.Apply(enemy, EnemyDrawOrder.LiftAt(index++));
        }
    }

    /// <summary>Clears the field at once, without any enemy's death: used by a run reset and the special attack.</summary>
    public void DestroyEnemies()
    {
        ClearEnemyQueues();
        var parent = EnemiesParent;
        for (var i = 0; i < parent.childCount; i++) Destroy(parent.GetChild(i).gameObject);
        parent.DetachChildren();
    }

    /// <summary>Makes every queued enemy die as after a strike, then empties the queues.</summary>
    public void DestroyAllEnemies()
    {
        DestroyEnemiesIn(leftEnemyQueue);
        DestroyEnemiesIn(rightEnemyQueue);
        ClearEnemyQueues();
    }

    private void ClearEnemyQueues()
    {
        leftEnemyQueue.Clear();
        rightEnemyQueue.Clear();
    }

    private static void DestroyEnemiesIn(IEnumerable<Enemy> enemies)
    {
        foreach (var enemy in enemies) enemy.Die();
    }
}
