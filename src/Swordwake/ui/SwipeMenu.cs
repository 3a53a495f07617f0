using Game.Managers;
using Game.Shop;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace UI.Shop;

/// <summary>
/// The shop's carousel, on the scroll view's content object whose children are the items. The
/// scrollbar's value (0 the first item, 1 the last) is its position: a drag above
/// <see cref="swipeMinZone"/> moves it freely, otherwise it glides to the item nearest to
/// <see cref="scrollPos"/>. The item in the middle grows to full size and opacity and is the one the
/// shop screen shows.
/// </summary>
public sealed class SwipeMenu : Behaviour
{
    private const float GLIDE = 0.1f;
    private const float UNSELECTED_SCALE = 0.8f;
    private static readonly Color SelectedColor = new(1f, 1f, 1f, 1f);
    private static readonly Color UnselectedColor = new(1f, 1f, 1f, 0.7f);

    public Scrollbar scrollbar = null!;
    public float scrollPos;
    private float[] pos = [];
    private Image?[] itemImages = [];
    private ShopItem?[] shopItems = [];

    /// <summary>The spacing of the items' positions.</summary>
    public float Distance { get; private set; }

    /// <summary>World height above which a held pointer drags the carousel.</summary>
    public float swipeMinZone;

    /// <summary>The item in the middle: the last one that was in range.</summary>
    public ShopItem? CurrentItem { get; private set; }

    private Camera? camera;

    /// <summary>Each item's position, 0 to 1.</summary>
    public IReadOnlyList<float> Positions => pos;

    protected override void Awake() => camera = Engine.MainCamera;

    protected override void Start()
    {
        var items = transform;
        var n = items.childCount;
        if (n < 2) Log.Warning($"the shop's carousel has {n} item(s); it needs two or more to move");
        pos = new float[n];
        itemImages = new Image?[n];
        shopItems = new ShopItem?[n];
        Distance = 1f / (n - 1f);
        for (var i = 0; i < n; i++)
        {
            var child = items.GetChild(i).gameObject;
            pos[i] = Distance * i;
            itemImages[i] = child.GetComponent<Image>();
            shopItems[i] = child.GetComponent<ShopItem>();
        }
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (Input.GetMouseButton(0) && PointerAboveSwipeZone()) scrollPos = scrollbar.value;
        else SmoothViewToSelectedItem();
        UpdateGraphics();
    }

    private bool PointerAboveSwipeZone()
    {
        camera ??= Engine.MainCamera;
        if (camera is null) return false;
        return camera.ScreenToWorldPoint(Input.mousePosition).Y > swipeMinZone;
    }

    /// <summary>Whether <see cref="scrollPos"/> lies strictly within half a spacing of item <paramref name="i"/>.</summary>
    public bool InRange(int i) => pos[i] - Distance * 0.5f < scrollPos && scrollPos < pos[i] + Distance * 0.5f;

    /// <summary>The item in range, or -1 (exactly halfway between two items).</summary>
    public int SelectedIndex()
    {
        for (var i = 0; i < pos.Length; i++)
            if (InRange(i)) return i;
        return -1;
    }

    /// <summary>A tenth of the way to the item in range, once a frame.</summary>
    public void SmoothViewToSelectedItem()
    {
        for (var i = 0; i < pos.Length; i++)
            if (InRange(i)) scrollbar.value += (pos[i] - scrollbar.value) * GLIDE;
    }

    public void UpdateGraphics()
    {
        var selected = SelectedIndex();
        if (selected < 0) return;
        UpdateSelectedItem(selected);
        for (var j = 0; j < pos.Length; j++)
            if (j != selected) UpdateUnselectedItems(j);
    }

    public void UpdateSelectedItem(int i)
    {
        Approach(i, 1f, SelectedColor);
        CurrentItem = shopItems[i];
        if (CurrentItem is not null) GameManager.Instance?.uiManager.shopUIManger.UpdateGraphics(CurrentItem);
    }

    public void UpdateUnselectedItems(int a) => Approach(a, UNSELECTED_SCALE, UnselectedColor);

    private void Approach(int i, float size, Color color)
    {
        var item = transform.GetChild(i);
        var s = item.localScale;
        item.localScale = new System.Numerics.Vector3(s.X + (size - s.X) * GLIDE, s.Y + (size - s.Y) * GLIDE, 0f);
        if (itemImages[i] is { } image) image.color = color;
    }
}
