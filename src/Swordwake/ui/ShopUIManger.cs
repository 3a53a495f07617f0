using Platform.Engine;

namespace UI.Shop;

/// <summary>The shop screen.</summary>
public sealed class ShopUIManger : Behaviour
{
    public void SlideIn() { }
    public void SlideOut() { }
}
