using Game.Enemies;
using Platform.Engine;

namespace Game.Managers;

/// <summary>One edge of the play field: makes enemies at its own position.</summary>
public sealed class Spawner : Behaviour
{
    public Enemy SpawnEnemy(Template template, bool flip)
    {
        var enemy = Instantiate(template).GetComponent<Enemy>()
            ?? throw new InvalidOperationException($"template {template} has no Enemy");
        enemy.transform.position = transform.position;
        enemy.transform.SetParent(GameManager.Instance!.enemyManager.EnemiesParent, true);
        if (flip) enemy.Rotation = Enemy.FlippedRotation;
        return enemy;
    }
}
