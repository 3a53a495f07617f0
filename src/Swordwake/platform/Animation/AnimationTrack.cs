using Platform.Drawing;

namespace Platform.Animation;

/// <summary>
/// The keys one clip sets on one sprite renderer: the renderer on the animator's own object
/// (<see cref="path"/> "") or on a descendant ("Body/Sword"). Sprites and flips hold until the next key;
/// colours blend linearly between keys.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey<Sprite?>> spriteKeyList = new();
    private readonly List<AnimationKey<bool>> flipXKeyList = new();
    private readonly List<AnimationKey<Color>> colorKeyList = new();

    internal AnimationTrack(string path) => this.path = path;

    public string path { get; }
    public IReadOnlyList<AnimationKey<Sprite?>> spriteKeys => spriteKeyList;
    public IReadOnlyList<AnimationKey<bool>> flipXKeys => flipXKeyList;
    public IReadOnlyList<AnimationKey<Color>> colorKeys => colorKeyList;

    public AnimationTrack AddSprite(float time, Sprite? sprite)
    {
        Insert(spriteKeyList, new AnimationKey<Sprite?>(CheckTime(time), sprite));
        return this;
    }

    public AnimationTrack AddFlipX(float time, bool flipX)
    {
        Insert(flipXKeyList, new AnimationKey<bool>(CheckTime(time), flipX));
        return this;
    }

    public AnimationTrack AddColor(float time, Color color)
    {
        Insert(colorKeyList, new AnimationKey<Color>(CheckTime(time), color));
        return this;
    }

    /// <summary>Sets the renderer to this track's values at <paramref name="position"/> seconds into the clip.</summary>
    internal void Apply(SpriteRenderer renderer, double position)
    {
        if (spriteKeyList.Count > 0) renderer.sprite = spriteKeyList[IndexAt(spriteKeyList, position)].value;
        if (flipXKeyList.Count > 0) renderer.flipX = flipXKeyList[IndexAt(flipXKeyList, position)].value;
        if (colorKeyList.Count > 0) renderer.color = ColorAt(position);
    }

    private Color ColorAt(double position)
    {
        var i = IndexAt(colorKeyList, position);
        var key = colorKeyList[i];
        if (i + 1 >= colorKeyList.Count || position <= key.time) return key.value;
        var next = colorKeyList[i + 1];
        var span = next.time - key.time;
        return span <= 0f ? next.value : Color.Lerp(key.value, next.value, (float)((position - key.time) / span));
    }

    /// <summary>The last key at or before the position; the first key before any key is reached.</summary>
    private static int IndexAt<T>(List<AnimationKey<T>> keys, double position)
    {
        var found = 0;
        for (var i = 1; i < keys.Count; i++)
        {
            if (keys[i].time > position) break;
            found = i;
        }
        return found;
    }

    // Keys stay sorted by time; a key at the same time as another goes after it.
    private static void Insert<T>(List<AnimationKey<T>> keys, AnimationKey<T> key)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].time > key.time) at--;
        keys.Insert(at, key);
    }

    private static float CheckTime(float time)
    {
        if (!(time >= 0f) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "key time must be 0 or more");
        return time;
    }
}
