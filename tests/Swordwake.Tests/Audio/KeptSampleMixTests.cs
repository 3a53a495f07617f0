using Content.Sounds;
using global::Platform.Audio;
using Sounds;
using Swordwake.Tests.Platform.Audio;

namespace Swordwake.Tests.Audio;

/// <summary>
/// The game's clips keep 16-bit samples; what the player hears from them is the mix of the recipes' own
/// float samples, to one output step at most.
/// </summary>
public class KeptSampleMixTests
{
    private const int Frames = AudioMixer.SampleRate / 2;

    public static TheoryData<string[], float[]> Mixes => new()
    {
        // the fight: music under a kill, its coin and a step
        { [SoundNames.MUSIC_LOOP, SoundNames.SWORD_SLASH, SoundNames.COIN, SoundNames.ENEMY_STEP_2], [0.5f, 0.6f, 0.35f, 0.4f] },
        // the menu's loop alone at full volume
        { [SoundNames.MENU_AMBIANCE], [1f] },
        // a dwarf's blast over an enemy's death and a miss
        { [SoundNames.BOOM, SoundNames.ENEMY_HIT_1, SoundNames.POWER_ATTACK_HIT], [1f, 0.6f, 0.6f] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void A_mix_of_the_games_clips_is_within_one_step_of_the_same_mix_of_their_recipes(string[] names, float[] volumes)
    {
        var rig = new AudioRig();
        var recipes = names.Select(n => SoundRecipes.All.Single(r => r.Name == n).Draw()).ToArray();
        for (var i = 0; i < names.Length; i++) rig.Source(SoundBank.Clips[names[i]], volumes[i]);

        var pcm = rig.Render(Frames);

        var worst = 0;
        for (var f = 0; f < Frames; f++)
            for (var c = 0; c < 2; c++)
            {
                var sum = 0.0;
                for (var i = 0; i < recipes.Length; i++)
                {
                    var buffer = recipes[i];
                    if (f >= buffer.Frames) continue;
                    var sample = buffer.Data[f * buffer.Channels + (buffer.Channels == 2 ? c : 0)];
                    sum += volumes[i] * Math.Clamp(sample, -1f, 1f);
                }
                var exact = (int)Math.Round(Math.Clamp(sum, -1.0, 1.0) * short.MaxValue);
                worst = Math.Max(worst, Math.Abs(exact - pcm[2 * f + c]));
            }
        Assert.InRange(worst, 0, 1);
        Assert.False(AudioRig.IsSilent(pcm));
    }
}
