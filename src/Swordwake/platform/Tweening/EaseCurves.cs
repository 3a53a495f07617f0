namespace Platform.Tweening;

/// <summary>The ease curves: progress in [0, 1] to eased progress, 0 and 1 fixed.</summary>
internal static class EaseCurves
{
    public static double Evaluate(Ease ease, double t) => ease switch
    {
        Ease.OutQuad => t * (2.0 - t),
        _ => t,
    };
}
