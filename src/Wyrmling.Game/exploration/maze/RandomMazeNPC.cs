/*
 * Runs a trader whose offer depends on the current floor's layout. InquireMazeNPC hands the kind
 * and the scale of the trade to the flowchart and opens the talk, GetConsciousNum supplies what
 * the player holds, and AcceptNPC carries out the exchange. NPCDisappear then fades the picture
 * and logs the trader as met, and DestroyNPC removes the object. The lasting state is in Player:
 * the layout array decides the kind, and the log of encounters decides whether Awake lets the
 * trader stay.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The endless maze's trader: its kind is layout entry 9, and it trades the party's health, a full heal or money
/// against "潜意识" through the flowchart "MazeNPCFlowchart". It exists once per floor and once per visit.
/// </summary>
public sealed class RandomMazeNPC : Component
{
    /// <summary>
    /// The entry in Player.EncounteredSFs that marks the trader as gone; Awake destroys the object
    /// when it finds it.
    /// </summary>
    public const string LogName = "RandomMazeNPC";
    public const int LayoutEntry = 9, Kinds = 6;

    /// <summary>
    /// The methods are registered under their own names, so renaming one also changes the name it
    /// is called by. GetConsciousNum is static and ignores the instance.
    /// </summary>
    static RandomMazeNPC()
    {
        Operations.Register<RandomMazeNPC>(nameof(InquireMazeNPC), n => n.InquireMazeNPC());
        Operations.Register<RandomMazeNPC>(nameof(GetConsciousNum), _ => GetConsciousNum());
        Operations.Register<RandomMazeNPC>(nameof(AcceptNPC), n => n.AcceptNPC());
        Operations.Register<RandomMazeNPC>(nameof(NPCDisappear), n => n.NPCDisappear());
        Operations.Register<RandomMazeNPC>(nameof(DestroyNPC), n => n.DestroyNPC());
    }

    public PictureAsset?[] NPCSprites = new PictureAsset?[Kinds];
    /// <summary>
    /// Scales both sides of each trade except kind 3, and is sent to the flowchart so that its
    /// offer can match.
    /// </summary>
    public int gainOrLose = 1;

    /// <summary>
    /// Read anew from the layout at each use, so the array must hold at least ten entries and must
    /// not change between the offer and AcceptNPC.
    /// </summary>
    public static int randomNum => Player.InfiniteMazeArray[LayoutEntry];

    private SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    protected override void Awake()
    {
        int kind = randomNum;
        // A value outside 0 to 5 means no trader on this floor: the object is only switched off,
        // and the log is not looked at.
        if (kind < 0 || kind >= Kinds)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Picture is { } p && kind < NPCSprites.Length && NPCSprites[kind] is { } sprite) p.Sprite = sprite;
        if (Player.EncounteredSFs.Contains(LogName)) GameObject.Destroy(GameObject);
    }

    protected override void Start() => GetComponent<MazeMechanism>()?.ClearCopies();

    public void InquireMazeNPC()
    {
        // Both variables are set before the message, because the block it starts may read them at
        // once.
        FlowchartContract.SetVariable(FlowchartContract.MazeNPCFlowchart, "NPCNum", randomNum);
        FlowchartContract.SetVariable(FlowchartContract.MazeNPCFlowchart, "GainOrLose", gainOrLose);
        MazeMethods.InScene()?.FlowchartMessage("InquireMazeNPC");
    }

    public static void GetConsciousNum()
    {
        FlowchartContract.SetVariable(FlowchartContract.MazeNPCFlowchart, "ConsciousNum", Player.ItemNumOf(MazeMethods.SubconsciousItem));
        FlowchartContract.SetVariable(FlowchartContract.MazeNPCFlowchart, "TulpaCash", Player.tulpaCash);
    }

    /// <summary>The trade of this floor's kind; the flowchart checks what the player holds before offering it.</summary>
    public void AcceptNPC()
    {
        int g = gainOrLose;
        var party = Player.Team.Dragons.ToList();
        // Stays true for trades that end the encounter. Kinds 3 and 5 clear it, so "NPCGone" is
        // not started and the trader remains; an unknown kind returns before that point.
        bool gone = true;
        switch (randomNum)
        {
            case 0:
                foreach (var d in party) d.Hp /= 2;
                Gain(2 * g);
                break;
            case 1:
                foreach (var d in party) d.HealPercentOutBattle(1f);
                Player.LoseItem(MazeMethods.SubconsciousItem, g);
                break;
            case 2:
                foreach (var d in party) d.Hp = 1;
                Gain(3 * g);
                break;
            case 3:
                // A gamble: either the party's health is halved, or the player gains as many items
                // as already held, so 5 become 10.
                if (Runtime.Current.Simulation.Range(0, 2) == 0) foreach (var d in party) d.Hp /= 2;
                else Gain(Player.ItemNumOf(MazeMethods.SubconsciousItem));
                gone = false;
                break;
            case 4:
                // Kinds 4 and 5 are opposite exchanges at different rates: with a scale of 1, 200
                // money buys 2 items here, while kind 5 pays 200 for 1.
                Player.TulpaCash -= 200 * g;
                Gain(2 * g);
                break;
            case 5:
                Player.TulpaCash += 200 * g;
                Player.LoseItem(MazeMethods.SubconsciousItem, g);
                gone = false;
                break;
            default:
                return;
        }
        if (gone) Player.StartBlock("NPCGone");
    }

    private static void Gain(int n)
    {
        // A count of zero is skipped, as when the gamble is won with no items in hand.
        if (n > 0) Player.GainItem(MazeMethods.SubconsciousItem, n, ItemSystem.ItemType.Important, false);
    }

    public void NPCDisappear()
    {
        if (Picture is { } p)
            Runtime.Current.Tweens.To(() => p.Color, c => p.Color = c, Color.Clear, 0.5f, p, TweenKind.Color)
                .OnComplete(() => { if (!Player.EncounteredSFs.Contains(LogName)) Player.EncounteredSFs.Add(LogName); });
        else if (!Player.EncounteredSFs.Contains(LogName)) Player.EncounteredSFs.Add(LogName);
    }

    public void DestroyNPC() => GameObject.Destroy(GameObject);
}
