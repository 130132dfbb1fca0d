namespace ItemSystem;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The picture of a record: its icon file when there is one, else a generated one. Creatures get their figure on
/// a card; states, skills, trinkets and supports the stand-ins' icon of their kind (a skill in its type's colour).
/// No text is drawn in.
/// </summary>
public static class RecordIcons
{
    /// <summary>Colours of the creature types 0 to 3: none, change, purification, erosion.</summary>
    public static readonly Color[] TypeColors =
    {
        new(0.62f, 0.64f, 0.68f), new(0.95f, 0.55f, 0.18f), new(0.25f, 0.78f, 0.9f), new(0.62f, 0.32f, 0.85f),
    };

    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    /// <summary>The file's picture, when the record's icon names a file that exists.</summary>
    private static Sprite? FromFile(AssetRef? icon) =>
        icon?.Get<PictureAsset>() is { IsStandIn: false } picture ? new Sprite(picture) : null;

    private static Sprite Cached(string key, Func<PictureAsset> make)
    {
        if (!cache.TryGetValue(key, out var sprite)) cache[key] = sprite = new Sprite(make());
        return sprite;
    }

    /// <summary>A creature's card picture: its species icon, or its front figure.</summary>
    public static Sprite CreatureCard(Wyrmling dragon)
    {
        if (FromFile(dragon.Pic) is { } file) return file;
        string path = dragon.SkeletonFilePathFront;
        return Cached("card:" + path, () =>
            StandInIcons.Figure(Runtime.Current.Resources.Load<SkeletonAsset>(path) ?? PuppetFigure.StandInSkeleton(path)));
    }

    /// <summary>A species' picture: its icon file, or its front figure.</summary>
    public static Sprite Species(ItemDragon species)
    {
        if (FromFile(species.itemIcon) is { } file) return file;
        string path = species.SkeletonFilePathFront;
        return Cached("card:" + path, () =>
            StandInIcons.Figure(Runtime.Current.Resources.Load<SkeletonAsset>(path) ?? PuppetFigure.StandInSkeleton(path)));
    }

    public static Sprite State(ItemState state) =>
        FromFile(state.itemIcon) ?? Kind("state:" + state.itemName, state.IsBad ? IconKind.StateBad : IconKind.StateGood, null);

    public static Sprite Skill(ItemSkill skill) =>
        FromFile(skill.itemIcon) ?? Kind("skill:" + skill.itemName, IconKind.Skill, TypeColors[Math.Clamp(skill.type, 0, 3)]);

    public static Sprite Trinket(ItemTrinket trinket) => FromFile(trinket.itemIcon) ?? Kind("trinket:" + trinket.itemName, IconKind.Trinket, null);

    /// <summary>Any record's icon: its file, else the stand-in of its kind (items, materials, key items, cards...).</summary>
    public static Sprite Item(ItemBase record) => record switch
    {
        ItemTrinket t => Trinket(t),
        ItemSkill s => Skill(s),
        ItemSupport s => Support(s),
        ItemDragon d => Species(d),
        _ => FromFile(record.itemIcon) ?? Kind("item:" + record.itemType + ":" + record.itemName, record.itemType switch
        {
            ItemType.Common => IconKind.Item,
            ItemType.Material => IconKind.Material,
            ItemType.Important => IconKind.KeyItem,
            ItemType.Stereotype => IconKind.PersonaCard,
            _ => IconKind.Generic,
        }, null),
    };

    public static Sprite Support(ItemSupport support) => FromFile(support.itemIcon) ?? Kind("support:" + support.itemName, IconKind.Support, null);

    // The stand-ins' icon of a kind, so generated icons look alike everywhere.
    private static Sprite Kind(string key, IconKind kind, Color? tint) => Cached(key, () => StandInPictures.Icon(key, kind, tint));

    /// <summary>The badge of a creature type (1 to 3), as the team cards show it.</summary>
    public static Sprite Type(int type) =>
        Cached("type:" + type, () => StandInIcons.Emblem("type:" + type, TypeColors[Math.Clamp(type, 0, 3)],
            type switch { 1 => EmblemShape.Bolt, 2 => EmblemShape.Drop, _ => EmblemShape.Leaf }, 64));
}
