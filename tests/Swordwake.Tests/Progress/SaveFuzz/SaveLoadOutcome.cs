using System.Diagnostics;
using System.Runtime.Serialization;
using Game.Shop;
using Utils.Persistence;

namespace Swordwake.Tests.Progress.SaveFuzz;

internal enum SaveLoadVerdict
{
    /// <summary>The file gave a value the game can write back and read again unchanged.</summary>
    Value,

    /// <summary>The load failure the owners expect, for a cause the reader names.</summary>
    LoadFailure,

    /// <summary>Anything else: another exception, a wrapped programming error, or a value that does not come back.</summary>
    Fault,
}

/// <summary>What one load of one input did, and what it cost.</summary>
internal readonly record struct SaveLoadOutcome(SaveLoadVerdict Verdict, string Detail, long AllocatedBytes, double Milliseconds)
{
    // What a damaged stream may make the record reader throw; anything else inside a load failure is our fault.
    private static readonly Type[] NamedCauses =
        [typeof(EndOfStreamException), typeof(InvalidDataException), typeof(SerializationException), typeof(NotSupportedException),
         typeof(IOException), typeof(System.Text.DecoderFallbackException)];

    /// <summary>Loads <paramref name="input"/> through <paramref name="path"/> and judges the result.</summary>
    public static SaveLoadOutcome Of(SaveLoadPath path, SaveInput input)
    {
        object? value = null;
        Exception? thrown = null;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        try
        {
            value = path.Load(input.Kind, input.Bytes);
        }
        catch (Exception e)
        {
            thrown = e;
        }
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var (verdict, detail) = thrown is null ? JudgeValue(input.Kind, value!) : JudgeFailure(thrown);
        return new SaveLoadOutcome(verdict, detail, allocated, elapsed);
    }

    private static (SaveLoadVerdict, string) JudgeFailure(Exception thrown)
    {
        if (thrown is not PersistenceLoadException failure) return (SaveLoadVerdict.Fault, $"{thrown.GetType().Name} escaped: {thrown.Message}");
        var cause = failure.InnerException;
        if (cause is null || !NamedCauses.Contains(cause.GetType()))
            return (SaveLoadVerdict.Fault, $"load failure caused by {cause?.GetType().Name ?? "nothing"}: {failure.Reason}");
        if (!failure.Message.Contains(failure.FilePath, StringComparison.Ordinal))
            return (SaveLoadVerdict.Fault, "load failure that does not name its file");
        // The log line says what is wrong with the file, not only which exception said so.
        if (failure.Reason.StartsWith(cause.GetType().Name, StringComparison.Ordinal))
            return (SaveLoadVerdict.Fault, $"load failure given as a bare exception: {failure.Reason}");
        return (SaveLoadVerdict.LoadFailure, cause.GetType().Name);
    }

    /// <summary>A loaded value is clean when the game's writer takes it and the file it writes reads back the same.</summary>
    private static (SaveLoadVerdict, string) JudgeValue(SerializableEntity kind, object value)
    {
        try
        {
            var again = new SaveLoadPath().Load(kind, SaveLoadPath.Save(kind, value));
            return Same(value, again) ? (SaveLoadVerdict.Value, "value") : (SaveLoadVerdict.Fault, $"{Show(value)} came back as {Show(again)}");
        }
        catch (Exception e)
        {
            return (SaveLoadVerdict.Fault, $"{Show(value)} could not be written and read back: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Whether two loaded values of one kind are the same.</summary>
    public static bool Same(object a, object b) => (a, b) switch
    {
        (int x, int y) => x == y,
        (Dictionary<string, ShopItemState> x, Dictionary<string, ShopItemState> y) => x.SequenceEqual(y),
        (SerializableMessages x, SerializableMessages y) =>
            (x.GameRated, x.WelcomeMessage, x.WelcomeShopMessage, x.TimeForReward) == (y.GameRated, y.WelcomeMessage, y.WelcomeShopMessage, y.TimeForReward),
        _ => false,
    };

    public static string Show(object value) => value switch
    {
        Dictionary<string, ShopItemState> map => $"a map of {map.Count}",
        SerializableMessages m => $"messages ({m.GameRated}, {m.WelcomeMessage}, {m.WelcomeShopMessage}, {m.TimeForReward ?? "null"})",
        _ => value.ToString() ?? "null",
    };
}
