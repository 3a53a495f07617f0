using Platform.Engine;

namespace Game.Systems;

/// <summary>The welcome, welcome-back, shop-welcome and rate messages.</summary>
public sealed class MessagesSystem : Behaviour
{
    public bool GameRated { get; set; }
    public bool RateMassageAvailable => false;
    public void ShowRateGame() { }
}
