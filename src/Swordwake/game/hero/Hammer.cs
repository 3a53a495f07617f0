using Platform.Engine;

namespace Game.Heroes;

/// <summary>Marks the hammer weapon: while its object is enabled, the hero fights with the hammer.</summary>
public sealed class Hammer : Behaviour
{
    public Hero hero = null!;

    protected override void OnEnable() => hero.UsingHammer = true;
    protected override void OnDisable() => hero.UsingHammer = false;
}
