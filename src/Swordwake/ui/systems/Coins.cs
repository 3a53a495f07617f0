using System.Globalization;
using Game.Managers;
using Game.Systems;
using Platform.Engine;
using Platform.UI;
using Utils.Persistence;

namespace UI.Systems;

/// <summary>Shows the coin balance, kept current through the coins system's event.</summary>
public sealed class Coins : Behaviour
{
    public const string STRING_FORMAT = "D0";

    public Text numCoinsText = null!;

    private CoinsSystem coinsSystem = null!;
    private int shownNumber;
    private string? shownText;

    protected override void Awake()
    {
        coinsSystem = GameManager.Instance!.coinsSystem;
        try
        {
            OnCoinsChanged(coinsSystem.Load());
        }
        catch (PersistenceLoadException e)
        {
            SaveFileWarning.Once(e, $"the coin display keeps its text; {CoinsSystem.UnreadableConsequence}");
        }
    }

    protected override void Start() => coinsSystem.Subscribe(OnCoinsChanged);

    protected override void OnDestroy() => coinsSystem.Unsubscribe(OnCoinsChanged);

    /// <summary>Shows the balance; the text is made again only when the number shown changes.</summary>
    public void OnCoinsChanged(int numCoins)
    {
        // Unless something else wrote the text meanwhile.
        if (shownText is not null && shownNumber == numCoins && ReferenceEquals(numCoinsText.text, shownText)) return;
        shownText = numCoins.ToString(STRING_FORMAT, CultureInfo.InvariantCulture);
        shownNumber = numCoins;
        numCoinsText.text = shownText;
    }
}
