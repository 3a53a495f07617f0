using System.Globalization;
using Platform.Drawing;
using Platform.Engine;
using Platform.Services;
using Platform.UI;

namespace UI.Misc;

/// <summary>One line of the board of best scores: the place, the score and the day it was made.</summary>
public sealed class LeaderboardRow : Behaviour
{
    public const string DATE_FORMAT = "yyyy-MM-dd";

    public Text rankText = null!, scoreText = null!, dateText = null!;

    /// <summary>Shown beside the player's newest best.</summary>
    public GameObject newestMark = null!;

    public Color normalColor, newestColor;

    public bool IsNewest => newestMark.activeSelf;

    public void Show(int rank, LeaderboardEntry entry, bool newest)
    {
        rankText.text = rank.ToString(CultureInfo.InvariantCulture) + ".";
        scoreText.text = entry.Score.ToString(CultureInfo.InvariantCulture);
        dateText.text = entry.Date.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
        var colour = newest ? newestColor : normalColor;
        rankText.color = scoreText.color = dateText.color = colour;
        newestMark.SetActive(newest);
        gameObject.SetActive(true);
    }

    public void Clear() => gameObject.SetActive(false);
}
