namespace NPCGenerator;

using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// Fills the trader holder for a persona-card trader: who it is and its material cost. The cards of each template
/// come with the trader catalogue, which replaces this file; until then the stock stays empty.
/// </summary>
public static class StereotypeNPCGenerator
{
    public const int LastTemplate = 19;

    public static void Generate(int id)
    {
        NPC.StereotypeList.Clear();
        NPC.isMainCharacter = false;
        NPC.discount = 1f;
        NPC.id = id;
        Player.AdditionalMaterialCost = 0;
        if (id == 0)
        {
            Log.Error("未设定模板，请检查！");
            return;
        }
        if (id is < 0 or > LastTemplate) return;
        if (id == 19) Player.AdditionalMaterialCost = 1;
        if (id is 7 or 9 or 17 or 19) NPC.isMainCharacter = true;
    }
}

/// <summary>
/// Fills the trader holder for a shop: who runs it and its prices. The goods of each shop come with the trader
/// catalogue, which replaces this file; until then the stock stays empty.
/// </summary>
public static class ShopNPCGenerator
{
    public const int LastShop = 18;

    /// <summary>Companions who run shops 5 to 9, in shop order.</summary>
    private static readonly string[] Keepers = { "魏央", "zod", "vu", "杨斌", "艾格妮丝" };

    public static void Generate(int id)
    {
        NPC.GoodList.Clear();
        NPC.isMainCharacter = false;
        NPC.discount = 1f;
        NPC.id = id;
        Player.BuyPriceRate = 1f;
        if (id == 0)
        {
            Log.Error("未设定商店，请检查！");
            return;
        }
        if (id is < 0 or > LastShop) return;
        if (id is >= 5 and <= 9)
        {
            NPC.isMainCharacter = true;
            NPC.discount = Player.CharacterStateNow(Keepers[id - 5]) * -0.05f + 1f;
        }
        else if (id is 16 or 17) Player.BuyPriceRate = 1.25f;
        else if (id == 18)
        {
            Player.BuyPriceRate = 2f;
            NPC.isMainCharacter = true;
        }
    }
}
