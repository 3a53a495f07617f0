using Ads;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.Services;
using Sounds;

namespace Content.Scenes;

/// <summary>The game scene's hub, sound registry, settings and systems, wired to one another.</summary>
public sealed record GameSystems(
    GameManager Game,
    AudioManager Audio,
    ConfigManager Config,
    LivesSystem Lives,
    CoinsSystem Coins,
    ScoreSystem Score,
    MessagesSystem Messages,
    NotificationsSystem Notifications,
    LeaderboardService Leaderboard,
    AdsSystem AdsSystem,
    AdsManager AdsManager)
{
    /// <summary>
    /// Builds them in the order they wake: the hub first, then the audio, the settings, the systems.
    /// <paramref name="beforeSettings"/> runs between the audio and the settings (the main menu listens
    /// to the audio switches before the settings load).
    /// </summary>
    public static GameSystems Build(Engine engine, GameSceneOptions? options = null, Action? beforeSettings = null) => engine.Build(() =>
    {
        options ??= GameSceneOptions.Default;
        var hub = new GameObject(engine, "Game Manager");
        var game = hub.AddComponent<GameManager>();
        var audio = new GameObject(engine, "Audio Manager").AddComponent<AudioManager>();
        audio.sounds = (options.SoundTable ?? Content.Sounds.SoundBank.CreateTable)();
        // Several loud effects over the music ease the mix down rather than clip it.
        engine.Audio.limiter = true;
        beforeSettings?.Invoke();
        var config = hub.AddComponent<ConfigManager>();
        hub.AddComponent<PlayerOptions>();
        hub.AddComponent<GameNotificationsManager>();

        var systems = new GameObject(engine, "Systems");
        var lives = systems.AddComponent<LivesSystem>();
        var coins = systems.AddComponent<CoinsSystem>();
        var score = systems.AddComponent<ScoreSystem>();
        var messages = systems.AddComponent<MessagesSystem>();
        var notifications = systems.AddComponent<NotificationsSystem>();
        var leaderboard = new GameObject(engine, "Leaderboard").AddComponent<LeaderboardService>();
        var ads = new GameObject(engine, "Ads");
        var adsSystem = ads.AddComponent<AdsSystem>();
        var adsManager = ads.AddComponent<AdsManager>();

        game.coinsSystem = coins;
        game.scoreSystem = score;
        game.livesSystem = lives;
        game.adsSystem = adsSystem;
        game.messagesSystem = messages;
        return new GameSystems(game, audio, config, lives, coins, score, messages, notifications, leaderboard, adsSystem, adsManager);
    });
}
