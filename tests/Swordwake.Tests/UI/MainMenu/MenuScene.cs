using System.Globalization;
using System.Numerics;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;
using UI.MainMenu;
using Utils.Persistence;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The main menu of a real game scene, and save files laid down before it starts.</summary>
internal static class MenuScene
{
    /// <summary>The clock of every <see cref="GameSceneWorld"/> at start.</summary>
    public static readonly DateTime Opening = new(2025, 3, 10, 10, 0, 0);

    public static MainMenuUIManager Menu(this GameSceneWorld world) => world.Game.uiManager.mainMenuUIManager;

    public static RectTransform Page(this MainMenuUIManager menu, int index) =>
        menu.panel.transform.GetChild(index).GetComponent<RectTransform>()!;

    /// <summary>Runs until the rectangle has reached <paramref name="to"/>.</summary>
    public static void RunUntilAt(this GameSceneWorld world, RectTransform rect, Vector2 to, int maxFrames, string what) =>
        world.RunUntil(() => rect.anchoredPosition == to, maxFrames, $"{what} at {to} (it is at {rect.anchoredPosition})");

    /// <summary>Lays down a coins file holding <paramref name="coins"/>.</summary>
    public static void WriteCoins(string folder, int coins) =>
        File.WriteAllBytes(Path.Combine(folder, Persistence.save_locations[SerializableEntity.Coins]),
            SaveRecordEncoder.Coins(new SerializableCoins(coins)));

    /// <summary>Lays down a messages file: the welcome collected, and the welcome-back reward due an hour ago, or never.</summary>
    public static void WriteMessages(string folder, bool welcomeBackDue) =>
        File.WriteAllBytes(Path.Combine(folder, Persistence.save_locations[SerializableEntity.Messages]),
            SaveRecordEncoder.Messages(new SerializableMessages(false, true, false,
                welcomeBackDue ? Opening.AddHours(-1).ToString("G", CultureInfo.CurrentCulture) : "not set")));
}
