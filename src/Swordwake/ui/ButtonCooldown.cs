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

    protected override void Awake() => button = GetComponent<Button>()!;

    public void StartCooldown() => StartRoutine(Cooldown());

    private IEnumerator Cooldown()
    {
        button.interactable = false;
        yield return new WaitForSeconds(cooldownTime);
        button.interactable = true;
    }
}
