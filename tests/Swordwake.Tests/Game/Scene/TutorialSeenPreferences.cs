using global::Game.Systems;
using global::Platform.Services;

namespace Swordwake.Tests.Game.Scene;

/// <summary>
/// A store that says the tutorial has been played and hands everything else to <paramref name="inner"/>:
/// a run over a damaged preferences file then starts as a returning player's does.
/// </summary>
internal sealed class TutorialSeenPreferences(IPreferences inner) : IPreferences
{
    public bool HasKey(string key) => key == ConfigManager.HAD_FIRST_GAME_KEY || inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        key == ConfigManager.HAD_FIRST_GAME_KEY ? 1 : inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);
}
