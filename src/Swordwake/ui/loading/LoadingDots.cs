using Platform.Engine;
using Platform.UI;

namespace UI.Loading;

/// <summary>A word followed by dots that come one by one and start over: something is going on.</summary>
public sealed class LoadingDots : Behaviour
{
    public const int MAX_DOTS = 3;

    public Text label = null!;
    public string word = "LOADING";
    public float dotInterval = 0.3f;
    private float elapsed;
    private int dots = -1;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        var now = (int)(elapsed / dotInterval) % (MAX_DOTS + 1);
        if (now == dots) return;
        dots = now;
        label.text = word + new string('.', dots);
    }
}
