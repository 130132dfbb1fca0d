/*
 * Turns the object entries of a maze scene into game objects under b.Contents. BuildObject reads
 * an entry's kind, finds the matching builder in the tables and passes it a placed, empty object
 * with the entry's values. Builders add components and note in b the messages, battles and
 * variables the objects depend on. Faulty values are reported through Problem and building goes
 * on. b.Contents, b.Ui and b.Maze must be set beforehand, since gates, spirit fields and floating
 * texts use them. BuildGeneratedExit makes an exit gate without scene values.
 */
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Scenes;

// The maze objects a scene file places in its contents, one builder per kind. Positions are in contents units.
public static partial class MazeSceneBuilder
{
    /// <summary>
    /// The where text names the entry, so that a noted message or battle can be traced back to it.
    /// </summary>
    private delegate void ObjectBuilder(MazeBuild b, GameObject go, SceneValues values, string where);

    /// <summary>
    /// Maps the kind written in a scene to its builder. Keys match exactly, including case, so
    /// "wilddragon" would be reported as unknown.
    /// </summary>
    private static readonly Dictionary<string, ObjectBuilder> Kinds = new(StringComparer.Ordinal)
    {
        ["WildDragon"] = BuildWildDragon,
        ["SpiritField"] = BuildSpiritField,
        ["PickupItem"] = BuildPickup,
        ["InquireButton"] = BuildSign,
        ["ErrorEntrance"] = BuildErrorEntrance,
        ["ExitGate"] = BuildExitGate,
        ["NextGate"] = BuildNextGate,
        ["LeisureEntrance"] = BuildLeisureEntrance,
        ["InfiniteMazeObject"] = BuildInfiniteObject,
        ["InfiniteMazeLine"] = BuildDamageLine,
        ["RandomMazeNPC"] = BuildTrader,
    };

    /// <summary>
    /// A missing name falls back to the kind. The position is local to the contents, so objects
    /// move with them.
    /// </summary>
    private static void BuildObject(MazeBuild b, SceneValues o)
    {
        string kind = o.String("kind");
        string name = o.String("name", kind);
        var position = o.Point("position");
        var values = o.Object("values");
        // Kinds is searched first, so an extra kind with the same key would not be reached.
        if (!Kinds.TryGetValue(kind, out var build) && !ExtraKinds.TryGetValue(kind, out build))
        {
            // An unknown kind leaves before a game object is made. The entry's values are not
            // checked for unread keys, as no builder has read them.
            o.Problem("kind", $"'{kind}' is not a maze object kind");
            o.ReportUnread();
            return;
        }
        var go = new GameObject(name, b.Contents.Transform);
        go.Transform.LocalPosition = position;
        build(b, go, values, o.Where);
        // Has to follow the builder, which is what reads the values; called earlier, it would
        // report good keys as unread.
        values.ReportUnread();
        o.ReportUnread();
    }

    /// <summary>Kinds that later parts of the game add (the leisure space's slots, location props).</summary>
    private static readonly Dictionary<string, ObjectBuilder> ExtraKinds = new(StringComparer.Ordinal);

    /// <summary>
    /// Handlers are passed as method names, which callers write with nameof so that a rename
    /// carries over. With no names given, the click relies on the message the caller sets on the
    /// returned component.
    /// </summary>
    private static MazeClickable Clickable(GameObject go, Vector2 size, params string[] onClick)
    {
        var c = go.AddComponent<MazeClickable>();
        c.size = size;
        c.onClick.AddRange(onClick);
        return c;
    }

    /// <summary>
    /// The height is given in contents units, whatever the picture's resolution.
    /// </summary>
    private static SpriteRenderer Picture(GameObject parent, string name, PictureAsset picture, float height, int order = 0)
    {
        var go = new GameObject(name, parent.Transform);
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = picture;
        // A picture 440 pixels high with a height of 220 gets 2 pixels per unit, and so stands 220
        // units tall.
        s.PixelsPerUnit = picture.Height / height;
        s.SortingOrder = order;
        return s;
    }

