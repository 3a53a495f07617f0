namespace Swordwake.Tests.Game.Scene;

/// <summary>The ways a data file is found damaged at start.</summary>
public enum FileDamage
{
    /// <summary>Cut after its first byte.</summary>
    FirstByteOnly,
    /// <summary>Cut in the middle.</summary>
    FirstHalf,
    /// <summary>All but its last byte.</summary>
    AllButLastByte,
    /// <summary>Overwritten with bytes of a seeded generator.</summary>
    RandomBytes,
    /// <summary>Holding a valid record of another file.</summary>
    OtherKind,
    Empty,
    /// <summary>A folder stands where the file should be.</summary>
    Folder,
    /// <summary>A valid file whose write permission is removed.</summary>
    ReadOnly,
    /// <summary>A valid record with empty lines after it, past the most any data file may hold.</summary>
    Oversized,
    /// <summary>A FIFO (named pipe) stands where the file should be: opened to read, it would wait for a writer.</summary>
    Fifo,
}
