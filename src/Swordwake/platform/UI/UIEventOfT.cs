/*
 * Keeps the editable listener list apart from the array a call runs over, so edits made during a
 * call take effect from the next one.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>A list of listeners taking one value (a scrollbar's new value); guarded like <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    /// <summary>
    /// Set by edits, so the array is copied again only on the first call after a change.
    /// </summary>
    private bool dirty;

    public UIEvent(string name = "event") => Name = name;

    public string Name { get; set; }
    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes one match, so a listener added twice still runs once.
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        // A listener may edit and invoke again, replacing the field; the local keeps this loop on
        // its own array.
        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { Log.Exception(e, Name); }
        }
    }
}
