namespace NPCInformation;

using ItemSystem;

/// <summary>The trader the player deals with now: the stock of one persona-card trader or one shop, and its pricing.</summary>
public static class NPC
{
    public static List<ItemStereotype> StereotypeList = new();
    public static List<ItemStructure> GoodList = new();
    public static float discount = 1f;
    public static bool isMainCharacter;
    public static int id;

    public static void AddStereotype(string name)
    {
        if (ItemSystemUtility.GetItemCopy<ItemStereotype>(name, ItemType.Stereotype) is { } card) StereotypeList.Add(card);
    }

    public static void AddItemStructure(string name, int type) => GoodList.Add(new ItemStructure(name, 1, false, type));

    public static void GenerateStereotype(int templateID) => NPCGenerator.StereotypeNPCGenerator.Generate(templateID);

    public static void GenerateShop(int shopID) => NPCGenerator.ShopNPCGenerator.Generate(shopID);
}
