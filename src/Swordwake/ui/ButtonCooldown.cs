using System.Collections;
using Platform.Engine;
using Platform.Routines;
using Platform.UI;

namespace Utils.Buttons;

/// <summary>Makes a button unpressable for a while after each press (game time).</summary>
public sealed class ButtonCooldown : Behaviour
{
    public float cooldownTime;
    private Button button = null!;

    private bool coolingDown;

    protected override void Awake() => button = GetComponent<Button>()!;

    /// <summary>
    /// The wait dies with the object (the extra life's celebration hides the whole interface): the button
    /// must not come back unpressable, or the player could never leave the shop again.
    /// </summary>
    protected override void OnDisable()
    {
        if (!coolingDown) return;
        coolingDown = false;
        button.interactable = true;
    }

    public void StartCooldown() => StartRoutine(Cooldown());

    private IEnumerator Cooldown()
    {
        coolingDown = true;
        button.interactable = false;
        yield return new WaitForSeconds(cooldownTime);
        button.interactable = true;
        coolingDown = false;
    }
}
