using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>A base class keeping its event handler private, as enemy kinds share one.</summary>
internal class KindBase : Behaviour
{
    static KindBase() => AnimationEventHandlers.Add<KindBase>(nameof(OnFinishAttack), static kind => kind.OnFinishAttack());

    public int Finished { get; private set; }

    private void OnFinishAttack() => Finished++;
}
