namespace Platform.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The bool (or trigger) is on.</summary>
    If = 1,
    /// <summary>The bool is off.</summary>
    IfNot = 2,
    /// <summary>The float is above the threshold.</summary>
    Greater = 3,
    /// <summary>The float is below the threshold.</summary>
    Less = 4,
}
