/*
 * Shows and edits the player's options, holding no copy of them. Each option button passes a small
 * edit to Change, which applies it to the current PlayerOptions and then has Refresh rewrite the
 * labels from there. Update repeats that refresh while the board is open, so changes made
 * elsewhere appear too. With no current options, a press only clicks and the labels keep their
 * text.
 */
using System.Globalization;
using Game.Systems;
using Platform.Engine;
using Platform.UI;
using Sounds;

namespace UI.MainMenu;

/// <summary>
/// The options board behind the main menu's gear: music and effects volumes in steps of 10 %, flash
/// reduction, shake strength, fullscreen and whole-scale drawing. Every button clicks and the value it
/// changes is written on the board at once.
/// </summary>
public sealed class OptionsBoard : Behaviour
{
    /// <summary>
    /// In tenths, the unit Percent expects: one press from 7 to 8 turns "70%" into "80%".
    /// </summary>
    public const int VolumeStep = 1;

    public GameObject backdrop = null!;
    public Text musicValue = null!, effectsValue = null!;
    public Text flashValue = null!, shakeValue = null!, fullscreenValue = null!, pixelPerfectValue = null!;

    /// <summary>
    /// The backdrop's active state is the only record of whether the board is open.
    /// </summary>
    public bool IsShown => backdrop.activeSelf;

    private static PlayerOptions? Options => PlayerOptions.Current;

    public void Show()
    {
        Click();
        backdrop.SetActive(true);
        Refresh();
    }

    public void OnClosePressed()
    {
        Click();
        backdrop.SetActive(false);
    }

    public void OnMusicDownPressed() => Change(o => o.MusicVolume -= VolumeStep);
    public void OnMusicUpPressed() => Change(o => o.MusicVolume += VolumeStep);
    public void OnEffectsDownPressed() => Change(o => o.EffectsVolume -= VolumeStep);
    public void OnEffectsUpPressed() => Change(o => o.EffectsVolume += VolumeStep);
    public void OnFlashPressed() => Change(o => o.FlashReduction = !o.FlashReduction);
    /// <summary>
    /// Steps down by one and wraps from SHAKE_OFF to SHAKE_FULL, so SHAKE_OFF has to stay the
    /// lowest strength.
    /// </summary>
    public void OnShakePressed() => Change(o => o.ShakeStrength = o.ShakeStrength == PlayerOptions.SHAKE_OFF ? PlayerOptions.SHAKE_FULL : o.ShakeStrength - 1);
    public void OnFullscreenPressed() => Change(o => o.Fullscreen = !o.Fullscreen);
    public void OnPixelPerfectPressed() => Change(o => o.PixelPerfect = !o.PixelPerfect);

    protected override bool WantsUpdate => true;

    // F11 changes the fullscreen while the board is open: the board keeps up.
    protected override void Update()
    {
        if (IsShown) Refresh();
    }

    private void Change(Action<PlayerOptions> change)
    {
        Click();
        if (Options is { } options) change(options);
        // Reads the options back, so the label shows the value they hold after the edit.
        Refresh();
    }

    private void Refresh()
    {
        if (Options is not { } o) return;
        Set(musicValue, Percent(o.MusicVolume));
        Set(effectsValue, Percent(o.EffectsVolume));
        Set(flashValue, o.FlashReduction ? "REDUCED" : "FULL");
        // Any strength other than off or half reads as FULL.
        Set(shakeValue, o.ShakeStrength switch { PlayerOptions.SHAKE_OFF => "OFF", PlayerOptions.SHAKE_HALF => "HALF", _ => "FULL" });
        Set(fullscreenValue, o.Fullscreen ? "ON" : "OFF");
        Set(pixelPerfectValue, o.PixelPerfect ? "ON" : "OFF");
    }

    private static string Percent(int tenths) => (tenths * 10).ToString(CultureInfo.InvariantCulture) + "%";

    private static void Set(Text text, string value)
    {
        // Refresh runs every frame while the board is open; comparing first avoids assigning
        // unchanged text.
        if (text.text != value) text.text = value;
    }

    private static void Click() => AudioManager.Instance?.PlayButtonPressedSound();
}
