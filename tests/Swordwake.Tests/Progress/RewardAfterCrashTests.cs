using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Progress;

/// <summary>
/// A welcome or welcome-back reward collected just before the game dies (killed, crashed: no pause, no
/// quit) is not handed out again at the next start: its 100 coins and its due time are on file together.
/// </summary>
public sealed class RewardAfterCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)] // the first-start welcome
    [InlineData(true)]  // a welcome-back reward that fell due
    public void A_reward_collected_before_a_crash_is_not_offered_again(bool welcomeBack)
    {
        if (welcomeBack)
        {
            var due = ProgressWorld.Opening.AddHours(-1).ToString("G", System.Globalization.CultureInfo.CurrentCulture);
            File.WriteAllBytes(folder.File(Persistence.save_locations[SerializableEntity.Messages]),
                SaveRecordEncoder.Messages(new SerializableMessages(false, true, false, due)));
        }
        using (var world = new ProgressWorld(folder))
        {
            world.StartScene();
            Assert.True(world.MessageIcon.gameObject.activeSelf);
            world.MessageIcon.onClick.Invoke();
            // What closing the board does: the coins, then the next due time.
            world.Game.AddAdRewardedCoin();
            world.Messages.InitializeTimeForReward();
            Assert.Equal(100, world.Coins.Coins);
        } // gone without a pause or a quit

        using var next = new ProgressWorld(folder);
        next.Clock.Advance(TimeSpan.FromHours(1));
        next.StartScene();

        Assert.False(next.MessageIcon.gameObject.activeSelf);
        Assert.Equal(100, next.Coins.Coins);
        Assert.Empty(next.Warnings);
    }
}