    // Effects sit on a child scaled up to the contents' units, so the object's own box keeps its size.
    private static ParticleSystem Effect(GameObject parent, ParticlePreset kind, Color color, float size, bool loop, float scale)
    {
        var go = new GameObject(parent.Name + "Effect", parent.Transform);
        var ps = go.AddComponent<ParticleSystem>();
        // The last argument joins object and preset names: a Trail effect under "Ground" gives
        // "GroundEffect/Trail".
        ps.Effect = ParticleEffectAsset.Preset(kind, color, size, go.Name + "/" + kind);
        ps.Loop = loop;
        go.Transform.LocalScale = new Vector3(scale);
        return ps;
    }

    /// <summary>
    /// Sends nothing now; it records that this object will send the message, and from where. The
    /// text must match what the object really sends.
    /// </summary>
    private static void Send(MazeBuild b, string where, string message) => b.Messages.Add(new SentMessage(where, message));

    /// <summary>
    /// Builds a wandering creature with a clickable box, a one-shot sparkle and a hidden puppet.
    /// The battle is noted even if the creature's name is unknown, so both problems can be found in
    /// one go.
    /// </summary>
    private static void BuildWildDragon(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var w = go.AddComponent<WildDragon>();
        w.dragonName = v.String("dragonName");
        if (ItemSystemUtility.GetItemCopy(w.dragonName, ItemType.Dragon) is null) v.Problem("dragonName", $"'{w.dragonName}' is not a creature");
        w.battleID = v.Int("battleID");
        b.Battles.Add((where, w.battleID));
        w.probablePositions = v.Points("positions").ToArray();
        if (w.probablePositions.Length == 0) v.Problem("positions", "a wandering creature needs at least one spot");
        // The flag picks both the click handler and the noted message further down, and these two
        // must stay in step.
        bool tutorial = v.Bool("tutorial");
        Effect(go, ParticlePreset.Sparkle, new Color(1f, 0.85f, 0.45f), 0.35f, false, 60f);
        var skeleton = new GameObject("Skeleton", go.Transform);
        var puppet = skeleton.AddComponent<Puppet>();
        // The child's scale multiplies this: 2.6 times 90 makes the creature 234 units tall.
        puppet.Height = 2.6f;
        // The puppet starts invisible, and its skeleton is not loaded here.
        puppet.Color = Color.Clear;
        skeleton.Transform.LocalScale = new Vector3(90f);
        w.mySkeleton = skeleton;
        Clickable(go, new Vector2(180, 180), tutorial ? nameof(WildDragon.EncounterInTutorial) : nameof(WildDragon.Encounter));
        go.AddComponent<MazeMechanism>();
        Send(b, where, tutorial ? "EncounterWildTutorial" : "EncounterWild");
    }

    /// <summary>
    /// Builds a moving field with the shadow of a creature, its sounds and a dust trail. Needs
    /// b.Maze, whose object is handed to the field.
    /// </summary>
    private static void BuildSpiritField(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        go.Tag = MazeMethods.SpiritFieldTag;
        var f = go.AddComponent<SpiritField>();
        f.battleID = v.Int("battleID");
        b.Battles.Add((where, f.battleID));
        f.movingRight = v.Bool("movingRight", true);
        f.movingTime = v.Float("movingTime", 3f);
        f.movingDistance = v.Float("movingDistance", 200f);
        f.fixedPosY = v.Float("fixedPosY");
        string species = v.String("dragonName");
        // An unknown species is reported and the object goes without a shadow, while the sounds,
        // marker and dust are still set up.
        if (ItemSystemUtility.GetItemCopy(species, ItemType.Dragon) is not ItemDragon d) v.Problem("dragonName", $"'{species}' is not a creature");
        else
        {
            var shadow = go.AddComponent<Puppet>();
            shadow.Load(d.SkeletonFilePathFront);
            // This puppet sits on the unscaled object itself, so its height is directly in
            // contents units, unlike the wild creature's.
            shadow.Height = 260f;
            shadow.Color = Color.Clear;
        }
        f.roar = Runtime.Current.Resources.Load<AudioClipAsset>(v.String("roar", "SoundEffects/SpiritRoar"));
        go.AddComponent<AudioSource>().Load("SoundEffects/SpiritRise");
        var shaker = go.AddComponent<Menus.SimpleShaker>();
        shaker.shakeAmount = new Vector3(12f, 6f, 0f);
        shaker.shakeCount = 10;
        // The ground point hangs 20 units below this marker and carries the dust, so moving the
        // marker takes the trail with it.
        var marker = new GameObject("Pos", go.Transform);
        var ground = new GameObject("Ground", marker.Transform);
        ground.Transform.LocalPosition = new Vector3(0, -20, 0);
        var dust = Effect(ground, ParticlePreset.Trail, new Color(0.35f, 0.2f, 0.55f, 0.8f), 0.5f, true, 60f);
        dust.PlayOnAwake = true;
        f.pos = marker;
        f.mazeMethods = b.Maze.GameObject;
        // The flowchart has to have this variable for the field's battle, so the need is noted
        // along with its place.
        b.RequiredVariables.Add((where, "BattleID"));
    }

