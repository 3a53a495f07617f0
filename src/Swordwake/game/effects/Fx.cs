using Platform.Engine;

namespace Game.Fxs;

/// <summary>A one-shot effect that plays its animation once when asked.</summary>
public class Fx : Behaviour
{
    public void Activate() => gameObject.SetActive(true);
    public void StartAnimation() { }
}
