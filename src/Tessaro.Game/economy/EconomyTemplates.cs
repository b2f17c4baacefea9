using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The economy's windows and top bars, over the skeletons of the window catalogue, and the item templates.</summary>
public static class EconomyTemplates
{
    public static void RegisterWindows()
    {
        Register(CommonWindows.LifeTop, LifeTemplates.Counter);
        Register(CommonWindows.LifeShop, go => LifeTemplates.Shop(go, false));
        Register(CommonWindows.LifeShopRewarded, go => LifeTemplates.Shop(go, true));
        Register(CommonWindows.InfinityLife, LifeTemplates.Infinity);
        Register(CommonWindows.CoinTop, CoinTemplates.Counter);
        Register(CommonWindows.WandShop, CoinTemplates.WandShop);
        InventoryTemplates.Register();
    }

    private static void Register(CommonWindows id, Action<GameObject> build) => Templates.Register(CommonCanvasGUI.TemplateFolder + id, build);
}
