using Platform.Engine;

namespace Game.Fxs;

/// <summary>Hides its object when the scene starts: pieces that are built visible but only show when called.</summary>
public sealed class DeactivateOnStart : Behaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
