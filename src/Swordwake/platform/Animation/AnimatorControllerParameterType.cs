namespace Platform.Animation;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Bool = 4,
    /// <summary>A bool that a transition using it turns off again.</summary>
    Trigger = 9,
}