    /// <summary>
    /// Builds an item lying in the maze: a sparkle to click, and a hidden icon with a ring effect
    /// for the moment of collecting.
    /// </summary>
    private static void BuildPickup(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        go.Tag = PickupItem.Tag;
        var p = go.AddComponent<PickupItem>();
        p.itemName = v.String("itemName");
        // Falls back to the object's name, so two pickups that share a name and give no tag get
        // the same one.
        p.itemTagName = v.String("itemTagName", go.Name);
        string type = v.String("type", "common");
        // Anything but "material" counts as common. A type such as "weapon" is therefore reported
        // on the next line and its item then looked up among the common ones.
        var itemType = type == "material" ? ItemType.Material : ItemType.Common;
        if (type is not ("common" or "material")) v.Problem("type", "should be \"common\" or \"material\"");
        if (ItemSystemUtility.GetItemCopy(p.itemName, itemType) is null) v.Problem("itemName", $"'{p.itemName}' is not a {type} item");
        Effect(go, ParticlePreset.Sparkle, new Color(0.7f, 0.95f, 1f), 0.25f, false, 30f);
        var collect = new GameObject("Collect", go.Transform);
        collect.Transform.LocalPosition = new Vector3(0, 60, -5);
        var icon = collect.AddComponent<SpriteRenderer>();
        // Clear and without a sprite for now, so nothing is seen before the item is collected.
        icon.Color = Color.Clear;
        // Below 1, so the icon is enlarged: 60 pixels become 100 units.
        icon.PixelsPerUnit = 0.6f;
        Effect(collect, ParticlePreset.Ring, new Color(1f, 1f, 0.8f), 0.3f, false, 40f);
        p.collect = collect;
        // The handler follows the item type, as common items and materials are picked up by
        // different methods.
        Clickable(go, new Vector2(140, 140), itemType == ItemType.Material ? nameof(PickupItem.PickupItemMaterial) : nameof(PickupItem.PickupItemCommon));
        Send(b, where, "PickupItem");
    }

    /// <summary>
    /// Builds a sign that swaps between a normal and a lit picture as the pointer enters and
    /// leaves, and moves the camera closer when clicked.
    /// </summary>
    private static void BuildSign(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        go.Tag = MazeMethods.InquireButtonTag;
        var s = go.AddComponent<InquireButton>();
        s.normalQuestion = MazeArt.Sign(false);
        s.lightQuestion = MazeArt.Sign(true);
        // The picture is a child object, so the sign can change it without touching its own click
        // box.
        s.myImage = Picture(go, "Sign", s.normalQuestion, 110f, 5).GameObject;
        var c = Clickable(go, new Vector2(110, 140), nameof(InquireButton.SetCameraCloserPos));
        c.onEnter.Add(nameof(InquireButton.Hover));
        c.onExit.Add(nameof(InquireButton.Exit));
        c.message = v.String("message");
        // A missing message is reported and not noted, which keeps an empty entry out of
        // b.Messages.
        if (c.message.Length == 0) v.Problem("message", "a sign needs the message its block waits for");
        else Send(b, where, c.message);
    }

    /// <summary>
    /// Works like a sign without the hover pictures: a click moves the camera closer, and the
    /// message comes from the scene and is required.
    /// </summary>
    private static void BuildErrorEntrance(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var e = go.AddComponent<ErrorEntrance>();
        e.isPartOne = v.Bool("isPartOne", true);
        Picture(go, "Gate", MazeArt.Gate("error", new Color(0.9f, 0.25f, 0.35f)), 220f);
        var c = Clickable(go, new Vector2(170, 220), nameof(ErrorEntrance.SetCameraCloserPos));
        c.message = v.String("message");
        if (c.message.Length == 0) v.Problem("message", "an error entrance needs the message its block waits for");
        else Send(b, where, c.message);
    }

