namespace ItemSystem;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The picture of a record: its icon file when there is one, else a generated one. Creatures get their figure on
/// a card; states, skills, trinkets and supports a badge coloured by kind (good or bad, the skill's type) with a
/// shape that tells them apart. No text is drawn in.
/// </summary>
public static class RecordIcons
{
    /// <summary>Colours of the creature types 0 to 3: none, change, purification, erosion.</summary>
    public static readonly Color[] TypeColors =
    {
        new(0.62f, 0.64f, 0.68f), new(0.95f, 0.55f, 0.18f), new(0.25f, 0.78f, 0.9f), new(0.62f, 0.32f, 0.85f),
    };

    private static readonly Color Good = new(0.25f, 0.72f, 0.42f), Bad = new(0.86f, 0.27f, 0.3f), Special = new(0.9f, 0.9f, 0.92f);
    private static readonly EmblemShape[] GoodShapes = { EmblemShape.ArrowUp, EmblemShape.Leaf, EmblemShape.Shield, EmblemShape.Star, EmblemShape.Ring };
    private static readonly EmblemShape[] BadShapes = { EmblemShape.ArrowDown, EmblemShape.Drop, EmblemShape.Bolt, EmblemShape.Cross, EmblemShape.Diamond };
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

    public static Sprite State(ItemState state)
    {
        if (FromFile(state.itemIcon) is { } file) return file;
        var shapes = state.IsBad ? BadShapes : GoodShapes;
        var color = state.IsSystem ? Special : state.IsBad ? Bad : state.IsGood ? Good : Special;
        return Emblem("state:" + state.itemName, color, shapes);
    }

    public static Sprite Skill(ItemSkill skill)
    {
        if (FromFile(skill.itemIcon) is { } file) return file;
        var shape = skill.category switch { 1 => EmblemShape.Diamond, 2 => EmblemShape.Star, _ => EmblemShape.Ring };
        return Cached("skill:" + skill.itemName, () => StandInIcons.Emblem("skill:" + skill.itemName, TypeColors[Math.Clamp(skill.type, 0, 3)], shape));
    }

    public static Sprite Trinket(ItemTrinket trinket) =>
        FromFile(trinket.itemIcon) ?? Emblem("trinket:" + trinket.itemName, new Color(0.85f, 0.72f, 0.3f), new[] { EmblemShape.Ring, EmblemShape.Diamond, EmblemShape.Shield });

    public static Sprite Support(ItemSupport support) =>
        FromFile(support.itemIcon) ?? Emblem("support:" + support.itemName, new Color(0.4f, 0.6f, 0.95f), new[] { EmblemShape.Leaf, EmblemShape.Star, EmblemShape.Shield });

    /// <summary>The badge of a creature type (1 to 3), as the team cards show it.</summary>
    public static Sprite Type(int type) =>
        Cached("type:" + type, () => StandInIcons.Emblem("type:" + type, TypeColors[Math.Clamp(type, 0, 3)],
            type switch { 1 => EmblemShape.Bolt, 2 => EmblemShape.Drop, _ => EmblemShape.Leaf }, 64));

    private static Sprite Emblem(string key, Color color, EmblemShape[] shapes) =>
        Cached(key, () => StandInIcons.Emblem(key, color, shapes[StablePathHash.Of(key) % (uint)shapes.Length]));
}
