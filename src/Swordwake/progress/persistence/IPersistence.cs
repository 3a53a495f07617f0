namespace Utils.Persistence;

/// <summary>What an owner of a save file does with it: write one value, read it back.</summary>
public interface IPersistence<in TIn, out TOut>
{
    /// <summary>Writes <paramref name="entity"/> to the owner's file.</summary>
    void Save(TIn entity);

    /// <summary>Reads the owner's file back, or gives the default when there is no file.</summary>
    /// <exception cref="PersistenceLoadException">The file exists but does not hold the owner's record.</exception>
    TOut Load();
}
