using Game.Managers;
using Platform.Engine;
using Utils.Persistence;

namespace Game.Shop;

/// <summary>
/// The shop's stock between launches: restores the items' states from the items file when the scene
/// wakes (the hero puts on again what it wore), writes them back after a purchase, whenever the player
/// puts an item on or takes it off (a game killed or cut off from its display keeps what the hero wore),
/// and when the app is paused, loses focus or quits, knows the weapon in the hero's hand and grants the extra life for a
/// complete set. Sits on the game manager's object and must wake after the items, the game manager
/// and the hero.
/// </summary>
public sealed class ShopManager : Behaviour, IPersistence<Dictionary<string, ShopItemState>, Dictionary<string, ShopItemState>>
{
    private string filePath = null!;

    /// <summary>The parent of the items; each child's object name is its key in the items file.</summary>
    public GameObject parentItemsReference = null!;

    public ShopItem? currentEquippedWeapon;

    // Until every stored state has been applied, the file is never written: a file this run could not
    // read survives it unchanged.
    private bool finishedToLoad;

    /// <summary>The items the player owns from the first start.</summary>
    public List<ShopItem> startingItems = new();

    /// <summary>True once every stored state has been applied; before that nothing is saved or sold.</summary>
    public bool FinishedToLoad => finishedToLoad;

    // An items file marked read-only keeps no purchase: coins spent on one would be gone at the next start.
    private bool itemsFileReadOnly;

    // What the hero wears at wake comes from the file (or the first start): only later changes are written.
    private bool woken;

    /// <summary>Whether a purchase can be kept in the items file: loaded, and the file not marked read-only.</summary>
    public bool PurchasesCanBeKept => finishedToLoad && !itemsFileReadOnly;

    protected override void Awake()
    {
        filePath = Path.Combine(Engine.Application.persistentDataPath, Persistence.save_locations[SerializableEntity.Items]);
        itemsFileReadOnly = Engine.Files.FileExists(filePath) && Engine.Files.IsReadOnly(filePath);
        Dictionary<string, ShopItemState>? states;
        try
        {
            states = Load();
        }
        catch (PersistenceLoadException e)
        {
            SaveFileWarning.Once(e, "the shop starts from its first-start stock, sells nothing and keeps the file as it is");
            states = null;
        }
        foreach (var item in startingItems)
            if (item.State == ShopItemState.Locked) item.State = ShopItemState.Unequipped;
        if (states is not null) ApplyStates(states);
        WearStartingWeapon(states);
        woken = true;
    }

    /// <summary>An item was put on or taken off: after wake the items file keeps it at once.</summary>
    public void WornItemsChanged()
    {
        if (woken) SaveItems();
    }

    /// <summary>
    /// A starting weapon the file says nothing about (always so at the first start) is in the hero's hand
    /// from the start, when no stored weapon is: the hero never holds a weapon the shop does not count as worn.
    /// </summary>
    private void WearStartingWeapon(Dictionary<string, ShopItemState>? states)
    {
        foreach (var item in startingItems)
        {
            if (currentEquippedWeapon is not null) return;
            if (item.weapon && !(states?.ContainsKey(item.name) ?? false)) item.Equip(false);
        }
    }

    private void ApplyStates(Dictionary<string, ShopItemState> states)
    {
        var parent = parentItemsReference.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!states.TryGetValue(child.name, out var state)) continue;
            if (child.GetComponent<ShopItem>() is not { } item)
            {
                Log.Warning($"shop: '{child.name}' among the items is not a shop item");
                continue;
            }
            switch (state)
            {
                case ShopItemState.Equipped:
                    item.Equip(false);
                    break;
                case ShopItemState.Unequipped:
                    item.State = ShopItemState.Unequipped;
                    break;
                case ShopItemState.Locked:
                    break;
                default:
                    Log.WarningOnce(filePath, $"{filePath} holds the unknown state {(int)state} for '{child.name}'; the items after it keep their first-start states and the file is kept as it is");
                    return;
            }
        }
        finishedToLoad = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveItems();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveItems();
    }

    protected override void OnApplicationQuit() => SaveItems();

    public Dictionary<string, ShopItemState> Load() =>
        SaveFile.Load(Engine.Files, filePath, new Dictionary<string, ShopItemState>(), SaveRecordDecoder.Items);

    /// <summary>Writes the current state of every item; the argument is not used. Nothing is written before the load has finished.</summary>
    /// <exception cref="PersistenceSaveException">The file could not be written.</exception>
    public void Save(Dictionary<string, ShopItemState> entity)
    {
        if (!finishedToLoad) return;
        var parent = parentItemsReference.transform;
        var states = new Dictionary<string, ShopItemState>(StringComparer.Ordinal);
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (child.GetComponent<ShopItem>() is { } item) states[child.name] = item.State;
        }
        SaveFile.Save(Engine.Files, filePath, SaveRecordEncoder.Items(new SerializableItems(states)));
    }

    /// <summary>Saves, logging instead of throwing: a purchase kept only in memory is written at the next pause, loss of focus or quit.</summary>
    public void SaveItems()
    {
        if (!finishedToLoad)
        {
            SaveFileWarning.NotWrittenOver(filePath, "shop items");
            return;
        }
        try
        {
            Save(new Dictionary<string, ShopItemState>());
        }
        catch (PersistenceSaveException e)
        {
            SaveFileWarning.Once(e, "shop items not saved; the shop goes on with the states in memory");
        }
    }

    /// <summary>
    /// The extra life for a complete set: one life when every child of <paramref name="parent"/> (a
    /// skin's item container: the pieces and the weapon in hand) is worn, none otherwise; the lives
    /// file keeps the answer.
    /// </summary>
    public void CheckForExtraLife(GameObject parent)
    {
        var complete = true;
        var items = parent.transform;
        for (var i = 0; i < items.childCount; i++)
        {
            if (items.GetChild(i).gameObject.activeSelf) continue;
            complete = false;
            break;
        }
        var lives = (GameManager.Instance ?? throw new InvalidOperationException("the shop needs the game manager")).livesSystem;
        lives.Lives = complete ? 1 : 0;
        lives.SaveCurrentLives();
    }
}