    private static void BuildExitGate(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        // Replaces the name given in the scene, because the exit goes by this fixed one.
        go.Name = MazeMethods.ExitButtonObject;
        Gate(b, go, v, where, "exit", new Color(0.35f, 0.95f, 0.85f), "Leave");
        // There is one field for the exit, so if a scene places two, the later one is kept.
        b.Maze.exitRing = go;
    }

    /// <summary>
    /// The plus flag decides four things together: the object's name, its look, its colour and the
    /// MazeMethods field it is stored in.
    /// </summary>
    private static void BuildNextGate(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        bool plus = v.Bool("plus");
        go.Name = plus ? MazeMethods.NextButtonPlusObject : MazeMethods.NextButtonObject;
        // The empty default means the scene must supply the message, whereas the exit falls back
        // to "Leave".
        Gate(b, go, v, where, plus ? "next+" : "next", plus ? new Color(1f, 0.75f, 0.3f) : new Color(0.7f, 0.5f, 1f), "");
        if (plus) b.Maze.nextFloorRingPlus = go;
        else b.Maze.nextFloorRing = go;
    }

    /// <summary>
    /// Shared by the exit and next-floor gates. The sprite sits on the object itself and is scaled
    /// to 210 units high.
    /// </summary>
    private static void Gate(MazeBuild b, GameObject go, SceneValues v, string where, string look, Color color, string defaultMessage)
    {
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = MazeArt.Gate(look, color);
        s.PixelsPerUnit = s.Sprite.Height / 210f;
        go.AddComponent<MazeMechanism>();
        // No handler is named: focusHere and the message set below describe what a click does.
        var c = Clickable(go, new Vector2(200, 260));
        c.focusHere = true;
        c.message = v.String("message", defaultMessage);
        if (c.message.Length == 0) v.Problem("message", "a gate needs the message its block waits for");
        else Send(b, where, c.message);
    }

    /// <summary>
    /// Builds a ring on the ground with a gate above it. The story progress needed defaults to 8.
    /// </summary>
    private static void BuildLeisureEntrance(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var e = go.AddComponent<LeisureEntrance>();
        e.minStoryProgress = v.Int("minStoryProgress", 8);
        Picture(go, "Ring", MazeArt.Ring("leisure", new Color(1f, 0.6f, 0.85f)), 70f);
        Picture(go, "Gate", MazeArt.Gate("leisure", new Color(1f, 0.55f, 0.8f)), 200f).Transform.LocalPosition = new Vector3(0, 90, 0);
        go.AddComponent<MazeMechanism>();
        // The handlers are listed with the camera move first and the question after it. The offset
        // of 90 matches the lift of the gate picture, so the click box covers the gate and not the
        // ground around the ring.
        Clickable(go, new Vector2(190, 260), nameof(LeisureEntrance.SetCameraCloserPos), nameof(LeisureEntrance.InquireLeisureEntrance)).offset = new Vector2(0, 90);
        Send(b, where, "InquireLeisureEntrance");
    }

    /// <summary>
    /// The text lies on the maze interface and not on the object, so b.Ui must exist. It starts
    /// empty and clear, ready for the object's component to fill and show.
    /// </summary>
    private static GameObject FlashText(MazeBuild b, string name)
    {
        var rt = UiBuild.Rect(name + "Text", b.Ui.Transform, new Vector2(0, 160), new Vector2(900, 90));
        UiBuild.Text(rt, "", 56, Color.Clear, TextAnchor.MiddleCenter);
        return rt.GameObject;
    }

