namespace Platform.Animation;

/// <summary>A named value the game sets on an animator and transitions test.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimatorControllerParameterType type { get; }
    public bool defaultBool { get; set; }
    public float defaultFloat { get; set; }

    /// <summary>The value an animator starts with, as stored (bools and triggers as 0 or 1).</summary>
    internal float DefaultValue => type == AnimatorControllerParameterType.Float ? defaultFloat : defaultBool ? 1f : 0f;

    public override string ToString() => $"{name} ({type})";
}
