using Platform.Engine;

namespace Game.Systems;

/// <summary>The player's switches and flags, kept in the preferences store.</summary>
public sealed class ConfigManager : Behaviour
{
    public int CoinsRatio { get; set; } = 2;
    public int Music { get; set; } = 1;
    public int SoundFx { get; set; } = 1;
    public bool HadFirstGame { get; set; }
    public bool ExtraLife { get; set; }
}
