namespace Oskaree.Economy.Shop;

// PENDING
public static class ShopConfig
{
    public static void Load() { }
}