    /// <summary>
    /// Builds an object tied to conditions of the endless maze, with an optional sign to click.
    /// Without existFloor or gateIndex, it is not bound to a floor or gate.
    /// </summary>
    private static void BuildInfiniteObject(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var o = go.AddComponent<InfiniteMazeObject>();
        o.index = v.Int("index");
        // An index outside 0 to 9 is reported but still stored.
        if (o.index is < 0 or > 9) v.Problem("index", "should be a layout entry 0 to 9");
        o.number = v.Int("number", 5);
        o.lowerThan = v.Bool("lowerThan", true);
        o.existFloor = v.Int("existFloor", InfiniteMazeObject.AnyFloor);
        o.gateIndex = v.Int("gateIndex", InfiniteMazeObject.AnyGate);
        string sign = v.String("sign");
        switch (sign)
        {
            case "organize":
                Picture(go, "Sign", MazeArt.Gate("organize", new Color(0.5f, 0.9f, 0.5f)), 150f);
                Clickable(go, new Vector2(120, 150), nameof(InfiniteMazeObject.ClickOrganize));
                break;
            case "recover":
                Picture(go, "Sign", MazeArt.Gate("recover", new Color(1f, 0.5f, 0.55f)), 150f);
                Clickable(go, new Vector2(120, 150), nameof(InfiniteMazeObject.ClickRecover));
                break;
            // Without a sign the object has no picture, click box or text.
            case "":
                break;
            default:
                v.Problem("sign", "should be \"organize\", \"recover\" or absent");
                break;
        }
        if (sign.Length > 0)
        {
            o.myText = FlashText(b, go.Name);
            // The words are set now, but the colour stays clear, so they are not seen until the
            // text is shown.
            o.myText.GetComponent<Text>()!.Content = sign == "organize" ? L("可以整理队伍了", "You may rearrange your team") : L("全队恢复了", "Your team is fully healed");
        }
    }

    /// <summary>
    /// Builds the line that damages the team, with a burst effect and a floating text. Its text
    /// stays empty here, unlike that of the signs.
    /// </summary>
    private static void BuildDamageLine(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var line = go.AddComponent<InfiniteMazeLine>();
        line.number = v.Int("number", 100);
        var glow = Picture(go, "Line", MazeArt.Gate("line", new Color(1f, 0.3f, 0.3f)), 600f, 3);
        // Squeezes the gate picture to 12 percent of its width and leaves its height of 600, which
        // turns it into a thin upright line.
        glow.Transform.LocalScale = new Vector3(0.12f, 1f, 1f);
        line.myEmitter = Effect(go, ParticlePreset.Burst, new Color(1f, 0.35f, 0.3f), 0.4f, false, 60f).GameObject;
        line.myText = FlashText(b, go.Name);
        Send(b, where, "LineKillAll");
    }

    /// <summary>
    /// Builds a trader with one picture for each kind, held in order of the kind's number.
    /// </summary>
    private static void BuildTrader(MazeBuild b, GameObject go, SceneValues v, string where)
    {
        var s = go.AddComponent<SpriteRenderer>();
        // Comes to 1, so one pixel of the trader's picture is one contents unit.
        s.PixelsPerUnit = 240f / 240f;
        var npc = go.AddComponent<RandomMazeNPC>();
        npc.gainOrLose = v.Int("gainOrLose", 1);
        npc.NPCSprites = Enumerable.Range(0, RandomMazeNPC.Kinds).Select(k => (PictureAsset?)MazeArt.Trader(k)).ToArray();
        // Shows kind 0 as a start, so RandomMazeNPC.Kinds must be at least 1.
        s.Sprite = npc.NPCSprites[0];
        go.AddComponent<MazeMechanism>();
        Clickable(go, new Vector2(160, 240), nameof(RandomMazeNPC.InquireMazeNPC));
        Send(b, where, "InquireMazeNPC");
    }

    /// <summary>
    /// Makes the exit with no scene values to read, so its look, size and message are fixed here.
    /// They repeat those of BuildExitGate and Gate and should be changed together with them.
    /// </summary>
    private static void BuildGeneratedExit(MazeBuild b, int width)
    {
        var go = new GameObject(MazeMethods.ExitButtonObject, b.Contents.Transform);
        // A quarter of the width to the right of the contents' origin: a width of 4000 puts the
        // gate at x = 1000.
        go.Transform.LocalPosition = new Vector3(width * 0.25f, -120f, -1f);
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = MazeArt.Gate("exit", new Color(0.35f, 0.95f, 0.85f));
        s.PixelsPerUnit = s.Sprite.Height / 210f;
        go.AddComponent<MazeMechanism>();
        var c = Clickable(go, new Vector2(200, 260));
        c.focusHere = true;
        c.message = "Leave";
        b.Maze.exitRing = go;
        // There is no scene entry to name, so a plain description stands in as the place.
        Send(b, "exit gate", "Leave");
    }
}
