using Platform.Engine;

namespace UI.Loading;

/// <summary>Shows the privacy-policy board at start-up until the player has accepted it once.</summary>
public sealed class PrivacyPolicyPrompt : Behaviour
{
    public PrivacyPolicyManager privacyPolicyManager = null!;

    protected override void Start()
    {
        if (!PrivacyPolicyManager.HasAccepted(Engine.Preferences)) privacyPolicyManager.ShowPPBoard();
    }
}
