using Platform.Drawing;
using Platform.Engine;

namespace Game.Enemies;

/// <summary>
/// Lifts an enemy's drawing above the enemies queued behind it, so that the one the next strike meets is
/// never hidden by a later one that caught up with it. The lift is added to the order each body part had
/// when the enemy was first lifted, so the parts keep their own stacking.
/// </summary>
public sealed class EnemyDrawOrder : Behaviour
{
    /// <summary>The front enemy of a side is lifted this much; each one behind it one less, down to none.</summary>
    public const int FRONT_LIFT = 3;

    private SpriteRenderer[]? renderers;
    private int[]? authoredOrders;

    public int Lift { get; private set; }

    /// <summary>The lift of the enemy standing <paramref name="queueIndex"/> places behind the front of its queue.</summary>
    public static int LiftAt(int queueIndex) => Math.Max(0, FRONT_LIFT - queueIndex);

    public static void Apply(Enemy enemy, int lift)
    {
        if (enemy.IsDestroyed) return;
        var order = enemy.GetComponent<EnemyDrawOrder>() ?? enemy.gameObject.AddComponent<EnemyDrawOrder>();
        order.SetLift(lift);
    }

    private void SetLift(int lift)
    {
        if (renderers is null)
        {
            renderers = gameObject.GetComponentsInChildren<SpriteRenderer>(true).ToArray();
            authoredOrders = Array.ConvertAll(renderers, r => r.sortingOrder);
        }
        if (Lift == lift) return;
        Lift = lift;
        for (var i = 0; i < renderers.Length; i++)
            if (!renderers[i].IsDestroyed) renderers[i].sortingOrder = authoredOrders![i] + lift;
    }
}
