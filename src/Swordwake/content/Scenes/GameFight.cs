using Game.Extra_life;
using Game.Managers;

namespace Content.Scenes;

/// <summary>The fight's part of the game scene: the hero, the enemy queues, the waves and the life effects.</summary>
public sealed record GameFight(HeroBuilder.Built Hero, EnemyManager Enemies, WaveManager Waves, ExtraLife ExtraLife, Revive Revive);
