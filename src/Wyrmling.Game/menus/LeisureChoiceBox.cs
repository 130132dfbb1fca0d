using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>What the leisure space's action box needs of the creature slot it follows.</summary>
public interface ILeisureDragon
{
    bool IsFront { get; }
    bool IsCalled { get; }
    bool IsPaused { get; }
    void DragonTurnToFront();
    void DragonTurnToBack();
    void DragonUpscale();
    void DragonDownscale();
    void DragonPause();
    void DragonContinue();
    void DragonCall();
    void ResetTimeScale();
    void DragonBye();
    void HideFollowedRing();
}

/// <summary>
/// The action box of the leisure space (object "LeisureChoiceBox"): it follows the selected creature, below it in the
/// upper half of the screen and mirrored above it in the lower half, one sorting order over it, and of each pair of
/// opposite actions shows the one that applies.
/// </summary>
public sealed class LeisureChoiceBox : Component
{
    public const string ObjectName = "LeisureChoiceBox";

    /// <summary>Distance between the creature and the box, up or down.</summary>
    public const float Offset = 300f;

    /// <summary>The creature slot followed, or none.</summary>
    public GameObject? dragonFollowed;

    /// <summary>Three pairs (turn, call, pause: 0-1, 2-3, 4-5) of which one shows at a time; further buttons always show.</summary>
    public List<GameObject> allButtons = new();

    static LeisureChoiceBox()
    {
        Operations.Register<LeisureChoiceBox>(nameof(UpdatePos), b => b.UpdatePos());
        Operations.Register<LeisureChoiceBox>(nameof(RefreshButtons), b => b.RefreshButtons());
        Operations.Register<LeisureChoiceBox>(nameof(ClickTurnToBackButton), b => b.ClickTurnToBackButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickTurnToFrontButton), b => b.ClickTurnToFrontButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickUpscaleButton), b => b.ClickUpscaleButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickDownscaleButton), b => b.ClickDownscaleButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickPauseButton), b => b.ClickPauseButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickContinueButton), b => b.ClickContinueButton());
        Operations.Register<LeisureChoiceBox>(nameof(ClickCallButton), b => b.ClickCallButton());
        Operations.Register<LeisureChoiceBox>(nameof(SetNoDragonFollowed), b => b.SetNoDragonFollowed());
    }

    private ILeisureDragon? Dragon => dragonFollowed is { IsDestroyed: false } d ? d.GetComponent<ILeisureDragon>() : null;

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Update()
    {
        if (dragonFollowed is not null) UpdatePos();
    }

    public void UpdatePos()
    {
        if (dragonFollowed is not { IsDestroyed: false } slot || Dragon is not { } dragon) return;
        if (!dragon.IsCalled && slot.Transform is RectTransform at && Transform is RectTransform box)
        {
            var p = at.AnchoredPosition3D;
            bool upper = p.Y >= 0f;
            var flip = new Vector3(1f, upper ? 1f : -1f, 1f);
            box.AnchoredPosition3D = new Vector3(p.X, upper ? p.Y - Offset : p.Y + Offset, p.Z);
            box.LocalScale = flip;
            foreach (var b in allButtons) b.Transform.LocalScale = flip;
        }
        if (GetComponent<Canvas>() is { } canvas && slot.GetComponent<Canvas>() is { } slotCanvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = slotCanvas.SortingOrder + 1;
        }
    }

    public void RefreshButtons()
    {
        if (Dragon is not { } d) return;
        Show(0, d.IsFront);
        Show(1, !d.IsFront);
        Show(2, !d.IsCalled);
        Show(3, d.IsCalled);
        Show(4, !d.IsPaused);
        Show(5, d.IsPaused);
    }

    private void Show(int element, bool shown)
    {
        if (element < allButtons.Count) allButtons[element].SetActive(shown);
    }

    public void ClickTurnToBackButton() => Turn(d => d.DragonTurnToBack());
    public void ClickTurnToFrontButton() => Turn(d => d.DragonTurnToFront());

    private void Turn(Action<ILeisureDragon> turn)
    {
        if (Dragon is not { } d) return;
        Sound?.PlayTab();
        turn(d);
        RefreshButtons();
    }

    public void ClickUpscaleButton() => Dragon?.DragonUpscale();
    public void ClickDownscaleButton() => Dragon?.DragonDownscale();

    public void ClickPauseButton()
    {
        if (Dragon is not { } d) return;
        d.DragonPause();
        RefreshButtons();
    }

    public void ClickContinueButton()
    {
        if (Dragon is not { } d) return;
        d.DragonContinue();
        RefreshButtons();
    }

    public void ClickCallButton() => Dragon?.DragonCall();

    /// <summary>Dismisses the box: the followed creature gets its speed back, goes back if called, loses its ring.</summary>
    public void SetNoDragonFollowed()
    {
        var d = Dragon;
        if (!GameObject.ActiveSelf && d?.IsCalled != true) return;
        Sound?.PlayCancel();
        if (d is not null)
        {
            d.ResetTimeScale();
            d.DragonBye();
            d.HideFollowedRing();
        }
        dragonFollowed = null;
        GameObject.SetActive(false);
    }

    private static readonly (string cn, string en, string handler)[] ButtonTable =
    {
        ("看背面", "Back view", nameof(ClickTurnToBackButton)),
        ("看正面", "Front view", nameof(ClickTurnToFrontButton)),
        ("召唤", "Call", nameof(ClickCallButton)),
        ("送回", "Send back", nameof(SetNoDragonFollowed)),
        ("暂停", "Pause", nameof(ClickPauseButton)),
        ("继续", "Resume", nameof(ClickContinueButton)),
        ("靠近", "Nearer", nameof(ClickUpscaleButton)),
        ("远离", "Farther", nameof(ClickDownscaleButton)),
    };

    /// <summary>Builds the box, hidden, under a canvas of the leisure scene: four slots of two rows, each pair in one place.</summary>
    public static LeisureChoiceBox Build(Transform parent)
    {
        var rt = UiBuild.Rect(ObjectName, parent, Vector2.Zero, new Vector2(420, 190));
        rt.GameObject.AddComponent<Canvas>().OverrideSorting = true;
        rt.GameObject.AddComponent<GraphicRaycaster>();
        UiBuild.Image(rt, MenuKit.PanelColor with { A = 0.88f });
        var box = rt.GameObject.AddComponent<LeisureChoiceBox>();
        for (int i = 0; i < ButtonTable.Length; i++)
        {
            var (cn, en, handler) = ButtonTable[i];
            // A pair shares its place; the two scale buttons take the last column.
            int place = i < 6 ? i / 2 : 3;
            float x = -150 + 100 * place, y = i < 6 ? 0 : (i == 6 ? 40 : -40);
            var size = i < 6 ? new Vector2(92, 150) : new Vector2(92, 70);
            var b = MenuWords.Button(rt, handler, new Vector2(x, y), size, cn, en, () => Operations.Call(box, handler), MenuKit.ButtonColor, 24);
            box.allButtons.Add(b.GameObject);
        }
        rt.GameObject.SetActive(false);
        return box;
    }
}
