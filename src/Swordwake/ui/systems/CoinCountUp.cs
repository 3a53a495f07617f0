using System.Collections;
using Game.Systems;
using Platform.Routines;

namespace UI.Systems;

/// <summary>
/// The coin count-up of the screens: after a short pause, every balance from a starting one up to the
/// balance in the coins file (read again at every step) is announced through the coins system's update
/// event, one step at a time, without changing the balance. The coin displays follow the numbers.
/// </summary>
public static class CoinCountUp
{
    public const float START_DELAY = 0.1f;

    // Waits are read when yielded, so one instance serves every count-up.
    private static readonly WaitForSeconds StartDelay = new(START_DELAY);

    /// <param name="pause">What each step waits for after announcing its number.</param>
    public static IEnumerator Run(CoinsSystem coins, int from, Func<object?> pause)
    {
        yield return StartDelay;
        // An unreadable coins file ends the count-up: the displays keep what they show.
        for (var shown = from; coins.TryGetCoins(out var balance) && shown <= balance; shown++)
        {
            coins.onCoinsUpdated?.Invoke(shown);
            yield return pause();
        }
    }

    /// <summary>The same pause at every step.</summary>
    public static Func<object?> Steady(float seconds)
    {
        var wait = new WaitForSeconds(seconds);
        return () => wait;
    }

    /// <summary>
    /// (<paramref name="seconds"/> / balance) x 0.5 at every step, the balance read again each time, so a large
    /// balance counts up quickly. A balance of 0 or less would make that wait endless or negative; such a
    /// step waits one frame instead.
    /// </summary>
    public static Func<object?> ShareOfBalance(CoinsSystem coins, float seconds)
    {
        // One wait for the whole count-up, set to the step's length each time: the routine reads it as it is yielded.
        var wait = new WaitForSeconds(0f);
        return () =>
        {
            if (!coins.TryGetCoins(out var balance) || balance <= 0) return null;
            wait.seconds = seconds / balance * 0.5f;
            return wait;
        };
    }
}
